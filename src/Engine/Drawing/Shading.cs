namespace Quorvel.Engine;

public enum Shading
{
    Picture,

    /// <summary>Adds its light to what lies behind.</summary>
    Glow,

    /// <summary>The texture's alpha is a distance from the glyph's edge.</summary>
    Glyph,

    /// <summary>
    /// A pool of light, untextured: from the corners' colour at the middle, where the texture coordinates are nought, to the
    /// colour packed in the edge (<see cref="Vertex.PackRim"/>) where they are one away and beyond, half eased.
    /// </summary>
    Pool,
}
