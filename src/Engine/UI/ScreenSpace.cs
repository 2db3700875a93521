namespace Quorvel.Engine;

/// <summary>Converts between boxes and the screen's pixels, which count from the bottom left.</summary>
public static class ScreenSpace
{
    /// <summary>The smallest upright rectangle of pixels that holds the box.</summary>
    public static Rect PixelRect(this Box box) => ToPixels(CameraOf(box), box, box.Rect);

    /// <summary>A pixel in the box's own space; the origin where the box is scaled to nothing.</summary>
    public static Vector2 PixelToLocal(this Box box, Vector2 pixel) =>
        TryToLocal(CameraOf(box), box, pixel, out var point) ? point : default;

    internal static bool Covers(Camera? camera, Box box, Vector2 pixel) =>
        !box.Rect.IsEmpty && TryToLocal(camera, box, pixel, out var point) && box.Rect.Contains(point);

    internal static Vector2 ToPixel(Camera? camera, Vector3 worldPoint) =>
        (camera?.WorldToScreen(worldPoint) ?? worldPoint).AsVector2();

    internal static Rect ToPixels(Camera? camera, Node node, Rect area) =>
        ToPixels(camera == null ? null : camera.Projection, node, area);

    /// <summary>The same, through a camera's projection worked out once for all that is to be placed through it.</summary>
    internal static Rect ToPixels(in ScreenProjection? projection, Node node, Rect area)
    {
        var toWorld = node.ToWorld;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var point = Vector3.Transform(new(area.At(new(i / 2, i % 2)), 0), toWorld);
            var corner = (projection is { } seen ? seen.ToScreen(point) : point).AsVector2();
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.Between(min, max);
    }

    private static Camera? CameraOf(Box box) => box.GetAbove<Canvas>()?.ViewCamera;

    private static bool TryToLocal(Camera? camera, Box box, Vector2 pixel, out Vector2 point)
    {
        // Long axes keep their precision on a canvas that is tiny in the world.
        const float Arm = 1024;
        var origin = ToPixel(camera, box.WorldPosition);
        var right = (ToPixel(camera, box.PointToWorld(Vector3.UnitX * Arm)) - origin) / Arm;
        var up = (ToPixel(camera, box.PointToWorld(Vector3.UnitY * Arm)) - origin) / Arm;
        var invertible = Matrix3x2.Invert(new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y), out var toLocal);
        point = Vector2.Transform(pixel, toLocal);
        return invertible;
    }
}
