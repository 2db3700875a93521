/*
 * Plays free rolls from the main menu and follows each until the menu is idle again. The lanes are
 * rigged, so the payout, the logged result and the progress counters can be checked exactly. One
 * test covers a roll-again followed by a prize, the other a piggy lane that goes on to the smash
 * scene.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

/// <summary>Free rolls, from the main menu and back.</summary>
public class FreeRollTests
{
    /// <summary>
    /// Reads the service log at each use, so Assert.Single also proves that a free roll is reported
    /// no more than once.
    /// </summary>
    private static IEnumerable<string> Results =>
        ServiceFixture.Logged().Where(line => line.StartsWith("free_roll_results", StringComparison.Ordinal));

    [Theory]
    [InlineData(CASH_5000, 5000, 0, "CASH_LARGE")]
    [InlineData(GOLD_50, 0, 50, "GOLD")]
    public void ARollAgainKeepsTheBoardAndTheLastLaneIsPaidOnce(MACHINE_BOARD.VALUE lane, int cash, int gold, string reported) =>
        Isolated.Play(player =>
        {
            using var lanes = new RiggedLanes(ROLL_AGAIN, lane);
            var user = player.EnterMenus();
            // Taken before the roll, so the final check sees only what the lane added.
            var before = (Cash: user.get_cash(), Gold: user.get_gold_bars());
            var view = player.StartFreeRoll().machine_gameplay_screen;
            player.Wait(0.3f);
            player.Tap(Screen.Size / 2);
            // A tap while the board is still being set up must not launch the coin or skip ahead.
            Assert.Equal(FREE_ROLL_SCENE.STATE.INIT_BOARD, FREE_ROLL_SCENE.current_state);

            player.LaunchFreeCoin();
            var board = view.machine_board.current_board;
            player.Wait(1);
            Input.Send(new(InputKind.PointerDown, Screen.Size / 2));
            player.Frames(2);
            // Holding the pointer speeds time up. It is released only after the scale is back at
            // 1, which shows that the landing ends the speed-up.
            Assert.True(Time.Scale > 1);
            player.Until(() => lanes.Left == 1);
            Assert.Equal(1, Time.Scale);
            Input.Send(new(InputKind.PointerUp, Screen.Size / 2));

            player.LaunchFreeCoin();
            Assert.Same(board, view.machine_board.current_board);
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
            // The extra seconds give a second payment time to arrive and break the sums below.
            player.Wait(5);
            Assert.Equal((before.Cash + cash, before.Gold + gold), (user.get_cash(), user.get_gold_bars()));
            Assert.Contains(reported, Assert.Single(Results));
            // Two coins were launched, and ACH2 moves by both, while DC3 moves by one.
            Assert.Equal(2, user.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH2));
            Assert.Equal(1, user.get_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC3));
        });

    [Fact]
    public void APiggyLaneLeadsStraightToTheSmash() => Isolated.Play(player =>
    {
        using var lanes = new RiggedLanes(PIGGY);
        var user = player.EnterMenus();
        player.StartFreeRoll();
        player.LaunchFreeCoin();
        // The scene and the stored piggy bank are awaited together, since the smash needs both and
        // must leave the profile empty.
        player.Until(() => Scenes.FindComponent<PIGGY_SMASH_SCENE>() != null && user.get_piggy_banks().Length == 1);
        player.Smash();
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        Assert.Empty(user.get_piggy_banks());
        Assert.Contains("PIGGY", Assert.Single(Results));
    });
}
