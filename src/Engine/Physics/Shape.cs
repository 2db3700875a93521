using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>
/// A convex solid that follows its node's pose and scale. It is part of the nearest <see cref="Engine.Body"/> on or above
/// its node; with none it stands fixed.
/// </summary>
public abstract class Shape : Component
{
    private protected Shape() => Solver = new SolverShape(this);

    public int Layer { get; set; }

    /// <summary>The offset from the node.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>Two shapes rub by the geometric mean of theirs, so nothing grips one that has none.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>From 0 to 1. Two shapes bounce by the mean of theirs.</summary>
    public float Bounce { get; set; }

    /// <summary>Lets bodies through, and reports when they leave.</summary>
    public bool IsTrigger { get; init; }

    public Body? Body => GetAbove<Body>();

    internal SolverShape Solver { get; }

    /// <summary>The point of the shape that is nearest to a point in the world; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var outside = NarrowPhase.Distance(new InWorld(this), new Dot(point), JQuaternion.Identity, JVector.Zero,
            out var nearest, out _, out _, out _);
        return outside ? nearest : point;
    }

    /// <summary>The point that lies farthest in a direction, from the shape's own centre and before scaling.</summary>
    internal abstract Vector3 Farthest(Vector3 direction);

    /// <summary>The moments about its own axes, for a mass of 1.</summary>
    internal virtual Vector3 UnitInertia(Vector3 scale)
    {
        var half = new Vector3(Farthest(Vector3.UnitX).X, Farthest(Vector3.UnitY).Y, Farthest(Vector3.UnitZ).Z) * scale;
        return (new Vector3(half.LengthSquared()) - half * half) / 3;
    }

    internal Vector3 Farthest(Vector3 direction, in Matrix4x4 placement) =>
        Vector3.Transform(Centre + Farthest(Vector3.TransformNormal(direction, Matrix4x4.Transpose(placement))), placement);

    internal bool Overlaps(Shape other) =>
        NarrowPhase.Overlap(new InWorld(this), new InWorld(other), JQuaternion.Identity, JVector.Zero);

    protected override void OnActivate() => PhysicsSpace.Current.Add(this);

    protected override void OnDeactivate() => PhysicsSpace.Current.Remove(this);

    private readonly struct InWorld(Shape shape) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) =>
            result = shape.Farthest(direction, shape.Node.ToWorld);

        public void GetCenter(out JVector point) => point = shape.Node.PointToWorld(shape.Centre);
    }

    private readonly struct Dot(Vector3 position) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = position;

        public void GetCenter(out JVector point) => point = position;
    }
}
