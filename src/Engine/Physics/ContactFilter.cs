using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>Decides for the solver which shapes meet, and how, and notes the pairs that did.</summary>
internal sealed class ContactFilter(Jitter2.World solver, ContactLog log) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>A cylinder whose axis is nearer than this to the normal lies on its face.</summary>
    private const float LyingFlatCosine = 0.97f;

    /// <summary>How far inside a block a point is tested, to learn whether it is over the block's face.</summary>
    private const float ProbeDepth = 0.002f * PhysicsSpace.Units;

    private readonly uint[] ignoredLayers = new uint[Physics.LayerCount];

    /// <summary>Which of a wheel's two rims is handed to the solver first, in this step.</summary>
    private bool rimsSwapped;

    public void SetLayersCollide(int a, int b, bool collide)
    {
        ignoredLayers[a] = collide ? ignoredLayers[a] & ~(1u << b) : ignoredLayers[a] | 1u << b;
        ignoredLayers[b] = collide ? ignoredLayers[b] & ~(1u << a) : ignoredLayers[b] | 1u << a;
    }

    /// <summary>
    /// The solver takes a pair's contacts one after the other, and the first gets more of the grip. With the same rim
    /// always first, a wheel would steer towards one end of its axle; turn about, it runs straight.
    /// </summary>
    public void BeginStep() => rimsSwapped = !rimsSwapped;

    public bool Meet(Shape a, Shape b) => (ignoredLayers[a.Layer] >> b.Layer & 1) == 0;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is SolverShape a && proxyB is SolverShape b && Meet(a.Owner, b.Owner)
        && (a.Carrier is { IsKinematic: false } || b.Carrier is { IsKinematic: false });

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal,
        ref float penetration)
    {
        var (a, b) = ((SolverShape)shapeA, (SolverShape)shapeB);
        log.Note(a.Owner, b.Owner);
        solver.GetOrCreateArbiter(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, out var arbiter);
        arbiter.Handle.Data.Friction = MathF.Sqrt(a.Owner.Friction * b.Owner.Friction);
        arbiter.Handle.Data.Restitution = (a.Owner.Bounce + b.Owner.Bounce) / 2;
        return !TryRoll(arbiter, a, b, pointB, normal, wheelIsFirst: true)
            && !TryRoll(arbiter, b, a, pointA, -normal, wheelIsFirst: false);
    }

    /// <summary>
    /// Gives a cylinder on a block's face its two exact contacts, one on each rim. The solver's own would be one point
    /// anywhere along the tread, kept while it turns away, which makes a coin veer at random.
    /// </summary>
    private bool TryRoll(
        Arbiter arbiter, SolverShape wheel, SolverShape ground, Vector3 onGround, Vector3 down, bool wheelIsFirst)
    {
        if (wheel.Owner is not CylinderShape cylinder || ground.Owner is not BoxShape block)
        {
            return false;
        }

        var toSolver = wheel.ToSolver();
        var halfAxle = toSolver.Y.AsVector3() * (cylinder.Height / 2);
        var axis = Vector3.Normalize(Vector3.Cross(toSolver.Z.AsVector3(), toSolver.X.AsVector3()));
        var lean = Vector3.Dot(down, axis);
        if (MathF.Abs(lean) > LyingFlatCosine || !Matrix4x4.Invert(ground.ToSolver(), out var toBlock))
        {
            return false;
        }

        var tread = toSolver.Translation + Vector3.Normalize(down - axis * lean) * (cylinder.Radius * toSolver.X.Length());
        ReadOnlySpan<Vector3> rims = rimsSwapped ? [tread + halfAxle, tread - halfAxle] : [tread - halfAxle, tread + halfAxle];
        Vector3 Beneath(Vector3 rim) => rim - down * Vector3.Dot(rim - onGround, down);
        foreach (var rim in rims)
        {
            var probe = Vector3.Transform(Beneath(rim) + down * ProbeDepth, toBlock);
            if (!Vector3.LessThanOrEqualAll(Vector3.Abs(probe), block.Size / 2))
            {
                return false;
            }
        }

        arbiter.Handle.Data.UsageMask = 0;
        foreach (var rim in rims)
        {
            var (first, second, normal) = wheelIsFirst ? (rim, Beneath(rim), down) : (Beneath(rim), rim, -down);
            solver.RegisterContact(arbiter, first, second, normal);
        }

        return true;
    }
}
