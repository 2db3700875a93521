namespace Quorvel.Game;

/// <summary>
/// Grounds to put things on. Each fills its parent, so as the first child of a column or a row it is the background;
/// or size it, and add children to it.
/// </summary>
public static class Panels
{
    /// <summary>The usual raised panel, with a violet rim unless another is given.</summary>
    public static Panel Raised(Color? rim = null, float radius = 48) =>
        Make("Panel", radius, Palette.Panel, rim ?? Palette.Rim, shadow: true);

    /// <summary>A light-weight ground for list rows and tiles: it has no shadow.</summary>
    public static Panel Card(Color? rim = null, float radius = 32) =>
        Make("Card", radius, Palette.Panel, rim ?? Palette.Rim.WithAlpha(0.7f));

    /// <summary>A card in a tone's deep colours, to stand out among others.</summary>
    public static Panel Card(Tone tone, float radius = 32) =>
        Make("Card", radius, new Gradient(tone.Body, tone.Edge), tone.Light);

    /// <summary>A dark recess, for lists, amounts and fields.</summary>
    public static Panel Well(float radius = 32) => Make(
        "Well",
        radius,
        new Gradient(Palette.Night.WithAlpha(0.85f), Tone.Dark.Edge.WithAlpha(0.6f)),
        new Gradient(Tone.Violet.Edge, Tone.Violet.Body));

    /// <summary>A glossy slab like a button's, but not for pressing.</summary>
    public static Plate Glossy(Tone tone, float radius = 40, float depth = 10) =>
        new(new Box("Plate").Fill(), tone, radius, depth);

    /// <summary>A band across the top or the bottom of the screen, with a bright line on its inner edge.</summary>
    public static Box Band(Vector2 edge, float height) => Group(
        Shapes.Solid(edge == Anchor.Top ? Tone.Dark.Edge.WithAlpha(0.75f) : Tone.Dark.Gradient),
        Shapes.Solid(edge == Anchor.Top ? Tone.Violet.Body.WithAlpha(0.5f) : Palette.Rim).At(Vector2.One - edge).Tall(4)
            .FillWidth())
        .Named("Band").At(edge).Tall(height).FillWidth().Blocking();

    /// <summary>The studio's name board: a title on a gold-rimmed lozenge, between bulbs. It hugs the title.</summary>
    public static Stack Sign(Label title)
    {
        const float Radius = 60;
        var ground = Make("Sign", Radius, new Gradient(Tone.Violet.Body, Tone.Violet.Edge), Tone.Gold.Gradient, shadow: true)
            .Add(Shapes.Rounded(Radius - 12, new Gradient(Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0.03f)))
                .Span(0, 0.42f, 1, 1, 11));
        return Row(26, ground, Bulb(), title, Bulb()).Padded(34, 20).Named("Sign");
    }

    /// <summary>A section's heading between two lines.</summary>
    public static Stack Section(string heading, float lineWidth = 160) =>
        Row(28, Shapes.Divider(lineWidth), Text.Heading(heading, 50), Shapes.Divider(lineWidth));

    public static Panel Make(string name, float radius, Gradient body, Gradient rim, bool shadow = false)
    {
        var panel = new Panel(Shapes.Rounded(radius, body).Fill(1), Shapes.Rim(radius, rim));
        Group(shadow ? [Shapes.Shadow(radius)] : []).Add(panel.Body, panel.Rim).Named(name).With(panel);
        return panel;
    }

    private static Box Bulb() =>
        Group(Picture("Glow", 76).Tinted(Palette.Yellow.WithAlpha(0.7f)).Pulsing(0.2f), Picture("Dot", 20).Tinted(Palette.Cream))
            .Sized(20);
}
