using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Server;

namespace Quorvel.Playtest;

/// <summary>Times the server's three heaviest requests, over HTTP, with a great many players stored.</summary>
internal static class ServerBenchVerb
{
    private const int DefaultPlayers = 100_000;
    private const int WarmUpRequests = 200;
    private const int TimedRequests = 2000;
    private const double MarkMilliseconds = 20;

    [Verb("bench-server [PLAYERS]", "measure the game server's replies with 100,000 players stored")]
    private static bool Run(PlayOptions options, string[] arguments) =>
        RunAsync(arguments is [var count] ? PlayOptions.Number(count) : DefaultPlayers, options.Seed).GetAwaiter().GetResult();

    private static async Task<bool> RunAsync(int count, int seed)
    {
        using var folder = new TemporaryFolder();
        var (clock, random) = (new ScriptedClock(), new Random(seed));
        var players = Populate(folder.Path, Math.Max(count, 1), clock, random);
        Console.WriteLine($"{players.Length:N0} players stored, each seated in a league");

        await using var server = await GameServer.StartAsync(folder.Path, clock: clock, seed: seed);
        using var client = new HttpClient(Launch.NewTransport()) { BaseAddress = new Uri(server.Address) };
        var figures = new Figures("server");
        foreach (var name in (string[])["leaderboard", "all_time", "players"])
        {
            var times = new List<double>();
            for (var i = 0; i < WarmUpRequests + TimedRequests; i++)
            {
                times.Add(await TimeAsync(client, name, Body(name, players[random.Next(players.Length)], random)));
            }
            figures.AtMost(
                $"{name}, 99th percentile", Figures.Percentile(times.Skip(WarmUpRequests), 0.99), MarkMilliseconds, "ms");
        }
        return figures.AllMet;
    }

    /// <summary>Most players are in the low tiers. Their records are as full as a rival's.</summary>
    private static Entrant[] Populate(string folder, int count, TimeProvider clock, Random random)
    {
        using var store = new Store(folder, clock, random);
        return store.Transact(moment => Enumerable.Range(0, count).Select(index =>
        {
            var tier = (int)(Math.Pow(random.NextDouble(), 2) * LeagueTable.TierCount);
            var json = Rival.OfLeague(index, tier).First().ToJson(moment);
            (json["DAILY_REWARD"], json["DDNA_SETTINGS"]) = (new JsonObject(), new JsonObject());
            var record = PlayerRecord.From(new Request(json.ToJsonString()));
            var account = store.Accounts.Create(record, moment.Now);
            store.Update(account, record, moment);
            return new Entrant(account.Id, tier, record.Level, record.AllScore);
        }).ToArray());
    }

    private static JsonObject Body(string name, Entrant player, Random random) => name switch
    {
        "leaderboard" => new() { ["ID"] = $"{player.Id}", ["SCORE"] = random.Next(), ["TIER"] = player.Tier, ["LP"] = "" },
        "all_time" => new()
        {
            ["ID"] = $"{player.Id}",
            ["ALL_SCORE"] = player.AllScore,
            ["NAME"] = "Guest 1234",
            ["FB"] = "",
            ["TIER"] = player.Tier,
            ["num_players"] = 100,
        },
        _ => new() { ["num_players"] = 1, ["level"] = player.Level, ["stage"] = player.Tier / 2, ["ID"] = player.Id },
    };

    private static async Task<double> TimeAsync(HttpClient client, string name, JsonObject body)
    {
        var start = Stopwatch.GetTimestamp();
        using var reply = await client.PostAsync("/quorvel/1.0.0", new FormUrlEncodedContent([new(name, body.ToJsonString())]));
        var text = await reply.Content.ReadAsStringAsync();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return reply.IsSuccessStatusCode ? elapsed.TotalMilliseconds : throw new PlaytestFailure($"{name} was refused: {text}");
    }

    private sealed record Entrant(long Id, int Tier, int Level, long AllScore);
}
