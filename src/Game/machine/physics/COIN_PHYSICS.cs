/*
 * Tracks a test coin's spin in each physics step, keeps the highest value, and moves the coin to
 * the dead layer once its Z passes dead_limit. OnFirstFrame fetches the body that those steps
 * read.
 */
namespace Quorvel.Game;

/// <summary>A plainer coin for the test rigs: no added forces, and it never comes back to life.</summary>
public class COIN_PHYSICS : Component
{
    private static readonly Vector3 TENSOR_FACTOR = new(1, 4, 1);

    public float dead_limit = 5;
    public bool already_scored;
    public float max_angular_velocity;
    public float ang_vel;

    private Body my_rigidbody = null!;
    private COIN_PATH? my_line_renderer;

    protected override void OnFirstFrame()
    {
        my_rigidbody = Get<Body>()!;
        COIN_BODY.scale_inertia(my_rigidbody, TENSOR_FACTOR, "COIN_PHYSICS", "MACHINE_MANAGER");
    }

    protected override void OnPhysicsStep()
    {
        ang_vel = COIN_BODY.get_spin(my_rigidbody);
        max_angular_velocity = Math.Max(max_angular_velocity, ang_vel);
        // The layer pattern limits the change to a live coin, and nothing here reverses it: one
        // that reaches Z 5.1 and rolls back to 4.9 stays dead.
        if (my_rigidbody.Position.Z > dead_limit && Get<Shape>() is { Layer: MACHINE_STYLE.COIN_PHYSICS_LAYER } shape)
        {
            shape.Layer = MACHINE_STYLE.DEAD_COIN_PHYSICS_LAYER;
        }

        if (my_rigidbody.IsAsleep)
        {
            GLOBAL.DEBUG_PRINT($"COIN_PHYSICS coin sleeping name={Node.Name}");
        }
    }

    /// <summary>
    /// The floor passed here is -20, so a coin at Y -5 is not yet reported.
    /// </summary>
    protected override void OnFrame() => COIN_BODY.log_if_out_of_bounds(Node.WorldPosition, -COIN_BODY.WORLD_LIMIT);

    public void draw_path() => COIN_PATH.extend(ref my_line_renderer, Get<Shape>()!);
}
