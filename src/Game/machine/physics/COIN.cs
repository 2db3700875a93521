/*
 * Each physics step pulls the coin with real or faked gravity, measures its spin, and puts it on
 * the live or the dead layer by how far it has rolled. On the ramp it only gets the extra boost.
 * Beyond the ramp a live coin is stood up once, then held by a stabiliser whose width follows the
 * spin that is left, and kept between the side walls. Once the stabiliser has closed, those belt
 * steps stop until reset, which must run before each roll because it also draws the boost.
 */
using static Quorvel.Game.MACHINE_STYLE;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// A coin in the machine. It is a real rigid body, whose axis is its own y; this adds the pull down the ramp, the faked
/// slope of the belt, one random tilt, and a hidden stabiliser that narrows as the coin slows.
/// </summary>
public class COIN : Component
{
    public const float MAX_WOBBLE_ANGLE = 10;
    public const float SPOLLING_SFX_ANGLE = 25;
    public const float SPOLLING_SFX_VELOCITY = 7.2f;
    public const float SPOLLING_SFX_MIN_VELOCITY = 4.1f;

    private const float RAMP_LENGTH = 1;
    private const float MAX_PITCH_DEGREES = 4;
    private const float PULL_TO_MIDDLE = 1 / 6f;
    private const float ROCKET_BOOST = 4;
    private const float FLOOR_Y = -1;
    private const float FAR_TO_THE_SIDE = 10;

    public required Body my_rigidbody;
    public required Shape my_mesh_collider;
    public required Curve pitch_with_distance_curve;
    public required Curve stabilizer_curve;
    public Node? stabilizer;
    public bool is_rocket_coin;
    public float dead_limit = 5;
    public float tensor_factor = 2;
    public float side_limit = 2.491f;
    public bool already_scored;
    public Vector3 gravity;
    /// <summary>
    /// An acceleration along y, drawn in reset. It takes the sign of gravity, so it presses the
    /// coin down.
    /// </summary>
    public float ramp_boost;

    private COIN_PATH? my_line_renderer;
    private bool twist_done;
    private bool hit_side_wall;
    private bool gyro_stabilising_on;
    private bool played_spolling_sfx;
    private float ang_vel;
    private float max_angular_velocity;
    private float min_angular_velocity;
    private float wobble_angle;
    private Vector3 stabilizer_start_scale = Vector3.One;

    /// <summary>
    /// Measured over the ground from the world's origin; height is ignored.
    /// </summary>
    public float distance_from_launcher => float.Hypot(my_rigidbody.Position.X, my_rigidbody.Position.Z);

    public bool is_on_ramp => distance_from_launcher <= RAMP_LENGTH;

    /// <summary>
    /// The collision layer doubles as the live flag, so changing the layer also changes which
    /// forces and steps apply.
    /// </summary>
    private bool is_live => my_mesh_collider.Layer == COIN_PHYSICS_LAYER;

    /// <summary>
    /// 0 or 180 is a coin lying flat on one face or the other, and 90 is one standing on its edge.
    /// The clamp keeps rounding from giving Acos a value outside its range, which would yield NaN.
    /// </summary>
    private float axis_tilt_degrees => float.RadiansToDegrees(MathF.Acos(Math.Clamp(Node.Up.Y, -1, 1)));

    protected override void OnCreate()
    {
        if (stabilizer != null)
        {
            stabilizer.Active = false;
            stabilizer_start_scale = stabilizer.Scale;
            wobble_angle = Dice.Range(-MAX_WOBBLE_ANGLE, MAX_WOBBLE_ANGLE);
            stabilizer.Angles = new(wobble_angle, 0, 0);
        }
    }

    protected override void OnFirstFrame()
    {
        COIN_BODY.scale_inertia(my_rigidbody, new Vector3(tensor_factor));
        gyro_stabilising_on = true;
    }

    protected override void OnPhysicsStep()
    {
        apply_gravity();
        ang_vel = COIN_BODY.get_spin(my_rigidbody);
        max_angular_velocity = Math.Max(max_angular_velocity, ang_vel);
        update_layer();
        // A closed stabiliser stays closed: gyro_stabilising_on is worked out again only in
        // update_stabilizer, which this return skips.
        if (is_on_ramp || !is_live || !gyro_stabilising_on)
        {
            my_rigidbody.AddAcceleration(new(0, ramp_boost, 0));
            return;
        }

        twist_once();
        if (stabilizer != null)
        {
            update_stabilizer(stabilizer);
        }

        play_spolling_once();
        keep_inside_wall(-1);
        keep_inside_wall(1);
    }

    protected override void OnFrame()
    {
        if (COIN_BODY.log_if_out_of_bounds(my_rigidbody.Position, FLOOR_Y))
        {
            Node.Active = false;
        }
    }

    /// <summary>Readies the coin for a roll.</summary>
    public void reset()
    {
        my_mesh_collider.Layer = COIN_PHYSICS_LAYER;
        (my_rigidbody.Velocity, my_rigidbody.AngularVelocity, my_rigidbody.IsKinematic) = (Vector3.Zero, Vector3.Zero, false);
        (max_angular_velocity, min_angular_velocity) = (0, COIN_BODY.MAX_ANGULAR_VELOCITY);
        if (stabilizer != null)
        {
            (stabilizer.Scale, stabilizer.Rotation, wobble_angle) = (stabilizer_start_scale, Quaternion.Identity, 0);
        }

        gyro_stabilising_on = true;
        twist_done = hit_side_wall = played_spolling_sfx = false;
        // Usually near 1.5 and never outside 1 to 2. With gravity at -10, a strength of 1.5 gives
        // a boost of -15, or -60 for a rocket coin.
        float strength = Math.Clamp(QUORVEL_UTILITIES.get().gaussian_random(1.5f, 0.2f), 1, 2);
        ramp_boost = strength * Physics.Gravity.Y * (is_rocket_coin ? ROCKET_BOOST : 1);
        Node.Active = true;
        already_scored = false;
    }

    /// <summary>A tuning aid: adds where the coin is now to its trail.</summary>
    public void draw_path() => COIN_PATH.extend(ref my_line_renderer, my_mesh_collider);

    private void apply_gravity()
    {
        gravity = Physics.Gravity;
        // The false slope ends for good, until reset, once the coin has touched a side wall.
        if (!is_on_ramp && is_live && !hit_side_wall && !is_rocket_coin)
        {
            Vector3 position = my_rigidbody.Position;
            // The curve is read at the share of the way to dead_limit. A value of 0.5 means 2
            // degrees, which turns a gravity of -10 into about -9.99 down and -0.35 along z.
            // Sideways, a coin at x 1.2 is drawn back by 0.2.
            float pitch = float.DegreesToRadians(pitch_with_distance_curve.At(position.Z / dead_limit) * MAX_PITCH_DEGREES);
            gravity = new(-position.X * PULL_TO_MIDDLE, gravity.Y * MathF.Cos(pitch), gravity.Y * MathF.Sin(pitch));
        }

        my_rigidbody.AddAcceleration(gravity);
    }

    private void update_layer()
    {
        bool is_dead = my_rigidbody.Position.Z > dead_limit;
        if (is_dead && is_live)
        {
            stabilizer.OrNull()?.Active = false;
        }

        my_mesh_collider.Layer = is_dead ? DEAD_COIN_PHYSICS_LAYER : COIN_PHYSICS_LAYER;
    }

    /// <summary>Stands the coin up as it meets the belt, and leans it a few degrees to one side: the luck in a roll.</summary>
    private void twist_once()
    {
        if (twist_done)
        {
            return;
        }

        // The level axis about which the coin leans. It is zero when the coin lies exactly flat
        // face up or face down, and then there is no direction in which to stand it up.
        Vector3 axis = Vector3.Cross(Vector3.UnitY, Node.Up);
        if (!is_rocket_coin && axis != Vector3.Zero)
        {
            float tilt = MathF.Abs(QUORVEL_UTILITIES.get().gaussian_random(5, 2));
            float lean = Dice.Range(0f, 99f) >= 50 ? -tilt : tilt;
            // Turning by 90 less the present tilt brings the coin upright, and the lean is added
            // to that. From a tilt of 80 with a lean of 5, it turns 15 degrees and ends at 95.
            my_rigidbody.Rotation = Rotations.About(axis, 90 - axis_tilt_degrees + lean) * my_rigidbody.Rotation;
        }

        twist_done = true;
        SOUND_MANAGER.get().play_sfx(SFX_ID.COIN_HIT_BELT);
    }

    private void update_stabilizer(Node wheel)
    {
        wheel.Active = true;
        float spin_ratio = max_angular_velocity > 0 ? ang_vel / max_angular_velocity : 1;
        // Energy goes with the square of the spin, so half the highest spin leaves a quarter.
        float energy_left = spin_ratio * spin_ratio;
        float width = Math.Clamp(stabilizer_curve.At(energy_left), 0, 1);
        gyro_stabilising_on = width > 0;
        // The wheel is changed only at a new lowest spin, so a knock that speeds the coin up
        // cannot widen it again.
        if (ang_vel < min_angular_velocity)
        {
            // Full at top spin, and gone once the spin falls to about 94 percent of it, where the
            // blend crosses zero.
            float wobble = Math.Clamp(float.Lerp(-4, 1.2f, energy_left * energy_left), 0, 1);
            wheel.Scale = stabilizer_start_scale * new Vector3(1, width, 1);
            wheel.Angles = new(wobble * wobble_angle, 0, 0);
            min_angular_velocity = ang_vel;
        }
    }

    private void play_spolling_once()
    {
        // Plays once a roll, when the coin is within 25 degrees of flat on either face yet still
        // spinning fast enough to ring.
        if (!played_spolling_sfx && ang_vel > SPOLLING_SFX_MIN_VELOCITY
            && axis_tilt_degrees is < SPOLLING_SFX_ANGLE or > 180 - SPOLLING_SFX_ANGLE)
        {
            played_spolling_sfx = true;
            SOUND_MANAGER.get().play_sfx(ang_vel < SPOLLING_SFX_VELOCITY ? SFX_ID.COIN_SPOLLING1 : SFX_ID.COIN_SPOLLING2);
        }
    }

    private void keep_inside_wall(int side)
    {
        Vector3 position = my_rigidbody.Position;
        // Probing from far outside finds the coin's outermost point on that side, and multiplying
        // by side makes both walls read alike. An edge at 2.5 against 2.491 overshoots by 0.009,
        // and the coin is moved back by that much.
        float overshoot = side * my_mesh_collider.ClosestPoint(position with { X = side * FAR_TO_THE_SIDE }).X - side_limit;
        if (overshoot >= 0)
        {
            my_rigidbody.Position = position with { X = position.X - side * overshoot };
            hit_side_wall = true;
        }
    }
}
