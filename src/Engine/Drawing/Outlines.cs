namespace Quorvel.Engine;

/// <summary>Flat, anticlockwise shapes for <see cref="MeshBuilder"/> to extrude or turn.</summary>
public static class Outlines
{
    /// <summary>Points on a circle between two angles, in degrees from the x axis, both ends included.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int segments) =>
        Enumerable.Range(0, segments + 1).Select(i => centre + radius * Direction(from + (to - from) * i / segments));

    public static Vector2[] Circle(float radius, int segments = 32) =>
        [.. Arc(Vector2.Zero, radius, 0, 360, segments).SkipLast(1)];

    /// <summary>A star with one point straight up.</summary>
    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => (i % 2 == 0 ? radius : innerRadius) * Direction(90 + i * 180f / points))];

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int segments = 6)
    {
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        Vector2[] corners = [new(x, y), new(-x, y), new(-x, -y), new(x, -y)];
        return [.. corners.SelectMany((corner, i) => Arc(corner, radius, i * 90, i * 90 + 90, segments))];
    }

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
