namespace Quorvel.Game;

/// <summary>Eases a scroll view's vertical position, 1 at the top and 0 at the bottom, to a target in a fixed time.</summary>
public class SCROLL_CONTROLLER : Component
{
    public const float QUICK_SCROLL_NUM_SECONDS = 0.25f;
    public const float INSTANT_SCROLL_NUM_SECONDS = 0.05f;

    public required ScrollView scroll_rect;

    private float scroll_num_seconds;
    private float? target_position;
    private float? last_target_position;
    private Routine? ease;

    public void scroll_to(float new_target_position, bool instant_scroll)
    {
        scroll_to(new_target_position, instant_scroll ? INSTANT_SCROLL_NUM_SECONDS : QUICK_SCROLL_NUM_SECONDS);
    }

    public void scroll_to(float new_target_position, float num_seconds)
    {
        target_position = new_target_position;
        scroll_num_seconds = num_seconds;
    }

    public float get_current_position() => scroll_rect.VerticalPosition;

    protected override void OnFrame()
    {
        if (target_position is float target && target != last_target_position)
        {
            ease_to(target);
        }
    }

    // Apart from the frame hook, so that a frame with nowhere to go makes no closure.
    private void ease_to(float target)
    {
        ease?.Stop();
        last_target_position = target;
        ease = Run(UTILITIES.get()
            .ease_float_smoother_step(get_current_position(), target, scroll_num_seconds, finish, set_position));

        void finish()
        {
            set_position(target);
            target_position = target_position == target ? null : target_position;
            last_target_position = null;
        }
    }

    /// <summary>The ease dies with its object; a later request for the same target must start a new one.</summary>
    protected override void OnDeactivate() => target_position = last_target_position = null;

    private void set_position(float position) => scroll_rect.VerticalPosition = position;
}
