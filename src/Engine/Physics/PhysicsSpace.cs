using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Quorvel.Engine;

/// <summary>The running bodies and shapes, and the solver that moves them.</summary>
internal sealed class PhysicsSpace
{
    /// <summary>Solver units to one of ours. Its fixed tolerances are too coarse for something as thin as a coin.</summary>
    public const float Units = 10;

    public const int Substeps = 4;

    /// <summary>The most contacts that one body is expected to have at once, for the room set aside for them.</summary>
    private const int ContactsABody = 8;

    // In its usual mode the solver takes contacts in an order that differs from run to run, and a seed would not repeat.
    private readonly Jitter2.World solver = new() { SubstepCount = Substeps, SolveMode = Jitter2.SolveMode.Deterministic };
    private readonly ContactLog log = new();
    private readonly List<Body> bodies = [];
    private readonly List<Shape> solids = [];
    private readonly List<Shape> triggers = [];
    private int roomForBodies;
    private int madeArbiters;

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
        var made = solver.CreateRigidBody();
        GiveRoom(made);
        return made;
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

        if (solver.RigidBodies.Count > roomForBodies)
        {
            MakeRoom();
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
    /// Fills the solver's pools of islands and contacts, and widens its working lists, to what this many bodies can
    /// use at once. Left to itself it grows them the first time more bodies touch than ever before, in the middle of a
    /// roll. Fresh pooled objects are the same as the ones it would make, so no result changes. The fields reached are
    /// the library's own, at the version the engine pins: one renamed by a newer version fails the first step.
    /// </summary>
    private void MakeRoom()
    {
        var (all, moving) = (solver.RigidBodies.Count, bodies.Count + 1);
        roomForBodies = all;
        var islands = IslandPool(solver);
        for (var made = islands.Count + solver.Islands.Count; made < all + 1; made++)
        {
            islands.Push(new Island());
        }
        islands.EnsureCapacity(all + 1);
        foreach (var island in islands)
        {
            IslandBodies(island).EnsureCapacity(moving);
        }
        foreach (var island in solver.Islands)
        {
            IslandBodies(island).EnsureCapacity(moving);
        }

        foreach (var body in solver.RigidBodies)
        {
            GiveRoom(body);
        }

        var contacts = ContactsABody * moving;
        var arbiters = ArbiterPool(solver);
        for (; madeArbiters < contacts; madeArbiters++)
        {
            arbiters.Push(new Arbiter());
        }
        arbiters.EnsureCapacity(contacts);
        DispatchArbiters(solver).EnsureCapacity(contacts);
        HandleToIsland(solver).EnsureCapacity(all);
        InactivateIslands(solver).EnsureCapacity(moving);
        foreach (var (name, size) in new[] { ("islandRanges", moving), ("sortedContacts", contacts) })
        {
            var list = typeof(Jitter2.World).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(solver)!;
            list.GetType().GetMethod(nameof(List<int>.EnsureCapacity))!.Invoke(list, [size]);
        }
    }

    private static void GiveRoom(RigidBody body)
    {
        BodyConnections(body).EnsureCapacity(ContactsABody);
        BodyContacts(body).EnsureCapacity(ContactsABody);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(Jitter2.World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> BodyConnections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> BodyContacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(Jitter2.World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    private static extern ref List<Arbiter> DispatchArbiters(Jitter2.World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    private static extern ref Dictionary<int, int> HandleToIsland(Jitter2.World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    private static extern ref Stack<(Island, bool)> InactivateIslands(Jitter2.World world);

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
