/*
 * Shows the league, all-time and local score boards, and scrolls the league for a bench. The
 * league tours enter a league with a given tier and winnings first, so that there is a board to
 * open. The local scores are photographed empty and then filled by the tour itself.
 */
namespace Quorvel.Playtest;

internal static class LeaderboardTours
{
    private const int Tier = 4;

    [Tour("leaderboards")]
    private static void Leaderboards(Player player)
    {
        player.EnterLeague(Tier, winnings: 900);
        var menu = player.OpenLeaderboards();
        player.Until("Ends in");
        player.Shot("league");
        player.WheelToEnd(menu.my_league_list.scroll_list);
        player.Shot("league-bottom");
        player.Click("ALL TIME");
        player.Shot("all-time");
        player.Click(menu.all_time_leaderboard_list.entries_list.GetBelow<Button>()!);
        player.Shot("rival", settle: 1);
        player.Click("Close");
        player.ClickWhenReady("MY LEAGUE");
        // Outstanding requests are finished before the clock jumps a week, and the tour then waits
        // for the league to lose its board.
        player.FinishRequests();
        player.Skip(7 * GLOBAL.SECONDS_PER_DAY);
        player.Until(() => !menu.my_league_list.my_league_list.has_leaderboard);
        player.Shot("week-over");
    }

    [Tour("overtake")]
    private static void Overtake(Player player)
    {
        player.EnterLeague(tier: 0, winnings: 0);

        // As matchmaking does: the board before the match is kept as the old one.
        QUORVEL_SAVE_MANAGER.get_stats_data_manager().set_leaderboard_data(null);
        player.ReturnFromMatch(won: true, pot: 1500);
        // The condition also acts: it clicks CONTINUE whenever it can, and looks for the banner
        // only when there was nothing to click.
        player.Until(() => !player.TryClick("CONTINUE") && player.Sees("MOVING UP!"));
        player.Shot("before", settle: 0.6f);
        player.Shot("climbing", settle: 0.85f);
        player.Shot("arrived", settle: 1);
    }

    [Tour("scores")]
    private static void Scores(Player player)
    {
        player.EnterMenus();
        player.OpenScores();
        player.Shot("empty");
        player.Click("Home");
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        string[] names = ["Ada", "WWWWWWWWWWWW", "Cleo", "Bashir"];
        // Seven scores go round four names, so three people play twice. Ada gets 1234567 and
        // 12500, a total of 1247067, while Bashir has only his 42000.
        foreach (var (game, score) in new[] { 1234567, 500, 7000, 42000, 12500, 3000, 18500 }.Index())
        {
            player.RecordScore(names[game % names.Length], score);
        }

        player.OpenScores();
        player.Shot("games");
        player.Click("TOTALS");
        player.Shot("totals");
    }

    [Bench("leaderboard")]
    private static void Scroll(Player player)
    {
        const float Speed = 1500;
        player.EnterLeague(Tier, winnings: 900);
        var list = player.OpenLeaderboards().my_league_list.scroll_list;
        var direction = 1;
        player.FrameEnded += () =>
        {
            // Turns round at either end and otherwise keeps its direction. The speed is set again
            // after each frame, so the scrolling does not die down.
            direction = list.VerticalPosition <= 0 ? -1 : list.VerticalPosition >= 1 ? 1 : direction;
            list.Velocity = new Vector2(0, direction * Speed);
        };
    }
}
