namespace Quorvel.Game;

/// <summary>Moves a value to its target by speeding up and then braking at one rate, so that it arrives at rest.</summary>
public class UtilsVelocityEase : Component
{
    private const float SFX_LEAD_SECONDS = 0.2f;

    public Modes mode;
    public SetValueDelegate? setValueDelegate;

    /// <summary>Handed back to <see cref="setValueDelegate"/> and to the finished event.</summary>
    public Element? userObject;
    public float accelerate = 5000;
    public float maxSpeed = 100000;
    public Vector2 target;
    public Vector2 current;
    public Vector2 velocity;
    public Rect bounds;
    public bool useBounds;
    public bool useRealTime = true;

    private static bool sfx_event_posted { get => State.sfx_event_posted; set => State.sfx_event_posted = value; }

    private float lastTime;

    public delegate void SetValueDelegate(Vector2 value, Element? userObject);

    public static event Action<Element?>? ease_finished_event
    {
        add => State.ease_finished_event += value;
        remove => State.ease_finished_event -= value;
    }

    /// <summary>Raised when an ease starts to brake.</summary>
    public static event Action? ease_sfx_event { add => State.ease_sfx_event += value; remove => State.ease_sfx_event -= value; }

    /// <summary>
    /// The two position modes move this object; in the others the caller sets <see cref="current"/> and applies it.
    /// </summary>
    public enum Modes
    {
        Scroll,
        LocalPosition,
        Position,
        Custom,
    }

    protected override void OnCreate()
    {
        Enabled = false;
        sfx_event_posted = false;
    }

    public void Begin(Vector2 target) => Begin(target, velocity);

    public void Begin(Vector2 target, Vector2 velocity)
    {
        sfx_event_posted = false;
        Enabled = true;
        current = mode switch
        {
            Modes.Position => Node.WorldPosition.AsVector2(),
            Modes.LocalPosition => Node.Position.AsVector2(),
            _ => current,
        };
        this.target = target;
        this.velocity = velocity;
        lastTime = Time.RealNow;
    }

    protected override void OnFrame()
    {
        float time = useRealTime ? Time.RealNow - lastTime : Time.Delta;
        lastTime = Time.RealNow;

        // A target out of bounds could never be reached.
        target = within_bounds(target);
        EaseTo(time, accelerate, target.X, ref current.X, ref velocity.X);
        EaseTo(time, accelerate, target.Y, ref current.Y, ref velocity.Y);
        velocity = Vector2.Clamp(velocity, new(-maxSpeed), new(maxSpeed));
        current = within_bounds(current);
        apply_current();

        // Standing still is not arriving: an overshoot can turn round at the very end of a step.
        if (velocity == Vector2.Zero && (current == target || accelerate == 0))
        {
            Enabled = false;
            State.ease_finished_event?.Invoke(userObject);
        }
    }

    /// <summary>One step along one axis.</summary>
    public static void EaseTo(float time, float Accel, float Target, ref float Current, ref float Velocity)
    {
        if (Velocity == 0 && (Accel == 0 || Current == Target))
        {
            return;
        }

        float a = Target < Current ? -Accel : Accel;
        float time_until_braking = MathF.Sqrt((Velocity * Velocity + 2 * a * (Target - Current)) / (2 * a * a)) - Velocity / a;
        if (time_until_braking > 0)
        {
            float speeding_up = MathF.Min(time, time_until_braking);
            Current += speeding_up * (a * speeding_up / 2 + Velocity);
            Velocity += a * speeding_up;
            time -= speeding_up;
        }

        if (time <= 0)
        {
            return;
        }

        if (time < SFX_LEAD_SECONDS && !sfx_event_posted)
        {
            sfx_event_posted = true;
            State.ease_sfx_event?.Invoke();
        }

        if (time >= Velocity / a)
        {
            Current = Target;
            Velocity = 0;
        }
        else
        {
            Current += time * (Velocity - a * time / 2);
            Velocity -= a * time;
        }
    }

    private Vector2 within_bounds(Vector2 value) => useBounds ? Vector2.Min(Vector2.Max(value, bounds.Min), bounds.Max) : value;

    private void apply_current()
    {
        if (mode == Modes.Position)
        {
            Node.WorldPosition = new(current, Node.WorldPosition.Z);
        }
        else if (mode == Modes.LocalPosition)
        {
            Node.Position = new(current, Node.Position.Z);
        }

        setValueDelegate?.Invoke(current, userObject);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool sfx_event_posted;
        public Action<Element?>? ease_finished_event;
        public Action? ease_sfx_event;
    }
}
