/*
 * Fills a temporary database with players, starts the game server on it and posts requests from
 * several clients at once, with a bare server taking turns under the same load. RunAsync does this
 * for a small number of players and then for the full one. For each request and client count,
 * PairsAsync alternates the two servers, LoadAsync keeps the clients busy for a fixed time and
 * TimeAsync times one post. Figures collects the results that have limits and decides whether the
 * bench passes.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Quorvel.Server;

namespace Quorvel.Playtest;

/// <summary>
/// Times the server's requests over HTTP with a great many players stored, each beside a bare endpoint on the same hosting
/// in the same run: one form field read and a fixed reply. Floor and request are timed in pairs, back to back, and the
/// medians of the pairs are compared, so that a busy machine slows both alike.
/// </summary>
internal static class ServerBenchVerb
{
    private const int DefaultPlayers = 1_000_000;
    /// <summary>
    /// Serves as the baseline for all_time and as the least number of players in the second round.
    /// </summary>
    private const int FewPlayers = 10_000;
    private const int Pairs = 5;
    /// <summary>
    /// Length of one load. A printed row takes five pairs of two loads, so about 6 seconds, and the
    /// five default requests at three client counts take about 90.
    /// </summary>
    private const double SecondsEach = 0.6;
    private const string Secret = "bench-secret";
    /// <summary>
    /// In milliseconds, and applied to the rows with 16 clients.
    /// </summary>
    private const double P99Mark = 25;

    /// <summary>
    /// Each count gets a printed row, but only the rows for 16 clients are held to limits.
    /// </summary>
    private static readonly int[] ClientCounts = [1, 16, 128];
    /// <summary>
    /// QV_REQ narrows the second round to a comma-separated list. Names are not trimmed, and each
    /// is sent as the form field's name.
    /// </summary>
    private static readonly string[] Requests =
        (Environment.GetEnvironmentVariable("QV_REQ") ?? "version,update,leaderboard,all_time,players").Split(',');

    [Verb("bench-server [PLAYERS]", "measure the game server's replies with 1,000,000 players stored, beside a bare endpoint")]
    private static bool Run(PlayOptions options, string[] arguments) =>
        RunAsync(arguments is [var count] ? PlayOptions.Number(count) : DefaultPlayers, options.Seed).GetAwaiter().GetResult();

    private static async Task<bool> RunAsync(int count, int seed)
    {
        await using var bare = await StartBareAsync();
        var figures = new Figures("server");
        var allTime = new Dictionary<int, double>();
        // The small round comes first. A smaller count is raised to 10,000, and the last figure
        // looks its rate up under that raised number.
        foreach (var players in (int[])[FewPlayers, Math.Max(count, FewPlayers)])
        {
            using var folder = new TemporaryFolder();
            // Shared by the seeding and the server, so that the week written into the players'
            // seats comes from the clock that the server runs on.
            var clock = new ScriptedClock();
            var start = Stopwatch.GetTimestamp();
            // A fresh Random from the same seed makes the stored players repeatable from run to
            // run.
            var entrants = Seed(folder.Path, players, clock, new Random(seed));
            Console.WriteLine($"{players:N0} players stored in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s");
            await using var server = await GameServer.StartAsync(folder.Path, clock: clock, seed: seed);
            Console.WriteLine(
                $"{"request",-12} {"clients",7} {"per second",11} {"floor",9} {"ratio",6} {"p99 ms",7} {"floor",7}");
            // The small round needs all_time alone, as that is the one request whose speed is
            // compared between the two sizes.
            foreach (var name in players == FewPlayers ? ["all_time"] : Requests)
            {
                foreach (var clients in ClientCounts)
                {
                    var (served, floor) = await PairsAsync(server.Address, bare.Urls.First(), name, clients, entrants, seed);
                    var ratio = served.PerSecond / floor.PerSecond;
                    Console.WriteLine(
                        $"{name,-12} {clients,7} {served.PerSecond,11:N0} {floor.PerSecond,9:N0} {ratio,6:0.00} "
                        + $"{served.P99,7:0.0} {floor.P99,7:0.0}");
                    if (clients == 16)
                    {
                        // The other requests write back what is already there, or 0 before
                        // all_time has run, so they do not overwrite its rate.
                        allTime[players] = name == "all_time" ? served.PerSecond : allTime.GetValueOrDefault(players);
                        if (players != FewPlayers)
                        {
                            // Version must reach half of the floor's rate and the others a fifth:
                            // 12,000 a second against a floor of 30,000 is 0.40, enough for update
                            // but not for version.
                            figures.AtLeast($"{name} at 16 clients, share of the floor", ratio, name == "version" ? 0.5 : 0.2,
                                "");
                            figures.AtMost($"{name} at 16 clients, 99th percentile", served.P99, P99Mark, "ms");
                        }
                    }
                }
            }
        }

        // Guards against all_time slowing as players are added: at 4,000 a second with few, it
        // must still manage 2,000 with many.
        figures.AtLeast(
            $"all_time with {Math.Max(count, FewPlayers):N0} players, share of its speed with {FewPlayers:N0}",
            allTime[Math.Max(count, FewPlayers)] / allTime[FewPlayers], 0.5, "");
        return figures.AllMet;
    }

    /// <summary>Floor and request by turns; the medians of their rates and of their 99th percentiles.</summary>
    private static async Task<(Rate Served, Rate Floor)> PairsAsync(
        string address, string floorAddress, string name, int clients, Entrant[] entrants, int seed)
    {
        var (served, floor) = (new List<Rate>(), new List<Rate>());
        for (var pair = 0; pair < Pairs; pair++)
        {
            // The floor is sent the version body whatever is being measured, since the bare
            // endpoint answers every field alike. Both halves of a pair share a seed, and the next
            // pair gets another.
            floor.Add(await LoadAsync(floorAddress, "version", clients, entrants, seed + pair));
            served.Add(await LoadAsync(address, name, clients, entrants, seed + pair));
        }

        // Rate and percentile are ranked separately, so the two medians may come from different
        // pairs.
        static Rate Median(List<Rate> rates) =>
            new(Figures.Percentile(rates.Select(rate => rate.PerSecond), 0.5),
                Figures.Percentile(rates.Select(rate => rate.P99), 0.5));
        return (Median(served), Median(floor));
    }

    private static async Task<Rate> LoadAsync(string address, string name, int clients, Entrant[] entrants, int seed)
    {
        // One connection is allowed for each client, so that requests do not queue inside
        // HttpClient and add to the times.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients })
        {
            BaseAddress = new Uri(address),
        };
        // Every seeded player has the same secret, so one header serves whichever player a request
        // names.
        client.DefaultRequestHeaders.Authorization = new("Bearer", Secret);
        // An unrecorded first request, so that the cost of first contact stays out of the figures.
        await TimeAsync(client, name, Body(name, entrants[0], new Random(seed)));
        var until = Stopwatch.GetTimestamp() + (long)(SecondsEach * Stopwatch.Frequency);
        var start = Stopwatch.GetTimestamp();
        var times = await Task.WhenAll(Enumerable.Range(0, clients).Select(async lane =>
        {
            // Each lane has its own generator, as Random is not safe to share between threads.
            // With seed 7, lane 15 gets 7015, clear of seed 8's lanes, which begin at 8000.
            var random = new Random(seed * 1000 + lane);
            var own = new List<double>();
            // A lane sends its next request once the last is answered, so the number in flight
            // never exceeds the number of clients.
            while (Stopwatch.GetTimestamp() < until)
            {
                own.Add(await TimeAsync(client, name, Body(name, entrants[random.Next(entrants.Length)], random)));
            }

            return own;
        }));
        var all = times.SelectMany(own => own).ToList();
        // Requests under way at the deadline are finished and counted, so the rate divides by the
        // time really taken: 1,200 in 0.62 s is about 1,935 a second.
        return new(all.Count / Stopwatch.GetElapsedTime(start).TotalSeconds, Figures.Percentile(all, 0.99));
    }

    /// <summary>
    /// Writes the players straight into the database, each with a record as full as a rival's, seated in a league and
    /// holding the one secret that the bench shows.
    /// </summary>
    private static Entrant[] Seed(string folder, int count, TimeProvider clock, Random random)
    {
        var entrants = new Entrant[count];
        // The store is closed at the end of this block, before the server opens the same folder.
        using (var store = new Store(folder, clock, random))
        {
            store.Transact(moment =>
            {
                var database = store.Database;
                // Hashed once and stored for every player, which spares a hash for each row.
                var hash = Secrets.Hash(Secret);
                // One record for each tier, at the tier's own index, so that rows need not build
                // theirs from scratch.
                var templates = Enumerable.Range(0, LeagueTable.TierCount).Select(tier =>
                {
                    var json = Rival.OfLeague(1, tier).First().ToJson(moment);
                    (json["DAILY_REWARD"], json["DDNA_SETTINGS"]) = (new JsonObject(), new JsonObject());
                    return JsonNode.Parse($"{PlayerRecord.From(new Request(json.ToJsonString()))}")!.AsObject();
                }).ToArray();
                for (var index = 0; index < count; index++)
                {
                    // Squaring crowds players into the low tiers: with ten tiers, a draw of 0.5
                    // gives tier 2. The draw is below 1, so the index stays in range.
                    var tier = (int)(Math.Pow(random.NextDouble(), 2) * LeagueTable.TierCount);
                    // This is the template itself, not a copy. Each row overwrites NAME and
                    // ALL_SCORE before the text is taken, so nothing carries over from the row
                    // before.
                    var json = templates[tier];
                    // Spread over the ids that players are given, as matchmaking reads on from a random one.
                    var id = Accounts.FirstId + (long)index * (Rival.FirstId - Accounts.FirstId) / count + random.Next(10);
                    var allScore = random.NextInt64(1_000_000_000);
                    var level = (int)json["LEVEL"]!;
                    (json["NAME"], json["ALL_SCORE"]) = ($"Guest {random.Next(1000, 9999)}", allScore);
                    // The tier fills both tier and seat_tier, so a player sits in a league of his
                    // own tier. The seat_league number rises every 50 players: indexes 0 to 49 get
                    // 0, and 120 gets 2.
                    database.Execute(
                        """
                        INSERT INTO players (id, stamp, listed, name, social_id, level, tier, all_score, record,
                            seat_week, seat_tier, seat_league, seat_score, seat_played)
                        VALUES ($1, $2, 1, $3, '', $4, $5, $6, $7, $8, $5, $9, 0, 0)
                        """,
                        id, moment.Now, (string)json["NAME"]!, level, tier, allScore, json.ToJsonString(), moment.Week.Id,
                        index / 50);
                    database.Execute("INSERT INTO secrets VALUES ($1, $2, 0)", id, hash);
                    // Kept so that request bodies can repeat the level, tier and score that the
                    // database holds.
                    entrants[index] = new Entrant(id, tier, level, allScore);
                }

                return 0;
            });
        }

        return entrants;
    }

    /// <summary>
    /// The last arm serves "players" and any other name that QV_REQ brings in. Its stage is half
    /// the tier, rounded down, so tier 5 asks for stage 2.
    /// </summary>
    private static JsonObject Body(string name, Entrant player, Random random) => name switch
    {
        "version" => new() { ["ID"] = player.Id },
        "update" => Update(player, random),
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

    /// <summary>
    /// ALL_SCORE starts from the seeded score, not from the last update sent, so successive updates
    /// for one player can go down as well as up.
    /// </summary>
    private static JsonObject Update(Entrant player, Random random) => new()
    {
        ["VERSION"] = "Q1.0.0",
        ["ID"] = $"{player.Id}",
        ["NAME"] = "Guest 1234",
        ["SCORE"] = random.Next(1000),
        ["ALL_SCORE"] = player.AllScore + random.Next(1000),
        ["ALL_TIME_BET"] = 0,
        ["FB"] = "",
        ["IQ"] = 50,
        ["TIER"] = player.Tier,
        ["LEVEL"] = player.Level,
        ["XP"] = 0,
        ["NUM_CORRECT"] = "0,0,0,0,0,0,0,0,0",
        ["NUM_ASKED"] = "0,0,0,0,0,0,0,0,0",
        ["TS"] = 0,
        ["FB_EVER_CONNECTED"] = 0,
        ["FB_CONNECT_AWARDED"] = 0,
        ["CASH"] = 10000,
        ["SPENDER"] = 0,
        ["LAST_LEAGUE_SEEN"] = -1,
        ["ACHIEVEMENTS"] = new JsonArray(),
        ["DAILY_REWARD"] = new JsonObject(),
        ["DDNA_ID"] = "x",
        ["DDNA_SETTINGS"] = new JsonObject(),
        ["GOLD_BARS"] = 5,
    };

    /// <summary>
    /// The time runs from before the body is serialised until the whole reply is read. A refusal
    /// throws and ends the bench, so quick errors cannot pass for quick replies.
    /// </summary>
    private static async Task<double> TimeAsync(HttpClient client, string name, JsonObject body)
    {
        var start = Stopwatch.GetTimestamp();
        using var reply = await client.PostAsync("/quorvel/1.0.0", new FormUrlEncodedContent([new(name, body.ToJsonString())]));
        var text = await reply.Content.ReadAsStringAsync();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return reply.IsSuccessStatusCode ? elapsed.TotalMilliseconds : throw new PlaytestFailure($"{name} was refused: {text}");
    }

    /// <summary>
    /// The same hosting as the server's, reading the one form field and answering with a fixed reply, which it hands to the
    /// response to be sent once the request is done, as the server does.
    /// </summary>
    private static async Task<WebApplication> StartBareAsync()
    {
        // Port 0 lets the system pick a free port, which is why callers read the address from Urls
        // after the start.
        var web = GameServer.Host(IPAddress.Loopback, 0);
        var reply = """{"required":"0","day":20000,"now":1728000000}"""u8.ToArray();
        web.Run(async context =>
        {
            var form = await context.Request.ReadFormAsync();
            _ = form.Keys.First();
            context.Response.ContentType = "application/json";
            context.Response.ContentLength = reply.Length;
            context.Response.BodyWriter.Write(reply);
        });
        await web.StartAsync();
        return web;
    }

    /// <summary>
    /// PerSecond counts requests finished in a second; P99 is in milliseconds.
    /// </summary>
    private sealed record Rate(double PerSecond, double P99);

    private sealed record Entrant(long Id, int Tier, int Level, long AllScore);
}
