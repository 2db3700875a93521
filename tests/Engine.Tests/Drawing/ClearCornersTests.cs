namespace Quorvel.Engine.Tests;

public sealed class ClearCornersTests : EngineTest
{
    private const int PageWidth = 280;
    private const int PageHeight = 368;
    private const int Left = 4;
    private const int Top = 4;
    private const int Side = 256;

    /// <summary>The ring's sprite, below the disc's, and its slices' borders.</summary>
    private const int RingTop = Top + Side + 8;
    private const int RingSide = 96;
    private const int RingSlice = 40;

    /// <summary>
    /// A soft-edged disc in a sprite of 256 texels, a faint texel near its bottom left corner, and a neighbour on the page
    /// four texels to the right of its top right, within reach of the filtering of the smaller levels; below it, a sliced
    /// sprite of a thin rounded ring, clear within.
    /// </summary>
    private static readonly byte[] Page = MakePage();

    private static readonly byte[][] Levels = MakeLevels();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void NoFilteredReadInACornersReachFindsATexelThatShows(int level)
    {
        var reaches = CornerReach.Of(Page, PageWidth, PageHeight, Left, Top, Side, Side)!;
        var corners = new ClearCorners(SpriteUv, new(Side), reaches);

        // No further than the filter of the coarsest level, and a pixel of it, from where the picture shows.
        var slack = 3 * (1 << level) + 2;
        var nearest = new float[CornerReach.Corners];
        Array.Fill(nearest, float.MaxValue);
        for (var y = 0f; y <= Side; y += 0.25f)
        {
            for (var x = 0f; x <= Side; x += 0.25f)
            {
                ReadOnlySpan<float> local = [x + y, Side - x + y, 2 * Side - x - y, x + Side - y];
                var shows = Shows(new(Left + x, Top + y), 0, level);
                for (var corner = 0; corner < CornerReach.Corners; corner++)
                {
                    Assert.False(local[corner] < corners.Reach(level, corner) && shows,
                        $"corner {corner} at level {level} reaches ({x}, {y}), which shows");
                    nearest[corner] = shows ? MathF.Min(nearest[corner], local[corner]) : nearest[corner];
                }
            }
        }

        Assert.All([0, 2], corner => Assert.InRange(corners.Reach(level, corner), nearest[corner] - slack, nearest[corner]));
        Assert.True(corners.Reach(level, 3) < corners.Reach(level, 0) / 2, "the faint texel holds its corner back");
        Assert.True(corners.Reach(0, 1) > corners.Reach(2, 1), "the neighbour is read from a smaller level");
    }

    [Fact]
    public void APictureWithNoClearCornerHasNoReaches()
    {
        var opaque = new byte[16 * 16 * 4];
        Array.Fill(opaque, (byte)255);
        Assert.Null(CornerReach.Of(opaque, 16, 16, 4, 4, 8, 8));
    }

    /// <summary>
    /// The sprite drawn at so many texels a pixel, turned, in one colour or two: cut, each pixel that is left out reads
    /// only clear texels at every level its size may read, over the whole of the pixel; the drawn triangles lie within the
    /// whole quad, and carry its texture coordinates.
    /// </summary>
    [Theory]
    [InlineData("shown larger than its size", 0.7f, 0, false, true)]
    [InlineData("shown at its size, turned", 1, 30, false, true)]
    [InlineData("shown smaller, where the next level is read", 1.5f, 0, false, true)]
    [InlineData("shown smaller still, turned", 1.8f, 75, false, true)]
    [InlineData("too small for a cut to pay", 3, 0, false, false)]
    [InlineData("so small that levels beyond the reaches' are read", 4.5f, 0, false, false)]
    [InlineData("in a gradient, which the cut's corners could not carry exactly", 0.7f, 0, true, false)]
    public void ACutQuadDrawsEveryPixelThatCanShowAndNoMore(string why, float texelsAPixel, float degrees, bool gradient,
        bool cut)
    {
        var list = new DrawList();
        list.BeginPass(null);
        var corners = new ClearCorners(SpriteUv, new(Side), CornerReach.Of(Page, PageWidth, PageHeight, Left, Top, Side, Side)!);
        var whole = Quad(Side / texelsAPixel, degrees, gradient);

        list.AddCutQuad(Texture.White, Shading.Picture, whole[0], whole[1], whole[2], whole[3], corners);

        var drawn = list.Vertices.ToArray();
        Assert.True(drawn.Length == (cut ? 12 : 4), why);
        if (!cut)
        {
            Assert.Equal(whole, drawn);
            return;
        }

        var leftOut = LeftOut(whole, drawn, texelsAPixel, why);
        Assert.True(leftOut > 0.05f * Side * Side / (texelsAPixel * texelsAPixel), $"{why}: only {leftOut} pixels left out");
    }

    /// <summary>
    /// A part of the ring's sprite, stretched to a size at so many texels a pixel across it: drawn less its clear sides, or
    /// not at all where it is clear throughout, under the same tests as a cut.
    /// </summary>
    [Theory]
    [InlineData("the top edge, stretched along, and turned", 1, 300, 1, 20, false, 4, true)]
    [InlineData("the left edge, stretched down and shown smaller", 3, 1.5f, 300, 0, false, 4, true)]
    [InlineData("the left edge in a gradient down it, trimmed across it", 3, 1, 300, 0, true, 4, true)]
    [InlineData("the top edge in a gradient, trimmed down it to the gradient's colours there", 1, 300, 1, 0, true, 4, true)]
    [InlineData("the clear middle", 4, 250, 250, 0, false, 0, true)]
    [InlineData("a corner, whose arc leaves no clear side", 0, 1, 1, 0, false, 4, false)]
    [InlineData("the bottom edge, shown so small that levels beyond the sides' are read", 7, 300, 4.5f, 0, false, 4, false)]
    public void ATrimmedSliceDrawsEveryPixelThatCanShowAndNoMore(string why, int part, float across, float down,
        float degrees, bool gradient, int corners, bool trimmed)
    {
        var list = new DrawList();
        list.BeginPass(null);
        var sides = CornerReach.SidesOf(Page, PageWidth, PageHeight, Left, RingTop, RingSide, RingSide, new Vector4(RingSlice));
        var ring = new ClearCorners(RingUv, new(RingSide), null, sides);
        ReadOnlySpan<float> edges = [0, RingSlice, RingSide - RingSlice, RingSide];
        var texels = new Vector2(edges[part % 3 + 1] - edges[part % 3], edges[part / 3 + 1] - edges[part / 3]);
        var cell = new Rect(new Vector2(Left + edges[part % 3], RingTop + edges[part / 3]) / new Vector2(PageWidth, PageHeight),
            texels / new Vector2(PageWidth, PageHeight));
        // A size below 10 is so many texels a pixel; above it, pixels.
        var size = new Vector2(across < 10 ? texels.X / across : across, down < 10 ? texels.Y / down : down);
        var whole = Quad(cell, size, degrees, gradient);

        list.AddTrimmedQuad(Texture.White, Shading.Picture, whole[0], whole[1], whole[2], whole[3], ring, part, texels);

        var drawn = list.Vertices.ToArray();
        Assert.True(drawn.Length == corners, why);
        var leftOut = LeftOut(whole, drawn, MathF.Max(texels.X / size.X, texels.Y / size.Y), why);
        Assert.True((leftOut > 0.5f * size.X * size.Y) == trimmed, $"{why}: {leftOut} pixels left out");
        if (!trimmed)
        {
            Assert.Equal(whole, drawn);
        }
        else
        {
            // Each corner drawn carries the whole quad's colour at its point, a gradient's to the nearest level.
            foreach (var corner in drawn)
            {
                var (got, wanted) = (Channels(corner.Color), ColorAt(whole, corner.Position.AsVector2()));
                Assert.True(Vector4.Abs(got - wanted) is { X: <= 0.501f, Y: <= 0.501f, Z: <= 0.501f, W: <= 0.501f },
                    $"{why}: {got} at {corner.Position}, where the whole shows {wanted}");
            }
        }
    }

    private static Vector4 Channels(uint color) =>
        new(color & 0xFF, (color >> 8) & 0xFF, (color >> 16) & 0xFF, color >> 24);

    /// <summary>The colour that the whole quad's corners give a point, carried on past its edges.</summary>
    private static Vector4 ColorAt(Vertex[] quad, Vector2 point)
    {
        var weights = Barycentric([quad[0], quad[1], quad[2]], point);
        return Channels(quad[0].Color) * weights.X + Channels(quad[1].Color) * weights.Y + Channels(quad[2].Color) * weights.Z;
    }

    /// <summary>
    /// How many pixels of the whole quad the drawn ones leave out, failing where a pixel drawn lies outside the whole quad or
    /// shows another texel, or where a pixel left out reads one that shows, anywhere in it.
    /// </summary>
    private static int LeftOut(Vertex[] whole, Vertex[] drawn, float texelsAPixel, string why)
    {
        var (levelFrom, levelTo) = ((int)MathF.Floor(MathF.Log2(MathF.Max(texelsAPixel, 1))),
            (int)MathF.Ceiling(MathF.Log2(MathF.Max(texelsAPixel, 1))));
        var (min, max) = (whole.Select(corner => corner.Position.AsVector2()).Aggregate(Vector2.Min),
            whole.Select(corner => corner.Position.AsVector2()).Aggregate(Vector2.Max));
        var leftOut = 0;
        for (var y = MathF.Floor(min.Y) + 0.5f; y < max.Y; y++)
        {
            for (var x = MathF.Floor(min.X) + 0.5f; x < max.X; x++)
            {
                var pixel = new Vector2(x, y);
                var inDrawn = Triangles(drawn).Where(triangle => Inside(triangle, pixel, 1e-3f)).ToList();
                if (inDrawn.Count > 0)
                {
                    Assert.True(Triangles(whole).Any(triangle => Inside(triangle, pixel, 1e-3f)), $"{why}: {pixel} is outside");
                    var uv = UvAt(inDrawn[0], pixel);
                    Assert.True(Vector2.Distance(uv, UvAt(Triangles(whole).First(t => Inside(t, pixel, 1e-3f)), pixel)) < 1e-5f,
                        $"{why}: the texture is shifted at {pixel}");
                }
                else if (Triangles(whole).Any(triangle => Inside(triangle, pixel, -1e-3f)))
                {
                    leftOut++;
                    ReadOnlySpan<Vector2> reached = [pixel, pixel + new Vector2(-0.5f), pixel + new Vector2(0.5f),
                        pixel + new Vector2(-0.5f, 0.5f), pixel + new Vector2(0.5f, -0.5f)];
                    foreach (var point in reached)
                    {
                        var texel = WholeUvAt(whole, point) * new Vector2(PageWidth, PageHeight);
                        Assert.False(Shows(texel, levelFrom, levelTo), $"{why}: {point} is left out, but shows");
                    }
                }
            }
        }

        return leftOut;
    }

    private static Rect SpriteUv => new(new Vector2(Left, Top) / new Vector2(PageWidth, PageHeight),
        new Vector2(Side) / new Vector2(PageWidth, PageHeight));

    private static Rect RingUv => new(new Vector2(Left, RingTop) / new Vector2(PageWidth, PageHeight),
        new Vector2(RingSide) / new Vector2(PageWidth, PageHeight));

    private static Vertex[] Quad(float side, float degrees, bool gradient) => Quad(SpriteUv, new(side), degrees, gradient);

    /// <summary>As an image paints it: clockwise from its bottom left, the part's top left at the top left corner.</summary>
    private static Vertex[] Quad(Rect uv, Vector2 size, float degrees, bool gradient)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var (right, up) = (new Vector2(cos, sin) * size.X, new Vector2(-sin, cos) * size.Y);
        var corner = new Vector2(300) - (right + up) / 2;
        var (top, bottom) = (Color.White.Pack(), (gradient ? Color.Black : Color.White).Pack());
        return [new(new(corner, 0), new(uv.Min.X, uv.Max.Y), bottom), new(new(corner + up, 0), uv.Min, top),
            new(new(corner + up + right, 0), new(uv.Max.X, uv.Min.Y), top), new(new(corner + right, 0), uv.Max, bottom)];
    }

    private static IEnumerable<Vertex[]> Triangles(Vertex[] quads) => Enumerable.Range(0, quads.Length / 4)
        .SelectMany(quad => new[] { new[] { quads[quad * 4], quads[quad * 4 + 1], quads[quad * 4 + 2] },
            [quads[quad * 4], quads[quad * 4 + 2], quads[quad * 4 + 3]] });

    private static Vector3 Barycentric(Vertex[] triangle, Vector2 point)
    {
        var (a, b, c) = (triangle[0].Position.AsVector2(), triangle[1].Position.AsVector2(), triangle[2].Position.AsVector2());
        var area = Cross(b - a, c - a);
        return area == 0 ? new(-1) : new Vector3(Cross(b - point, c - point), Cross(c - point, a - point), Cross(a - point,
            b - point)) / area;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Within the triangle, or outside it by no more than a slack, negative to keep off its edges.</summary>
    private static bool Inside(Vertex[] triangle, Vector2 point, float slack)
    {
        var weights = Barycentric(triangle, point);
        return weights.X >= -slack / 100 && weights.Y >= -slack / 100 && weights.Z >= -slack / 100 && weights != new Vector3(-1);
    }

    private static Vector2 UvAt(Vertex[] triangle, Vector2 point)
    {
        var weights = Barycentric(triangle, point);
        return triangle[0].Uv * weights.X + triangle[1].Uv * weights.Y + triangle[2].Uv * weights.Z;
    }

    /// <summary>The whole quad's texture coordinates, carried on past its edges.</summary>
    private static Vector2 WholeUvAt(Vertex[] quad, Vector2 point) => UvAt([quad[0], quad[1], quad[2]], point);

    /// <summary>Whether a linear read at a point of the page, in its texels, finds a texel that shows at a level.</summary>
    private static bool Shows(Vector2 texel, int fromLevel, int toLevel)
    {
        for (var level = fromLevel; level <= toLevel; level++)
        {
            var (width, height) = (PageWidth >> level, PageHeight >> level);
            var at = texel / (1 << level) - new Vector2(0.5f);
            var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            for (var row = y; row <= y + 1; row++)
            {
                for (var column = x; column <= x + 1; column++)
                {
                    var index = (Math.Clamp(row, 0, height - 1) * width + Math.Clamp(column, 0, width - 1)) * 4;
                    if (Levels[level].AsSpan(index, 4).ContainsAnyExcept((byte)0))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private static byte[] MakePage()
    {
        var page = new byte[PageWidth * PageHeight * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Side / 2f));
                var alpha = (byte)(Math.Clamp(124 - distance, 0, 1) * 255);
                page.AsSpan(((Top + y) * PageWidth + Left + x) * 4, 4).Fill(alpha);
            }
        }

        page.AsSpan(((Top + Side - 4) * PageWidth + Left + 3) * 4, 4).Fill(1);
        for (var y = 0; y < RingSide; y++)
        {
            for (var x = 0; x < RingSide; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (InRoundedSquare(point, 2, 36) && !InRoundedSquare(point, 6, 32))
                {
                    page.AsSpan(((RingTop + y) * PageWidth + Left + x) * 4, 4).Fill(255);
                }
            }
        }

        for (var y = 0; y < 12; y++)
        {
            page.AsSpan(((Top + y) * PageWidth + Left + Side + 4) * 4, 4 * 12).Fill(255);
        }

        return page;
    }

    /// <summary>Whether a point of the ring's sprite lies in the square inset so far in, with round corners.</summary>
    private static bool InRoundedSquare(Vector2 point, float inset, float radius)
    {
        var beyond = Vector2.Abs(point - new Vector2(RingSide / 2f)) - new Vector2(RingSide / 2f - inset - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) <= radius;
    }

    private static byte[][] MakeLevels()
    {
        var levels = new byte[3][];
        levels[0] = Page;
        for (var level = 1; level < 3; level++)
        {
            var (width, height) = (PageWidth >> (level - 1), PageHeight >> (level - 1));
            levels[level] = new byte[(width / 2) * (height / 2) * 4];
            Halving.Halve(levels[level - 1], width, height, levels[level]);
        }

        return levels;
    }
}
