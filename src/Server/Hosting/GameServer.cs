using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quorvel.Server;

/// <summary>A running game server, inside the game's process or in one of its own.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(2);

    private readonly WebApplication web;
    private readonly Store store;

    private GameServer(WebApplication web, Store store) => (this.web, this.store) = (web, store);

    /// <summary>Scheme, host and port, with no trailing slash.</summary>
    public string Address => web.Urls.First();

    /// <param name="dataFolder">Where the database is kept; made if need be.</param>
    /// <param name="port">0 takes any free port.</param>
    /// <param name="clock">The system's, unless given.</param>
    /// <param name="seed">Makes new ids and matchmaking repeatable.</param>
    /// <param name="listenOn">Loopback, unless given.</param>
    /// <param name="limits">The defaults, unless given.</param>
    public static async Task<GameServer> StartAsync(
        string dataFolder, int port = 0, TimeProvider? clock = null, int? seed = null, IPAddress? listenOn = null,
        Limits? limits = null)
    {
        clock ??= TimeProvider.System;
        var store = new Store(dataFolder, clock, seed is { } given ? new Random(given) : new Random());
        var creations = new CreationRate((limits ?? new Limits()).CreatesPerHour, clock);
        var server = new GameServer(Host(listenOn ?? IPAddress.Loopback, port), store);
        server.web.Run(new Endpoint(new Protocol(store, creations)).HandleAsync);
        try
        {
            await server.web.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>The hosting of every server: its limits, and an address to listen on.</summary>
    internal static WebApplication Host(IPAddress listenOn, int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        var share = new AddressShare(Limits.ConnectionsPerAddress);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // A flood is turned away at the door, so that the process keeps files for its own work.
            kestrel.Limits.MaxConcurrentConnections = Limits.Connections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Limits.RequestHeadersTimeout = Limits.HeadersTimeout;
            kestrel.Limits.KeepAliveTimeout = Limits.IdleTimeout;
            kestrel.Limits.MinRequestBodyDataRate = new(Limits.SlowestBody.BytesPerSecond, Limits.SlowestBody.Grace);
            kestrel.Limits.MaxRequestBodySize = Endpoint.LargestBody;
            kestrel.Limits.MaxRequestHeadersTotalSize = 8 * 1024;
            kestrel.Listen(listenOn, port, listen => listen.Use(share.Guard));
        });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        return builder.Build();
    }

    /// <summary>
    /// Starts a game's own server. Nobody is there to mend a damaged database, so one is set aside; the player's next
    /// update puts their record back.
    /// </summary>
    public static async Task<GameServer> StartBuiltInAsync(string dataFolder, TimeProvider clock, int seed, Limits? limits = null)
    {
        Database.SetAsideIfDamaged(dataFolder);
        return await StartAsync(dataFolder, port: 0, clock, seed, limits: limits).ConfigureAwait(false);
    }

    /// <summary>Lets the requests under way finish, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(LongestShutdown);
        await web.StopAsync(patience.Token).ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        store.Dispose();
    }

    /// <summary>Whoever started the server stops it. The stock lifetime would take Ctrl+C away from the game.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
