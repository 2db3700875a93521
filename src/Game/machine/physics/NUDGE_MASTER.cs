namespace Quorvel.Game;

/// <summary>Shakes its body from side to side, so that no coin stays balanced against it.</summary>
public class NUDGE_MASTER : Component
{
    public float speed;
    public float scale;

    private Body my_rigidbody = null!;
    private Vector3 start_position;
    private float my_time;

    protected override void OnFirstFrame()
    {
        my_rigidbody = Get<Body>()!;
        start_position = my_rigidbody.Position;
    }

    protected override void OnPhysicsStep()
    {
        my_time += Time.Delta;
        my_rigidbody.MoveTo(start_position + Node.Right * (scale * MathF.Sin(speed * my_time)));
    }
}
