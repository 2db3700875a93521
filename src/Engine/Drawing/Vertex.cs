namespace Quorvel.Engine;

/// <summary>A corner of a flat quad. Colours are packed, with straight alpha.</summary>
/// <param name="Position">In the world, or in pixels from the bottom left in the overlay pass.</param>
/// <param name="Edge">For glyphs: the distance value at which the shape ends. A lower one makes it fatter.</param>
public record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, float Edge = 0);
