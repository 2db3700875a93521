using Jitter2.Dynamics;

namespace Quorvel.Engine;

/// <summary>The running bodies and shapes, and the solver that moves them.</summary>
internal sealed class PhysicsSpace
{
    /// <summary>Solver units to one of ours. Its fixed tolerances are too coarse for something as thin as a coin.</summary>
    public const float Units = 10;

    public const int Substeps = 4;

    // In its usual mode the solver takes contacts in an order that differs from run to run, and a seed would not repeat.
    private readonly Jitter2.World solver = new() { SubstepCount = Substeps, SolveMode = Jitter2.SolveMode.Deterministic };
    private readonly ContactLog log = new();
    private readonly List<Body> bodies = [];
    private readonly List<Shape> solids = [];
    private readonly List<Shape> triggers = [];

    public PhysicsSpace()
    {
        Filter = new ContactFilter(solver, log);
        (solver.BroadPhaseFilter, solver.NarrowPhaseFilter) = (Filter, Filter);
    }

    public static PhysicsSpace Current => World.Current.Service<PhysicsSpace>();

    public ContactFilter Filter { get; }

    public RigidBody Add(Body body)
    {
        bodies.Add(body);
        return solver.CreateRigidBody();
    }

    public void Remove(Body body)
    {
        foreach (var shape in solids)
        {
            if (ReferenceEquals(shape.Solver.Carrier, body))
            {
                shape.Solver.Leave();
            }
        }

        bodies.Remove(body);
        solver.Remove(body.Solver!);
    }

    public void Add(Shape shape) => (shape.IsTrigger ? triggers : solids).Add(shape);

    public void Remove(Shape shape)
    {
        (shape.IsTrigger ? triggers : solids).Remove(shape);
        shape.Solver.Leave();
    }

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
            shape.Solver.Follow(solver);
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
}
