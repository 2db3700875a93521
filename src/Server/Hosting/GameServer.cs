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
    public static async Task<GameServer> StartAsync(
        string dataFolder, int port = 0, TimeProvider? clock = null, int? seed = null, IPAddress? listenOn = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(listenOn ?? IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        var store = new Store(dataFolder, clock ?? TimeProvider.System, seed is { } given ? new Random(given) : new Random());
        var server = new GameServer(builder.Build(), store);
        server.web.Run(new Endpoint(new Protocol(store)).HandleAsync);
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

    /// <summary>
    /// Starts a game's own server. Nobody is there to mend a damaged database, so one is set aside; the player's next
    /// update puts their record back.
    /// </summary>
    public static async Task<GameServer> StartBuiltInAsync(string dataFolder, TimeProvider clock, int seed)
    {
        Database.SetAsideIfDamaged(dataFolder);
        return await StartAsync(dataFolder, port: 0, clock, seed).ConfigureAwait(false);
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
