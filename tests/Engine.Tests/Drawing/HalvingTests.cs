namespace Quorvel.Engine.Tests;

public sealed class HalvingTests
{
    /// <summary>Even and odd sides, sides of one, and rows long enough for several groups of four pixels and a rest.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 7)]
    [InlineData(9, 1)]
    [InlineData(3, 5)]
    [InlineData(16, 4)]
    [InlineData(37, 21)]
    [InlineData(130, 67)]
    public void EachPixelIsTheRoundedMeanOfTheFourAboveIt(int width, int height)
    {
        var source = new byte[width * height * 4];
        new Random(width * 1000 + height).NextBytes(source);
        source[0] = source[^1] = 255;
        var (halfWidth, halfHeight) = Halving.Below(width, height);
        var target = new byte[halfWidth * halfHeight * 4];

        Halving.Halve(source, width, height, target);

        Assert.Equal(Averaged(source, width, height), target);
    }

    [Fact]
    public void PixelsThatDoNotFillTheSizeAreRefused()
    {
        Assert.Throws<ArgumentException>(() => Halving.Halve(new byte[15], 2, 2, new byte[4]));
        Assert.Throws<ArgumentException>(() => Halving.HalveInBands(new byte[15], 2, 2, 1, (_, _, _, _, _) => { }));
    }

    /// <summary>
    /// One band and several; a last band of one row or two, whose odd row the level below leaves out; levels that reach a
    /// single row or column within a band and across bands; a coarsest level past the single pixel; and none to make.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(37, 21, 3)]
    [InlineData(130, 67, 3)]
    [InlineData(5, 100, 3)]
    [InlineData(7, 33, 3)]
    [InlineData(7, 34, 3)]
    [InlineData(40, 40, 5)]
    [InlineData(64, 1, 6)]
    [InlineData(1, 70, 9)]
    [InlineData(40, 300, 8)]
    [InlineData(9, 33, 0)]
    public void BandsMakeTheLevelsOfHalvingEachWholeLevel(int width, int height, int coarsest)
    {
        var levels = new List<(int Width, int Height, byte[] Pixels)> { (width, height, new byte[width * height * 4]) };
        new Random(width * 1000 + height).NextBytes(levels[0].Pixels);
        while (levels.Count <= coarsest && (levels[^1].Width > 1 || levels[^1].Height > 1))
        {
            var (aboveWidth, aboveHeight, above) = levels[^1];
            var (levelWidth, levelHeight) = Halving.Below(aboveWidth, aboveHeight);
            levels.Add((levelWidth, levelHeight, new byte[levelWidth * levelHeight * 4]));
            Halving.Halve(above, aboveWidth, aboveHeight, levels[^1].Pixels);
        }

        var made = levels.Select(level => new List<byte>()).ToList();
        Halving.HalveInBands(levels[0].Pixels, width, height, coarsest, (level, levelWidth, firstRow, rows, rgba) =>
        {
            Assert.Equal(levels[level].Width, levelWidth);
            Assert.Equal(made[level].Count, firstRow * levelWidth * 4);
            Assert.Equal(rows * levelWidth * 4, rgba.Length);
            made[level].AddRange(rgba.ToArray());
        });

        Assert.Empty(made[0]);
        for (var level = 1; level < levels.Count; level++)
        {
            Assert.Equal(levels[level].Pixels, made[level]);
        }
    }

    /// <summary>Pixel by pixel, clamping at the last row and column.</summary>
    private static byte[] Averaged(byte[] source, int width, int height)
    {
        var (halfWidth, halfHeight) = Halving.Below(width, height);
        var result = new byte[halfWidth * halfHeight * 4];
        for (var y = 0; y < halfHeight; y++)
        {
            for (var x = 0; x < halfWidth; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    int At(int column, int line) =>
                        source[(Math.Min(line, height - 1) * width + Math.Min(column, width - 1)) * 4 + channel];
                    var sum = At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1);
                    result[(y * halfWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return result;
    }
}
