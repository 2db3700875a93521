namespace Quorvel.Playtest;

/// <summary>Ways to the leaderboards.</summary>
public static class LeaderboardRoutes
{
    /// <summary>Enters the menus as a returning player who may see the leagues, and waits for the boards.</summary>
    public static USER_DATA EnterLeague(this Player player, int tier, long winnings)
    {
        var user = player.EnterMenus(user =>
        {
            user.set_tier(tier);
            user.set_league_winnings(winnings);
            user.get_player_info()!.all_time_league_winnings = winnings;
            user.get_player_info()!.level = 5;
        });
        QUORVEL_SERVER_MANAGER.get().force_get_leaderboard();
        player.FinishRequests();
        return user;
    }

    /// <summary>Closes the week on the server and loads the menus afresh, which is when the game asks for the result.</summary>
    public static void EndLeagueWeek(this Player player)
    {
        player.FinishRequests();
        player.Operate("end-week");
        MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        player.Frames(2);
    }

    /// <summary>From the main menu to the league tab.</summary>
    public static LEADERBOARDS_MENU OpenLeaderboards(this Player player)
    {
        player.Click(Scenes.FindComponent<MAIN_MENU>()!.league_button);
        player.UntilIdleIn(MENUS_SCENE.STATE.LEADERBOARDS_MENU);
        return Scenes.FindComponent<LEADERBOARDS_MENU>()!;
    }

    /// <summary>From any screen with the bottom bar to the pass-and-play boards.</summary>
    public static MULTIPLAYER_LEADERBOARD_LIST OpenScores(this Player player)
    {
        player.ClickWhenReady("Multiplayer");
        player.UntilIdleIn(MENUS_SCENE.STATE.MULTIPLAYER_MENU);
        player.Click("SCORES");
        player.UntilIdleIn(MENUS_SCENE.STATE.MULTIPLAYER_LEADERBOARD);
        return Scenes.FindComponent<MULTIPLAYER_LEADERBOARD_LIST>()!;
    }

    /// <summary>Puts a result on both pass-and-play boards, as the end of a game does.</summary>
    public static void RecordScore(this Player player, string name, long score)
    {
        var stats = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        stats.set_multiplayer_data(new(name, score));
        stats.add_score_to_multiplayer_total_data(new(name, score));
    }

    /// <summary>Turns the wheel over a list until it rests at its bottom or its top.</summary>
    public static void WheelToEnd(this Player player, ScrollView list, bool down = true)
    {
        for (var before = float.NaN; !(MathF.Abs(list.Content.AnchoredPosition.Y - before) < 1);)
        {
            before = list.Content.AnchoredPosition.Y;
            player.Wheel(down ? -5 : 5, list.Box.PixelRect().Centre);
            player.Until(() => list.Velocity == Vector2.Zero);
        }
    }
}
