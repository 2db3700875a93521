namespace Quorvel.Game;

/// <summary>
/// The sunburst's rays and the round glow as shaded quads over a small texture of their brightness against the distance
/// from their middle, instead of pictures from an atlas page: a software renderer reads that texture for much less, and
/// the clear room round the glow and between the rays is not drawn at all. The shapes are those of the Sunburst and Glow
/// pictures, light for light.
/// </summary>
public sealed class SoftLight : Graphic
{
    /// <summary>The rays' picture is drawn on a square of this side, with its middle at the square's.</summary>
    private const float PictureSide = 640;

    private const int RayCount = 14;

    /// <summary>Where a ray's light, and the disc's light under it, have faded out.</summary>
    private const float RayReach = 316;

    /// <summary>Within this reach of the middle the rays' soft edges narrow to nothing, lest they cross.</summary>
    private const float EdgeNarrows = 24;

    /// <summary>
    /// How soft the edge of a ray is: as the picture's, whose edge was a texel wide in the atlas and is read between texels.
    /// </summary>
    private const float EdgeWidth = 2 * PictureSide / 480;

    private const int GlowWedges = 24;

    /// <summary>Texels along each ramp, from the middle outwards.</summary>
    private const int RampLength = 128;

    /// <summary>The ramps' rows: a ray over the disc, the disc alone, and the glow.</summary>
    private const int RayRow = 0, DiscRow = 1, GlowRow = 2, Rows = 3;

    /// <summary>How far each ramp reaches, in the picture's units from its middle.</summary>
    private const float RaysRampReach = PictureSide / 2;

    private static readonly float HalfAngle = MathF.Atan2(33.5f, 318.2f);

    private static readonly Texture Ramps = new(RampLength, Rows, MakeRamps) { HasMipmaps = false };

    /// <summary>Turning rays, or a soft round glow.</summary>
    public bool IsRays { get; init; }

    protected override void Paint(Painter painter)
    {
        if (Box.Rect.IsEmpty)
        {
            return;
        }

        if (IsRays)
        {
            PaintRays(painter);
        }
        else
        {
            PaintGlow(painter);
        }
    }

    private void PaintGlow(Painter painter)
    {
        var (middle, radius) = (Box.Rect.Centre, MathF.Min(Box.Width, Box.Height) / 2);

        // Corners stand out far enough for the straight sides to hold the circle, and their ramp reaches as far.
        var reach = 1 / MathF.Cos(MathF.PI / GlowWedges);
        var centre = new Painter.Corner(middle, Color, RampUv(0, GlowRow));
        for (var i = 0; i < GlowWedges; i += 2)
        {
            painter.Quad(Ramps, Shading.Picture, centre, Rim(i), Rim(i + 1), Rim(i + 2));
        }

        Painter.Corner Rim(int i)
        {
            var (sin, cos) = MathF.SinCos(i * 2 * MathF.PI / GlowWedges);
            return new(middle + new Vector2(cos, sin) * radius * reach, Color, RampUv(reach, GlowRow));
        }
    }

    /// <summary>
    /// Each ray is a wedge, its brightness that of the ray over the disc; the disc alone fills the wedges between them;
    /// and a strip a texel wide along each side of a ray blends the one into the other, as the picture's edges do.
    /// </summary>
    private void PaintRays(Painter painter)
    {
        var (middle, scale) = (Box.Rect.Centre, MathF.Min(Box.Width, Box.Height) / PictureSide);
        var (centre, discCentre) = (At(Vector2.Zero, 0, RayRow), At(Vector2.Zero, 0, DiscRow));
        for (var ray = 0; ray < RayCount; ray++)
        {
            var (left, right, next) = (Edge(ray, -1), Edge(ray, 1), Edge(ray + 1, -1));

            // Round the middle: the ray's own tip, then its right edge's, the gap's and the next ray's left edge's.
            painter.Quad(Ramps, Shading.Picture, centre, left.Inner.Near, right.Inner.Near, right.Inner.Near);
            painter.Quad(Ramps, Shading.Picture, discCentre, right.Inner.Near, right.Outer.Near, next.Outer.Near);
            painter.Quad(Ramps, Shading.Picture, discCentre, next.Outer.Near, next.Inner.Near, next.Inner.Near);

            // And out from there: the ray, its right edge and the gap.
            Between(left.Inner, right.Inner);
            Between(right.Inner, right.Outer);
            Between(right.Outer, next.Outer);
            Between(next.Outer, next.Inner);
        }

        // The ray's side from the middle out, as the corners of the strip along it: on the ray, and off it.
        (Strip Inner, Strip Outer) Edge(int ray, int side)
        {
            var angle = ray * 2 * MathF.PI / RayCount + side * HalfAngle;
            var (sin, cos) = MathF.SinCos(angle);
            var (along, outwards) = (new Vector2(cos, sin), new Vector2(-sin, cos) * side * (EdgeWidth / 2));
            return (
                new(At(along * EdgeNarrows - outwards, EdgeNarrows, RayRow), At(along * RayReach - outwards, RayReach, RayRow)),
                new(At(along * EdgeNarrows + outwards, EdgeNarrows, DiscRow),
                    At(along * RayReach + outwards, RayReach, DiscRow)));
        }

        void Between(in Strip from, in Strip to) =>
            painter.Quad(Ramps, Shading.Picture, from.Near, from.Far, to.Far, to.Near);

        Painter.Corner At(Vector2 place, float reach, int row) =>
            new(middle + place * scale, Color, RampUv(reach / RaysRampReach, row));
    }

    private static Vector2 RampUv(float reach, int row) =>
        new((0.5f + reach * (RampLength - 1)) / RampLength, (row + 0.5f) / Rows);

    private static byte[] MakeRamps()
    {
        var pixels = new byte[RampLength * Rows * 4];
        for (var i = 0; i < RampLength; i++)
        {
            var reach = i / (float)(RampLength - 1);
            var (light, disc) = (RayLight(reach * RaysRampReach), DiscLight(reach * RaysRampReach));
            Put(RayRow, light + disc * (1 - light));
            Put(DiscRow, disc);
            Put(GlowRow, Ramp(reach, GlowStops));

            void Put(int row, float alpha) =>
                pixels.AsSpan((row * RampLength + i) * 4, 4).Fill((byte)MathF.Round(255 * alpha));
        }

        return pixels;
    }

    private static readonly (float At, float Alpha)[] RayStops = [(0, 0.9f), (0.45f, 0.5f), (0.8f, 0.13f), (1, 0)];
    private static readonly (float At, float Alpha)[] DiscStops = [(0, 0.9f), (0.35f, 0.4f), (0.7f, 0.08f), (1, 0)];

    private static readonly (float At, float Alpha)[] GlowStops =
        [(0, 1), (0.2f, 0.8f), (0.45f, 0.38f), (0.7f, 0.11f), (0.85f, 0.03f), (1, 0)];

    /// <summary>The rays' own light, out to <see cref="RayReach"/>.</summary>
    private static float RayLight(float reach) => Ramp(reach / RayReach, RayStops);

    /// <summary>The disc under the rays, 300 units across its radius.</summary>
    private static float DiscLight(float reach) => Ramp(reach / 300, DiscStops);

    private static float Ramp(float at, (float At, float Alpha)[] stops)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (at <= stops[i].At)
            {
                var (from, to) = (stops[i - 1], stops[i]);
                return float.Lerp(from.Alpha, to.Alpha, Math.Max(0, at - from.At) / (to.At - from.At));
            }
        }

        return 0;
    }

    private readonly record struct Strip(Painter.Corner Near, Painter.Corner Far);
}
