namespace Quorvel.Playtest;

/// <summary>Ways into and around the menus.</summary>
public static class MenuRoutes
{
    /// <summary>
    /// Puts a returning player, who has seen every tutorial, on the main menu. The set-up may change the record first.
    /// Today's daily reward counts as taken unless the set-up says otherwise.
    /// </summary>
    public static USER_DATA EnterMenus(this Player player, Action<USER_DATA>? setUp = null)
    {
        var user = player.EnsureProfile();
        if (Scenes.Active.Name != SCENE_STYLE.MENUS_SCENE)
        {
            user.get_player_info()!.daily_reward.unlock_epoch = user.get_synched_epoch() + GLOBAL.SECONDS_PER_DAY;
            setUp?.Invoke(user);
            QUORVEL_SAVE_MANAGER.save();
            player.FinishRequests();
            MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        }
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        return user;
    }

    /// <summary>Answers the test-data chooser, if a development build is waiting at it.</summary>
    public static void ChooseSavedData(this Player player)
    {
        if (player.Options.Development && player.Within(0.1f, () => player.CanClick("Use Saved Data")))
        {
            player.Click("Use Saved Data");
        }
    }

    /// <summary>Plays on until the menus are in a state, its screen has appeared and the fade is over.</summary>
    public static void UntilIdleIn(this Player player, MENUS_SCENE.STATE state)
    {
        player.Until(
            () => MENUS_SCENE.current_state == state
                && Scenes.FindComponent<MENUS_SCENE>() is { next_state: MENUS_SCENE.STATE.INVALID } menus && menus.interaction_is_enabled(),
            what: $"the menus to be in {state}");
        player.Wait(0.5f);
    }

    [Command("menus")]
    private static void EnterMenusCommand(Player player, string rest) => player.EnterMenus();
}
