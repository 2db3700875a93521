namespace Quorvel.Game;

/// <summary>Where a camera stands and looks, and the least width and height that it must take in around its target.</summary>
public readonly record struct CameraView(Vector3 Eye, Vector3 Target, float Width, float Height)
{
    /// <summary>The vertical angle that does so on a screen of a given shape.</summary>
    public float FieldOfView(float aspect) =>
        2 * float.RadiansToDegrees(MathF.Atan(Math.Max(Height, Width / aspect) / 2 / Vector3.Distance(Eye, Target)));
}
