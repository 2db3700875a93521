/*
 * Runs a small HTTP server on the loopback address that gives the game news, more games, pictures
 * and a newsletter list. Start picks a port, begins serving in the background and then points the
 * game's settings at the address. Serve takes requests one at a time and passes each to Answer,
 * which chooses the reply by method and path. Feed entries carry picture links that lead back to
 * this same server.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quorvel.StandIns;

/// <summary>
/// Serves the two feeds, their pictures and a newsletter list on a loopback port. Its key is made afresh for each run.
/// </summary>
public sealed class LocalSite : IDemonstrationSite
{
    private readonly string key = $"{RandomNumberGenerator.GetHexString(32, lowercase: true)}-local";
    private string? address;

    /// <summary>The addresses that the list has accepted.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Subscribers { get; } = [];

    public void Start()
    {
        // A second call does nothing, so the address handed out by the first stays valid.
        if (address is not null)
        {
            return;
        }
        address = $"http://127.0.0.1:{FreePort()}";
        // HttpListener accepts only prefixes that end in a slash, while the address itself is kept
        // without one for joining paths.
        var listener = new HttpListener { Prefixes = { address + "/" } };
        listener.Start();
        _ = Task.Run(() => Serve(listener));

        var settings = World.Current.Host.Settings;
        // TryAdd leaves alone whatever the host has already set. The key and list id are written
        // only if the newsletter address was added here, so a list configured elsewhere keeps its
        // own.
        settings.TryAdd(OUR_NEWS_MANAGER.URL_SETTING, address + "/news");
        settings.TryAdd(OUR_MORE_GAMES_MANAGER.STORAGE_SETTING, address);
        if (settings.TryAdd(OUR_MAILCHIMP_MANAGER.ADDRESS_SETTING, address))
        {
            settings[OUR_MAILCHIMP_MANAGER.API_KEY_SETTING] = key;
            settings[OUR_MAILCHIMP_MANAGER.LIST_ID_SETTING] = RandomNumberGenerator.GetHexString(10, lowercase: true);
        }
    }

    private static int FreePort()
    {
        // Port 0 asks the system for any free port. The probe is disposed on return, which
        // releases the port for the real listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value);

    private async Task Serve(HttpListener listener)
    {
        while (true)
        {
            var exchange = await listener.GetContextAsync();
            var (status, body) = Answer(exchange.Request);
            exchange.Response.StatusCode = (int)status;
            exchange.Response.Close(body, willBlock: false);
        }
    }

    private (HttpStatusCode, byte[]) Answer(HttpListenerRequest request) =>
        (request.HttpMethod, request.Url!.AbsolutePath.Split('/')[1..]) switch
        {
            ("GET", ["news"]) => (HttpStatusCode.OK, Json(new { items = DemoAccount.All.Select(Story) })),
            ("GET", ["more", _]) => (HttpStatusCode.OK, Json(new { games = DemoAccount.All.Select(Game) })),
            ("GET", ["pictures", var id]) when DemoAccount.All.FirstOrDefault(account => account.Id == id) is { } account =>
                (HttpStatusCode.OK, account.Portrait.ToPng(Portrait.Large)),
            ("PUT", ["3.0", "lists", _, "members", _]) => (Subscribe(request), []),
            _ => (HttpStatusCode.NotFound, []),
        };

    private HttpStatusCode Subscribe(HttpListenerRequest request)
    {
        // The key is checked before the body is read, and must match the one that Start put in the
        // settings.
        if (request.Headers["Authorization"] != $"apikey {key}")
        {
            return HttpStatusCode.Unauthorized;
        }
        try
        {
            using var body = JsonDocument.Parse(request.InputStream);
            Subscribers.Enqueue(body.RootElement.GetProperty("email_address").GetString() ?? "");
            return HttpStatusCode.OK;
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return HttpStatusCode.BadRequest;
        }
    }

    /// <summary>The last story is for another region, so that the game has one to leave out.</summary>
    private object Story(DemoAccount winner)
    {
        var picture = $"{address}/pictures/{winner.Id}";
        return new
        {
            id = $"winner-{winner.FirstName}",
            regions = winner == DemoAccount.All[^1] ? "US" : "UK",
            image_portrait = picture,
            image_landscape = picture,
            image_lo_portrait = picture,
            image_lo_landscape = picture,
            link = picture,
        };
    }

    /// <summary>
    /// A dictionary, because a key such as "image-lo" cannot be the name of a C# property.
    /// </summary>
    private Dictionary<string, string> Game(DemoAccount star)
    {
        var picture = $"{address}/pictures/{star.Id}";
        return new()
        {
            ["name"] = $"{star.FirstName}'s Puzzles",
            ["image"] = picture,
            ["image-lo"] = picture,
            ["google"] = picture
        };
    }
}
