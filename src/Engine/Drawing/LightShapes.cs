using System.Globalization;
using System.Text;

namespace Quorvel.Engine;

/// <summary>
/// The shapes of light that a quad's shading works out pixel by pixel from its texture coordinates, untextured:
/// <see cref="Shading.Rays"/>, <see cref="Shading.Halo"/> and <see cref="Shading.Beam"/>. Each is written here once, as
/// the brightness at a place, and the renderer's shaders are made from the same numbers (<see cref="Glsl"/>), so that
/// one large quad draws a light that had taken dozens of small ones.
/// </summary>
public static class LightShapes
{
    /// <summary>
    /// The Sunburst picture's rays, in its units: a square of this side, its middle at the square's, and the rays' texture
    /// coordinates are places from there in halves of it.
    /// </summary>
    public const float RaysSide = 640;

    public const int RayCount = 14;

    /// <summary>Where a ray's light, and the disc's light under it, have faded out, in halves of the side.</summary>
    public const float RayReach = 316 / (RaysSide / 2);

    /// <summary>The disc under the rays, out to this reach.</summary>
    public const float DiscReach = 300 / (RaysSide / 2);

    /// <summary>
    /// How soft the edge of a ray is, across: as the picture's, whose edge was a texel wide in the atlas and is read between
    /// texels.
    /// </summary>
    public const float EdgeWidth = 2 * RaysSide / 480 / (RaysSide / 2);

    /// <summary>Within this reach of the middle the rays' soft edges narrow to nothing, lest they cross.</summary>
    public const float EdgeNarrows = 24 / (RaysSide / 2);

    /// <summary>A ray's half width, as the angle at the middle between its side and its axis.</summary>
    public static readonly float HalfAngle = MathF.Atan2(33.5f, 318.2f);

    private static readonly (float At, float Alpha)[] RayStops = [(0, 0.9f), (0.45f, 0.5f), (0.8f, 0.13f), (1, 0)];
    private static readonly (float At, float Alpha)[] DiscStops = [(0, 0.9f), (0.35f, 0.4f), (0.7f, 0.08f), (1, 0)];

    private static readonly (float At, float Alpha)[] HaloStops =
        [(0, 1), (0.2f, 0.8f), (0.45f, 0.38f), (0.7f, 0.11f), (0.85f, 0.03f), (1, 0)];

    /// <summary>How far a beam's soft sides reach in from its edges, in its half width.</summary>
    public const float BeamSoftness = 0.2f;

    /// <summary>
    /// The rays' brightness at a place from their middle, in halves of <see cref="RaysSide"/>: each ray lights the disc
    /// under it, and blends into the disc alone along a strip <see cref="EdgeWidth"/> wide astride each of its sides.
    /// </summary>
    public static float RaysAt(Vector2 place)
    {
        var reach = place.Length();
        var (light, disc) = (Ramp(reach / RayReach, RayStops), Ramp(reach / DiscReach, DiscStops));
        var step = 2 * MathF.PI / RayCount;
        var angle = MathF.Atan2(place.Y, place.X);
        var off = MathF.Abs(angle - step * MathF.Round(angle / step));
        // Across the side, as far from it as the angle reaches at this distance (the angles are small enough to stand for
        // their sines), in the strip's width, which narrows in proportion near the middle.
        var outside = Math.Clamp((off - HalfAngle) * MathF.Max(reach, EdgeNarrows) / EdgeWidth + 0.5f, 0, 1);
        return float.Lerp(light + disc * (1 - light), disc, outside);
    }

    /// <summary>A soft round glow's brightness at a place from its middle, in its radius.</summary>
    public static float HaloAt(Vector2 place) => Ramp(place.Length(), HaloStops);

    /// <summary>
    /// A beam's brightness at a place: across it in its half width at its far end, and along it from its lamp, nought, to
    /// its end, one; at the lamp it is <paramref name="narrowest"/> of that width.
    /// </summary>
    public static float BeamAt(Vector2 place, float narrowest)
    {
        var across = MathF.Abs(place.X) / float.Lerp(narrowest, 1, place.Y);
        var fade = 1 - Math.Clamp(place.Y, 0, 1);
        return Math.Clamp((1 - across) / BeamSoftness, 0, 1) * fade * fade;
    }

    /// <summary>
    /// The shaders' functions of the same names, <c>rays</c>, <c>halo</c> and <c>beam</c>, written from the numbers above.
    /// </summary>
    public static string Glsl { get; } = MakeGlsl();

    private static string MakeGlsl()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $$"""
            float rays(vec2 place)
            {
                float reach = length(place);
                float light = {{RampGlsl($"reach * {Number(1 / RayReach)}", RayStops)}};
                float disc = {{RampGlsl($"reach * {Number(1 / DiscReach)}", DiscStops)}};
                float step = {{Number(2 * MathF.PI / RayCount)}};
                float angle = atan(place.y, place.x);
                float off = abs(angle - step * round(angle / step));
                float outside = clamp((off - {{Number(HalfAngle)}}) * max(reach, {{Number(EdgeNarrows)}})
                    * {{Number(1 / EdgeWidth)}} + 0.5, 0.0, 1.0);
                return mix(light + disc * (1.0 - light), disc, outside);
            }

            float halo(vec2 place)
            {
                float reach = length(place);
                return {{RampGlsl("reach", HaloStops)}};
            }

            float beam(vec2 place, float narrowest)
            {
                float across = abs(place.x) / mix(narrowest, 1.0, place.y);
                float fade = 1.0 - clamp(place.y, 0.0, 1.0);
                return clamp((1.0 - across) * {{Number(1 / BeamSoftness)}}, 0.0, 1.0) * fade * fade;
            }

            """);
        return text.ToString();
    }

    /// <summary>Straight from stop to stop, and the last stop's beyond; before the first, its.</summary>
    private static float Ramp(float at, (float At, float Alpha)[] stops)
    {
        var alpha = stops[0].Alpha;
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            alpha += (to.Alpha - from.Alpha) * Math.Clamp((at - from.At) / (to.At - from.At), 0, 1);
        }

        return alpha;
    }

    /// <summary>The same as <see cref="Ramp"/>, as a sum of clamped pieces.</summary>
    private static string RampGlsl(string at, (float At, float Alpha)[] stops)
    {
        var text = new StringBuilder(Number(stops[0].Alpha));
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            var slope = (to.Alpha - from.Alpha) / (to.At - from.At);
            text.Append(CultureInfo.InvariantCulture,
                $" + {Number(slope)} * clamp({at} - {Number(from.At)}, 0.0, {Number(to.At - from.At)})");
        }

        return text.ToString();
    }

    private static string Number(float value) => value.ToString("0.0#########", CultureInfo.InvariantCulture);
}
