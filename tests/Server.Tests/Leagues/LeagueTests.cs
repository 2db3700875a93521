/*
 * Follows players through the weekly leagues: who shares a board, how rivals score, what the end
 * of a week pays and how long its result is repeated. The tests seat players with Join or a league
 * request, end a week by moving Clock or with the operator's end-week, and read the outcome from
 * status. Several restart the server on the way, so what they check afterwards has to come from
 * stored data or be worked out afresh.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Server.Tests;

public sealed class LeagueTests : TestServer
{
    /// <summary>
    /// Enough to finish first in a league, and too large for an int, so scores that may hold it are
    /// read as long.
    /// </summary>
    private const long Fortune = 1_000_000_000_000;

    [Fact]
    public async Task A_league_holds_the_caller_the_listed_players_of_their_tier_and_rivals()
    {
        var caller = await Join(("TIER", 2), ("FB", "social-c"));
        var friend = await Join(("TIER", 2), ("SCORE", 900), ("FB", "social-f"));
        var (elsewhere, guest) = (await Join(("TIER", 3)), await Create());
        // The guest does get a seat in tier 2, so their absence from the caller's board below
        // can't be put down to the tier.
        Assert.NotNull(RowOf(await League(guest, 50, tier: 2), guest));

        var board = await League(caller, 1234, tier: 2);

        Assert.Equal(Enumerable.Range(1, 30), board.Select(row => (int)row!["RANK"]!));
        Assert.Equal(Scores(board).OrderDescending(), Scores(board));
        Assert.All(board, row => Assert.Equal(2, (int)row!["TIER"]!));
        // The caller's row shows the 1234 sent with this request, and the friend's the 900 from
        // their last update.
        Assert.Equal((1234, 900), ((int)RowOf(board, caller)!["SCORE"]!, (int)RowOf(board, friend)!["SCORE"]!));
        Assert.Null(RowOf(board, elsewhere));
        Assert.Null(RowOf(board, guest));

        // The caller's own row, and only theirs, shows their social id and name as last sent.
        Assert.Equal(("social-c", ""), ((string)RowOf(board, caller)!["FB"]!, (string)RowOf(board, friend)!["FB"]!));
        await Ask("update", Record(caller, ("TIER", 2), ("FB", "social-d"), ("NAME", "Renamed")));
        var own = RowOf(await League(caller, 1234, tier: 2), caller)!;
        Assert.Equal(("social-d", "Renamed"), ((string)own["FB"]!, (string)own["PLAYER_NAME"]!));
    }

    [Fact]
    public async Task Rivals_gain_through_the_week_and_have_records_that_agree_with_their_rows()
    {
        var id = await Join();
        var early = await League(id, 0);
        Clock.Now += 4 * Day;
        // The rivals must come back the same from a restart: a row of the early board that is
        // missing from the late one would fail the look-up below.
        await Restart();
        var late = await League(id, 0);

        Assert.All(early, row => Assert.True((long)RowOf(late, (string)row!["ID"]!)!["SCORE"]! >= (long)row["SCORE"]!));
        Assert.True(Scores(late).Sum() > 2 * Scores(early).Sum());
        // The caller has 0, so the top row is a rival's. Asking for it as a player must give the
        // same name and score as the board.
        var record = (await AskAbout("player", (string)late[0]!["ID"]!))["player"]!;
        Assert.Equal(((string)late[0]!["PLAYER_NAME"]!, Scores(late)[0]), ((string)record["NAME"]!, (long)record["SCORE"]!));
        Assert.Matches("^([0-9]+,[01]{9},0,,[0-9],0,0;?)+$", (string)record["FLIP_COINS"]!);
    }

    [Fact]
    public async Task A_crowd_is_split_into_leagues_that_stay_put_and_all_time_is_the_top_hundred_and_the_caller()
    {
        var first = await Join(("ALL_SCORE", 1));
        var firstLeague = (string)(await AskLeague(first, 0))["LP"]!;
        // With a single player about, the list is still filled up to at least 15 rows.
        Assert.InRange((await AllTime(first, 1)).Count, 15, 30);
        var last = first;
        // Together with the first player this makes 120, with all-time scores from 1 to 120.
        for (var i = 2; i <= 120; i++)
        {
            last = await Join(("ALL_SCORE", i));
        }

        // LP tells leagues apart: the first player keeps theirs through the crowd's arrival, and
        // the last is in another.
        Assert.Equal(firstLeague, (string)(await AskLeague(first, 10))["LP"]!);
        Assert.NotEqual(firstLeague, (string)(await AskLeague(last, 10))["LP"]!);
        Assert.InRange((await League(first, 10)).Count, 30, 100);

        var outside = await AllTime(first, 0);
        // The second argument of Range is a count, so this is 120 down to 21, the top hundred. The
        // caller's 0 follows as an extra row.
        Assert.Equal([.. Enumerable.Range(21, 100).Reverse().Select(score => (long)score), 0], Scores(outside));
        // The other 119 players all have more, so the caller's rank is 120 although the row is
        // only the 101st.
        Assert.Equal((first, 120), ((string)outside[100]!["ID"]!, (int)outside[100]!["RANK"]!));
        // 500 beats everyone, so the caller is one of the hundred and no extra row is added.
        var inside = await AllTime(first, 500);
        Assert.Equal((100, first), (inside.Count, (string)inside[0]!["ID"]!));
    }

    /// <summary>
    /// OLD_RANK counts from 0, so 0 is first and 29 is last of 30, whereas RANK on a board starts
    /// at 1. Last place in tier 0 can't fall and first place in tier 13 can't rise, so both are
    /// paid stay_gold.
    /// </summary>
    [Theory]
    [InlineData(1, Fortune, 2, 0, "promotion_gold")]
    [InlineData(1, 1, 0, 29, "demotion_gold")]
    [InlineData(0, 1, 0, 29, "stay_gold")]
    [InlineData(13, Fortune, 13, 0, "stay_gold")]
    public async Task The_week_pays_from_the_games_table(int tier, long score, int newTier, int rank, string prize)
    {
        var id = await Join(("TIER", tier), ("SCORE", score));
        // Clock stands exactly on the deadline, and the week must already count as over.
        Clock.Now = long.Parse((string)(await Ask("deadline", "{}"))["deadline"]!);
        var status = await AskAbout("status", id);
        var table = JsonNode.Parse((string)(await Ask("leagues_data", ""))["result"]!)!;

        Assert.Equal(
            [tier, newTier, rank, 30, (int)table[$"tier{tier}"]![prize]!],
            Numbers(status, "OLD_TIER", "TIER", "OLD_RANK", "OLD_LP_SIZE", "GOLD_AWARDED"));
        // The award is only reported in the status; the server doesn't add it to the stored
        // GOLD_BARS.
        Assert.Equal(0, (int)(await AskAbout("player", id))["player"]!["GOLD_BARS"]!);
        Assert.Equal(Clock.Now + 7 * Day, long.Parse((string)(await Ask("deadline", "{}"))["deadline"]!));
    }

    [Fact]
    public async Task A_week_away_costs_a_tier_but_a_week_of_losses_counts_as_played()
    {
        // Neither has a score, but the second has bet 500, and that is enough to count as having
        // played.
        var (away, unlucky) = (await Join(("TIER", 3)), await Join(("TIER", 3), ("ALL_TIME_BET", 500)));
        Operate("end-week");

        // Tier 3 drops to 2, with a league size of 0 and no gold, as for somebody who was in no
        // league.
        Assert.Equal([2, 0, 0], Numbers(await AskAbout("status", away), "TIER", "OLD_LP_SIZE", "GOLD_AWARDED"));
        Assert.Equal([30], Numbers(await AskAbout("status", unlucky), "OLD_LP_SIZE"));
    }

    [Fact]
    public async Task A_result_repeats_until_an_update_has_seen_it_and_last_weeks_score_stays_out_of_the_new_week()
    {
        var id = await Create();
        var swallowed = (long)(await AskAbout("status", id))["LAST_PROCESSED_ID"]!;
        // LAST_LEAGUE_SEEN tells the server which result the sender knew of, and so which week the
        // score belongs to. This record names the one from before the week's end.
        var lastWeek = Record(id, ("SCORE", Fortune), ("LAST_LEAGUE_SEEN", swallowed));
        await Ask("update", lastWeek);
        Clock.Now += 7 * Day;
        var result = await AskAbout("status", id);
        var week = (long)result["LAST_PROCESSED_ID"]!;
        Assert.True(week > swallowed);

        // Sent again after the week has ended, the record still names the old result. The caller
        // sees their own Fortune because they send it, but another player's board must not list
        // them.
        await Ask("update", lastWeek);
        Assert.Equal(Fortune, (long)RowOf(await League(id, Fortune), id)!["SCORE"]!);
        Assert.Null(RowOf(await League(await Join(), 0), id));
        // Three more weeks and a restart must leave the waiting result the same to the letter.
        Clock.Now += 21 * Day;
        await Restart();
        Assert.Equal(result.ToJsonString(), (await AskAbout("status", id)).ToJsonString());

        // Naming the new result settles it, and from here on the score of 5 counts for the current
        // week.
        await Ask("update", Record(id, ("TIER", 1), ("SCORE", 5), ("LAST_LEAGUE_SEEN", week)));
        await Restart();
        var settled = await AskAbout("status", id);
        Assert.Null(settled["OLD_TIER"]);
        Assert.Equal(week, (long)settled["LAST_LEAGUE_SEEN"]!);

        Operate("end-week");
        // The next result starts from tier 1 and the 5, with nothing left of Fortune.
        Assert.Equal([1, 5], Numbers(await AskAbout("status", id), "OLD_TIER", "SCORE"));
    }

    [Fact]
    public async Task A_weeks_end_empties_every_league_and_a_seat_in_the_next_starts_unplayed()
    {
        var (first, second) = (await Join(("TIER", 3), ("SCORE", 50)), await Join(("TIER", 3), ("SCORE", 60)));
        Operate("end-week");
        var week = (long)(await AskAbout("status", first))["LAST_PROCESSED_ID"]!;
        // Only the first player acknowledges the result. The second stays without a seat in the
        // new week, which is why both boards below lack them.
        await Ask("update", Record(first, ("TIER", 3), ("LAST_LEAGUE_SEEN", week)));

        var board = await League(first, 0, tier: 3);
        // The row shows 0 and not last week's 50.
        Assert.Equal((30, 0L), (board.Count, (long)RowOf(board, first)!["SCORE"]!));
        Assert.Null(RowOf(board, second));
        Assert.Null(RowOf(await League(await Join(("TIER", 3)), 0, tier: 3), second));

        // The new seat has not played, whatever last week's did; the result that waits is not given again.
        Operate("end-week");
        // An update and a league request with a score of 0 aren't play, so the first player drops
        // from 3 to 2 as if away.
        Assert.Equal([3, 2, 0], Numbers(await AskAbout("status", first), "OLD_TIER", "TIER", "OLD_LP_SIZE"));
        var waiting = await AskAbout("status", second);
        // The second player still has the first week's result, with its own id and a league of 30.
        Assert.Equal((week, 30), ((long)waiting["LAST_PROCESSED_ID"]!, (int)waiting["OLD_LP_SIZE"]!));
    }

    [Fact]
    public async Task Seats_that_an_older_server_kept_in_a_table_of_their_own_keep_their_leagues()
    {
        var caller = await Join(("TIER", 2), ("SCORE", 70));
        var friend = await Join(("TIER", 2), ("SCORE", 900), ("NAME", "Friend"));
        var before = (await AskLeague(caller, 70, tier: 2)).ToJsonString();
        await Restart(() =>
        {
            // Pooling is off so that disposing of the connection really closes the file before the
            // server needs it again.
            using var old = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=False");
            old.Open();
            using var command = old.CreateCommand();
            // Rebuilds the older layout from the present one: seats are copied to their own table,
            // then their columns are removed. The index goes first, because SQLite won't drop a
            // column that an index uses.
            command.CommandText = """
                CREATE TABLE seats (
                    player INTEGER PRIMARY KEY,
                    tier INTEGER NOT NULL, league INTEGER NOT NULL, score INTEGER NOT NULL, played INTEGER NOT NULL,
                    name TEXT NOT NULL DEFAULT '', social_id TEXT NOT NULL DEFAULT '');
                INSERT INTO seats SELECT id, seat_tier, seat_league, seat_score, seat_played, name, social_id
                    FROM players WHERE seat_week IS NOT NULL;
                DROP INDEX players_at_table;
                ALTER TABLE players DROP COLUMN seat_week;
                ALTER TABLE players DROP COLUMN seat_tier;
                ALTER TABLE players DROP COLUMN seat_league;
                ALTER TABLE players DROP COLUMN seat_score;
                ALTER TABLE players DROP COLUMN seat_played;
                """;
            command.ExecuteNonQuery();
        });

        // Comparing the whole reply covers every row and the league's LP at once.
        Assert.Equal(before, (await AskLeague(caller, 70, tier: 2)).ToJsonString());
        Assert.Equal("Friend", (string)RowOf(await League(caller, 70, tier: 2), friend)!["PLAYER_NAME"]!);
        Operate("end-week");
        Assert.Equal([2, 30], Numbers(await AskAbout("status", friend), "OLD_TIER", "OLD_LP_SIZE"));
    }

    private static long[] Scores(JsonArray board) => [.. board.Select(row => (long)row!["SCORE"]!)];

    /// <summary>
    /// Values come in the order of the keys, so they can be compared with a list. A missing key
    /// throws, and so does a number too large for int.
    /// </summary>
    private static List<int> Numbers(JsonObject reply, params string[] keys) => [.. keys.Select(key => (int)reply[key]!)];
}
