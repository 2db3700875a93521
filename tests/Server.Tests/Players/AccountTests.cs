/*
 * Drives a running server over HTTP through the life of an account: creation, updates, lookup, the
 * free roll timer, matchmaking, the all-time board and recovery from a damaged database file.
 * TestServer gives each test a server, folder and clock of its own, and time passes only where a
 * test changes Clock.Now. Players come from Create, which leaves a bare guest, or from Join, which
 * also sends one update; the opponents test depends on that difference.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Server.Tests;

public sealed class AccountTests : TestServer
{
    [Fact]
    public async Task A_guest_is_created_updated_and_fetched_whole()
    {
        var created = await Ask("create", Record(null));
        var id = (string)created["ID"]!;
        // A CASH of 5,000,000,000 is above int.MaxValue (2,147,483,647), so a 32-bit step anywhere
        // on the way would fail the comparison below.
        var sent =
            Record(id, ("GOLD_BARS", 7), ("CASH", 5_000_000_000), ("FLIP_COINS", "4,111,0,Y,0,0,0"), ("POWER_COINS", "1,2"));
        var updated = await Ask("update", sent);
        var fetched = (await AskAbout("player", id))["player"]!;

        Assert.Matches("^[1-9][0-9]{7}$", id);
        Assert.Equal(["ID", "TS", "SECRET"], created.Select(member => member.Key));
        Assert.Equal(["ID", "TS"], updated.Select(member => member.Key));
        Assert.True((long)updated["TS"]! > (long)created["TS"]!, "The stamp must rise although the clock stood still.");
        // TS is sent as 0 and answered with the server's own stamp, so it cannot be compared with
        // what was sent.
        foreach (var (key, value) in sent.Where(member => member.Key is not ("VERSION" or "TS")))
        {
            // Nested objects such as DAILY_REWARD come back as a string holding their JSON text,
            // while arrays such as ACHIEVEMENTS come back as arrays.
            var expected = value is JsonObject nested ? JsonValue.Create(nested.ToJsonString()) : value;
            Assert.Equal(expected!.ToJsonString(), fetched[key]!.ToJsonString());
        }
    }

    [Fact]
    public async Task Version_tells_the_time_and_only_a_known_players_stamp_which_only_saves_move()
    {
        var id = await Join();
        var before = await Ask("version", $$"""{"ID":{{id}}}""");
        // A league score, a free roll and an operator's gift all touch the player between the two
        // version requests, and none of them may move the stamp.
        Clock.Now += 100;
        await League(id, 500);
        await Ask("free_roll", $$"""{"ID":"{{id}}","rolled":true}""");
        Operate("gift", DisplayId(id), "5");
        var after = await Ask("version", $$"""{"ID":{{id}}}""");

        Assert.Equal((long)before["TS"]!, (long)after["TS"]!);
        // The day is the count of whole days since the Unix epoch: the test clock starts within
        // day 20823, and 100 seconds later it is still that day.
        Assert.Equal((Clock.Now, Clock.Now / Day), ((long)after["now"]!, (long)after["day"]!));
        Assert.Null((await Ask("version", """{"ID":12345678}"""))["TS"]);

        var saved = await Send("update", Record(id, ("CASH", 5)));
        // The refused update must leave the stamp at the value that the accepted one returned.
        Assert.NotNull((await SendAs("update", $"{Record(id, ("CASH", 6))}", "wrong"))["error"]);
        Assert.Equal((long)saved["TS"]!, (long)(await Ask("version", $$"""{"ID":{{id}}}"""))["TS"]!);
    }

    [Fact]
    public async Task A_social_id_finds_its_player_and_an_empty_one_finds_nobody()
    {
        // This player has an empty FB, so a lookup that matched empty ids would find them and fail
        // the last assertion.
        await Join();
        var id = await Join(("FB", "77"));

        Assert.Equal(id, (string)(await Ask("player", """{"FB":"77"}"""))["player"]!["ID"]!);
        Assert.Null((await Send("player", """{"FB":""}"""))["player"]);
    }

    [Fact]
    public async Task The_free_roll_is_ready_at_first_and_four_hours_after_a_roll_even_if_the_clock_goes_back()
    {
        var id = await Create();
        async Task<long> Wait() => (long)(await AskAbout("free_roll", id))["seconds_to_unlock"]!;

        Assert.Equal(0, await Wait());
        await Ask("free_roll", $$"""{"ID":"{{id}}","rolled":true}""");
        Clock.Now += 400;
        // Four hours are 14400 seconds, and 400 of them have passed.
        Assert.Equal(14000, await Wait());
        Clock.Now += Day;
        Assert.Equal(0, await Wait());

        await Ask("free_roll", $$"""{"ID":"{{id}}","rolled":true}""");
        Clock.Now -= 2 * Day;
        // Counting from the roll would give 14400 + 172800 seconds here, so the wait is held to
        // four hours. The 14000 after another 400 seconds shows that the count really runs on from
        // the earlier clock, and is not merely cut to 14400 at each request.
        Assert.Equal(14400, await Wait());
        Clock.Now += 400;
        Assert.Equal(14000, await Wait());
    }

    [Fact]
    public async Task Opponents_are_listed_players_and_rivals_but_never_the_caller()
    {
        var (caller, guest) = (await Join(), await Create());
        var other = await Join(("LEVEL", 4));
        var met = new HashSet<string>();
        // Opponents vary from one request to the next, so twenty are collected before judging who
        // can be met. Only one other player has joined, yet each reply must hold eight, the rest
        // being rivals.
        for (var i = 0; i < 20; i++)
        {
            var players =
                (await Ask("players", $$"""{"num_players":8,"level":1,"stage":0,"ID":{{caller}}}"""))["players"]!.AsArray();
            Assert.Equal(8, players.Count);
            met.UnionWith(players.Select(player => (string)player!["ID"]!));
        }

        Assert.Contains(other, met);
        Assert.DoesNotContain(caller, met);
        Assert.DoesNotContain(guest, met);
    }

    [Fact]
    public async Task Later_updates_move_a_player_on_the_all_time_board_and_in_matchmaking()
    {
        var (caller, other) = (await Join(), await Join(("ALL_SCORE", 500)));
        // Tells whether other turns up among the opponents offered at a level, over twenty
        // requests so that one unlucky draw does not decide it.
        async Task<bool> Meets(int level)
        {
            var met = new HashSet<string>();
            for (var i = 0; i < 20; i++)
            {
                var players = (await Ask("players", $$"""{"num_players":8,"level":{{level}},"stage":0,"ID":{{caller}}}"""))
                    ["players"]!.AsArray();
                met.UnionWith(players.Select(player => (string)player!["ID"]!));
            }

            return met.Contains(other);
        }

        // Renamed at the same level, and then moved to another.
        await Ask("update", Record(other, ("NAME", "Renamed"), ("ALL_SCORE", 900), ("TIER", 2)));
        // Single also fails if the player has two rows, so the new score must replace the old one
        // and not stand beside it.
        var row = (await AllTime(caller, 0)).Single(row => (string)row!["ID"]! == other)!;
        Assert.Equal(("Renamed", 900, 2), ((string)row["PLAYER_NAME"]!, (long)row["SCORE"]!, (int)row["TIER"]!));
        Assert.True(await Meets(1));

        await Ask("update", Record(other, ("NAME", "Renamed"), ("ALL_SCORE", 900), ("TIER", 2), ("LEVEL", 40)));
        Assert.False(await Meets(1));
        Assert.True(await Meets(40));
    }

    [Fact]
    public async Task A_damaged_database_is_set_aside_and_the_next_update_puts_the_player_back()
    {
        var id = await Join();
        // The file is overwritten while the server is stopped, with text that is no SQLite
        // database.
        await Restart(() => File.WriteAllText(Path.Combine(Folder, "server.db"), new string('x', 5000)));
        var reply = await Ask("update", Record(id, ("CASH", 42), ("TS", Clock.Now + 50)));

        Assert.True(File.Exists(Path.Combine(Folder, "server.db.broken1")));
        // The stamp sent lies 50 seconds ahead of the clock, and the answer is one above it: a
        // stamp rises past the one the game already holds, even when the server has lost its own.
        Assert.Equal((id, Clock.Now + 51), ((string)reply["ID"]!, (long)reply["TS"]!));
        Assert.Equal(42, (int)(await AskAbout("player", id))["player"]!["CASH"]!);
    }
}
