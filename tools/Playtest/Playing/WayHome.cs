namespace Quorvel.Playtest;

/// <summary>Finds the way from anywhere to a main menu with nothing over it, by the pointer, as a willing player would.</summary>
public static class WayHome
{
    private const float Patience = 240;
    private const float Hesitation = 6;
    private const float Glance = 0.7f;

    /// <summary>What gets a player on or out, best first.</summary>
    private static readonly string[] Exits =
    [
        "TutorialDismiss", "NOT NOW", "MessageCancel", "MessageOk", "Close", "CONTINUE", "COLLECT", "RESUME", "HOME", "Home",
        "CANCEL",
        "BACK", "Back", "START", "Smash",
    ];

    public static bool IsInMatch => Scenes.Active.Name == SCENE_STYLE.GAMEPLAY_SCENE && MatchPlayer.IsOn;

    /// <summary>Plays out any match and follows every tutorial on the way. Fails on a screen that cannot be left.</summary>
    public static void GoHome(this Player player) =>
        player.CarryOnUntil(() => player.IsHome() && !player.Within(1, () => !player.IsHome()));

    /// <summary>Heads for home until a condition holds, which is tried before each move.</summary>
    public static void CarryOnUntil(this Player player, Func<bool> condition, MatchStyle? style = null)
    {
        var whim = new Random(player.Options.Seed);
        var lastMove = Time.RealNow;
        for (var deadline = Time.RealNow + Patience; !condition(); player.Wait(Glance))
        {
            if (Time.RealNow > deadline)
            {
                throw player.Failure($"there is no way on from {MENUS_SCENE.current_state} (open: {OpenPopups()})");
            }
            if (IsInMatch && !player.CanClick("RESUME"))
            {
                new MatchPlayer(player, style ?? MatchStyle.Expert).Play(condition, isSlow: true);
                (lastMove, deadline) = (Time.RealNow, Time.RealNow + Patience);
            }
            else if (player.Step(whim, isImpatient: Time.RealNow - lastMove > Hesitation))
            {
                lastMove = Time.RealNow;
            }
        }
    }

    /// <summary>The scene or menu screen that the game is on, and the popup over it if there is one.</summary>
    public static IEnumerable<string> Whereabouts()
    {
        yield return Scenes.Active.Name == SCENE_STYLE.MENUS_SCENE ? $"{MENUS_SCENE.current_state}" : Scenes.Active.Name;
        if (Scenes.FindComponent<QUORVEL_POPUP>() is { } popup)
        {
            yield return popup.GetType().Name;
        }
    }

    public static bool IsHome(this Player player) =>
        Scenes.Active.Name == SCENE_STYLE.MENUS_SCENE && MENUS_SCENE.current_state == MENUS_SCENE.STATE.MAIN_MENU
        && !TUTORIAL_MANAGER.any_active_popup() && !QUORVEL_POPUP.any_active_popup() && !SystemSheets.AnyOpen
        && Scenes.FindComponent<MAIN_MENU>() is { current_state: MAIN_MENU.STATE.IDLE } menu
        && player.CanClick(menu.single_player_button);

    private static string OpenPopups() => string.Join(", ", Scenes.AllRoots.SelectMany(root => root.Tree())
        .Where(node => node.Active && (node.Get<QUORVEL_POPUP>() != null || node.Get<TUTORIAL_POPUP>() != null))
        .Select(node => node.Path));

    /// <summary>Makes one move if it sees one to make, and says whether it did.</summary>
    private static bool Step(this Player player, Random whim, bool isImpatient)
    {
        if (SystemSheets.AnyOpen)
        {
            player.Press(Key.Escape);
            return true;
        }
        if (player.IsHome() || Exits.Any(player.TryClick))
        {
            return true;
        }

        // Most screens that offer no way out are still busy. The rest, and tutorials that point, want something pressed.
        if (!isImpatient && !TUTORIAL_MANAGER.any_active_popup())
        {
            return false;
        }
        var inReach = player.InReach();
        player.Tap(inReach.Count > 0 ? inReach[whim.Next(inReach.Count)].Pixel : Screen.Size / 2);
        return true;
    }
}
