namespace Quorvel.Game;

/// <summary>Looks down on the lanes as the coin arrives, then closes in on the one that it takes.</summary>
public class OVERHEAD_CAMERA : Component
{
    /// <summary>The share of the way to the coin that is made up in a frame at the game's full rate.</summary>
    public const float SHARPNESS_PORTRAIT = 0.05f;

    public required Node mid_transform;
    public required Node end_transform;
    public required float camera_mid_duration;
    public required float camera_move_duration;

    private Node? target;
    private Quaternion? start_rotation;
    private Vector3 start_position;
    private Vector3 start_zoom_position;
    private Vector3 mid_position;
    private Vector3 end_position;
    private float start_time;
    private bool should_zoom;

    protected override void OnLateFrame()
    {
        if (target == null)
        {
            return;
        }

        if (should_zoom)
        {
            Node.WorldPosition = Vector3.Lerp(start_zoom_position, end_position, get_progress(camera_move_duration));
            return;
        }

        if (UTILITIES.get().is_in_portrait_mode())
        {
            float share = 1 - MathF.Pow(1 - SHARPNESS_PORTRAIT, Time.Delta * INITIALISE_PHYSICS.FPS_120);
            mid_position.X = float.Lerp(Node.WorldPosition.X, target.WorldPosition.X, share);
        }

        Node.WorldPosition = Vector3.Lerp(start_position, mid_position, get_progress(camera_mid_duration));
    }

    public void begin_camera(Node trans)
    {
        target = trans;
        if (start_rotation == null)
        {
            (start_rotation, start_position) = (Node.WorldRotation, Node.WorldPosition);
        }

        should_zoom = false;
        (Node.WorldRotation, Node.WorldPosition) = (start_rotation.Value, start_position);
        start_overhead();
    }

    /// <summary>An upright screen is too narrow for all the lanes, so there the camera starts over the coin.</summary>
    public void start_overhead()
    {
        mid_position = mid_transform.WorldPosition;
        if (UTILITIES.get().is_in_portrait_mode() && target != null)
        {
            mid_position.X = target.WorldPosition.X;
        }

        start_position.X = mid_position.X;
        start_time = Time.Now;
    }

    public void start_zoom(float x_position)
    {
        start_zoom_position = Node.WorldPosition;
        should_zoom = true;
        end_position = end_transform.WorldPosition with { X = x_position };
        start_time = Time.Now;
    }

    private float get_progress(float duration) => Math.Min(1, (Time.Now - start_time) / duration);
}
