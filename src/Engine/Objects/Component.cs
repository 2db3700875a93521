namespace Quorvel.Engine;

/// <summary>
/// A behaviour on a node. Its life, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, when its node is first active in a scene, even if it is disabled.</item>
/// <item><see cref="OnActivate"/>, whenever it becomes both enabled and active. Both run inside the call that
/// activates; a whole tree is created before any of it is activated, and children go before their parent.</item>
/// <item><see cref="OnFirstFrame"/>, once, before its first frame or physics step.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/>, <see cref="OnFrame"/>, routines, animators, <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnDeactivate"/>, after which the handlers that it gave to <c>Listen</c> come off; and at the end of the
/// frame in which it is destroyed, <see cref="OnDestroy"/>.</item>
/// </list>
/// </summary>
public abstract partial class Component : Element
{
    private Node? node;
    private bool created;

    protected Component() => Hooks = HookTable.Of(GetType());

    /// <summary>The component's own switch, apart from its node's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            MatchNode();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAttached => node is not null;

    /// <summary>The node, for a component of the user interface.</summary>
    public Box Box => Node as Box ?? throw new InvalidOperationException($"{this} is not on a box.");

    internal Hook Hooks { get; }

    internal Hook ListedFor { get; set; }

    internal bool HadFirstFrame { get; private set; }

    private protected override Node Carrier => node ?? throw new InvalidOperationException($"{GetType().Name} is on no node.");

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Remove() => World.Current.DestroyAtFrameEnd(this);

    public override string ToString() => node is null ? GetType().Name : $"{GetType().Name} on {node.Path}";

    /// <summary>Starts a routine: its first step runs now. It dies when this node becomes inactive.</summary>
    public Routine Run(Steps steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls back after some scaled time, even if the node is inactive by then.</summary>
    public Routine After(float seconds, Action call) => World.Current.Routines.Delay(this, call, seconds);

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelDelayed(Action? call = null) => World.Current.Routines.CancelDelayed(this, call);

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnDestroy() { }

    /// <summary>The box has changed size. Sent while running.</summary>
    protected virtual void OnResize() { }

    /// <summary>The game's frames have stopped (true) or started again (false).</summary>
    protected virtual void OnPause(bool paused) { }

    private protected virtual void OnAnimate() { }

    internal void AttachTo(Node carrier) =>
        node = node is null ? carrier : throw new InvalidOperationException($"{this} is attached already.");

    internal void Create()
    {
        if (!created && !IsDestroyed && node is { ActiveInTree: true })
        {
            created = true;
            Send(Hook.Create);
        }
    }

    /// <summary>Starts or stops running, to agree with the node and the enabled switch.</summary>
    internal void MatchNode() => SetRunning(created && !IsDestroyed && Enabled && node is { ActiveInTree: true });

    internal void Finish()
    {
        SetRunning(false);
        if (created)
        {
            created = false;
            Send(Hook.Destroy);
        }
        IsDestroyed = true;
    }

    internal void Send(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Activate: OnActivate(); break;
                case Hook.Deactivate: OnDeactivate(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Resize: OnResize(); break;
                case Hook.Pause: OnPause(World.Current.IsPaused); break;
                case Hook.FirstFrame when !HadFirstFrame:
                    HadFirstFrame = true;
                    OnFirstFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
        {
            return;
        }
        IsRunning = running;
        if (running)
        {
            World.Current.Hooks.Enlist(this);
        }
        Send(running ? Hook.Activate : Hook.Deactivate);
        if (!running)
        {
            StopListening();
        }
    }
}
