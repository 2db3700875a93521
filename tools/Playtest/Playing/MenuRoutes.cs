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

    /// <summary>
    /// Answers the test-data chooser, if a development build is waiting at it, as a newcomer who is taught: the way a
    /// player of the release build first meets the game.
    /// </summary>
    public static void ChooseNewcomer(this Player player)
    {
        if (player.Options.Development && player.Within(0.1f, () => player.CanClick("Use New Data Tut")))
        {
            player.Click("Use New Data Tut");
        }
    }

    /// <summary>Plays on until the menus are in a state, its screen has appeared and the fade is over.</summary>
    public static void UntilIdleIn(this Player player, MENUS_SCENE.STATE state)
    {
        player.Until(() => IsIdleIn(state), what: $"the menus to be in {state}");
        player.Wait(0.5f);
    }

    /// <summary>Whether the menus are in a state, with no move under way, and take input.</summary>
    public static bool IsIdleIn(MENUS_SCENE.STATE state) => MENUS_SCENE.current_state == state
        && Scenes.FindComponent<MENUS_SCENE>() is { next_state: MENUS_SCENE.STATE.INVALID } menus
            && menus.interaction_is_enabled();

    /// <summary>From the main menu, turns the stage selection to a stage and pays its fee.</summary>
    public static void StartMatch(this Player player, STAGE_DATA.STAGE_ID stage)
    {
        player.ClickWhenReady("PLAY");
        player.UntilIdleIn(MENUS_SCENE.STATE.STAGE_SELECTION);
        var stages = Scenes.FindComponent<STAGE_SELECTION>()!;
        for (var turns = 0; !player.TryClick($"Play{(int)stage + 1}"); turns++)
        {
            if (turns > STAGE_DATA.NUM_STAGE_IDS * 4)
            {
                throw player.Failure($"{stage} cannot be reached");
            }
            _ = player.TryClick(stages.carousel.curPage < (int)stage ? "NextStage" : "PreviousStage");
            player.Wait(1);
        }
    }

    /// <summary>From the main menu, sets up a match for two or three people.</summary>
    public static void StartPassAndPlay(this Player player, int people)
    {
        player.ClickWhenReady("Multiplayer");
        player.UntilIdleIn(MENUS_SCENE.STATE.MULTIPLAYER_MENU);
        player.Until(() => !player.TryClick("TutorialDismiss") && player.TryClick($"{people} PLAYERS"));
        player.Click("PLAY");
    }

    [Command("menus")]
    private static void EnterMenusCommand(Player player, string rest) => player.EnterMenus();
}
