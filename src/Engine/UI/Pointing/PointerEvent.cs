namespace Quorvel.Engine;

/// <summary>Where the pointer is, how far it has just moved, and where it went down, in pixels from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    public Vector2 Travel => Position - PressPosition;
}
