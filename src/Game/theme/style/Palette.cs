namespace Quorvel.Game;

/// <summary>The studio's colours, apart from the <see cref="Tone"/> families.</summary>
public static class Palette
{
    /// <summary>The darkest colour: shadows, shades and wells.</summary>
    public static readonly Color Night = Color.Hex(0x05021A);

    /// <summary>The outline of text.</summary>
    public static readonly Color Ink = Color.Hex(0x150C3D);

    /// <summary>Secondary text, and the beams.</summary>
    public static readonly Color Lilac = Color.Hex(0xCDB8FF);

    public static readonly Color Rim = Color.Hex(0x8E74FF);
    public static readonly Color Yellow = Color.Hex(0xFFD23F);
    public static readonly Color Cream = Color.Hex(0xFFF3B8);
    public static readonly Color Shade = Night.WithAlpha(0.8f);
    public static readonly Gradient Panel = new(Color.Hex(0x3A2A8C), Color.Hex(0x1E1452));
    public static readonly Gradient Popup = new(Color.Hex(0x4A31B4), Color.Hex(0x221560));
    public static readonly Gradient GoldLetters = new(Color.Hex(0xFFF6B0), Color.Hex(0xFFA415));
}
