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
    public void PixelsThatDoNotFillTheSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => Halving.Halve(new byte[15], 2, 2, new byte[4]));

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
