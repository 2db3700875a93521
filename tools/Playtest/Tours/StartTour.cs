/*
 * Waits for START, then shoots the opening screen and its help, without preparing a profile or
 * entering the menus.
 */
namespace Quorvel.Playtest;

/// <summary>A new player's first minute.</summary>
internal static class StartTour
{
    [Tour("start")]
    private static void Visit(Player player)
    {
        player.Until("START");
        player.Wait(1);
        player.Shot("start");
        player.Click("NEED HELP?");
        player.Wait(0.5f);
        player.Shot("need-help");
    }
}
