namespace Quorvel.Playtest;

/// <summary>Ways to and through piggy banks and level-ups.</summary>
public static class PiggyRoutes
{
    /// <summary>Gives a player a piggy bank whose countdown has some seconds left, or has not been started.</summary>
    public static PIGGY_BANK GivePiggy(
        this USER_DATA user, PIGGY_BANK.TYPE type, uint? secondsLeft = null, STAGE_DATA.STAGE_ID stage = STAGE_DATA.STAGE_ID.UK)
    {
        user.add_piggy_bank(stage, type);
        var piggy = user.get_piggy_banks()[^1];
        if (secondsLeft is { } seconds)
        {
            piggy.force_set_epoch_to_unlock(user.get_synched_epoch() + seconds);
        }
        return piggy;
    }

    /// <summary>Taps through the smash that is on, or about to be, and any tutorial in it, as far as the summary.</summary>
    /// <param name="eachItem">Called when an item has appeared.</param>
    public static void SmashToSummary(this Player player, Action? eachItem = null)
    {
        player.UntilIdleIn(MENUS_SCENE.STATE.PIGGY_SMASH);
        var smash = Scenes.FindComponent<PIGGY_SMASH_SCENE>()!;
        var deadline = Time.RealNow + 180;
        while (smash.current_state != PIGGY_SMASH_SCENE.STATE.SHOWING_SUMMARY)
        {
            if (Time.RealNow > deadline)
            {
                throw player.Failure("the smash does not end");
            }
            var itemsLeft = smash.content_amount_label.Text;
            _ = player.TryClick("TutorialDismiss") || player.TryClick("Smash");
            if (player.Within(1.5f, () => smash.content_amount_label.Text != itemsLeft))
            {
                player.Wait(1.4f);
                eachItem?.Invoke();
            }
        }
    }

    /// <summary>Takes a new player from the first results to the stage selection, doing as each tutorial says.</summary>
    /// <param name="atEachStep">Called with a name for each thing that is about to be pressed.</param>
    public static void OpenFirstPiggy(this Player player, Action<string>? atEachStep = null)
    {
        player.UntilResultsArePaid();
        Press("HOME", "results");
        Follow("Your first piggy bank", "PiggySlot1", "slot");
        Follow("Start unlocking", "START UNLOCK", "unlock");
        Follow("Why wait?", "Rush", "rush");
        player.SmashToSummary(() =>
            atEachStep?.Invoke($"item-{Scenes.FindComponent<PIGGY_SMASH_SCENE>()!.content_amount_label.Text}"));
        Press("Smash", "summary");
        Press("NOT NOW", "invitation");
        Follow("Ready for more?", "PLAY", "play");
        player.Until("Pick a stage");
        player.Wait(0.5f);
        atEachStep?.Invoke("stage");

        void Follow(string tutorial, string control, string step)
        {
            player.Until(tutorial);
            Press(control, step);
        }

        void Press(string control, string step)
        {
            player.Until(control);
            player.Wait(0.5f);
            atEachStep?.Invoke(step);
            player.Click(control);
        }
    }

    /// <summary>From the menus, loses a match whose experience earns a level, and waits for the popup to have opened.</summary>
    public static void LevelUp(this Player player)
    {
        var me = QUORVEL_SAVE_MANAGER.get_user_data().get_player_info()!;
        me.xp = STAGE_DATA.get_xp_to_level_up_when_on_level(me.level) - 1;
        player.ReturnFromMatch(won: false);
        player.Until("LEVEL UP!");
        player.Wait(0.5f);
    }

    /// <summary>Taps through the whole smash, until the menus have moved on.</summary>
    public static void Smash(this Player player)
    {
        player.SmashToSummary();
        player.ClickWhenReady("Smash");
        player.Until(() => MENUS_SCENE.current_state != MENUS_SCENE.STATE.PIGGY_SMASH);
    }
}
