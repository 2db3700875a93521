/*
 * Builds the two menu bars and the named clips that move them in and out. Offsets are measured
 * from each bar's resting place, so default means fully shown. The result goes to Persistent.Frame
 * with the list of menu states for the bars.
 */
using static Quorvel.Game.MENU_BARS;
using State = Quorvel.Game.MENUS_SCENE.STATE;

namespace Quorvel.Game;

/// <summary>The top and bottom bars of the menus, which slide in from the screen's edges.</summary>
public static class MenuBars
{
    public const string Name = "MenuBars";

    private const float Seconds = Metrics.ScreenSeconds;

    /// <summary>
    /// Both offsets exceed the bar's height, so a hidden bar clears the screen's edge with room to
    /// spare.
    /// </summary>
    private static readonly Vector2 Above = new(0, Metrics.TopBarHeight + 30);
    private static readonly Vector2 Below = new(0, -Metrics.BottomBarHeight - 60);

    private static readonly State[] States =
    [
        State.MAIN_MENU, State.STAGE_SELECTION, State.RESULTS_MENU, State.SHOP_MENU, State.COIN_COLLECTION, State.ACHIEVEMENTS,
        State.LEADERBOARDS_MENU, State.MULTIPLAYER_MENU, State.MULTIPLAYER_LEADERBOARD, State.NEWS_MAILBOX_POPUP,
    ];

    [Scene(Name)]
    public static Element Build()
    {
        var (top, bottom) = (TopBar.ForMenus(), BottomBar.Build());
        // The hidden and shown clips hold a bar still by sliding between equal offsets. The
        // bottom-only clips leave the top bar out, so it isn't moved by them.
        var animator = new Animator(
            new Clip(HIDDEN_ANIM_NAME).Slide(top, Above, Above).Slide(bottom, Below, Below),
            new Clip(SHOWN_ANIM_NAME).Slide(top, default, default).Slide(bottom, default, default),
            new Clip(APPEAR_ANIM_NAME, Seconds).Slide(top, Above, default, Ease.Out).Slide(bottom, Below, default, Ease.Out)
                .Then(SHOWN_ANIM_NAME),
            new Clip(APPEAR_BOTTOM_ANIM_NAME, Seconds).Slide(bottom, Below, default, Ease.Out).Then(SHOWN_ANIM_NAME),
            new Clip(DISAPPEAR_ANIM_NAME, Seconds).Slide(top, default, Above, Ease.In).Slide(bottom, default, Below, Ease.In),
            new Clip(DISAPPEAR_BOTTOM_ANIM_NAME, Seconds).Slide(bottom, default, Below, Ease.In));
        return Persistent.Frame(new MENU_BARS { bottom_bar = bottom }, Layers.Bars, animator, States, top, bottom);
    }
}
