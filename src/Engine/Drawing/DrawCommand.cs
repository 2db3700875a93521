namespace Quorvel.Engine;

/// <summary>A run of quads that are drawn alike.</summary>
public record struct DrawCommand(Texture Texture, Shading Shading, Rect? Clip, bool DepthTested, int FirstQuad, int QuadCount)
{
    /// <summary>In place of quads: the index of a see-through mesh in the list.</summary>
    public int? Mesh { get; init; }

    internal readonly bool Continues(in DrawCommand next) =>
        Mesh is null && Texture == next.Texture && Shading == next.Shading && Clip == next.Clip
            && DepthTested == next.DepthTested;
}
