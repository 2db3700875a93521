namespace Quorvel.Game;

/// <summary>The frames of popups: a shade, and contents that spring in with "Show" and leave with "Hide", on real time.</summary>
public static class Popups
{
    private const float Radius = 72;
    private const float RimWidth = 11;
    private const float TitleWidth = 520;
    private const float SmallestWidth = 900;

    /// <summary>The room kept around a panel, for its sign and its close button.</summary>
    private static readonly Vector2 Margin = new(44, 84);

    /// <summary>A gold-rimmed panel that hugs its contents, under a sign. It shrinks if the screen is too small for it.</summary>
    public static PopupFrame Frame(QUORVEL_POPUP popup, string title, Element contents) =>
        Frame(popup, title == "" ? null : Text.Title(title), contents);

    public static PopupFrame Frame(QUORVEL_POPUP popup, Label? title, Element contents) =>
        Bare(popup, Panel(title, contents), popup.disappear_anim_finished);

    /// <summary>The shade and the clips around contents of the caller's own, for any behaviour.</summary>
    /// <param name="hidden">Called at the end of the exit.</param>
    public static PopupFrame Bare(Component behaviour, Element contents, Action hidden,
        string entrance = QUORVEL_POPUP.SHOW_ANIM_NAME,
        string exit = QUORVEL_POPUP.HIDE_ANIM_NAME)
    {
        var (shade, panel) = (Shapes.Shade(), (Box)contents.Node);
        var fillsScreen = panel.AnchorMin != panel.AnchorMax;
        var root =
            Group(shade, fillsScreen ? panel : Row(0, panel).With(new ShrinkToFit(Margin))).Named(behaviour.GetType().Name);
        var frame = new PopupFrame
        {
            Root = root,
            Shade = shade,
            Panel = panel,
            Entrance = new Clip(entrance, Metrics.PopupSeconds).FadeIn(shade).PopIn(panel),
            Exit = new Clip(exit, Metrics.PopupSeconds).FadeOut(shade, at: 0.05f).PopOut(panel).AtEnd(hidden),
        };
        root.With(new Animator(frame.Entrance, frame.Exit) { UsesRealTime = true }, behaviour);
        Shells.SubScene(root, Layers.Popup).With(frame).OverridesSorting = true;
        return frame;
    }

    /// <summary>A popup's panel alone.</summary>
    public static Stack Panel(Label? title, Element contents)
    {
        var ground = Group(
            Shapes.Rounded(Radius, Tone.Gold.Edge).Hollow().Fill(0, 10, 0, -10),
            Shapes.Rounded(Radius, Tone.Gold.Gradient).Hollow(),
            Shapes.Rounded(Radius - RimWidth, Palette.Popup).Fill(RimWidth),
            Shapes.Rim(Radius - RimWidth, Palette.Ink.WithAlpha(0.55f)).Fill(RimWidth)).Named("Ground").Blocking();
        var headroom = new Box("Headroom").Sized(SmallestWidth - 2 * Metrics.Margin, title == null ? 0 : 56);
        var panel = Column(0, ground, headroom, contents).Padded(Metrics.Margin, 60).Named("Panel");
        if (title != null)
        {
            title.FontSize = MathF.Min(title.FontSize, 76);
            panel.Add(Panels.Sign(title.NoWiderThan(TitleWidth)).Pin(Anchor.Top));
        }

        return panel;
    }
}
