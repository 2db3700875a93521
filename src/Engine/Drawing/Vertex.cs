namespace Quorvel.Engine;

/// <summary>A corner of a flat quad. Colours are packed, with straight alpha.</summary>
/// <param name="Position">In the world, or in pixels from the bottom left in the overlay pass.</param>
/// <param name="Outline">For glyphs: the colour of the outline.</param>
/// <param name="Edges">For glyphs: the distance values at which the face (X) and the outline (Y) end.</param>
public record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, uint Outline = 0, Vector2 Edges = default);
