namespace Quorvel.Game;

/// <summary>A belt that always runs. It carries what lies on it, yet stays where it is.</summary>
public class CONVEYOR_BELT : Component
{
    public float speed;
    public float visualSpeedScalar;

    private float currentScroll;

    protected override void OnPhysicsStep() => carry_at(speed);

    protected override void OnFrame() => scroll_at(speed);

    /// <summary>Sets the body back by the distance that it is about to travel.</summary>
    protected void carry_at(float belt_speed)
    {
        Body my_rigidbody = Get<Body>()!;
        Vector3 home = my_rigidbody.Position;
        my_rigidbody.Position = home - Node.Forward * (belt_speed * Time.Delta);
        my_rigidbody.MoveTo(home);
    }

    protected void scroll_at(float belt_speed)
    {
        currentScroll = (currentScroll + Time.Delta * belt_speed * visualSpeedScalar) % 1;
        Get<MeshView>()?.Material.Offset = new(0, currentScroll);
    }
}
