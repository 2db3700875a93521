using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>Turns an outline into a picture of each pixel's distance from it, which stays sharp at any scale.</summary>
internal static class DistanceField
{
    private const int StepsPerCurve = 6;

    /// <summary>
    /// One byte a pixel, top row first: 128 on the outline, 255 at <paramref name="spread"/> inside and 0 at as far outside.
    /// </summary>
    /// <remarks>
    /// Each row looks only at the edges within the spread of it, since any farther off would come out as the same byte,
    /// and the rows are worked out side by side.
    /// </remarks>
    public static byte[] Of(SKPath outline, SKRectI area, float spread)
    {
        var edges = Flatten(outline);
        var pixels = new byte[area.Width * area.Height];
        Parallel.For(0, area.Height, y =>
        {
            var middle = area.Top + y + 0.5f;
            var near = edges.Where(edge => MathF.Min(edge.From.Y, edge.To.Y) <= middle + spread
                && MathF.Max(edge.From.Y, edge.To.Y) >= middle - spread).ToArray();
            for (var x = 0; x < area.Width; x++)
            {
                var distance = SignedDistance(near, new Vector2(area.Left + x + 0.5f, middle), spread);
                pixels[y * area.Width + x] = (byte)Math.Clamp(127.5f + distance / spread * 127.5f + 0.5f, 0, 255);
            }
        });

        return pixels;
    }

    /// <summary>The distance to the nearest edge, up to <paramref name="farthest"/>; negative outside.</summary>
    private static float SignedDistance((Vector2 From, Vector2 To)[] edges, Vector2 point, float farthest)
    {
        var nearest = farthest * farthest;
        var inside = false;
        foreach (var (from, to) in edges)
        {
            var along = to - from;
            var offset = point - from;
            var t = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
            if (from.Y > point.Y != to.Y > point.Y && offset.X < along.X * offset.Y / along.Y)
            {
                inside = !inside;
            }
        }

        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    private static (Vector2 From, Vector2 To)[] Flatten(SKPath outline)
    {
        var edges = new List<(Vector2 From, Vector2 To)>();
        var points = new SKPoint[4];
        using var iterator = outline.CreateIterator(forceClose: true);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            var steps = degree < 2 ? degree : StepsPerCurve;
            var from = new Vector2(points[0].X, points[0].Y);
            for (var step = 1; step <= steps; step++)
            {
                var to = step == steps ? new Vector2(points[degree].X, points[degree].Y)
                    : OnCurve(points, degree, (float)step / steps);
                if (to != from)
                {
                    edges.Add((from, to));
                }

                from = to;
            }
        }

        return [.. edges];
    }

    private static Vector2 OnCurve(SKPoint[] controls, int degree, float t)
    {
        Span<Vector2> points = stackalloc Vector2[degree + 1];
        for (var i = 0; i <= degree; i++)
        {
            points[i] = new Vector2(controls[i].X, controls[i].Y);
        }

        for (var level = degree; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
            {
                points[i] = Vector2.Lerp(points[i], points[i + 1], t);
            }
        }

        return points[0];
    }
}
