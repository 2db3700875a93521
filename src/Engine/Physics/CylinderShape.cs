/*
 * Gives a cylinder's support point and its moments of inertia per unit of mass, both about its
 * centre.
 */
namespace Quorvel.Engine;

/// <summary>A true cylinder around the y axis, which rolls smoothly.</summary>
public sealed class CylinderShape(float radius, float height) : Shape
{
    public float Radius { get; } = radius;
    public float Height { get; } = height;

    internal override Vector3 Farthest(Vector3 direction)
    {
        var across = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        // A direction along the axis has no sideways part, so zero avoids the division and yields
        // the cap's centre.
        var rim = across > 0 ? Radius / across : 0;
        return new(direction.X * rim, MathF.CopySign(Height / 2, direction.Y), direction.Z * rim);
    }

    internal override Vector3 UnitInertia(Vector3 scale)
    {
        var (r, h) = (Radius * scale.X, Height * scale.Y);
        var tumbling = r * r / 4 + h * h / 12;
        return new(tumbling, r * r / 2, tumbling);
    }
}
