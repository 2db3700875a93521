namespace Quorvel.Engine;

/// <summary>A view of the world along its node's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that is marked as the main one.</summary>
    public static Camera? Main => World.Current.Service<Compositor>().Cameras.Find(static camera => camera.IsMain);

    public static IReadOnlyList<Camera> Running => World.Current.Service<Compositor>().Cameras;

    public bool IsMain { get; set; }

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    /// <summary>What the picture is cleared to first. With none, the camera draws over those before it.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the camera has no perspective and sees this far above and below its centre.</summary>
    public float? FlatHalfHeight { get; set; }

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200;

    /// <summary>The texture drawn to, in place of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>When set, the camera sees only those meshes and world sprites that are under this node.</summary>
    public Node? Scope { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to the camera's space, still left-handed.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Node.WorldPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.WorldRotation));

    /// <summary>Half the height of the view at a distance.</summary>
    public float HalfHeightAt(float distance) => FlatHalfHeight ?? distance * float.TanPi(FieldOfView / 360);

    /// <summary>A world point as pixels from the bottom left, with its distance along the view as Z.</summary>
    public Vector3 WorldToScreen(Vector3 point) => Projection.ToScreen(point);

    /// <summary>How the camera takes world points to the screen as it stands now, for many points.</summary>
    internal ScreenProjection Projection => new(View, PixelSize, FlatHalfHeight, float.TanPi(FieldOfView / 360));

    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        var across = (pixel - PixelSize / 2) * (HalfHeightAt(distance) * 2 / PixelSize.Y);
        return Node.WorldPosition + Vector3.Transform(new Vector3(across, distance), Node.WorldRotation);
    }

    /// <summary>Draws this camera's view alone, now, and reads it back.</summary>
    public Texture Capture() => World.Current.Host.Display.Capture(World.Current.Service<Compositor>().ComposeAlone(this));

    internal bool Covers(Node node) => Scope is null || node.IsUnder(Scope);

    /// <summary>False when a sphere lies wholly outside the view.</summary>
    internal bool MaySee(Vector3 centre, float radius)
    {
        var seen = Vector3.Transform(centre, View);
        var halfHeight = HalfHeightAt(seen.Z + radius);
        return seen.Z + radius > Near
            && MathF.Abs(seen.Y) - radius < halfHeight && MathF.Abs(seen.X) - radius < halfHeight * Aspect;
    }

    protected override void OnActivate() => World.Current.Service<Compositor>().Cameras.Add(this);

    protected override void OnDeactivate() => World.Current.Service<Compositor>().Cameras.Remove(this);
}

/// <summary>A camera's <see cref="Camera.WorldToScreen"/>, worked out once for many points.</summary>
internal readonly record struct ScreenProjection(Matrix4x4 View, Vector2 PixelSize, float? FlatHalfHeight, float Slope)
{
    public Vector3 ToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var halfHeight = FlatHalfHeight ?? seen.Z * Slope;
        return new(PixelSize / 2 + seen.AsVector2() * (PixelSize.Y / 2 / halfHeight), seen.Z);
    }
}
