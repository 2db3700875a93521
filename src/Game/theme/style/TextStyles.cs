namespace Quorvel.Game;

/// <summary>The game's lettering. Derive any other style from one of these, so that it knows the inline sprites.</summary>
public static class TextStyles
{
    public static readonly TextStyle Reading = new()
    {
        Sprites = new Dictionary<int, string> { [1] = "GoldBar", [2] = "Cash", [3] = "GoldBar" },
        LineHeight = 1.3f,
    };

    public static readonly TextStyle Display = Reading with
    {
        Font = Font.ExtraBold,
        LineHeight = 1.15f,
        OutlineWidth = 0.08f,
        OutlineColor = Palette.Ink,
        ShadowOffset = new Vector2(0, -0.06f),
        ShadowColor = Palette.Ink,
    };

    public static readonly TextStyle Golden = Display.Edged(Color.Hex(0x2A0B4E)) with
    {
        Gradient = Palette.GoldLetters,
        OutlineWidth = 0.1f,
    };

    public static readonly TextStyle Lane = Display with { Font = Font.Condensed, LineHeight = 1 };

    /// <summary>For a name on a narrow plate, where a long one would otherwise shrink out of reading.</summary>
    public static readonly TextStyle Narrow = Display with { Font = Font.Condensed };

    /// <summary>With the outline and the shadow in another colour.</summary>
    public static TextStyle Edged(this TextStyle style, Color edge) => style with { OutlineColor = edge, ShadowColor = edge };
}
