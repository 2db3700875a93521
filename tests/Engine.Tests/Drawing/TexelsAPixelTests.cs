/*
 * Checks how a DrawList measures the texels a quad shows per screen pixel, and how that measure
 * decides where runs are split. AddQuad turns a size in texels and a size in pixels into four
 * vertices, optionally rotated; the tests then read MostTexelsAPixel and IsWithinFirstLevel from
 * the commands. A run carries the highest measure among its quads, whether they are new or
 * repeated from before a Clear.
 */
namespace Quorvel.Engine.Tests;

public sealed class TexelsAPixelTests : EngineTest
{
    private static readonly Texture Page = new(400, 400, new byte[400 * 400 * 4]);

    /// <summary>
    /// The measure is texels over pixels on the worse axis: 200 by 50 texels on 100 by 100 pixels
    /// gives 2 and 0.5, so 2. Turned by 45 degrees, one texel a pixel becomes 1.4142, which is cos
    /// 45 plus sin 45.
    /// </summary>
    [Theory]
    [InlineData("a texel to a pixel", 100, 100, 100, 100, 0, 1)]
    [InlineData("shown at half its size", 200, 200, 100, 100, 0, 2)]
    [InlineData("magnified", 50, 50, 100, 100, 0, 0.5f)]
    [InlineData("squeezed across alone: the most of the two axes", 200, 50, 100, 100, 0, 2)]
    [InlineData("turned an eighth round, a texel to a pixel along its sides", 100, 100, 100, 100, 45, 1.4142f)]
    public void AQuadShowsAsManyTexelsAPixelAsItsPictureIsShrunkAlongTheScreensAxes(
        string why, float texelsWide, float texelsHigh, float pixelsWide, float pixelsHigh, float turn, float texels)
    {
        var list = new DrawList();
        list.BeginPass(null);
        AddQuad(list, Page, Shading.Picture, new(texelsWide, texelsHigh), new(pixelsWide, pixelsHigh), turn);

        Assert.True(MathF.Abs(list.Commands[0].MostTexelsAPixel - texels) < 1e-3f,
            $"{why}: {list.Commands[0].MostTexelsAPixel}");
    }

    [Fact]
    public void ARunKeepsTheMostOfItsQuadsAndOnlyPicturesWithLevelsAreMeasured()
    {
        var list = new DrawList();
        list.BeginPass(null);
        AddQuad(list, Page, Shading.Picture, new(100, 100), new(100, 100));
        // The axes give 3 and 1.5, so this quad sets the run's measure to 3, and the smaller one
        // after it must not lower that.
        AddQuad(list, Page, Shading.Picture, new(300, 150), new(100, 100));
        AddQuad(list, Page, Shading.Picture, new(50, 50), new(100, 100));
        // One byte a pixel instead of four. The glyph and pool quads also show 300 texels over 100
        // pixels, yet both report 0.
        var field = new Texture(400, 400, new byte[400 * 400]) { IsSingleChannel = true };
        AddQuad(list, field, Shading.Glyph, new(300, 300), new(100, 100));
        AddQuad(list, Page, Shading.Pool, new(300, 300), new(100, 100));

        Assert.Equal([(3, 3f), (1, 0f), (1, 0f)],
            list.Commands.ToArray().Select(command => (command.QuadCount, command.MostTexelsAPixel)));
    }

    /// <summary>
    /// Quads and expected runs are written as texels a pixel, a colon, and pixels along a side.
    /// With the limit at 1.68, 3:40 has to choose its level and 1:400 does not. In "3:40 1:40 1:40
    /// 3:40 1:400" the small quads join their neighbours, giving one run of four at 3, and the
    /// large last quad gets a run to itself.
    /// </summary>
    [Theory]
    [InlineData("large parts read from the first level are drawn apart from one that chooses its level",
        "1:400 3:40 1:400", "1:400 3:40 1:400")]
    [InlineData("a small part read from the first level joins the quads that choose theirs after it", "1:40 3:40 3:40",
        "3:40")]
    [InlineData("or those before it, where the quads that choose go on after it", "3:40 1:40 1:40 3:40 1:400",
        "3:40 1:400")]
    [InlineData("or where another run follows", "3:40 1:40 pool", "3:40 0:40")]
    [InlineData("quads that all stay within are one run", "1:400 1.5:40 0.5:400", "1.5:400")]
    public void ARunIsSplitWhereItsQuadsFallOnEitherSideOfTheFirstLevel(string why, string quads, string runs)
    {
        var list = new DrawList { FirstLevelTexelsAPixel = 1.68f };
        list.BeginPass(null);
        foreach (var quad in quads.Split(' '))
        {
            var (texels, pixels) = quad == "pool" ? (1, 40) : Parse(quad);
            // Texels a pixel times pixels gives the part's size, at most 400 in these cases, so it
            // stays within Page.
            AddQuad(list, Page, quad == "pool" ? Shading.Pool : Shading.Picture, new Vector2(pixels * texels),
                new Vector2(pixels));
        }

        var expected = runs.Split(' ').Select(Parse).ToArray();
        Assert.True(list.Commands.Length == expected.Length, $"{why}: {list.Commands.Length} runs");
        for (var i = 0; i < expected.Length; i++)
        {
            var run = list.Commands[i];
            // The comparison with 1.68 binds before the equality, so this checks that the flag
            // agrees with the expected measure. The pixel count in the expected text is not
            // compared.
            Assert.True(run.IsWithinFirstLevel == expected[i].Texels <= 1.68f, $"{why}: run {i}");
            Assert.True(MathF.Abs(run.MostTexelsAPixel - expected[i].Texels) < 1e-3f,
                $"{why}: run {i} at {run.MostTexelsAPixel}");
        }

        // Joining and splitting may not lose or double a quad, whatever the runs look like.
        Assert.Equal(quads.Split(' ').Length, list.Commands.ToArray().Sum(run => run.QuadCount));

        // Texels a pixel, and the pixels along a side.
        static (float Texels, float Pixels) Parse(string quad) =>
            quad.Split(':') is [var texels, var pixels] ? (float.Parse(texels), float.Parse(pixels)) : default;
    }

    [Fact]
    public void KeptQuadsBringTheirMeasureAlong()
    {
        var list = new DrawList();
        list.BeginPass(null);
        AddQuad(list, Page, Shading.Picture, new(300, 300), new(100, 100));
        list.Clear();
        list.BeginPass(null);
        AddQuad(list, Page, Shading.Picture, new(100, 100), new(100, 100));
        // The quad repeated is the one added before Clear. The new quad measures 1, so a result of
        // 3 shows that the kept measure came along and was merged into the run.
        list.Repeat(0, 1);

        Assert.Equal(3, list.Commands[0].MostTexelsAPixel, 3);
    }

    /// <summary>A rectangle of so many pixels in the overlay, turned by so many degrees, showing so many texels.</summary>
    private static void AddQuad(DrawList list, Texture texture, Shading shading, Vector2 texels, Vector2 pixels,
        float turn = 0)
    {
        // SinCos returns the sine first; the pattern swaps the two. It matches any pair, so the
        // default is not reached.
        var (cos, sin) = MathF.SinCos(turn * MathF.PI / 180) is var (s, c) ? (c, s) : default;
        // Rotates about the corner at (100, 100), so the sides keep their length.
        Vector3 At(float x, float y) => new(100 + x * cos - y * sin, 100 + x * sin + y * cos, 0);
        var uv = texels / new Vector2(texture.Width, texture.Height);
        var color = Color.White.Pack();
        list.AddQuad(texture, shading, new Vertex(At(0, 0), new(0, uv.Y), color),
            new Vertex(At(0, pixels.Y), Vector2.Zero, color), new Vertex(At(pixels.X, pixels.Y), new(uv.X, 0), color),
            new Vertex(At(pixels.X, 0), uv, color));
    }
}
