namespace Quorvel.Engine;

/// <summary>Draws quads in the space of the box being painted, at that box's opacity.</summary>
public sealed class Painter
{
    private DrawList list = null!;
    private Vector3 origin;
    private Vector3 right;
    private Vector3 up;
    private float opacity;

    public static SpriteRegion Solid => new(Texture.White, Rect.Unit);

    public void Fill(Rect area, Gradient colors) => Picture(Solid, area, colors);

    public void Picture(SpriteRegion region, Rect area, Gradient colors, Shading shading = Shading.Picture) =>
        Upright(region, area, colors, shading, 0);

    /// <summary>One of the nine parts of a sliced sprite, whole, counted by rows from the top left.</summary>
    public void Slice(SpriteRegion region, Rect area, Gradient colors, Shading shading, int part) =>
        Upright(region, area, colors, shading, 0, part);

    /// <summary>Any four corners, in order round the quad. A triangle repeats its last.</summary>
    public void Quad(Texture texture, Shading shading, in Corner a, in Corner b, in Corner c, in Corner d) =>
        list.AddQuad(texture, shading, ToVertex(a), ToVertex(b), ToVertex(c), ToVertex(d));

    /// <summary>
    /// A grid of cells over corners given row by row, each row one corner longer than it has cells; each cell is a
    /// <see cref="Quad"/> from its corner in the earlier row, up to the next row, across and back, and every corner is placed
    /// once.
    /// </summary>
    public void Grid(Texture texture, Shading shading, ReadOnlySpan<Corner> corners, int cells)
    {
        var side = cells + 1;
        if (cells < 1 || corners.Length < side * 2)
        {
            return;
        }

        Span<Vertex> below = stackalloc Vertex[side], above = stackalloc Vertex[side];
        for (var x = 0; x < side; x++)
        {
            below[x] = ToVertex(corners[x]);
        }

        for (var row = 1; row < corners.Length / side; row++)
        {
            above[0] = ToVertex(corners[row * side]);
            for (var x = 0; x < cells; x++)
            {
                above[x + 1] = ToVertex(corners[row * side + x + 1]);
                list.AddQuad(texture, shading, below[x], above[x], above[x + 1], below[x + 1]);
            }

            var swap = below;
            below = above;
            above = swap;
        }
    }

    /// <summary>
    /// Wedges from a centre to each corner of a rim and the next, each a <see cref="Quad"/> that repeats its last, with
    /// every corner placed once.
    /// </summary>
    internal void Fan(Texture texture, Shading shading, in Corner centre, ReadOnlySpan<Corner> rim)
    {
        if (rim.Length < 2)
        {
            return;
        }

        var (hub, from) = (ToVertex(centre), ToVertex(rim[0]));
        for (var i = 1; i < rim.Length; i++)
        {
            var to = ToVertex(rim[i]);
            list.AddQuad(texture, shading, hub, from, to, to);
            from = to;
        }
    }

    internal void Glyph(SpriteRegion region, Rect area, Gradient colors, float edge) =>
        Upright(region, area, colors, Shading.Glyph, edge);

    internal void Begin(DrawList target, in Matrix4x4 toWorld, float boxOpacity)
    {
        (list, opacity) = (target, boxOpacity);
        (right, up, origin) = (new(toWorld.M11, toWorld.M12, toWorld.M13), new(toWorld.M21, toWorld.M22, toWorld.M23),
            toWorld.Translation);
    }

    private void Upright(SpriteRegion region, Rect area, Gradient colors, Shading shading, float edge, int part = -1)
    {
        var (uv, top, bottom) = (region.Uv, Pack(colors.Top), Pack(colors.Bottom));
        var (corner, across, rise) = (ToWorld(area.Min), right * area.Width, up * area.Height);
        var a = new Vertex(corner, new(uv.Min.X, uv.Max.Y), bottom, edge);
        var b = new Vertex(corner + rise, uv.Min, top, edge);
        var c = new Vertex(corner + rise + across, new(uv.Max.X, uv.Min.Y), top, edge);
        var d = new Vertex(corner + across, uv.Max, bottom, edge);
        if (region.Corners is { HasSlices: true } sliced && part >= 0 && shading != Shading.Glyph)
        {
            var texels = uv.Size * new Vector2(region.Texture.Width, region.Texture.Height);
            list.AddTrimmedQuad(region.Texture, shading, a, b, c, d, sliced, part, texels);
        }
        else if (region.Corners is { } corners && corners.Uv == uv && shading != Shading.Glyph)
        {
            list.AddCutQuad(region.Texture, shading, a, b, c, d, corners);
        }
        else
        {
            list.AddQuad(region.Texture, shading, a, b, c, d);
        }
    }

    private Vertex ToVertex(in Corner corner) => new(ToWorld(corner.Position), corner.Uv, Pack(corner.Color));

    private Vector3 ToWorld(Vector2 point) => origin + right * point.X + up * point.Y;

    private uint Pack(Color color) => color.WithAlpha(color.A * opacity).Pack();

    public readonly record struct Corner(Vector2 Position, Color Color, Vector2 Uv = default);
}
