namespace Quorvel.Engine;

public enum Shading
{
    Picture,

    /// <summary>Adds its light to what lies behind.</summary>
    Glow,

    /// <summary>The texture's alpha is a distance from the glyph's edge.</summary>
    Glyph,
}
