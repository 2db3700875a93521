/*
 * Plays a free roll on two rigged lanes, from the menus until the main menu is waiting to pay the
 * award. ROLL_AGAIN comes first and earns the second launch, and GOLD_25 then ends the roll.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Playtest;

/// <summary>A free roll from the main menu and back, with one roll again.</summary>
internal static class FreeRollTour
{
    [Tour("free-roll")]
    private static void FreeRoll(Player player)
    {
        using var lanes = new RiggedLanes(ROLL_AGAIN, GOLD_25);
        player.EnterMenus();
        player.StartFreeRoll();
        player.Shot("studio", 1);
        player.Shot("board", 2.6f);
        player.Until("TAP TO LAUNCH");
        player.Shot("launcher");
        player.LaunchFreeCoin();
        player.Shot("rolling", 2);
        player.LaunchFreeCoin();
        // Left falls to zero once both rigged lanes are used.
        player.Until(() => lanes.Left == 0);
        player.Shot("prize", 2.5f);
        player.Until(() => Scenes.FindComponent<MAIN_MENU>() is { is_waiting_for_free_roll_award: true });
        player.Shot("paid");
    }
}
