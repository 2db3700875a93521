namespace Quorvel.Game;

/// <summary>The frames of full screens.</summary>
public static class Screens
{
    /// <summary>
    /// A canvas whose first child carries the behaviour and the contents, and fades with "Appear" and "Disappear".
    /// </summary>
    public static ScreenFrame Frame(Component behaviour, params IEnumerable<Element> contents)
    {
        var root = Group(contents).Named(behaviour.GetType().Name);
        var frame = new ScreenFrame
        {
            Root = root,
            Entrance = new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_APPEAR_ANIM, Metrics.ScreenSeconds * 1.4f).FadeIn(root),
            Exit = new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM, Metrics.ScreenSeconds)
                .FadeOut(root, seconds: Metrics.ScreenSeconds),
        };
        Shells.SubScene(root.With(new Animator(frame.Entrance, frame.Exit), behaviour)).With(frame);
        return frame;
    }

    /// <summary>A canvas whose first child carries the behaviour and the contents, with no animator.</summary>
    public static Canvas Plain(int order, Component behaviour, params IEnumerable<Element> contents) =>
        Shells.SubScene(Group(contents).Named(behaviour.GetType().Name).With(behaviour), order);

    /// <summary>A screen's title, centred at the top, under the top bar.</summary>
    public static Stack Heading(string title) => Panels.Sign(Text.Title(title, 72)).At(Anchor.Top, 0, -Metrics.TopBarHeight - 24);

    /// <summary>Has a part of the screen arrive from an offset and leave the same way.</summary>
    public static T Sliding<T>(this T frame, Element part, float x, float y) where T : ScreenFrame
    {
        frame.Entrance.SlideIn(part, x, y);
        frame.Exit.SlideOut(part, x, y, seconds: frame.Exit.Length);
        return frame;
    }

    /// <summary>Has parts of the screen spring up one after another.</summary>
    public static T Popping<T>(this T frame, params Element[] parts) where T : ScreenFrame
    {
        frame.Entrance.PopInTurn(parts, interval: frame.Entrance.Length / 3 / Math.Max(1, parts.Length));
        return frame;
    }

    public static T Ordered<T>(this T frame, int order) where T : ScreenFrame
    {
        frame.Canvas.SortingOrder = order;
        return frame;
    }
}
