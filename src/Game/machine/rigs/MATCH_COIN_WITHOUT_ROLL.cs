/*
 * Derives a rotation from the coin's roll axis alone, so turning about that axis leaves this node
 * unchanged. The axis crossed with world up gives the heading, and the heading crossed with the
 * axis gives an up that leans with the coin.
 */
namespace Quorvel.Game;

/// <summary>Travels, turns and leans with a coin, but does not spin with its roll.</summary>
public class MATCH_COIN_WITHOUT_ROLL : Component
{
    /// <summary>A coin that lies almost flat has no heading.</summary>
    private const float MIN_FORWARD_LENGTH = 0.1f;

    public required Node coin;
    public ROLL_AXIS roll_axis;
    public Vector3 coin_roll_axis;

    public enum ROLL_AXIS
    {
        X,
        Y,
        Z,
    }

    protected override void OnFrame()
    {
        Node.WorldPosition = coin.WorldPosition;
        coin_roll_axis = roll_axis switch
        {
            ROLL_AXIS.X => coin.Right,
            ROLL_AXIS.Y => coin.Up,
            ROLL_AXIS.Z => coin.Forward,
            _ => coin_roll_axis,
        };
        Vector3 forward = Vector3.Cross(coin_roll_axis, Vector3.UnitY);
        GLOBAL.DEBUG_PRINT($"coin_forward_axis.maginitude=={forward.Length()}");
        // The length is the sine of the axis's angle from vertical. Below about 5.7 degrees the
        // last rotation is kept.
        if (forward.Length() > MIN_FORWARD_LENGTH)
        {
            forward = Vector3.Normalize(forward);
            Vector3 up = Vector3.Normalize(Vector3.Cross(forward, coin_roll_axis));
            GLOBAL.DEBUG_PRINT($"coin_up_axis={up} coin_forward_axis{forward} coin_roll_axis={coin_roll_axis}");
            // CreateWorld points local Z against the forward it is given, so the negated heading
            // makes Z follow it.
            Node.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
        }
    }
}
