using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>The running bodies and shapes, and the solver that moves them.</summary>
internal sealed class PhysicsSpace
{
    /// <summary>Solver units to one of ours. Its fixed tolerances are too coarse for something as thin as a coin.</summary>
    public const float Units = 10;

    public const int Substeps = 4;

    /// <summary>How many solver bodies are made ready before anything is shown: more than a scene of ours holds.</summary>
    private const int SparesAhead = 32;

    /// <summary>How many others each spare touches as they are made ready.</summary>
    private const int Neighbours = 4;

    /// <summary>How far ahead a new solver boxes a moving shape, in seconds, until its first step.</summary>
    private const float FirstLookAhead = 0.1f;

    // In its usual mode the solver takes contacts in an order that differs from run to run, and a seed would not repeat.
    private readonly Jitter2.World solver = new() { SubstepCount = Substeps, SolveMode = Jitter2.SolveMode.Deterministic };
    private readonly ContactLog log = new();
    private readonly List<Body> bodies = [];
    private readonly List<Shape> solids = [];
    private readonly List<Shape> triggers = [];

    // Solver bodies that no body or fixed shape has, kept awake, still and shapeless for the next one that needs them. A
    // body new to the solver would grow its sets of contacts and neighbours in some frame of play, the first time it
    // touched something or touched more at once than before.
    private readonly List<RigidBody> spares = [];
    private readonly Settings fresh;

    public PhysicsSpace()
    {
        Filter = new ContactFilter(solver, log);
        (solver.BroadPhaseFilter, solver.NarrowPhaseFilter) = (Filter, Filter);
        var ready = new RigidBody[SparesAhead];
        for (var i = 0; i < ready.Length; i++)
        {
            ready[i] = solver.CreateRigidBody();
        }

        fresh = new Settings(ready[0]);
        MakeRoom(ready);
        for (var i = ready.Length - 1; i >= 0; i--)
        {
            Release(ready[i]);
        }
    }

    public static PhysicsSpace Current => World.Current.Service<PhysicsSpace>();

    public ContactFilter Filter { get; }

    public RigidBody Add(Body body)
    {
        bodies.Add(body);
        return Take();
    }

    public void Remove(Body body)
    {
        foreach (var shape in solids)
        {
            if (ReferenceEquals(shape.Solver.Carrier, body))
            {
                shape.Solver.Leave(this);
            }
        }

        bodies.Remove(body);
        Release(body.Solver!);
    }

    public void Add(Shape shape) => (shape.IsTrigger ? triggers : solids).Add(shape);

    public void Remove(Shape shape)
    {
        (shape.IsTrigger ? triggers : solids).Remove(shape);
        shape.Solver.Leave(this);
    }

    /// <summary>A solver body as the solver makes a new one: dynamic, awake, at rest at the origin, of unit mass.</summary>
    public RigidBody Take()
    {
        // One left since the last step may still be asleep, and would miss the contacts of its first step.
        var i = spares.FindLastIndex(spare => spare.IsActive);
        if (i < 0)
        {
            return solver.CreateRigidBody();
        }

        var body = spares[i];
        spares.RemoveAt(i);
        fresh.ApplyTo(body);
        ref var data = ref body.Data;
        (data.Position, data.Orientation) = (JVector.Zero, JQuaternion.Identity);
        (data.Velocity, data.AngularVelocity) = (JVector.Zero, JVector.Zero);
        (data.DeltaVelocity, data.DeltaAngularVelocity) = (JVector.Zero, JVector.Zero);
        body.SetMassInertia(JSymmetricMatrix.Identity, 1);
        body.SetActivationState(true);
        return body;
    }

    /// <summary>Keeps a solver body that nothing has any more, once its shapes have left it.</summary>
    public void Release(RigidBody body)
    {
        body.MotionType = MotionType.Dynamic;
        (body.AffectedByGravity, body.DeactivationTime) = (false, TimeSpan.MaxValue);
        ref var data = ref body.Data;
        (data.Velocity, data.AngularVelocity) = (JVector.Zero, JVector.Zero);
        (data.DeltaVelocity, data.DeltaAngularVelocity) = (JVector.Zero, JVector.Zero);
        body.SetActivationState(true);
        spares.Add(body);
    }

    public void Update(SolverShape shape) => solver.DynamicTree.Update(shape);

    public void Step(float seconds)
    {
        if (bodies.Count == 0)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.BeforeStep(seconds);
        }

        foreach (var shape in solids)
        {
            shape.Solver.Follow(this);
        }

        Filter.BeginStep();
        solver.Step(seconds, multiThread: false);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }

        NoteTriggers();
        log.Report();
    }

    /// <summary>
    /// Has the solver grow now what it would otherwise grow in some frame of play: its tables and stores of contacts and
    /// islands, what it searches with when an island comes apart, and the spares' sets of contacts and neighbours. They
    /// touch in a ring, with contacts of no points, for one step.
    /// </summary>
    private void MakeRoom(RigidBody[] ready)
    {
        var count = ready.Length * Neighbours;
        var (first, _) = Jitter2.World.RequestId(count + 1);
        foreach (var body in ready)
        {
            body.AffectedByGravity = false;
        }

        for (var i = 0; i < count; i++)
        {
            var (from, to) = (i / Neighbours, (i / Neighbours + 1 + i % Neighbours) % ready.Length);
            solver.GetOrCreateArbiter(first + (ulong)i, first + (ulong)i + 1, ready[from], ready[to], out _);
        }

        solver.Step(FirstLookAhead, multiThread: false);
        for (var i = 0; i < count; i++)
        {
            if (solver.GetArbiter(first + (ulong)i, first + (ulong)i + 1, out var contact))
            {
                solver.Remove(contact);
            }
        }
    }

    private void NoteTriggers()
    {
        foreach (var trigger in triggers)
        {
            foreach (var shape in solids)
            {
                if (shape.Solver.Carrier is { IsKinematic: false } && Filter.Meet(trigger, shape) && trigger.Overlaps(shape))
                {
                    log.Note(trigger, shape);
                }
            }
        }
    }

    /// <summary>What a new solver body starts with, of what the solver lets a body set.</summary>
    private readonly record struct Settings(bool Gravity, bool Spins, TimeSpan SleepAfter, (float, float) SleepBelow,
        (float, float) Damping, float Friction, float Restitution)
    {
        public Settings(RigidBody body)
            : this(body.AffectedByGravity, body.EnableGyroscopicForces, body.DeactivationTime, body.DeactivationThreshold,
                body.Damping, body.Friction, body.Restitution)
        {
        }

        public void ApplyTo(RigidBody body)
        {
            (body.AffectedByGravity, body.EnableGyroscopicForces, body.DeactivationTime) = (Gravity, Spins, SleepAfter);
            (body.DeactivationThreshold, body.Damping) = (SleepBelow, Damping);
            (body.Friction, body.Restitution) = (Friction, Restitution);
        }
    }
}
