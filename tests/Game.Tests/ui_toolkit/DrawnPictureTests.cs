using static Quorvel.Game.Layout;

namespace Quorvel.Game.Tests;

/// <summary>
/// What the renderer really draws, read back from the screen: each kind of quad goes through a shader of its own, and one
/// that reads its inputs wrongly leaves its quads blank or shows the wrong part of its texture.
/// </summary>
public sealed class DrawnPictureTests
{
    [Fact]
    public void APictureShowsItsTextureWhereItsQuadLies() => Isolated.WithManagers(player =>
    {
        var canvas = Canvas.Create(order: 100);
        Scenes.Active.Add(canvas);
        canvas.Add(Picture("LevelStar", 400));
        player.Frames(2);

        var list = World.Current.Compose();
        var command = list.Commands.ToArray().Single(command => command.Texture != Texture.White);
        var corners = list.Vertices.Slice(command.FirstQuad * 4, 4).ToArray();
        var (texture, texels, screen) = (command.Texture, command.Texture.ReadRgba(), Screen.Capture());
        var screenPixels = screen.ReadRgba();
        var (min, max) = (corners.Select(Place).Aggregate(Vector2.Min), corners.Select(Place).Aggregate(Vector2.Max));

        var differences = new List<float>();
        for (var y = (int)min.Y + 2; y < max.Y - 2; y += 3)
        {
            for (var x = (int)min.X + 2; x < max.X - 2; x += 3)
            {
                var pixel = new Vector2(x + 0.5f, y + 0.5f);
                if (UvAt(pixel, corners) is not { } uv || Filtered(texels, texture, uv) is not { } expected)
                {
                    continue;
                }

                var at = ((screen.Height - 1 - y) * screen.Width + x) * 4;
                var shown = new Vector3(screenPixels[at], screenPixels[at + 1], screenPixels[at + 2]) / 255;
                differences.Add(Vector3.Distance(shown, expected));
            }
        }

        differences.Sort();
        Assert.True(differences.Count > 100, $"only {differences.Count} opaque points to compare");
        Assert.True(differences.Average() < 0.03f, $"on average {differences.Average()} from the texture");
        var nearly = differences[(int)(differences.Count * 0.95)];
        Assert.True(nearly < 0.08f, $"{nearly} from the texture at the 95th percentile");
    });

    [Fact]
    public void ALabelDrawsItsGlyphsInsideItsBoxAndNowhereElse() => Isolated.WithManagers(player =>
    {
        var canvas = Canvas.Create(order: 100);
        Scenes.Active.Add(canvas);
        var label = Text.Heading("Bank it all", 64);
        canvas.Add(label);
        player.Frames(2);
        var shown = Screen.Capture().ReadRgba();
        var list = World.Current.Compose();
        var corners = list.Commands.ToArray().Where(command => command.Shading == Shading.Glyph)
            .SelectMany(command => list.Vertices.Slice(command.FirstQuad * 4, command.QuadCount * 4).ToArray()).ToArray();
        var (min, max) = (corners.Select(Place).Aggregate(Vector2.Min), corners.Select(Place).Aggregate(Vector2.Max));
        label.Node.Active = false;
        player.Frames(1);
        var hidden = Screen.Capture();
        var hiddenPixels = hidden.ReadRgba();

        var (inside, outside) = (0, 0);
        for (var i = 0; i < shown.Length; i += 4)
        {
            var (x, y) = (i / 4 % hidden.Width, hidden.Height - 1 - i / 4 / hidden.Width);
            var differs = !shown.AsSpan(i, 3).SequenceEqual(hiddenPixels.AsSpan(i, 3));
            var within = x >= min.X - 1 && x <= max.X + 1 && y >= min.Y - 1 && y <= max.Y + 1;
            (inside, outside) = (inside + (differs && within ? 1 : 0), outside + (differs && !within ? 1 : 0));
        }

        Assert.Equal(0, outside);
        Assert.True(inside > (max.X - min.X) * (max.Y - min.Y) * 0.1f, $"only {inside} pixels of the label drawn");
    });

    private static Vector2 Place(Vertex corner) => corner.Position.AsVector2();

    /// <summary>Where in the texture a pixel of the quad falls, from the triangle of the quad's corners that holds it.</summary>
    private static Vector2? UvAt(Vector2 point, Vertex[] quad)
    {
        foreach (var (b, c) in new[] { (1, 2), (2, 3) })
        {
            var (pa, pb, pc) = (Place(quad[0]), Place(quad[b]), Place(quad[c]));
            var area = Cross(pb - pa, pc - pa);
            var (u, v) = (Cross(point - pa, pc - pa) / area, Cross(pb - pa, point - pa) / area);
            if (u >= 0 && v >= 0 && u + v <= 1)
            {
                return quad[0].Uv + (quad[b].Uv - quad[0].Uv) * u + (quad[c].Uv - quad[0].Uv) * v;
            }
        }

        return null;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The colour between the four nearest texels, where all of them and their neighbours are opaque, so that what is
    /// beneath and the smaller levels' averaging hardly matter; null elsewhere.
    /// </summary>
    private static Vector3? Filtered(byte[] texels, Texture texture, Vector2 uv)
    {
        var texel = uv * new Vector2(texture.Width, texture.Height) - new Vector2(0.5f);
        var (left, top) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
        for (var y = top - 1; y <= top + 2; y++)
        {
            for (var x = left - 1; x <= left + 2; x++)
            {
                if (At(texels, texture, x, y).W < 1)
                {
                    return null;
                }
            }
        }

        var (across, down) = (texel.X - left, texel.Y - top);
        var color = Vector4.Lerp(
            Vector4.Lerp(At(texels, texture, left, top), At(texels, texture, left + 1, top), across),
            Vector4.Lerp(At(texels, texture, left, top + 1), At(texels, texture, left + 1, top + 1), across),
            down);
        return new Vector3(color.X, color.Y, color.Z);
    }

    private static Vector4 At(byte[] texels, Texture texture, int x, int y)
    {
        var at = (Math.Clamp(y, 0, texture.Height - 1) * texture.Width + Math.Clamp(x, 0, texture.Width - 1)) * 4;
        return new Vector4(texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) / 255;
    }
}
