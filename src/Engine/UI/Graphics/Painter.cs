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

    /// <summary>
    /// Any four corners, in order round the quad. A triangle repeats its last. The edge is the shading's own, as
    /// <see cref="Vertex.Edge"/>.
    /// </summary>
    public void Quad(Texture texture, Shading shading, in Corner a, in Corner b, in Corner c, in Corner d, float edge = 0) =>
        list.AddQuad(texture, shading, ToVertex(a, edge), ToVertex(b, edge), ToVertex(c, edge), ToVertex(d, edge));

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

    /// <summary>
    /// A pool of light over a whole area in one quad: <paramref name="middle"/> at <paramref name="centre"/>, a place in
    /// the area from (0, 0) to (1, 1) as <see cref="Rect.At"/> takes it, fading to <paramref name="rim"/> at
    /// <paramref name="reach"/> from there and beyond (<see cref="Shading.Pool"/>), in the same units. Both colours are
    /// taken at the middle's alpha.
    /// </summary>
    public void Pool(Rect area, Vector2 centre, float reach, Color middle, Color rim)
    {
        var (color, edge) = (Pack(middle), Vertex.PackRim(rim));
        list.AddQuad(Texture.White, Shading.Pool, At(new(0, 0)), At(new(0, 1)), At(new(1, 1)), At(new(1, 0)));

        Vertex At(Vector2 place) => new(ToWorld(area.At(place)), (place - centre) / reach, color, edge);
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

    /// <summary>
    /// Puts in again what a graphic put in the list at its last listing, where it is painted in the same pass, clip,
    /// opacity, turn and scale, and in the same place or moved across a flat view, as a scrolling list's rows are; it is
    /// then to paint nothing. Its caller answers for all else that decides the quads being the same.
    /// </summary>
    /// <remarks>
    /// A moved quad's corners come out of the same sums as a new one's in another order, and may differ from them in their
    /// last bits, far below what the rasteriser tells apart. So a graphic that has come to rest after moving is painted
    /// anew once, and one that goes on moving is after <see cref="MostMoves"/> frames, so that the differences never add up
    /// and a still screen is always the same to the bit.
    /// </remarks>
    internal bool Repeats(ref Memo memo)
    {
        if (memo.Listing != list.LastListing || memo.Pass != list.Pass || memo.Clip != list.Clip
            || memo.DepthTested != list.DepthTested || memo.Right != right || memo.Up != up || memo.Opacity != opacity)
        {
            return false;
        }

        var shift = origin - memo.Origin;
        var moves = shift != Vector3.Zero;
        if (moves ? memo.Moves >= MostMoves || !list.MovesAlike(shift) : memo.Moves > 0)
        {
            return false;
        }

        memo = memo with
        {
            Listing = list.Listing,
            FirstQuad = list.Repeat(memo.FirstQuad, memo.QuadCount, shift),
            Origin = origin,
            Moves = moves ? memo.Moves + 1 : 0,
        };
        return true;
    }

    /// <summary>How many frames running a graphic's quads are moved rather than painted anew, at the most.</summary>
    internal const int MostMoves = 240;

    /// <summary>How many quads the list holds so far.</summary>
    internal int QuadsListed => list.QuadCount;

    /// <summary>Remembers what a graphic has painted from a quad on, to the last.</summary>
    internal void Painted(ref Memo memo, int firstQuad) => memo = new(list.Listing, firstQuad, list.QuadCount - firstQuad,
        list.Pass, list.Clip, list.DepthTested, origin, right, up, opacity);

    private Vertex ToVertex(in Corner corner, float edge = 0) =>
        new(ToWorld(corner.Position), corner.Uv, Pack(corner.Color), edge);

    private Vector3 ToWorld(Vector2 point) => origin + right * point.X + up * point.Y;

    private uint Pack(Color color) => color.WithAlpha(color.A * opacity).Pack();

    public readonly record struct Corner(Vector2 Position, Color Color, Vector2 Uv = default);

    /// <summary>Which quads of a listing a graphic painted, and where it was painted.</summary>
    /// <param name="Moves">How many frames running its quads have been moved since they were painted.</param>
    internal readonly record struct Memo(int Listing, int FirstQuad, int QuadCount, int Pass, Rect? Clip, bool DepthTested,
        Vector3 Origin, Vector3 Right, Vector3 Up, float Opacity, int Moves = 0);
}
