namespace Quorvel.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void APictureKeptAsAFileReadsTheSameEitherWayAndClearWhenItsSizeIsWrong()
    {
        var original = Texture.Painted(5, 3, at => new Color(at.X, at.Y, 0.5f, at.X < 0.5f ? 1 : 0.4f));
        var png = original.ToPng();
        var reads = 0;
        var kept = Texture.FromFile(5, 3, () =>
        {
            reads++;
            return png;
        });
        Assert.Equal(0, reads);

        byte[]? used = null;
        kept.UsePixels(rgba => used = rgba.ToArray());
        Assert.Equal(original.ReadPixels(), used);
        Assert.Equal(original.ReadPixels(), kept.ReadPixels());
        Assert.Equal(2, reads);

        foreach (var wrong in new[] { Texture.FromFile(4, 3, () => png), Texture.FromFile(5, 3, () => [1, 2, 3]) })
        {
            wrong.UsePixels(rgba => used = rgba.ToArray());
            Assert.Equal(new byte[wrong.Width * wrong.Height * 4], used);
            Assert.Equal(new byte[wrong.Width * wrong.Height * 4], wrong.ReadPixels());
        }
    }
}
