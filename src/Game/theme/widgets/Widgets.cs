namespace Quorvel.Game;

/// <summary>The small things that show a value. Those that take a label show it and leave it to the caller to write.</summary>
public static partial class Widgets
{
    public static Stack Cash(Label amount) => Amount("Cash", amount);

    public static Stack Gold(Label amount) => Amount("GoldBar", amount);

    /// <summary>An icon, sized to suit the label, and the label after it.</summary>
    public static Stack Amount(Sprite icon, Label amount) =>
        Row(amount.FontSize * 0.2f, Picture(icon, amount.FontSize * 1.45f), amount);

    /// <summary>An amount in a dark pill, with its icon over the left end and, if given, a small button over the right.</summary>
    public static Panel Counter(Sprite icon, Label amount, float width = 440, Button? button = null)
    {
        const float Height = 84;
        return Panels.Well(Height / 2).Sized(width, Height).Named("Counter")
            .Add(Picture(icon, 124).Pin(Anchor.Left, 44),
                amount.Aligned(TextAlign.Right).Fill(112, 0, button == null ? 32 : 104, 0))
            .Add(button == null ? [] : [button.Pin(Anchor.Right, -40, -2)]);
    }

    public static ProgressBar Bar(float width, float height = 48, Tone? tone = null, float value = 0)
    {
        var inset = Math.Clamp(height * 0.1f, 3, 6);
        var colors = (tone ?? Tone.Teal).Gradient;
        var bar = new ProgressBar(Shapes.Rounded(height / 2 - inset, colors).Fill(inset),
            Text.Heading("", MathF.Max(34, height * 0.66f)));
        Panels.Well(height / 2).Sized(width, height).Named("Bar").With(bar).Add(bar.Filling, bar.Label.Fill(16, -8, 16, -8));
        bar.Value = value;
        return bar;
    }

    /// <summary>A clock face whose ring fills clockwise.</summary>
    public static ProgressBar Ring(float size = 170, float value = 1)
    {
        var ring = new ProgressBar(Shapes.Stretched("Ring", Gradient.None).Tinted(Tone.Green.Light),
            Text.Heading("", size * 0.4f));
        (ring.Filling.Fill, ring.Value) = (ImageFill.Clockwise, value);
        Group(Shapes.Disc(Tone.Dark.Edge).Fill(-4), Shapes.Stretched("Ring", Tone.Dark.Light), ring.Filling,
            ring.Label.Fill(size * 0.17f))
            .Sized(size).Named("Ring").With(ring);
        return ring;
    }

    /// <summary>A red disc with a count, pinned to its parent's top right corner. The disc is the label's parent.</summary>
    public static Box Badge(Label count, float size = 68)
    {
        (count.FontSize, count.Style) = (size * 0.58f,
            TextStyles.Display.Edged(Tone.Red.Edge) with { ShadowOffset = Vector2.Zero });
        return Group(Shapes.Disc(Color.White), Shapes.Disc(Tone.Red.Gradient).Fill(5), count.Fill(size * 0.14f))
            .Named("Badge").Sized(size).Pin(Anchor.TopRight, -size * 0.2f, -size * 0.1f);
    }

    public static Box Badge(string text = "!", float size = 68) => Badge(Text.Heading(text), size);

    /// <summary>A glossy pill that hugs a few words: a category, "NEW", "BEST VALUE".</summary>
    public static Stack Tag(Tone tone, Label label)
    {
        label.Style = label.Style.Edged(tone.Edge);
        var pill = Panels.Glossy(tone, label.FontSize * 0.85f, 6).Fill(0, 0, 0, -6);
        return Row(0, pill, label).Padded(label.FontSize * 0.8f, label.FontSize * 0.3f).Named("Tag");
    }

    public static Stack Tag(Tone tone, string text, float size = 38) => Tag(tone, Text.Heading(text, size));

    /// <summary>A round portrait in a ring. Any sprite or texture that it is given later is cut round too.</summary>
    public static Image Avatar(Sprite face, float size = 170, Color? ring = null)
    {
        var avatar =
            Picture(face).Sized(size).Named("Avatar").Add(Shapes.Stretched("ThinRing", ring ?? Color.White).Fill(-size * 0.025f));
        (avatar.Fit, avatar.IsRound) = (ImageFit.Cover, true);
        return avatar;
    }

    /// <summary>Turns while something is awaited.</summary>
    public static Image Spinner(float size = 140) => Picture("Spinner", size).Tinted(Palette.Lilac).Spinning(-300);
}
