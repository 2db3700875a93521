/*
 * Checks when part of a picture, and a quad showing that part, count as opaque. Page paints a
 * picture with a known border between opaque and clear pixels, keeps it as a PNG and reads it
 * once, because IsOpaqueWithin answers false until the pixels have been used. The first tests ask
 * the texture directly, in UV coordinates; the later ones add quads to a DrawList after beginning
 * a pass and read IsOpaque from the commands that result.
 */
namespace Quorvel.Engine.Tests;

public sealed class OpaqueQuadTests : EngineTest
{
    private const int Width = 20;
    private const int Height = 12;

    /// <summary>
    /// Opaque in its first 16 columns and clear to the right of them, but for one half-clear pixel at (3, 9); kept as a
    /// file, as an atlas page is, and read once.
    /// </summary>
    private static Texture Page() => Page(Width, Height, 16, (3, 9));

    /// <summary>Opaque in its first columns and clear to the right of them, but for one half-clear pixel.</summary>
    private static Texture Page(int width, int height, int opaqueColumns, (int X, int Y) halfClear)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < opaqueColumns; x++)
            {
                var alpha = (byte)((x, y) == halfClear ? 128 : 255);
                // All four bytes take the alpha, so the half-clear pixel is 128 throughout.
                // Columns from opaqueColumns on keep the new array's zeros and stay clear.
                rgba.AsSpan((y * width + x) * 4, 4).Fill(alpha);
            }
        }

        var png = new Texture(width, height, rgba).ToPng();
        var page = Texture.FromFile(width, height, () => png);
        // Using the pixels, even for nothing, makes the texture read its file. Without it the
        // cases that expect true would fail.
        page.UsePixels(_ => { });
        return page;
    }

    private static Vector2 Uv(float x, float y) => new(x / Width, y / Height);

    /// <summary>
    /// The margin widens the part by that many pixels. From 1 to 15 across and 1 to 7 down, a
    /// margin of 1 spans columns up to 16 and rows up to 8, just short of the clear column 16 and
    /// the half-clear pixel in row 9. A right edge of 15.5 reaches 16.5 and fails; with margin 0 it
    /// stays inside.
    /// </summary>
    [Theory]
    [InlineData("wholly inside the opaque pixels", 1, 1, 15, 7, 1, true)]
    [InlineData("the filter reaches the clear column", 1, 1, 15.5f, 7, 1, false)]
    [InlineData("within it, without the filter's pixel", 1, 1, 15.5f, 7, 0, true)]
    [InlineData("over the half-clear pixel", 1, 1, 15, 11, 1, false)]
    [InlineData("along the picture's top edge, which sampling repeats", 9, 0, 15, 6, 1, true)]
    public void APictureIsOpaqueWithinAPartOnlyWhereEveryPixelItCanReadIs(
        string why, float left, float top, float right, float bottom, float margin, bool opaque) =>
        Assert.True(Page().IsOpaqueWithin(Uv(left, top), Uv(right, bottom), margin) == opaque, why);

    [Fact]
    public void NothingIsKnownOpaqueBeforeThePixelsAreRead()
    {
        // Pixels 0 to 3 both ways, the part with its margin, are opaque in this picture, so false
        // can only come from the file not having been read.
        var png = Page().ToPng();
        Assert.False(Texture.FromFile(Width, Height, () => png).IsOpaqueWithin(Uv(1, 1), Uv(2, 2), 1));
    }

    /// <summary>
    /// Edges are in picture pixels, side in screen pixels. Columns 250 to 258 cross the border at
    /// 256, and rows 2 to 11 take in the half-clear pixel at (3, 9). The same part passes at a side
    /// of 200 and fails at 100. From 16 to 100, 84 picture pixels cover 200 on the screen, about
    /// 2.4 times their size.
    /// </summary>
    [Theory]
    [InlineData("a stretched opaque part in an opaque colour", 255, 2, 2, 10, 6, 200, Shading.Picture, true)]
    [InlineData("see-through colour", 254, 2, 2, 10, 6, 200, Shading.Picture, false)]
    [InlineData("a part with clear pixels", 255, 250, 2, 258, 6, 200, Shading.Picture, false)]
    [InlineData("a part with a half-clear pixel", 255, 2, 2, 10, 11, 200, Shading.Picture, false)]
    [InlineData("too small to cover a block of the screen", 255, 2, 2, 10, 6, 100, Shading.Picture, false)]
    [InlineData("a glow adds to what is under it", 255, 2, 2, 10, 6, 200, Shading.Glow, false)]
    [InlineData("shown smaller than its size, where smaller levels are read", 255, 0, 0, 256, 160, 200, Shading.Picture,
        false)]
    [InlineData("shown at more than twice its size", 255, 16, 16, 100, 100, 200, Shading.Picture, true)]
    public void AQuadIsDrawnAsOpaqueOnlyWhereItCoversWholly(string why, byte alpha, float left, float top, float right,
        float bottom, float side, Shading shading, bool opaque)
    {
        // As the small page below its tenth row, and opaque in its first 256 columns: large enough to be shown smaller.
        var page = Page(300, 160, 256, (3, 9));
        var list = new DrawList();
        list.BeginPass(null);
        var color = Color.White.WithAlpha(alpha / 255f).Pack();
        AddQuad(list, page, shading, new Vector2(left, top) / SizeOf(page), new Vector2(right, bottom) / SizeOf(page), side,
            color);

        Assert.True(list.Commands[0].IsOpaque == opaque, why);
    }

    [Fact]
    public void PlainOpaqueQuadsAreOpaqueWhenLargeAndNeverJoinARunThatBlends()
    {
        var list = new DrawList();
        list.BeginPass(null);
        var (opaque, shaded) = (Color.Black.Pack(), Color.Black.WithAlpha(0.5f).Pack());
        AddQuad(list, Texture.White, Shading.Picture, Vector2.Zero, Vector2.One, 200, opaque);
        AddQuad(list, Texture.White, Shading.Picture, Vector2.Zero, Vector2.One, 900, opaque);
        // Texture, shading and size match the quad before, so only the half alpha can start a new
        // run.
        AddQuad(list, Texture.White, Shading.Picture, Vector2.Zero, Vector2.One, 900, shaded);

        Assert.Equal([(true, 2), (false, 1)], list.Commands.ToArray().Select(command => (command.IsOpaque, command.QuadCount)));
        Assert.False(DrawBatches.AreAlike(list.Commands[0], list.Commands[1]));
    }

    private static Vector2 SizeOf(Texture texture) => new(texture.Width, texture.Height);

    /// <summary>A square of so many pixels in the overlay, showing a part of the texture.</summary>
    private static void AddQuad(DrawList list, Texture texture, Shading shading, Vector2 min, Vector2 max, float side,
        uint color) =>
        list.AddQuad(texture, shading, new Vertex(Vector3.Zero, new(min.X, max.Y), color),
            new Vertex(new(0, side, 0), min, color), new Vertex(new(side, side, 0), new(max.X, min.Y), color),
            new Vertex(new(side, 0, 0), max, color));
}
