namespace Quorvel.Engine;

/// <summary>A run of quads that are drawn alike.</summary>
public record struct DrawCommand(Texture Texture, Shading Shading, Rect? Clip, bool DepthTested, int FirstQuad, int QuadCount)
{
    /// <summary>In place of quads: the index of a see-through mesh in the list.</summary>
    public int? Mesh { get; init; }

    /// <summary>
    /// Quads that cover wholly wherever they are drawn, so that the renderer may replace what lies under them rather than
    /// blend over it, to the same picture: a software renderer then leaves out what it had to draw beneath them.
    /// </summary>
    public bool IsOpaque { get; init; }

    internal readonly bool Continues(in DrawCommand next) =>
        Mesh is null && Texture == next.Texture && Shading == next.Shading && Clip == next.Clip
            && DepthTested == next.DepthTested && IsOpaque == next.IsOpaque;
}
