namespace Quorvel.Playtest;

/// <summary>Ways through the coin flip and the free roll.</summary>
public static class CoinRoutes
{
    public static void SwipeUp(this Player player) =>
        player.Drag(Screen.Size * new Vector2(0.5f, 0.25f), Screen.Size * new Vector2(0.5f, 0.75f));

    public static void UntilFlipIs(this Player player, PHYSICS_COIN_FLIP.STATE state)
    {
        var flip = Scenes.FindComponent<PHYSICS_COIN_FLIP>(includeInactive: true)!;
        player.Until(() => flip.current_state == state, what: $"the flip to be {state}");
    }

    /// <summary>Presses the main menu's button, and plays on until the establishing shot has begun.</summary>
    public static FREE_ROLL_SCENE StartFreeRoll(this Player player)
    {
        var button = Scenes.FindComponent<MAIN_MENU>()!.free_roll_button;
        player.Until(() => player.TryClick(button), what: "the free roll to be unlocked");
        player.Until(() => Scenes.FindComponent<FREE_ROLL_SCENE>() is { all_scenes_loaded: true }, what: "the free roll");
        return Scenes.FindComponent<FREE_ROLL_SCENE>()!;
    }

    /// <summary>Taps as soon as the machine will take a launch.</summary>
    public static void LaunchFreeCoin(this Player player)
    {
        var machine = Scenes.FindComponent<MACHINE>()!;
        player.Until(() => machine.can_launch && player.Sees("TAP TO LAUNCH"), what: "the launcher");
        player.Tap(Screen.Size / 2);
    }
}
