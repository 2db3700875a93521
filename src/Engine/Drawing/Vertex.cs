namespace Quorvel.Engine;

/// <summary>A corner of a flat quad. Colours are packed, with straight alpha.</summary>
/// <param name="Position">In the world, or in pixels from the bottom left in the overlay pass.</param>
/// <param name="Edge">
/// For glyphs: the distance value at which the shape ends. A lower one makes it fatter. For a pool of light: the colour at
/// its rim.
/// </param>
public record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, float Edge = 0)
{
    /// <summary>
    /// A colour's red, green and blue as the whole number that a <see cref="Shading.Pool"/>'s edge holds, which a float
    /// keeps exactly; its alpha is the corner's own.
    /// </summary>
    public static float PackRim(Color color) => color.Pack() & 0xFFFFFF;
}
