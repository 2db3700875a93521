namespace Quorvel.Game;

/// <summary>
/// The turntable that holds the coin. Its aim is a function of a clock, so the computer aims by moving the clock.
/// </summary>
public class LAUNCHER : Component
{
    public const float START_DELAY = 0.5f;

    private const float AIM_WINDOW = 0.1f;

    /// <summary>How fast, in degrees a second, the turntable makes up for having held its aim.</summary>
    private const float CATCH_UP_SPEED = 20;

    public required Curve angle_curve;
    public Node? ramp_pivot;
    public float cycle_time = 20;
    public float max_rotation = 15;
    public float max_ramp_rotation = 15;

    /// <summary>
    /// Keeps the ramp still under a released coin, so that it leaves the way that it was aimed. The clock runs on.
    /// </summary>
    public bool holds_aim;

    private Body my_rigidbody = null!;
    private bool is_on;
    private bool clock_jumped;
    private float my_time;
    private float ramp_pivot_rot_x;
    private float current_cycle;
    private float current_direction;
    private float turntable_direction;

    /// <summary>The launcher has been put at a new angle, and whatever waits on it must be put there too.</summary>
    public event Action? jumped;

    protected override void OnFirstFrame()
    {
        my_rigidbody = Get<Body>()!;
        Node.WorldRotation = Quaternion.Identity;
        ramp_pivot_rot_x = ramp_pivot == null ? 0 : Rotations.ToDegrees(ramp_pivot.WorldRotation).X;
        my_time = 0;
        After(START_DELAY, begin_rotation);
    }

    protected override void OnPhysicsStep()
    {
        if (!is_on)
        {
            return;
        }

        current_cycle = my_time / cycle_time;
        current_direction = get_direction_for_cycle(current_cycle);
        if (!holds_aim)
        {
            turn_to_current_direction();
        }

        my_time += Time.PhysicsStep;
    }

    public float get_direction_for_cycle(float cycle) => max_rotation * angle_curve.At(cycle);

    public float get_current_direction() => current_direction;

    public float get_current_cycle() => current_cycle;

    /// <summary>Moves the clock on, so that the sweep reaches an angle after the delay.</summary>
    public void set_starting_launcher_angle(float aim_angle, float delay)
    {
        float earliest = my_time + 2 * delay;
        for (float wait = 0; wait <= cycle_time; wait += Time.PhysicsStep)
        {
            if (MathF.Abs(get_direction_for_cycle((earliest + wait) / cycle_time) - aim_angle) <= AIM_WINDOW)
            {
                set_clock(earliest + wait - delay);
                return;
            }
        }

        GLOBAL.DEBUG_PRINT("set_starting_launcher_angle no suitable angle found");
    }

    public void set_launcher_cycle_offset(float new_cycle_offset) => set_clock(cycle_time * new_cycle_offset);

    public void enable() => is_on = true;

    public void disable() => is_on = false;

    public void begin_rotation() => is_on = true;

    private void set_clock(float time) => (my_time, clock_jumped) = (time, true);

    // A jump places the body: moved there in a single step, it would fling the coin away.
    private void turn_to_current_direction()
    {
        float reach = clock_jumped ? GLOBAL.MAX_FLOAT : CATCH_UP_SPEED * Time.PhysicsStep;
        turntable_direction += Math.Clamp(current_direction - turntable_direction, -reach, reach);
        ramp_pivot.OrNull()?.Angles = new(ramp_pivot_rot_x, 0, max_ramp_rotation * turntable_direction / max_rotation);
        Quaternion rotation = Rotations.FromDegrees(0, turntable_direction, 0);
        if (clock_jumped)
        {
            clock_jumped = false;
            my_rigidbody.Rotation = rotation;
            jumped?.Invoke();
        }
        else
        {
            my_rigidbody.TurnTo(rotation);
        }
    }
}
