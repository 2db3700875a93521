/*
 * Goes round the main menu's buttons and ends at the question about quitting. Each popup is closed
 * before the next button is clicked, and the Level button both opens and closes its own. The tour
 * and the bench enter the menus with the same three piggy banks.
 */
namespace Quorvel.Playtest;

internal static class MainMenuTour
{
    [Tour("home")]
    private static void Visit(Player player)
    {
        player.EnterMenus(GivePiggies);
        player.Shot("main-menu");
        player.Click("Level");
        player.Shot("level");
        player.Click("Level");
        player.Click("Statistics");
        player.Shot("statistics");
        player.Click("Close");
        player.ClickWhenReady("Settings");
        player.Shot("settings");
        player.Click("Close");
        player.ClickWhenReady("Multiplayer");
        player.Shot("multiplayer", settle: 1);
        player.ClickWhenReady("Home");
        // Escape is pressed only once the main menu is idle again, so that it asks about quitting.
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        player.Press(Key.Escape);
        player.Shot("quit");
    }

    [Bench("main-menu")]
    private static void Reach(Player player) => player.EnterMenus(GivePiggies);

    private static void GivePiggies(USER_DATA user)
    {
        foreach (var type in new[] { PIGGY_BANK.TYPE.GOLD, PIGGY_BANK.TYPE.SILVER, PIGGY_BANK.TYPE.BRONZE })
        {
            user.add_piggy_bank(STAGE_DATA.STAGE_ID.UK, type);
        }
    }
}
