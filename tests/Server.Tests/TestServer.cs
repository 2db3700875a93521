/*
 * Starts a server for each test and gives the derived classes short ways to talk to it. xUnit
 * calls InitializeAsync before each test and DisposeAsync after it. Ask checks for success on top
 * of Send, which looks up the player's secret and passes it to SendAs, which posts the form and
 * remembers any secret that the reply grants. Folder, Clock and Secrets outlive a Restart, so
 * players can go on with the same accounts.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Quorvel.Game;

namespace Quorvel.Server.Tests;

/// <summary>A real server on loopback, with a folder and a clock of its own.</summary>
public abstract class TestServer : IAsyncLifetime
{
    protected const int Day = 86400;

    /// <summary>
    /// Shared by all tests, as HttpClient allows requests side by side. Proxies are off so that
    /// loopback requests go straight to the server.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    private GameServer server = null!;

    /// <summary>Each player's secret, as their game keeps it; tests make players side by side.</summary>
    protected ConcurrentDictionary<string, string> Secrets { get; } = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quorvel-server-").FullName;

    protected TestClock Clock { get; } = new();

    /// <summary>
    /// Set again at each start, so a copy taken before a Restart may no longer be right.
    /// </summary>
    protected string Address { get; set; } = "";

    /// <summary>Enough new players for any test, unless it says otherwise.</summary>
    protected virtual Limits Limits => new(CreatesPerHour: 10_000);

    public async Task InitializeAsync()
    {
        // The fixed seed makes the server's random choices start alike in each test.
        server = await GameServer.StartBuiltInAsync(Folder, Clock, seed: 1, Limits);
        Address = server.Address;
    }

    public async Task DisposeAsync()
    {
        // The server must let go of its files before the folder is deleted.
        await server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>A record as a new guest's game sends it.</summary>
    protected static JsonObject Record(string? id, params (string Key, JsonNode? Value)[] changes)
    {
        var record = JsonNode.Parse("""
            {"VERSION":"Q1.0.0","ID":null,"NAME":"Guest 1234","SCORE":0,"ALL_SCORE":0,"ALL_TIME_BET":0,"FB":"","IQ":50,"TIER":0,
            "LEVEL":1,"XP":0,"NUM_CORRECT":"0,0,0,0,0,0,0,0,0","NUM_ASKED":"0,0,0,0,0,0,0,0,0","TS":0,"FB_EVER_CONNECTED":0,
            "FB_CONNECT_AWARDED":0,"CASH":10000,"SPENDER":0,"LAST_LEAGUE_SEEN":-1,"ACHIEVEMENTS":[{"level":1,"progress":2}],
            "DAILY_REWARD":{"UNLOCK_EPOCH":5,"WEEK_INDEX":1},"DDNA_ID":"x","DDNA_SETTINGS":{"IAP":true,"TUT":2}}
            """)!.AsObject();
        // A null id stays in the record as a JSON null, which is how a guest asks to be created.
        // The changes come after it and can replace any member or add new ones.
        record["ID"] = id;
        foreach (var (key, value) in changes)
        {
            record[key] = value;
        }

        return record;
    }

    protected static string DisplayId(string id) => USER_ID.encode(id);

    /// <summary>
    /// Gives null when the player is not on the board, and throws when they are on it twice.
    /// </summary>
    protected static JsonNode? RowOf(JsonArray board, string id) => board.SingleOrDefault(row => (string)row!["ID"]! == id);

    protected async Task Restart(Action? whileStopped = null)
    {
        // The action runs between the stop and the new start, when it can change the database file
        // with no server holding it.
        await server.DisposeAsync();
        whileStopped?.Invoke();
        await InitializeAsync();
    }

    protected string Operate(params string[] words)
    {
        // Opens the same folder beside the running server, and is closed again before the caller
        // goes on.
        using var desk = new Operator(Folder, Clock);
        return desk.Run(words);
    }

    protected async Task<JsonObject> Post(HttpContent content, string path = "/quorvel/1.0.0", string? secret = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = content };
        if (secret is not null)
        {
            request.Headers.Authorization = new("Bearer", secret);
        }

        using var reply = await Client.SendAsync(request);
        // The status code is not looked at, so refusals come back as objects with an error member;
        // a body that is not a JSON object throws.
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    /// <summary>Sends a request with the secret of the player that it names, if there is one.</summary>
    protected Task<JsonObject> Send(string name, object body) => SendAs(name, body, Secrets.GetValueOrDefault(IdIn(body)));

    protected async Task<JsonObject> SendAs(string name, object body, string? secret)
    {
        var reply = await Post(new FormUrlEncodedContent([new(name, $"{body}")]), secret: secret);
        // Only a reply with both members is remembered, and a newer secret replaces the one held.
        // Tests that need the old one must copy it first.
        if (reply["SECRET"] is JsonValue made && reply["ID"] is JsonValue id)
        {
            Secrets[(string)id!] = (string)made!;
        }

        return reply;
    }

    /// <summary>Sends a request that must succeed.</summary>
    protected async Task<JsonObject> Ask(string name, object body)
    {
        var reply = await Send(name, body);
        Assert.Null(reply["error"]);
        return reply;
    }

    protected Task<JsonObject> AskAbout(string name, string id) => Ask(name, $$"""{"ID":"{{id}}"}""");

    /// <summary>
    /// The secret is stored by SendAs on the way, so later requests for this id are let in.
    /// </summary>
    protected async Task<string> Create() => (string)(await Ask("create", Record(null)))["ID"]!;

    /// <summary>A player who has been created and has sent one update.</summary>
    protected async Task<string> Join(params (string, JsonNode?)[] changes) =>
        (string)(await Ask("update", Record(await Create(), changes)))["ID"]!;

    /// <summary>
    /// There is no request that only reads the board: asking for it also reports the score and tier
    /// given here.
    /// </summary>
    protected async Task<JsonArray> League(string id, long score, int tier = 0) =>
        (await AskLeague(id, score, tier))["leaderboard"]!.AsArray();

    protected Task<JsonObject> AskLeague(string id, long score, int tier = 0) =>
        Ask("leaderboard", $$"""{"ID":"{{id}}","SCORE":{{score}},"TIER":{{tier}},"LP":""}""");

    protected async Task<JsonArray> AllTime(string id, long score) => (await Ask(
        "all_time",
        $$"""{"ID":"{{id}}","ALL_SCORE":{{score}},"NAME":"Me","FB":"","TIER":0,"num_players":100}"""))["leaderboard"]!.AsArray();

    /// <summary>
    /// Reads the id from the body's text, quoted or not: "ID":"12345678" and "ID": 12345678 both
    /// give 12345678. The quote before ID keeps DDNA_ID from matching. Without a numeric id the
    /// result is empty, and Send then finds no secret.
    /// </summary>
    private static string IdIn(object body) =>
        System.Text.RegularExpressions.Regex.Match($"{body}", "\"ID\":\\s*\"?([0-9]+)").Groups[1].Value;

    /// <summary>Stands on a Tuesday morning until it is moved.</summary>
    protected sealed class TestClock : TimeProvider
    {
        /// <summary>
        /// In whole Unix seconds, and free to go backwards as well as forwards.
        /// </summary>
        public long Now { get; set; } = new DateTimeOffset(2027, 1, 5, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        /// <summary>
        /// Only the time of day is replaced; timers made through this provider still run in real
        /// time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
    }
}
