/*
 * Checks what one address may take from the server: a share of the open connections, and a number
 * of new players an hour. The first test fills the share with sockets that send nothing, then
 * calls from the same address and from another. The second makes players through create and
 * update, moves Clock to win places back, and counts the players that the database holds.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Server.Tests;

public sealed class FloodTests : TestServer
{
    /// <summary>
    /// Three an hour gives a place back every 3600 / 3 = 1200 seconds, the step by which the test
    /// below moves Clock.
    /// </summary>
    protected override Limits Limits => new(CreatesPerHour: 3);

    [Fact]
    public async Task A_flood_of_idle_connections_is_turned_away_and_the_server_answers_again_when_it_ends()
    {
        var port = new Uri(Address).Port;
        var flood = new List<Socket>();
        try
        {
            for (var i = 0; i < Limits.ConnectionsPerAddress + 50; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Listed before it connects, so the finally block disposes of it even when the
                // connection fails.
                flood.Add(socket);
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, port);
                }
                catch (SocketException)
                {
                    // Turned away: the server closes those beyond the share as they come.
                }
            }

            // Xunit is spelled out because Record alone would mean the method that this class
            // inherits.
            var refused = await Xunit.Record.ExceptionAsync(() => Send("state", "{}"));
            // The refusal is a broken connection and not a reply with an error, and its exception
            // type depends on how far the request had come.
            Assert.True(refused is HttpRequestException or IOException or SocketException,
                $"Got {refused?.ToString() ?? "an answer"}.");

            // Another address still gets in, while this one has more than its share.
            using var neighbour = new HttpClient(new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                    await socket.ConnectAsync(IPAddress.Loopback, port, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            });
            using var reply =
                await neighbour.PostAsync($"{Address}/quorvel/1.0.0", new FormUrlEncodedContent([new("state", "{}")]));
            Assert.Contains("processing", await reply.Content.ReadAsStringAsync());
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }

        Assert.Null((await Ask("state", "{}"))["error"]);
    }

    [Fact]
    public async Task An_address_makes_only_so_many_players_an_hour_by_either_way_in_and_a_refusal_makes_none()
    {
        const string TooMany = "Too many new players have come from this address; try again in an hour.";
        var known = await Create();
        for (var i = 0; i < 2; i++)
        {
            await Create();
        }

        // An update names its player, and one unknown here is taken in under that id.
        Assert.Equal(TooMany, (string?)(await Send("create", Record(null)))["error"]);
        Assert.Equal(TooMany, (string?)(await Send("update", Record("12345678")))["error"]);
        // A player already known takes no place, so this passes while the hour's three are used
        // up.
        Assert.Null((await Send("update", Record(known)))["error"]);
        // Still the three from Create: neither refusal left a player behind.
        Assert.Contains("The database holds 3 players", Operate("maintenance"));

        // One place has come back. The update takes it, so the create after it is refused again.
        Clock.Now += 1200;
        Assert.Null((await Send("update", Record("12345678")))["error"]);
        Assert.Equal(TooMany, (string?)(await Send("create", Record(null)))["error"]);
        Clock.Now += 1200;
        await Create();
        Assert.Contains("The database holds 5 players", Operate("maintenance"));
    }
}
