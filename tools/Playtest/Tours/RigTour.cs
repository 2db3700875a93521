/*
 * Opens the test machine by calling the menu button's handler, then steps on with NEXT RIG, so
 * each shot depends on the clicks before it; only the second rig is launched by a click.
 */
namespace Quorvel.Playtest;

/// <summary>The machine's development scenes, one after another.</summary>
internal static class RigTour
{
    [Tour("rigs", Development = true)]
    private static void Rigs(Player player)
    {
        player.EnterMenus();
        Scenes.FindComponent<MAIN_MENU>()!.test_machine_button_pressed();
        player.Shot("lane-counts", 8);
        player.Click("NEXT RIG");
        player.ClickWhenReady("LAUNCH");
        player.Shot("fixed-ramp", 1.2f);
        player.Click("NEXT RIG");
        player.Shot("sweeping-ramp", 6.2f);
        player.Click("NEXT RIG");
        player.Shot("flip-alone", 0.3f);
    }
}
