using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>A <see cref="Shape"/> as the solver sees it: in solver units, placed on a body.</summary>
internal sealed class SolverShape(Shape owner) : RigidBodyShape
{
    private Matrix4x4 placement;

    public Shape Owner => owner;

    /// <summary>The body that carries it; null for one that stands fixed.</summary>
    public Body? Carrier { get; private set; }

    public override void SupportMap(in JVector direction, out JVector result) => result = owner.Farthest(direction, placement);

    public override void GetCenter(out JVector point) => point = Vector3.Transform(owner.Centre, placement);

    /// <summary>Catches up with the node, which may have moved, shrunk or changed parent.</summary>
    public void Follow(PhysicsSpace space)
    {
        var body = owner.Body is { IsRunning: true } running ? running : null;
        var wanted = (body is null ? owner.Node.ToWorld : PlacementOn(body.Node)) * Matrix4x4.CreateScale(PhysicsSpace.Units);
        if (RigidBody is null || !ReferenceEquals(body, Carrier) || (body is null && wanted != placement))
        {
            Leave(space);
            (Carrier, placement) = (body, wanted);
            (body?.Solver ?? FixedBody(space)).AddShape(this, MassInertiaUpdateMode.Preserve);
        }
        else if (wanted != placement)
        {
            placement = wanted;
            RigidBody.ClearContactCache();
            RigidBody.SetActivationState(true);
            space.Update(this);
        }
    }

    public void Leave(PhysicsSpace space)
    {
        if (RigidBody is { } body)
        {
            body.RemoveShape(this, MassInertiaUpdateMode.Preserve);
            if (Carrier is null)
            {
                space.Release(body);
            }
        }

        Carrier = null;
    }

    /// <summary>From the shape's own space to the solver's world.</summary>
    public Matrix4x4 ToSolver() => Matrix4x4.CreateTranslation(owner.Centre) * placement
        * Matrix4x4.CreateFromQuaternion(RigidBody.Orientation) * Matrix4x4.CreateTranslation(RigidBody.Position);

    private static RigidBody FixedBody(PhysicsSpace space)
    {
        var body = space.Take();
        body.MotionType = MotionType.Static;
        return body;
    }

    // Built from the local poses, so that it stays exactly the same while the body moves.
    private Matrix4x4 PlacementOn(Node body)
    {
        var matrix = Matrix4x4.Identity;
        for (var node = owner.Node; !ReferenceEquals(node, body); node = node.Parent!)
        {
            matrix *= Matrix4x4.CreateScale(node.Scale) * Matrix4x4.CreateFromQuaternion(node.Rotation)
                * Matrix4x4.CreateTranslation(node.Position);
        }

        return matrix * Matrix4x4.CreateScale(body.WorldScale);
    }
}
