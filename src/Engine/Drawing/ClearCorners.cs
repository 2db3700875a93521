namespace Quorvel.Engine;

/// <summary>How far the clear corners of a sprite reach on its page, as the content build found them.</summary>
/// <param name="Uv">The whole sprite on its page: the reaches hold only where it is drawn whole.</param>
/// <param name="Texels">The sprite's size on its page.</param>
public sealed class ClearCorners(Rect uv, Vector2 texels, int[] reaches)
{
    public Rect Uv { get; } = uv;

    public Vector2 Texels { get; } = texels;

    /// <summary>
    /// In texels, for a corner in the order of <see cref="CornerReach"/>, where levels up to the one given are read.
    /// </summary>
    public int Reach(int level, int corner) => reaches[level * CornerReach.Corners + corner];
}
