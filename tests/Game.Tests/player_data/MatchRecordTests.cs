/*
 * Checks match cash, the question rotation, unlock clocks, profile pictures and score boards
 * through the game's own managers. Each test body runs inside Isolated.WithManagers, which hands
 * it a player object that can let time pass, finish requests and change the state of the server.
 * The state under test sits behind shared accessors: Match, the save manager's app and stats data,
 * and User. A test drives these in the order play would, then compares whole lists or tuples, so
 * the order of rows counts as much as their values.
 */
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class MatchRecordTests
{
    /// <summary>
    /// Looked up at each use, because a static field would hold one instance from test to test.
    /// </summary>
    private static GAMEPLAY_DATA Match => GAMEPLAY_DATA.get();

    /// <summary>
    /// The thief holds 10 when stealing. With rivals at 100 and 150 and a normal coin, the 150
    /// moves across: 10 + 150 = 160. With both rivals at 150 the earlier one is robbed, and the
    /// double coin pays twice what the rival loses: 10 + 2 * 150 = 310.
    /// </summary>
    [Theory]
    [InlineData(100, 150, MACHINE.COIN_TYPE.NORMAL, new[] { 160, 100, 0 })]
    [InlineData(150, 150, MACHINE.COIN_TYPE.DOUBLE, new[] { 310, 0, 150 })]
    public void A_steal_empties_the_first_richest_rival(int second, int third, MACHINE.COIN_TYPE coin, int[] after) =>
        Isolated.WithManagers(_ =>
        {
            Match.set_mode(GAMEPLAY_DATA.MODE.MULTIPLAYER_3_PLAYERS, STAGE_DATA.STAGE_ID.UK);
            Match.reset_data();
            Match.set_current_contestant_index(0);
            // With no cash on the table there is nothing to steal, which is reported as
            // INVALID_LONG and not as 0, and all three contestants tie as winners of the first
            // round.
            Assert.Equal((GLOBAL.INVALID_LONG, 3), (Match.get_cash_to_steal(), Match.get_first_round_winners().Length));

            // A loss stops at zero and leaves no debt: after -500 and +10 the total is 10, which
            // the expected 160 and 310 depend on.
            Match.add_to_current_contestant_total_cash(-500);
            Match.add_to_current_contestant_total_cash(10);
            Match.add_to_contestant_total_cash(second, 1);
            Match.add_to_contestant_total_cash(third, 2);
            Match.set_current_coin_type(coin);
            // The amount on offer is the rival's own cash whatever the coin; doubling enters only
            // in steal_cash.
            Assert.Equal(150, Match.get_cash_to_steal());
            Match.steal_cash();
            Assert.Equal(after, Match.get_contestants().Select(contestant => contestant.total_cash));
        });

    /// <summary>
    /// Rebuilding the list replaces the ids but not their counts. A is moved twice, so it still
    /// counts 2 after the second list arrives, while the new D starts at 0 and C is gone. Moving B
    /// then turns B, D, A into D, A, B.
    /// </summary>
    [Fact]
    public void The_question_rotation_keeps_its_counts_when_rebuilt() => Isolated.WithManagers(_ =>
    {
        var app = QUORVEL_SAVE_MANAGER.get_app_data();
        app.set_question_ids_array(["A", "B", "C"], true);
        app.move_question_id_to_end("A", true);
        app.move_question_id_to_end("A", true);
        app.set_question_ids_array(["B", "D", "A"], false);
        app.move_question_id_to_end("B", true);

        Assert.Equal(["D", "A", "B"], app.get_question_ids_array());
        Assert.Equal([0, 2, 1], app.get_question_ids_array().Select(app.get_num_times_question_used));
        // The tuple is evaluated from left to right, and the first call for A changes what the
        // second one returns, so these calls can't be reordered.
        Assert.Equal(
            (false, true, false), (app.set_question_shown("B"), app.set_question_shown("A"), app.set_question_shown("A")));
    });

    [Fact]
    public void The_clock_stops_with_the_game_and_catches_up_after_the_background() => Isolated.WithManagers(player =>
    {
        // With the server down and its requests finished, no server time can arrive, so the
        // countdown has to run on local time alone. The assertion on the last synched epoch below
        // confirms it.
        player.SetServer(ServerState.Down);
        player.FinishRequests();
        // The countdown needs a ONE_SECOND_TIMER in the scene; one is added only if none is there,
        // so that seconds aren't ticked twice.
        if (Scenes.FindComponent<ONE_SECOND_TIMER>() == null)
        {
            Scenes.Keep(new ONE_SECOND_TIMER());
        }

        var timer = new UNLOCK_TIMER();
        // Setting the seconds alone starts nothing: after 2.5 seconds the timer still shows 125.
        // It runs from set_epoch_to_unlock onwards.
        timer.set_seconds_to_unlock(125);
        player.Wait(2.5f);
        Assert.Equal((125, false), (timer.get_seconds_to_unlock(), timer.has_timed_out()));

        timer.set_epoch_to_unlock(false);
        // At scale 0 the five seconds waited don't count, but the 120 skipped do, leaving 125 -
        // 120 = 5.
        Time.Scale = 0;
        player.Wait(5);
        player.Skip(120);
        Assert.Equal(("00:00:05", false), (timer.get_seconds_for_timer_label(), User.get_last_synched_epoch_from_server()));

        // Wait measures unscaled time, so 1.5 seconds at scale 4 are 6 game seconds, enough to use
        // up the remaining 5. A finished timer has an empty label, not zeros.
        Time.Scale = 4;
        player.Wait(1.5f);
        Assert.Equal(("", true), (timer.get_seconds_for_timer_label(), timer.has_timed_out()));
    });

    [Fact]
    public void A_picture_that_never_comes_still_calls_back() => Isolated.WithManagers(player =>
    {
        Create(player);
        var finished = 0;
        QUORVEL_SERVER_MANAGER.get().Run(Match.load_single_player_fb_image(() => finished++));
        QUORVEL_SERVER_MANAGER.get().Run(Match.load_cpu_player_fb_image("../me?x", () => finished++));
        // Both loads must report back even though no picture arrives, or a caller waiting for its
        // picture would hang.
        player.Until(() => finished == 2, seconds: 11);

        // The slash and question mark in the id are escaped, which keeps the id a single path
        // segment that can't climb folders or begin a query.
        Assert.EndsWith("..%2Fme%3Fx/picture?type=large", Match.get_fb_url_picture("../me?x"));
    });

    [Fact]
    public void League_scores_never_go_backwards_and_a_tie_keeps_the_servers_order() => Isolated.WithManagers(player =>
    {
        Create(player);
        var stats = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        void Receive(params (string Id, long Score)[] rows) =>
            stats.set_leaderboard_data(
                [.. rows.Select(row => new Dictionary<string, object?> { ["ID"] = row.Id, ["SCORE"] = row.Score })]);
        IEnumerable<string> Board() =>
            stats.get_leaderboard_data_list(false)!.get_list().Select(row => $"{row.user_id}:{row.score}");

        string me = User.get_user_id();
        Receive(("1", 900), (me, 100), ("2", 50));
        // A null reply must leave the board as it was: the 900 received before it still outranks
        // the 800 that follows.
        stats.set_leaderboard_data(null);
        Receive(("1", 800), ("2", 700), (me, 700));
        Assert.Equal(["1:900", "2:700", $"{me}:700"], Board());
        // Only the order of the two tied rows differs from the last reply, so the board has to
        // follow the server's order instead of its own previous one.
        Receive(("1", 900), (me, 700), ("2", 700));
        Assert.Equal(["1:900", $"{me}:700", "2:700"], Board());
    });

    [Fact]
    public void Pass_and_play_boards_stay_sorted_and_always_make_room() => Isolated.WithManagers(_ =>
    {
        var stats = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        // These are 101 results for a board of 100. The final 300 is the lowest of them, yet it is
        // kept and one of the 500s gives way, so players can see the game they just finished.
        foreach (var (name, score) in Enumerable.Repeat(("Ann", 500), 99).Append(("Bob", 1000)).Append(("Bob", 300)))
        {
            stats.set_multiplayer_data(new(name, score));
            stats.add_score_to_multiplayer_total_data(new(name, score));
        }

        var single = stats.get_multiplayer_leaderboard_data_list();
        Assert.Equal((100, 1000, 300), (single.Count, single[0].score, single[^1].score));
        // Totals add up by name: 99 * 500 = 49500 for Ann and 1000 + 300 = 1300 for Bob.
        Assert.Equal([49500, 1300], stats.get_multiplayer_total_leaderboard_data_list().Select(row => row.score));
        // Ranks count from 1 and refer to the entry added last: Bob's 300 is 100th on the single
        // board, and his total is second of two.
        Assert.Equal(100, Match.get_multiplayer_leaderboard_current_entry_rank());
        Assert.Equal(2, Match.get_multiplayer_total_leaderboard_current_entry_rank());
    });
}
