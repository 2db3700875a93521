namespace Quorvel.Game;

/// <summary>A conveyor that the first launch sets going: from then on it is put back and pushed forward in every step.</summary>
public class CONVEYOR_PHYSICS : Component
{
    public float speed;

    private Body my_rigidbody = null!;
    private Vector3 start_position;
    private bool should_move;
    private bool should_reset;

    protected override void OnFirstFrame()
    {
        my_rigidbody = Get<Body>()!;
        start_position = my_rigidbody.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (should_reset)
        {
            my_rigidbody.Position = start_position;
        }

        if (should_move)
        {
            my_rigidbody.MoveTo(my_rigidbody.Position + Node.Forward * (speed * Time.Delta));
        }
    }

    public void reset_position() => should_reset = true;

    public void start_moving() => should_move = true;
}
