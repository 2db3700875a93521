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

    /// <summary>
    /// Turning rays over a disc, untextured (<see cref="LightShapes.RaysAt"/>): the texture coordinates are the place from
    /// their middle.
    /// </summary>
    Rays,

    /// <summary>
    /// A soft round glow, untextured (<see cref="LightShapes.HaloAt"/>): the texture coordinates are the place from its
    /// middle.
    /// </summary>
    Halo,

    /// <summary>
    /// A beam of light that adds to what lies behind, untextured (<see cref="LightShapes.BeamAt"/>): the texture coordinates
    /// are the place across and along it, and the edge is how narrow it is at its lamp.
    /// </summary>
    Beam,
}
