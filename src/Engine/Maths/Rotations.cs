/*
 * Converts between quaternions and angles in degrees, and builds rotations from an axis or a
 * direction. ToDegrees undoes FromDegrees through the rotation matrix, but may return different
 * angles for the same rotation.
 */
namespace Quorvel.Engine;

/// <summary>Rotations as degrees: about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromDegrees(float x, float y, float z) => FromDegrees(new(x, y, z));

    public static Quaternion FromDegrees(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle is from -180 to 180.</summary>
    public static Vector3 ToDegrees(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can carry the element just past 1, where Asin would give NaN.
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // With x within about 0.26 degrees of a right angle, y and z turn about the same line, so
        // y takes the whole turn: (90, 30, 10) comes back as (90, 20, 0).
        return Vector3.RadiansToDegrees(MathF.Abs(m.M32) < 0.99999f
            ? new(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new(pitch, MathF.Atan2(-m.M13, m.M11), 0));
    }

    /// <summary>
    /// The axis may have any length but zero.
    /// </summary>
    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Turns +z towards a direction, without rolling.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
