namespace Quorvel.Engine;

/// <summary>How far the clear parts of a sprite reach on its page, as the content build found them.</summary>
/// <param name="Uv">The whole sprite on its page: the corners' reaches hold only where it is drawn whole.</param>
/// <param name="Texels">The sprite's size on its page.</param>
public sealed class ClearCorners(Rect uv, Vector2 texels, int[]? reaches, int[]? sides = null)
{
    public Rect Uv { get; } = uv;

    public Vector2 Texels { get; } = texels;

    /// <summary>Whether the clear sides of its slices are known.</summary>
    public bool HasSlices => sides != null;

    /// <summary>
    /// In texels, for a corner in the order of <see cref="CornerReach"/>, where levels up to the one given are read.
    /// </summary>
    public int Reach(int level, int corner) => reaches == null ? 0 : reaches[level * CornerReach.Corners + corner];

    /// <summary>
    /// How deep the clear band along a side of one of its slices reaches, in texels, as <see cref="CornerReach.SidesOf"/>
    /// gives it.
    /// </summary>
    public int Side(int part, int level, int side) =>
        sides == null ? 0 : sides[(part * CornerReach.Levels + level) * CornerReach.Corners + side];
}
