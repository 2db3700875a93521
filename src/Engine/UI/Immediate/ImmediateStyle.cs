namespace Quorvel.Engine;

/// <summary>The text of an immediate-mode control. The font size is in pixels.</summary>
public readonly record struct ImmediateStyle(float FontSize, Color Color, TextAlign Align = TextAlign.Center, bool Wraps = false)
{
    /// <summary>The colour of a toggle's text while it is on.</summary>
    public Color OnColor { get; init; } = Color;
}
