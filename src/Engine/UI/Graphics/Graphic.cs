namespace Quorvel.Engine;

/// <summary>Something that a canvas draws: a box's graphics come first, then its children. It never stops the pointer.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// All that it may paint, in its box's space, so that it can be skipped when out of sight. Null if unknown.
    /// </summary>
    protected internal virtual Rect? Bounds => Box.Rect;

    protected internal abstract void Paint(Painter painter);
}
