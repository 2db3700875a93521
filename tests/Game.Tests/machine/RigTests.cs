/*
 * Walks through the machine's development scenes from the main menu, then tests the button that
 * forces a bucket's value. Both tests need a development build and move on by clicking captions,
 * so a changed caption breaks the walk.
 */
namespace Quorvel.Game.Tests;

/// <summary>The machine's development scenes and buttons.</summary>
public class RigTests
{
    [Fact]
    public void TheMainMenuLeadsThroughEveryRigAndEachOneRuns() => Isolated.Play(
        player =>
        {
            player.EnterMenus();
            Scenes.FindComponent<MAIN_MENU>()!.test_machine_button_pressed();
            player.Until("LANE COUNTS");
            var tally = Scenes.FindComponent<TEST_DISTRIBUTION>()!;
            var demo = Scenes.FindComponent<TEST_DISTRIBUTION_OLD_DEMO>()!;
            player.Until(() => !tally.Enabled, 300);
            // The lane totals must add up to the coins rolled, so none is lost or counted twice.
            Assert.Equal(TEST_DISTRIBUTION.NUM_COINS_TO_ROLL, tally.slot_totals.Sum());
            Assert.Equal(TEST_DISTRIBUTION_OLD_DEMO.NUM_COINS_TO_ROLL, demo.slot_totals.Sum());

            player.Click("NEXT RIG");
            player.ClickWhenReady("LAUNCH");
            player.Wait(3);
            var follower = Scenes.FindComponent<MATCH_COIN_WITHOUT_ROLL>()!.Node;
            Assert.True(follower.WorldPosition.Z > 2 && follower.Up.Y > 0 && player.CanClick("LAUNCH"));
            Assert.InRange(Scenes.FindComponent<LEVITATE_TEST>()!.Node.Position.Y, 0.39f, 0.6f);

            player.Click("NEXT RIG");
            player.Until(() => Scenes.FindComponent<MACHINE_MANAGER_NO_PARENT_CHANGE>() is { num_coins: 7 });
            player.Click("NEXT RIG");
            player.Until("Flip 1 of 3");
            player.SwipeUp();
            player.Until("TAILS!");
        },
        new PlayOptions { Development = true });

    [Fact]
    public void TheForceButtonCyclesAndTheBankRollSwitchesItOff() => Isolated.WithManagers(
        player =>
        {
            _ = new MachineRig(player, loadManagers: false);
            var cheats = QUORVEL_CHEAT_MANAGER.get();
            // Each caption is checked while it shows, and the click moves on to the next. The list
            // ends where it began, so the last click leaves STEAL forced when the final round
            // starts.
            string[] captions = ["Normal Value", "STEAL", "BANKRUPT", "PIGGY", "CASH_1000", "HALF", "ROLL_AGAIN", "Normal Value"];
            foreach (var caption in captions)
            {
                Assert.Equal(caption != "Normal Value", cheats.force_bucket_value_on);
                player.Click(caption);
            }

            GAMEPLAY_DATA.get().set_in_final_round();
            player.Frames(2);
            Assert.False(cheats.force_bucket_value_on);
            player.Click("Normal Value");
            // In the final round the first click from "Normal Value" gives WIN, where it gave
            // STEAL before.
            Assert.Equal(MACHINE_BOARD.VALUE.WIN, cheats.force_bucket_value);
        },
        new PlayOptions { Development = true });
}
