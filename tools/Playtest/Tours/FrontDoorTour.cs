namespace Quorvel.Playtest;

/// <summary>
/// A returning player's round of the main menu's buttons, with a drag and a turn of the wheel:
/// the short proof that the game answers a real window's mouse, under <c>--window --real-pointer</c>.
/// </summary>
internal static class FrontDoorTour
{
    [Tour("front-door")]
    private static void Visit(Player player)
    {
        // A returning player far enough on to see the leagues, whose board is long enough to drag and scroll.
        player.EnterLeague(tier: 4, winnings: 900);
        player.GoHome();
        player.Shot("main-menu");
        foreach (var (opener, closer) in new[] { ("Level", "Level"), ("Statistics", "Close"), ("Settings", "Close") })
        {
            player.ClickWhenReady(opener);
            player.Wait(0.5f);
            player.Shot(opener.ToLowerInvariant());
            player.ClickWhenReady(closer);
        }

        player.GoHome();
        var list = player.OpenLeaderboards().my_league_list.scroll_list;
        player.Until("Ends in");
        var middle = list.Box.PixelRect().Centre;
        player.Drag(middle, middle + new Vector2(0, Screen.Size.Y / 4));
        player.Until(() => list.Velocity == Vector2.Zero);
        player.Shot("league-dragged");
        player.WheelToEnd(list, down: false);
        player.Shot("league-top");
        player.ClickWhenReady("Home");
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        player.Shot("home-again");
    }
}
