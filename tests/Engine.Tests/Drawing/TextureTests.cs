/*
 * Checks how a Texture supplies its pixels and reports what changed in them. Pictures kept as a
 * file are compared with the painted original while a counter records how often the file is read,
 * with and without decoding ahead. The other tests cover the versions by which a holder of an
 * older copy learns which area to fetch again, and pictures stored as a single channel.
 */
using System.Runtime.CompilerServices;

namespace Quorvel.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void APictureKeptAsAFileReadsTheSameEitherWayAndClearWhenItsSizeIsWrong()
    {
        var (original, png, kept, reads) = KeptAsFile();
        Assert.Equal(0, reads.Value);

        byte[]? used = null;
        kept.UsePixels(rgba => used = rgba.ToArray());
        Assert.Equal(original.ReadPixels(), used);
        Assert.Equal(original.ReadPixels(), kept.ReadPixels());
        // UsePixels and ReadPixels each read the file once; neither leaves decoded pixels behind
        // for the other.
        Assert.Equal(2, reads.Value);

        // One file holds a 5 by 3 picture where 4 by 3 is asked for, the other is no picture at
        // all. Both must give zeros in the size asked for, 48 and 60 bytes, and the callback must
        // still run.
        foreach (var wrong in new[] { Texture.FromFile(4, 3, () => png), Texture.FromFile(5, 3, () => [1, 2, 3]) })
        {
            wrong.UsePixels(rgba => used = rgba.ToArray());
            Assert.Equal(new byte[wrong.Width * wrong.Height * 4], used);
            Assert.Equal(new byte[wrong.Width * wrong.Height * 4], wrong.ReadPixels());
        }
    }

    [Fact]
    public void APictureDecodedAheadIsReadOnceAndUsedOnceAndALaterUseDecodesItAgain()
    {
        var (original, png, kept, reads) = KeptAsFile();

        kept.BeginDecoding();
        kept.BeginDecoding();
        // The count is checked straight after the calls, so the file has to be read before
        // BeginDecoding returns, and the second call must not read again.
        Assert.Equal(1, reads.Value);
        for (var use = 1; use <= 2; use++)
        {
            byte[]? used = null;
            kept.UsePixels(rgba => used = rgba.ToArray());
            Assert.Equal(original.ReadPixels(), used);
            // The first use takes the pixels decoded ahead, leaving the count at 1. They are then
            // given up, so the second use reads the file again.
            Assert.Equal(use, reads.Value);
        }

        var wrong = Texture.FromFile(4, 3, () => png);
        wrong.BeginDecoding();
        byte[]? clear = null;
        wrong.UsePixels(rgba => clear = rgba.ToArray());
        Assert.Equal(new byte[4 * 3 * 4], clear);

        var painted = Texture.Painted(2, 2, _ => Color.White);
        painted.BeginDecoding();
        painted.UsePixels(rgba => Assert.Equal(painted.ReadPixels(), rgba.ToArray()));
    }

    [Fact]
    public void TheAreasChangedSinceAVersionAreJoinedAndAWholeChangeOrALostVersionAsksForEverything()
    {
        var texture = new Texture(64, 64, new byte[64 * 64 * 4]);
        var sent = texture.Version;
        // False is the answer when nothing has changed as well as when everything must be sent, so
        // a caller has to compare versions to tell the two apart.
        Assert.False(texture.TryGetChangedSince(sent, out _));

        texture.Changed(new PixelArea(4, 2, 10, 6));
        var afterFirst = texture.Version;
        texture.Changed(new PixelArea(20, 30, 5, 5));
        Assert.True(texture.TryGetChangedSince(sent, out var both));
        // The areas span 4 to 14 and 20 to 25 across, 2 to 8 and 30 to 35 down. Joined, they run
        // from (4, 2) to (25, 35), which is 21 by 33.
        Assert.Equal(new PixelArea(4, 2, 21, 33), both);
        Assert.True(texture.TryGetChangedSince(afterFirst, out var second));
        Assert.Equal(new PixelArea(20, 30, 5, 5), second);
        Assert.False(texture.TryGetChangedSince(-1, out _));

        texture.Changed();
        Assert.False(texture.TryGetChangedSince(afterFirst, out _));
        var whole = texture.Version;
        for (var i = 0; i < 40; i++)
        {
            texture.Changed(new PixelArea(i, 0, 1, 1));
        }

        // Forty changes are more than the texture remembers, so the oldest are lost. The last
        // three, at x 37 to 39, are still known and join to a width of 3.
        Assert.False(texture.TryGetChangedSince(whole, out _));
        Assert.True(texture.TryGetChangedSince(texture.Version - 3, out var latest));
        Assert.Equal(new PixelArea(37, 0, 3, 1), latest);
    }

    [Fact]
    public void APictureKeptAsOneChannelReadsAsThatByteInEveryChannelAndEncodesSo()
    {
        byte[] single = [0, 10, 128, 200, 255, 37];
        var kept = new Texture(3, 2, single) { IsSingleChannel = true };
        var spread = single.SelectMany(value => new[] { value, value, value, value }).ToArray();

        // The stored array itself comes back, one byte a pixel; ReadRgba is the call that spreads
        // it to four.
        Assert.Same(single, kept.ReadPixels());
        Assert.Equal(spread, kept.ReadRgba());
        Assert.Equal(spread.Where((_, index) => index % 4 != 3), kept.ReadRgb());
        Assert.Equal(spread, Texture.Decode(kept.ToPng())!.ReadPixels());
    }

    /// <summary>A small picture, its PNG, and the picture kept as that file, with how often the file has been read.</summary>
    private static (Texture Original, byte[] Png, Texture Kept, StrongBox<int> Reads) KeptAsFile()
    {
        var original = Texture.Painted(5, 3, at => new Color(at.X, at.Y, 0.5f, at.X < 0.5f ? 1 : 0.4f));
        var png = original.ToPng();
        // A box, because the callback goes on counting after this method has returned; a plain int
        // in the tuple would be a copy.
        var reads = new StrongBox<int>();
        return (original, png, Texture.FromFile(5, 3, () =>
        {
            reads.Value++;
            return png;
        }), reads);
    }
}
