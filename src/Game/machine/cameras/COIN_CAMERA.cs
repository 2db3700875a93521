namespace Quorvel.Game;

/// <summary>Travels down the belt with the coin, turning towards it only gently.</summary>
public class COIN_CAMERA : Component
{
    /// <summary>Degrees in a frame at the game's full rate.</summary>
    public const float SHARPNESS_LANDSCAPE = 0.01f;
    public const float SHARPNESS_PORTRAIT = 0.1f;

    public required Node end_position;
    public required Curve camera_move_curve;
    public required float camera_move_duration;
    public Vector3 back_board_position = new(-1, 0, 9);

    private Node? target;
    private Vector3? start_position;
    private float start_time;

    protected override void OnLateFrame()
    {
        if (target == null || start_position is not { } start)
        {
            return;
        }

        // By time and not by frames, so that a slow display or fast forward does not lose the coin.
        float sharpness = UTILITIES.get().is_in_portrait_mode() ? SHARPNESS_PORTRAIT : SHARPNESS_LANDSCAPE;
        turn_towards(
            Rotations.Facing(get_target_by_screen_orientation(target)), sharpness * Time.Delta * INITIALISE_PHYSICS.FPS_120);
        float progress = camera_move_curve.At(Math.Min(1, (Time.Now - start_time) / camera_move_duration));
        Node.WorldPosition = Vector3.Lerp(start, end_position.WorldPosition, Math.Clamp(progress, 0, 1));
    }

    public void reset_camera(Node trans)
    {
        target = trans;
        Node.WorldPosition = start_position ??= Node.WorldPosition;
        Node.WorldRotation = Rotations.Facing(get_target_by_screen_orientation(trans));
        start_time = Time.Now;
    }

    private Vector3 get_target_by_screen_orientation(Node coin) =>
        (UTILITIES.get().is_in_portrait_mode() ? (coin.WorldPosition + back_board_position) / 2 : coin.WorldPosition)
        - Node.WorldPosition;

    private void turn_towards(Quaternion wanted, float max_degrees)
    {
        float alike = Math.Min(1, MathF.Abs(Quaternion.Dot(Node.WorldRotation, wanted)));
        float degrees = float.RadiansToDegrees(2 * MathF.Acos(alike));
        Node.WorldRotation = degrees <= max_degrees
            ? wanted : Quaternion.Slerp(Node.WorldRotation, wanted, max_degrees / degrees);
    }
}
