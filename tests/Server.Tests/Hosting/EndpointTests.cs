/*
 * Sends requests to a running server and checks what comes back: refusals that change nothing,
 * overlapping writes and replies, awkward text, and data that outlives a killed process. Send and
 * Ask name a field and give its body, while Post takes a raw form for what those two can't
 * express. They go to whatever Address holds, which the last test points first at a child process
 * and then at a second server on the same folder.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvel.Server.Tests;

public sealed class EndpointTests : TestServer
{
    [Fact]
    public async Task A_bad_request_gets_an_error_and_changes_nothing()
    {
        var id = await Join(("SCORE", 10));
        // A league request carries the asker's own score, which then stands in their row. A second
        // player asks, so that looking doesn't alter the row being watched.
        var watcher = await Join();
        // With 5 bars waiting, a refused do_gold_gift that touched the gift all the same would
        // show in the status.
        Operate("gift", DisplayId(id), "5");
        // Joins four replies into one text, so a change in the player, their status, their free
        // roll or the league shows up in a single comparison.
        async Task<string> Everything() =>
            $"{await AskAbout("player", id)} {await AskAbout("status", id)} "
            + $"{await AskAbout("free_roll", id)} {await League(watcher, 0)}";
        // Taken before the bad requests and compared after the last of them. Some bodies mix good
        // and bad fields: SCORE 99 comes with a CASH of "lots", so an update applied field by
        // field would leave 99 behind. Others lie just past a bound, such as TIER 14, where
        // LeagueTests still seats a player in 13.
        var before = await Everything();

        (string, object)[] requests =
        [
            ("drop_tables", "{}"),
            ("state", "not JSON"),
            ("update", "[]"),
            ("update", $$"""{"ID":"{{id}}"}"""),
            ("update", Record(id, ("SCORE", 99), ("CASH", "lots"))),
            ("update", Record(id, ("SCORE", -1))),
            ("update", Record(id, ("TIER", 14))),
            ("update", Record(id, ("XP", 1.5))),
            ("update", Record(id, ("NAME", new string('n', 33)))),
            ("update", Record(id, ("NAME", "Ann\u0007"))),
            ("update", Record(id, ("NAME", "\u202Egninnaw"))),
            ("update", Record(id, ("NAME", "Bob\u2066"))),
            ("update", Record(id, ("FB", "77\n"))),
            ("update", Record(id, ("LEVEL", 0))),
            ("update", Record(id, ("LEVEL", 1000))),
            ("update", Record(id, ("GOLD_BARS", -1))),
            ("update", Record(id, ("CASH", -5))),
            ("update", Record(id, ("XP", long.MaxValue))),
            ("update", Record(id, ("IQ", 101))),
            ("update", Record(id, ("SPENDER", 2))),
            ("update", Record(id, ("NUM_ASKED", string.Join(',', Enumerable.Repeat(long.MaxValue, 9))))),
            ("update", Record(id, ("FLIP_COINS", new string('1', 10_000)))),
            ("update", Record(id, ("DDNA_SETTINGS", new JsonObject { ["padding"] = new string('x', 1000) }))),
            ("update", Record(id, ("ACHIEVEMENTS", new JsonArray([.. Enumerable.Range(0, 33).Select(_ => new JsonObject())])))),
            ("update", Record(id, ("ACHIEVEMENTS", "none"))),
            ("update", Record(id, ("PADDING", new string('x', 100_000)))),
            ("update", $"{Record(id)}".Replace("Guest", @"\ud800")),
            ("update", $"{Record(id)}".Replace("\"IQ\"", "\"XP\"")),
            ("update", Record("90000001")),
            ("update", Record($"{id} OR 1=1")),
            ("create", "{}"),
            ("status", """{"ID":"12345678"}"""),
            ("leaderboard", $$"""{"ID":"{{id}}","SCORE":99,"TIER":-1}"""),
            ("all_time", $$"""{"ID":"{{id}}","ALL_SCORE":1,"TIER":0,"num_players":1000000}"""),
            ("players", """{"num_players":-1,"level":1,"stage":0}"""),
            ("free_roll", $$"""{"ID":"{{id}}","rolled":"yes"}"""),
            ("do_gold_gift", $$"""{"ID":"{{id}}","gold_gift":-100}"""),
        ];
        foreach (var (name, body) in requests)
        {
            // One assertion serves the whole list, so its message has to say which request got
            // through.
            Assert.True((await Send(name, body))["error"] is not null, $"{name} {body} was accepted.");
        }

        // Posted raw, because Send takes one name and one body and can't make a form with no field
        // or with two.
        foreach (var form in (string[])["", "%%%", "state={}&deadline={}", "state={}&state={}"])
        {
            Assert.NotNull((await Post(new StringContent(form)))["error"]);
        }

        // The form is a good one here, so only the path can be the cause of the error.
        Assert.NotNull((await Post(new StringContent("state={}"), "/elsewhere"))["error"]);
        Assert.Equal(before, await Everything());
    }

    [Fact]
    public async Task Writes_that_arrive_together_are_each_kept_or_refused_alone()
    {
        // WhenAll returns results in the order of its tasks, so an index means the same player in
        // players, in replies and in the checks below.
        var players = await Task.WhenAll(Enumerable.Range(0, 24).Select(_ => Join()));
        // Indexes 0, 3, 6 and so on are sent with "wrong" and must be refused, in among sixteen
        // good updates.
        var replies = await Task.WhenAll(players.Select((id, index) => index % 3 == 0
            ? SendAs("update", $"{Record(id, ("CASH", 1))}", "wrong")
            : Send("update", Record(id, ("CASH", 1000 + index)))));

        foreach (var (id, index) in players.Select((id, index) => (id, index)))
        {
            Assert.Equal(index % 3 == 0, replies[index]["error"] is not null);
            // A refused player keeps the 10000 they joined with: index 3 still has 10000, while
            // index 4 has 1004.
            Assert.Equal(index % 3 == 0 ? 10000 : 1000 + index, (int)(await AskAbout("player", id))["player"]!["CASH"]!);
        }
    }

    [Fact]
    public async Task Hostile_text_is_kept_as_plain_data()
    {
        // This is longer than the 33 characters that are refused for a NAME above, so the name
        // gets a shorter text with the same kinds of marks.
        const string Hostile = "'); DROP TABLE players; -- \"$1\" <b>&=%00\\ é😀";
        const string Named = "';--\"$1\"<b>&=%00\\é😀";
        var id = await Join(("NAME", Named), ("FB", Hostile));

        Assert.Equal(Named, (string)(await AskAbout("player", id))["player"]!["NAME"]!);
        // Here the text is what is searched for, so the player is found only if the stored and the
        // sent text agree exactly.
        Assert.Equal(Hostile,
            (string)(await Ask("player", $$"""{"FB":{{JsonValue.Create(Hostile).ToJsonString()}}}"""))["player"]!["FB"]!);
        Assert.Equal(Named, (string)RowOf(await League(await Join(), 0), id)!["PLAYER_NAME"]!);
        // Read as part of a query, this condition would hold for every row; as plain text it
        // matches nobody, and the player comes back null.
        Assert.Null((await Send("player", """{"FB":"' OR '1'='1"}"""))["player"]);
    }

    [Fact]
    public async Task Replies_large_and_small_each_come_whole_when_they_are_written_side_by_side()
    {
        var caller = await Join();
        var opponents = $$"""{"num_players":100,"level":1,"stage":0,"ID":{{caller}}}""";
        var many = (await Ask("players", opponents))["players"]!.AsArray().Count;
        // The large reply must really be large, or mixing it with the small one would prove
        // little.
        Assert.True(many >= 20, $"Only {many} opponents came.");
        // Even indexes ask for the large reply and odd ones for the small, so thirty of each are
        // under way together.
        var replies = await Task.WhenAll(Enumerable.Range(0, 60).Select(index => index % 2 == 0
            ? Ask("players", opponents)
            : Ask("state", "{}")));

        foreach (var (reply, index) in replies.Select((reply, index) => (reply, index)))
        {
            if (index % 2 == 0)
            {
                Assert.Equal(many, reply["players"]!.AsArray().Count);
            }
            else
            {
                // Comparing the whole text catches anything cut off or mixed in from a
                // neighbouring reply.
                Assert.Equal("""{"processing":false}""", reply.ToJsonString());
            }
        }
    }

    /// <summary>
    /// The cast to string requires the result to be text that itself holds JSON, which is why the
    /// member is looked for with its quotes.
    /// </summary>
    [Theory]
    [InlineData("leagues_data", "tier13")]
    [InlineData("iap_data", "amount")]
    [InlineData("ach_data", "objectives")]
    [InlineData("dc_data", "objectives")]
    public async Task A_table_comes_as_text_wrapped_in_a_result(string name, string member) =>
        Assert.Contains($"\"{member}\"", (string)(await Ask(name, ""))["result"]!);

    [Fact]
    public async Task An_acknowledged_update_survives_the_server_being_killed()
    {
        // A folder apart from the one that the base's server uses, so the child has its data to
        // itself.
        var folder = Path.Combine(Folder, "alone");
        string id;
        // Port 0 lets the system choose a free port, so the test learns the address only from what
        // the child prints.
        using (var process = Process.Start(new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [typeof(GameServer).Assembly.Location, "serve", "--data", folder, "--port", "0"])
        { RedirectStandardOutput = true })!)
        {
            try
            {
                // The address is the last word of the first line. Setting it sends the Join below
                // to the child.
                Address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                Assert.StartsWith("http://127.0.0.1:", Address);
                id = await Join(("CASH", 777));
            }
            finally
            {
                // Kill leaves no time for an orderly stop, so the 777 must already be stored when
                // Join returns. Waiting for the exit keeps two processes from having the folder
                // open at once.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        await using var revived = await GameServer.StartAsync(folder);
        Address = revived.Address;
        Assert.Equal(777, (int)(await AskAbout("player", id))["player"]!["CASH"]!);
    }
}
