/*
 * Turns its body about the vertical by max_rotation times the sine of a clock that starts from
 * zero after the launcher's delay, so the sweep begins at the middle.
 */
namespace Quorvel.Game;

/// <summary>A plain sine sweep, for the test rigs.</summary>
public class LAUNCHER_ROTATE : Component
{
    /// <summary>
    /// In radians a second: at 1, a full sweep takes about 6.28 seconds.
    /// </summary>
    public float speed = 1;
    public float max_rotation = 15;

    private Body my_rigidbody = null!;
    private bool is_on;
    private float my_time;

    protected override void OnFirstFrame()
    {
        my_rigidbody = Get<Body>()!;
        Node.WorldRotation = Quaternion.Identity;
        After(LAUNCHER.START_DELAY, () => is_on = true);
    }

    protected override void OnPhysicsStep()
    {
        if (is_on)
        {
            my_rigidbody.TurnTo(Rotations.FromDegrees(0, max_rotation * MathF.Sin(my_time * speed), 0));
            my_time += Time.Delta;
        }
    }
}
