using static Quorvel.Game.Layout;

namespace Quorvel.Game.Tests;

/// <summary>
/// The soft lights stand in for the Sunburst and Glow pictures, so they must show the same light: the picture and the
/// soft light are drawn side by side, unturned, and read back point by point from what was drawn, the soft light's as its
/// shading works it out from the texture coordinates there.
/// </summary>
public sealed class SoftLightTests
{
    private const float Side = 640;

    [Theory]
    [InlineData("Sunburst", true)]
    [InlineData("Glow", false)]
    public void ASoftLightShowsItsPictureAndCoversEachPointOnce(string sprite, bool rays) => Isolated.WithManagers(player =>
    {
        var canvas = Canvas.Create();
        Scenes.Active.Add(canvas);
        var light = Group().Sized(Side).At(400, 0).With(new SoftLight { IsRays = rays });
        canvas.Add(Group(Picture(sprite, Side).At(-400, 0), light));
        player.Frames(2);

        var list = World.Current.Compose();
        // The picture may be drawn in several quads, less its clear corners.
        Assert.True(Sprite.Named(sprite).TryGetRegion(out var region));
        var shading = rays ? Shading.Rays : Shading.Halo;
        var (picture, soft) = (Drawn(list, command => command.Texture == region.Texture),
            Drawn(list, command => command.Shading == shading));
        Assert.Equal(Texture.White, soft.Texture);
        var (pictureCentre, lightCentre) = (picture.Centre, soft.Centre);
        var scale = picture.Width / Side;

        // Points at an odd step, so that none falls on the side of a triangle.
        var (differences, uncovered) = (new List<float>(), 0);
        for (var y = -Side / 2 + 1.37f; y < Side / 2; y += 5.13f)
        {
            for (var x = -Side / 2 + 0.71f; x < Side / 2; x += 5.29f)
            {
                var offset = new Vector2(x, y) * scale;
                var (shown, covers) = soft.AlphaAt(lightCentre + offset);
                Assert.True(covers <= 1, $"{covers} triangles cover the point {x}, {y}");
                var expected = picture.AlphaAt(pictureCentre + offset).Alpha;
                uncovered += covers == 0 && expected > 0.02f ? 1 : 0;
                differences.Add(MathF.Abs(shown - expected));
            }
        }

        differences.Sort();
        Assert.Equal(0, uncovered);
        Assert.True(differences.Average() < 0.005f, $"on average {differences.Average()} from the picture");
        var nearly = differences[(int)(differences.Count * 0.95)];
        Assert.True(nearly < 0.012f, $"{nearly} from the picture at the 95th percentile");
    });

    private static Quads Drawn(DrawList list, Func<DrawCommand, bool> which)
    {
        var command = list.Commands.ToArray().Single(which);
        var corners = list.Vertices.Slice(command.FirstQuad * 4, command.QuadCount * 4).ToArray();
        return new Quads(corners, command.Texture, command.Shading,
            command.Texture == Texture.White ? [] : command.Texture.ReadRgba());
    }

    /// <summary>A command's quads as drawn: each is two triangles, its first corner shared by both.</summary>
    private sealed record Quads(Vertex[] Corners, Texture Texture, Shading Shading, byte[] Pixels)
    {
        private IEnumerable<Vector2> Places => Corners.Select(corner => corner.Position.AsVector2());

        public Vector2 Centre => (Places.Aggregate(Vector2.Min) + Places.Aggregate(Vector2.Max)) / 2;

        public float Width => Places.Max(place => place.X) - Places.Min(place => place.X);

        /// <summary>The alpha drawn at a point, and how many triangles cover it.</summary>
        public (float Alpha, int Covers) AlphaAt(Vector2 point)
        {
            var (alpha, covers) = (0f, 0);
            for (var quad = 0; quad < Corners.Length; quad += 4)
            {
                foreach (var (b, c) in new[] { (1, 2), (2, 3) })
                {
                    if (Inside(point, Corners[quad], Corners[quad + b], Corners[quad + c]) is { } uv)
                    {
                        (alpha, covers) = (Sample(uv), covers + 1);
                    }
                }
            }

            return (alpha, covers);
        }

        private static Vector2? Inside(Vector2 point, in Vertex a, in Vertex b, in Vertex c)
        {
            var (pa, pb, pc) = (a.Position.AsVector2(), b.Position.AsVector2(), c.Position.AsVector2());
            var area = Cross(pb - pa, pc - pa);
            if (MathF.Abs(area) < 1e-6f)
            {
                return null;
            }

            var (u, v) = (Cross(point - pa, pc - pa) / area, Cross(pb - pa, point - pa) / area);
            return u < 0 || v < 0 || u + v > 1 ? null : a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v;
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

        /// <summary>
        /// The light's own brightness at a place, or the texture's alpha there, read between its four nearest texels as the
        /// renderer does.
        /// </summary>
        private float Sample(Vector2 uv)
        {
            switch (Shading)
            {
                case Shading.Rays: return LightShapes.RaysAt(uv);
                case Shading.Halo: return LightShapes.HaloAt(uv);
            }

            var texel = uv * new Vector2(Texture.Width, Texture.Height) - new Vector2(0.5f);
            var (left, top) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
            var (across, down) = (texel.X - left, texel.Y - top);
            return float.Lerp(
                float.Lerp(At(left, top), At(left + 1, top), across),
                float.Lerp(At(left, top + 1), At(left + 1, top + 1), across),
                down);
        }

        private float At(int x, int y) =>
            Pixels[(Math.Clamp(y, 0, Texture.Height - 1) * Texture.Width + Math.Clamp(x, 0, Texture.Width - 1)) * 4 + 3] / 255f;
    }
}
