namespace Quorvel.Engine;

/// <summary>Pictures drawn less their clear corners.</summary>
public sealed partial class DrawList
{

    /// <summary>
    /// How many of the pixels left out a cut must save for each pixel of its quad's width and height. A software renderer
    /// runs the shader on every pixel of a quad, clear or not, but also twice over a strip along each edge between two of
    /// its triangles, and a cut has five such edges where the whole quad has one.
    /// </summary>
    private const float LeastSavedAlongSides = 8;

    /// <summary>
    /// As <see cref="AddQuad"/>, for a sprite drawn whole on the screen, upright or turned, in one colour: where its clear
    /// corners save enough, it is drawn as the octagon left when they are cut off, in three quads whose corners carry the
    /// positions and texture coordinates of the whole quad's at the same points, so that each pixel drawn is the same.
    /// </summary>
    /// <remarks>
    /// A pixel left out reads only clear texels, which the shaders throw away: the cut is shortened by as much as a pixel
    /// reaches across it, so that no sample of a multisampled pixel is left out either, and it is taken for the coarsest
    /// level that the pixels may read, with a margin of most of a level for a driver's reckoning of it.
    /// </remarks>
    public void AddCutQuad(Texture texture, Shading shading, in Vertex a, in Vertex b, in Vertex c, in Vertex d,
        ClearCorners corners)
    {
        var (width, height) = SidesOnScreen(a, b, c);
        var texels = corners.Texels / new Vector2(width, height);
        var most = MathF.Max(texels.X, texels.Y);
        var level = LevelRead(most);
        if (level < 0 || a.Color != b.Color || b.Color != c.Color || c.Color != d.Color)
        {
            AddQuad(texture, shading, a, b, c, d);
            return;
        }

        Span<float> reach = stackalloc float[CornerReach.Corners];
        var saved = 0f;
        for (var corner = 0; corner < CornerReach.Corners; corner++)
        {
            reach[corner] = MathF.Max(0, corners.Reach(level, corner) - 1.5f * most - 1);
            saved += reach[corner] * reach[corner] / 2;
        }

        if (saved / (texels.X * texels.Y) < LeastSavedAlongSides * (width + height))
        {
            AddQuad(texture, shading, a, b, c, d);
            return;
        }

        var (across, down) = (new Vector4(reach[0], reach[1], reach[2], reach[3]) / corners.Texels.X,
            new Vector4(reach[0], reach[1], reach[2], reach[3]) / corners.Texels.Y);
        var (topLeft, topRight) = (Between(b, c, across.X), Between(c, b, across.Y));
        var (rightTop, rightBottom) = (Between(c, d, down.Y), Between(d, c, down.Z));
        var (bottomRight, bottomLeft) = (Between(d, a, across.Z), Between(a, d, across.W));
        var (leftBottom, leftTop) = (Between(a, b, down.W), Between(b, a, down.X));
        AddQuad(texture, shading, leftTop, topLeft, topRight, rightTop);
        AddQuad(texture, shading, leftBottom, leftTop, rightTop, rightBottom);
        AddQuad(texture, shading, bottomLeft, leftBottom, rightBottom, bottomRight);
    }

    /// <summary>
    /// As <see cref="AddQuad"/>, for a part of a sliced sprite drawn whole, in one colour or a gradient from its top to its
    /// bottom: less the clear bands along its sides, with the same margins as a cut's, and not at all where it is clear
    /// throughout. It stays one quad, whose corners carry the texture coordinates
    /// and colours of the whole one's at the same points, a gradient's to the nearest level.
    /// </summary>
    /// <param name="part">Which of the nine, counted by rows from the top left.</param>
    /// <param name="texels">The part's size on its page.</param>
    public void AddTrimmedQuad(Texture texture, Shading shading, in Vertex a, in Vertex b, in Vertex c, in Vertex d,
        ClearCorners corners, int part, Vector2 texels)
    {
        var (width, height) = SidesOnScreen(a, b, c);
        var scale = texels / new Vector2(width, height);
        var most = MathF.Max(scale.X, scale.Y);
        var level = LevelRead(most);
        if (level < 0 || a.Color != d.Color || b.Color != c.Color)
        {
            AddQuad(texture, shading, a, b, c, d);
            return;
        }

        // Top, right, bottom and left, as shares of the part's height or width.
        var share = Vector4.Max(Vector4.Zero, new Vector4(corners.Side(part, level, 0), corners.Side(part, level, 1),
            corners.Side(part, level, 2), corners.Side(part, level, 3)) - new Vector4(1.5f * most + 1))
            / new Vector4(texels.Y, texels.X, texels.Y, texels.X);
        if (share.X + share.Z >= 1 || share.Y + share.W >= 1)
        {
            return;
        }

        if (share == Vector4.Zero)
        {
            AddQuad(texture, shading, a, b, c, d);
            return;
        }

        var (topLeft, bottomLeft) = (Down(b, a, share.X), Down(b, a, 1 - share.Z));
        var (topRight, bottomRight) = (Down(c, d, share.X), Down(c, d, 1 - share.Z));
        AddQuad(texture, shading, Between(bottomLeft, bottomRight, share.W), Between(topLeft, topRight, share.W),
            Between(topRight, topLeft, share.Y), Between(bottomRight, bottomLeft, share.Y));
    }

    /// <summary>
    /// The coarsest of the levels that a reach is known for which a picture shown at so many texels a pixel may read, with
    /// a margin of most of a level for a driver's reckoning of it and its bias; none, below 0, where it is shown smaller.
    /// </summary>
    private static int LevelRead(float texelsAPixel) => texelsAPixel <= 1 ? 0 : texelsAPixel <= 1.9f ? 1
        : texelsAPixel <= 3.8f ? 2 : -1;

    /// <summary>
    /// The lengths in pixels of the top and the left side of a quad that faces the pass's camera, which then shows it at one
    /// scale throughout; nothing for one that is turned away from it, which is seen at a scale that changes across it.
    /// </summary>
    private (float Width, float Height) SidesOnScreen(in Vertex a, in Vertex b, in Vertex c)
    {
        const float MostDepthChange = 1e-3f;
        var camera = passes[^1].Camera;
        if (camera == null)
        {
            return ((c.Position - b.Position).AsVector2().Length(), (a.Position - b.Position).AsVector2().Length());
        }

        var (left, top, right) = (projection.ToScreen(a.Position), projection.ToScreen(b.Position),
            projection.ToScreen(c.Position));
        var (nearest, farthest) = (MathF.Min(left.Z, MathF.Min(top.Z, right.Z)), MathF.Max(left.Z, MathF.Max(top.Z, right.Z)));
        return nearest > camera.Near && farthest - nearest <= MostDepthChange * nearest
            ? ((right - top).AsVector2().Length(), (left - top).AsVector2().Length())
            : (0, 0);
    }

    /// <summary>
    /// As <see cref="Between"/>, down a side that may run through a gradient: the colour is the gradient's there, to the
    /// nearest of a packed colour's levels, so that the pixels of a trimmed part differ from the whole's by half a level
    /// at most.
    /// </summary>
    private static Vertex Down(in Vertex start, in Vertex end, float share) => start.Color == end.Color || share <= 0
        || share >= 1 ? Between(start, end, share) : Between(start, end, share) with
        {
            Color = Mix(start.Color, end.Color, share),
        };

    private static uint Mix(uint from, uint to, float share)
    {
        var mixed = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (start, end) = ((from >> shift) & 0xFF, (to >> shift) & 0xFF);
            mixed |= (uint)MathF.Round(float.Lerp(start, end, share)) << shift;
        }

        return mixed;
    }

    /// <summary>
    /// The point of a side a share of the way from one end to the other; at no share or a whole one, the very end, with
    /// its colour. Between them it has the start's, which serves where both ends have one colour.
    /// </summary>
    private static Vertex Between(in Vertex start, in Vertex end, float share) => (share >= 1 ? end : start) with
    {
        Position = start.Position * (1 - share) + end.Position * share,
        Uv = start.Uv * (1 - share) + end.Uv * share,
    };
}
