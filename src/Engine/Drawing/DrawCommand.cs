namespace Quorvel.Engine;

/// <summary>A run of quads that are drawn alike.</summary>
public record struct DrawCommand(Texture Texture, Shading Shading, Rect? Clip, bool DepthTested, int FirstQuad, int QuadCount)
{
    internal readonly bool Continues(in DrawCommand next) =>
        Texture == next.Texture && Shading == next.Shading && Clip == next.Clip && DepthTested == next.DepthTested;
}
