/*
 * Follows piggy banks from their slots to the smash, and shows levelling up and the choice of
 * stage. The tours give the player piggy banks, coins or a level while entering the menus, so the
 * menus open with them in place. Slots are clicked by number, in the order in which the piggy
 * banks were given. Fixed waits separate popups from the next click, and UntilIdleIn marks the
 * changes between menu states.
 */
using static Quorvel.Game.MENUS_SCENE;

namespace Quorvel.Playtest;

/// <summary>Piggy banks, stages and levels.</summary>
internal static class PiggyTours
{
    [Tour("piggy-banks")]
    private static void Unlock(Player player)
    {
        player.EnterMenus(user =>
        {
            user.add_collectable_coin("1");
            user.set_gold_bars(500);
            user.GivePiggy(PIGGY_BANK.TYPE.GOLD, 0);
            user.GivePiggy(PIGGY_BANK.TYPE.SILVER, stage: STAGE_DATA.STAGE_ID.SOUTH_AFRICA);
            user.GivePiggy(PIGGY_BANK.TYPE.BRONZE);
        });
        player.Click("PiggySlot2");
        player.Shot("start");
        player.Click("START UNLOCK");
        player.Wait(1.5f);
        player.Shot("rush");
        player.Click("Close");
        player.Wait(0.5f);
        player.Click("Level");
        player.Shot("slots");
        // Clicked while the second piggy bank is unlocking, to show what the popup says about a
        // third.
        player.Click("PiggySlot3");
        player.Shot("another-unlocking");
        player.Click("Close");
        player.Wait(0.5f);
        // Opens the popup directly with a piggy bank made from a shop product, so none of the
        // player's slots is involved.
        Scenes.FindComponent<MENUS_SCENE>()!.piggy_unlock_rush_popup
            .show_shop_piggy(new PIGGY_BANK(IAP_DATA.PRODUCT_ID.SHOP_LEGENDARY), null);
        player.Shot("for-sale");
    }

    [Tour("first-piggy")]
    private static void FirstPiggy(Player player)
    {
        player.ChooseNewcomer();
        player.ClickWhenReady("START");
        // Plays the newcomer's match to its end with the expert style, so that there is a first
        // piggy bank to open.
        player.PlayMatch(MatchStyle.Expert);
        player.OpenFirstPiggy(name => player.Shot(name));
    }

    [Tour("level-up")]
    private static void LevelUp(Player player)
    {
        player.EnterMenus();
        player.LevelUp();
        player.Shot("offer");
        player.Click("WatchForGold");
        player.Until("Continue");
        player.Shot("multiplied");
    }

    [Bench("smash")]
    private static void ReachSmash(Player player)
    {
        // Given with 0, the piggy bank needs no unlocking: a click on its slot leads straight to
        // the smash.
        player.EnterMenus(user => user.GivePiggy(PIGGY_BANK.TYPE.GOLD, 0));
        player.Click("PiggySlot1");
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        // Returns right after the click without waiting for the summary, so the smash itself is
        // still running.
        player.Click("Smash");
    }

    [Tour("smash")]
    private static void Smash(Player player)
    {
        player.EnterMenus(user =>
        {
            user.add_collectable_coin("1");
            var piggy = user.GivePiggy(PIGGY_BANK.TYPE.GOLD, 0);
            piggy.consumable_coins = [CONSUMABLE_COIN_STYLE.TYPE.SILVER_DOUBLE];
            // Coin "1" is already owned and comes twice, while "4" and "61" are new to the player,
            // so the contents mix the two kinds.
            piggy.collectable_coins = ["1", "1", "4", "61"];
            user.GivePiggy(PIGGY_BANK.TYPE.LEGENDARY);
        });
        player.Click("PiggySlot1");
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        player.Shot("waiting");
        player.Click("Smash");
        // The settle times follow on from one another, so these shots catch stages of a single
        // smash. A change to the first moves the later ones too.
        player.Shot("blow", settle: 0.32f);
        player.Shot("burst", settle: 0.2f);
        player.Shot("cash");
        var item = 0;
        // The callback runs for each item and raises the counter first, so the shots start at
        // item-1.
        player.SmashToSummary(() => player.Shot($"item-{++item}"));
        player.Shot("summary");

        // On the summary the same button leads back to the main menu.
        player.Click("Smash");
        player.UntilIdleIn(STATE.MAIN_MENU);
        // The gold piggy bank is gone, so the legendary one now answers to the first slot.
        player.Click("PiggySlot1");
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        player.Shot("legendary");
        player.SmashToSummary();
        player.Shot("legendary-summary", settle: 1.5f);
    }

    [Tour("stage-selection")]
    private static void Stages(Player player)
    {
        player.EnterMenus(user =>
        {
            user.get_player_info()!.level = STAGE_DATA.get_min_level_for_stage(STAGE_DATA.STAGE_ID.GERMANY);
            Array.ForEach(["1", "2", "4", "7"], user.add_collectable_coin);
        });
        // Marks the stage as newly unlocked before PLAY is clicked, as the selection shows the
        // unlocking only for such a stage.
        STAGE_DATA.set_stage_just_unlocked(STAGE_DATA.STAGE_ID.GERMANY);
        player.Click("PLAY");
        // The mark is cleared when the unlocking begins, and the short wait after it places the
        // shot in the middle of the animation.
        player.Until(() => !STAGE_DATA.any_stage_just_unlocked());
        player.Wait(0.95f);
        player.Shot("unlocking");
        player.ClickWhenReady("PreviousStage");
        for (var stage = 1; stage <= STAGE_DATA.NUM_STAGE_IDS; stage++)
        {
            player.Wait(1);
            player.Shot($"stage-{stage}");
            // TryClick, since the last stage has no next one to go to and the loop still makes its
            // final turn.
            player.TryClick("NextStage");
        }
    }
}
