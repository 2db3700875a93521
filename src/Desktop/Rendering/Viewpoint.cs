namespace Quorvel.Desktop;

/// <summary>How a pass maps onto OpenGL's clip space. The world's handedness is dealt with here and nowhere else.</summary>
/// <param name="IsUpsideDown">Textures keep their top row first, so a pass that draws to one is mirrored.</param>
internal readonly record struct Viewpoint(Matrix4x4 ToClip, Vector3 Eye, bool IsUpsideDown)
{
    /// <summary>From depths of 0 to 1 to OpenGL's -1 to 1.</summary>
    private static readonly Matrix4x4 DepthRange = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>A camera's view, or with none, pixels from the bottom left.</summary>
    public static Viewpoint Of(Camera? camera, Vector2 size)
    {
        if (camera == null)
        {
            return new(Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), default, false);
        }

        var height = 2 * camera.HalfHeightAt(camera.Near);
        var lens = camera.FlatHalfHeight is null
            ? Matrix4x4.CreatePerspectiveLeftHanded(height * camera.Aspect, height, camera.Near, camera.Far)
            : Matrix4x4.CreateOrthographicLeftHanded(height * camera.Aspect, height, camera.Near, camera.Far);
        var upsideDown = camera.Target is not null;
        var toClip = camera.View * lens * DepthRange * Matrix4x4.CreateScale(1, upsideDown ? -1 : 1, 1);
        return new(toClip, camera.Node.WorldPosition, upsideDown);
    }
}
