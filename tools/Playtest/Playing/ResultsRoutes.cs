namespace Quorvel.Playtest;

/// <summary>Short cuts to the results screen.</summary>
public static class ResultsRoutes
{
    /// <summary>From the menus, comes back to them as a match that ended this way would.</summary>
    public static RESULTS_MENU ReturnFromMatch(this Player player, bool won, int pot = 0, PLAYER_INFO? rival = null)
    {
        DecideMatch(won, pot, rival);
        MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: true);
        player.Frames(2);
        player.Until(() => MENUS_SCENE.current_state == MENUS_SCENE.STATE.RESULTS_MENU);
        return Scenes.FindComponent<RESULTS_MENU>()!;
    }

    /// <summary>
    /// Ends a match on the first stage this way, as the gameplay scene does before it fades out: the outcome is kept.
    /// </summary>
    public static MATCH_OUTCOME DecideMatch(bool won, int pot = 0, PLAYER_INFO? rival = null)
    {
        var match = GAMEPLAY_DATA.get();
        match.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.FIRST_STAGE_ID);
        MATCHMAKING_SCREEN.instance!.set_offline_cpu_player();
        QUORVEL_SERVER_MANAGER.get().server_player_info = rival;
        match.generate_piggy_bank(STAGE_DATA.FIRST_STAGE_ID, PIGGY_BANK.TYPE.SILVER);
        match.set_current_contestant_index(won ? 0 : 1);
        match.add_to_current_contestant_total_cash(pot);
        match.set_last_game_winner(match.get_current_contestant());
        return MATCH_OUTCOME.settle()!;
    }

    /// <summary>Plays on until the results show their buttons, passing a level-up if there is one.</summary>
    public static void UntilResultsArePaid(this Player player) =>
        player.Until(() => !player.TryClick("Collect") && !player.TryClick("Continue") && player.CanClick("HOME"));

    /// <summary>Gives the player four piggy banks, of which the first is ready to smash.</summary>
    public static void FillPiggySlots(this Player player)
    {
        var user = QUORVEL_SAVE_MANAGER.get_user_data();
        PIGGY_BANK.TYPE[] types = [PIGGY_BANK.TYPE.BRONZE, PIGGY_BANK.TYPE.PINK, PIGGY_BANK.TYPE.GOLD, PIGGY_BANK.TYPE.RUBY];
        foreach (var type in types.Skip(user.get_piggy_banks().Length))
        {
            user.add_piggy_bank(STAGE_DATA.FIRST_STAGE_ID, type);
        }
        user.get_piggy_banks()[0].set_ready_to_smash();
    }
}
