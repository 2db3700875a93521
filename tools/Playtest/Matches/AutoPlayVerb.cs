/*
 * Checks that the development build can play matches by itself. Run enters the menus, switches the
 * cheat on, goes Home and then waits for the user's count of games played to rise, one match at a
 * time. While it waits, Nudge is called as part of the condition and presses what would otherwise
 * hold things up.
 */
namespace Quorvel.Playtest;

/// <summary>Lets the development build's "Auto Play" run, pressing only where it has no press of its own.</summary>
internal static class AutoPlayVerb
{
    private const float SecondsPerMatch = 900;

    [Verb("auto-play N", "N matches played by the development build's \"Auto Play\" switch")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var wanted = PlayOptions.Number(arguments.FirstOrDefault() ?? "20");
        using var player = new Player(options with { Development = true });
        var user = player.EnterMenus();
        player.Command("CHEATS", "Auto Play", "Multiplayer");
        CHEAT_MANAGER.get().toggle_cheats();
        player.ClickWhenReady("Home");
        var (presses, before) = (0, user.get_total_games_played());
        for (var played = 1; played <= wanted; played++)
        {
            // Nudge gives back false, so it cannot end the wait; it is there for its presses. With
            // 12 games played before, the third pass waits for a count of 15.
            player.Until(() => user.get_total_games_played() >= before + played || Nudge(), SecondsPerMatch, $"match {played}");
        }
        Console.WriteLine(
            $"{wanted} matches in {Time.RealNow / 60:0} game minutes, level {user.get_level()}, {presses} presses by the script");
        return true;

        bool Nudge()
        {
            var isPopupOpen = Scenes.Active.Name == SCENE_STYLE.MENUS_SCENE && QUORVEL_POPUP.any_active_popup();
            if (Time.Frame % 180 == 0 && (isPopupOpen || SystemSheets.AnyOpen || TUTORIAL_MANAGER.any_active_popup()))
            {
                // Any stops at the first control that takes the click, so one look makes one press
                // at most and the order of the names is their priority.
                presses += new[] { "TutorialDismiss", "SKIP", "MessageCancel", "Close" }.Any(player.TryClick) ? 1 : 0;
            }
            else if (Time.Frame % 180 == 0 && MENUS_SCENE.current_state == MENUS_SCENE.STATE.ACHIEVEMENTS)
            {
                presses += player.TryClick("Home") ? 1 : 0;
            }
            return false;
        }
    }
}
