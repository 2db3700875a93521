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

    /// <summary>
    /// The most texels of its picture that any of the quads shows across a pixel, along the screen's rows or its columns,
    /// where the picture has smaller levels and is read; infinite where that is not known, as for a quad turned away from
    /// the camera, and nought where no level is chosen. The renderer chooses the level to read by it.
    /// </summary>
    public float MostTexelsAPixel { get; set; }

    /// <summary>
    /// Whether every quad shows its picture within the list's <see cref="DrawList.FirstLevelTexelsAPixel"/>: runs on either
    /// side of it are kept apart, so that those within can be read from the first level alone.
    /// </summary>
    public bool IsWithinFirstLevel { get; set; }

    /// <summary>Whether a quad drawn with these can join this run.</summary>
    internal readonly bool Continues(Texture texture, Shading shading, Rect? clip, bool depthTested, bool opaque) =>
        Mesh is null && ReferenceEquals(Texture, texture) && Shading == shading && Clip == clip
            && DepthTested == depthTested && IsOpaque == opaque;
}
