using System.Collections.Concurrent;

namespace Quorvel.Engine;

/// <summary>
/// One run of the engine. The static classes (<see cref="Time"/>, <see cref="Scenes"/>…) all read the current one.
/// </summary>
public sealed class World
{
    private const float LongestFrame = 0.25f;

    /// <summary>The world that this thread, and the tasks and threads it starts, run for.</summary>
    private static readonly AsyncLocal<World?> running = new();

    private static World? last;
    private static int started;

    private readonly Dictionary<Type, object> services = [];
    private readonly ConcurrentQueue<Action> posted = [];
    private readonly List<Element> doomed = [];
    private readonly DrawList drawList = new();
    private double physicsDebt;

    private World(Host host) => (Host, Random) = (host, new Random(host.Seed));

    /// <summary>
    /// The world that the calling thread runs: the one started on it, or on the thread that began its work (a task or a thread
    /// that it started, a continuation). Anywhere else, and whenever only one world has been started, the last one started.
    /// </summary>
    public static World Current => Found ?? throw new InvalidOperationException("No world has been started.");

    /// <summary>Whether <see cref="Current"/> would find a world: one has been started.</summary>
    public static bool HasStarted => Found is not null;

    /// <summary>Whether this is the world that the calling thread runs.</summary>
    public bool IsCurrent => ReferenceEquals(Found, this);

    private static World? Found => (Volatile.Read(ref started) > 1 ? running.Value : null) ?? last;

    public Host Host { get; }

    /// <summary>Set by the window. The game is paused while it is.</summary>
    public bool IsMinimised { get; set; }

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; set; }

    /// <summary>Why the game is stopping on its own, in one line for the player; null while it runs or quits normally.</summary>
    public string? StopReason { get; internal set; }

    internal Random Random { get; }

    internal HookTable Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal Scene Sheets { get; } = new("System");

    internal float TimeScale { get; set; } = 1;

    internal float PhysicsStep { get; set; } = 1 / 120f;

    internal float Delta { get; private set; }

    internal float RealDelta { get; private set; }

    internal double Now { get; private set; }

    internal double RealNow { get; private set; }

    /// <summary>Real time, less the time spent paused.</summary>
    internal double UnpausedNow { get; private set; }

    internal long Frame { get; private set; }

    public static World Start(Host host)
    {
        var world = new World(host);
        running.Value = world;

        // Counted before it becomes the last one, so that no thread of a world that was alone takes this one for its own.
        Interlocked.Increment(ref started);
        last = world;
        return world;
    }

    /// <summary>Runs a call on the main thread in a later frame, whatever the time scale. Safe from any thread.</summary>
    public static void Post(Action call) => Current.posted.Enqueue(call);

    /// <summary>This world's one instance of a class, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            services[typeof(T)] = service = new T();
        }
        return (T)service;
    }

    /// <summary>Runs one frame that took some real time.</summary>
    public void Step(float seconds)
    {
        Host.Display.Poll();
        UpdatePause();
        AdvanceClocks(seconds);
        Input.BeginFrame();
        Screen.NoticeResize();
        Service<InputDispatcher>().Dispatch();
        if (!IsPaused)
        {
            DeliverReplies();
            RunPhysics();
        }
        Hooks.SendFirstFrames(this);
        Hooks.Send(Hook.Frame, this);
        Routines.Resume(WaitKind.Frame, this);
        Hooks.Send(Hook.Animate, this);
        Hooks.Send(Hook.LateFrame, this);
        if (Host.Display.Draws && !IsMinimised)
        {
            Host.Display.Present(Compose());
        }
        Routines.Resume(WaitKind.EndOfFrame, this);
        DestroyDoomed();
        if (!IsPaused)
        {
            Scenes.ApplyChanges();
        }
    }

    /// <summary>Hands over finished requests without running a frame, for a game that is quitting.</summary>
    public void DeliverLastReplies()
    {
        Frame++;
        Service<HttpQueue>().Deliver(this);
        Routines.Resume(WaitKind.Frame, this);
    }

    /// <summary>Lists what is to be drawn now.</summary>
    public DrawList Compose()
    {
        Service<Compositor>().Compose(drawList);
        return drawList;
    }

    /// <summary>False for the game's components while it is paused.</summary>
    internal bool Advances(Component component) => !IsPaused || component.Node.Scene == Sheets;

    internal void DestroyAtFrameEnd(Element element) => doomed.Add(element);

    private void UpdatePause()
    {
        var paused = IsMinimised || SystemSheets.AnyOpen;
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Hooks.SendPause();
        }
    }

    private void AdvanceClocks(float seconds)
    {
        (Host.Clock as ScriptedClock)?.Advance(TimeSpan.FromSeconds(seconds));
        Frame++;
        RealDelta = seconds;
        RealNow += seconds;
        Delta = Math.Min(seconds, LongestFrame) * (IsPaused ? 1 : TimeScale);
        if (!IsPaused)
        {
            Now += Delta;
            UnpausedNow += seconds;
        }
    }

    private void DeliverReplies()
    {
        var due = posted.Count;
        Service<HttpQueue>().Deliver(this);
        while (due-- > 0 && posted.TryDequeue(out var call))
        {
            Log.Guard(call);
        }
    }

    private void RunPhysics()
    {
        var frameDelta = Delta;
        for (physicsDebt += frameDelta; physicsDebt >= PhysicsStep - 1e-6; physicsDebt -= PhysicsStep)
        {
            Delta = PhysicsStep;
            Hooks.Send(Hook.PhysicsStep, this);
            // The solver is made when a body or a shape first asks for it: a world with neither never makes one.
            if (services.TryGetValue(typeof(PhysicsSpace), out var space))
            {
                ((PhysicsSpace)space).Step(PhysicsStep);
            }
        }
        Delta = frameDelta;
    }

    private void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is Node { IsDestroyed: false } node)
            {
                node.DestroyNow();
            }
            else if (doomed[i] is Component { IsDestroyed: false } component)
            {
                component.Finish();
                component.Node.Detach(component);
            }
        }
        doomed.Clear();
    }
}
