namespace Quorvel.Game;

/// <summary>Holds its body up against gravity, with a hair to spare.</summary>
public class LEVITATE_TEST : Component
{
    private const float LIFT = 9.82f;

    private Body my_rigidbody = null!;

    protected override void OnFirstFrame() => my_rigidbody = Get<Body>()!;

    protected override void OnPhysicsStep() => my_rigidbody.AddAcceleration(Vector3.UnitY * LIFT);
}
