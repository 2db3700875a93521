namespace Quorvel.Game;

// Where a drag or a flick ends up.
public partial class HORIZONTAL_SCROLL_SNAP : IDragTarget
{
    private const int DEFAULT_PAGE_CHANGE = 1;
    private const float FULL_SCREEN_DRAG_TO_EVEN_PAGES_FRACTION = 0.8f;

    /// <summary>The least distance of a flick: a share of the range, or with touches, of the screen's width.</summary>
    public float flick_percent_threshold = 0.05f;

    /// <summary>A drag of fewer seconds than this is a flick.</summary>
    public float flick_time_threshold = 0.2f;

    /// <summary>With <see cref="flick_even_pages_only"/>, how many screens a flick moves from an even page.</summary>
    public int flick_page_change = 1;
    public bool flick_even_pages_only;

    /// <summary>Measures a drag by how far the touch travelled, not by how far the view moved.</summary>
    public bool flick_using_touches;

    /// <summary>With touches, a drag across most of the screen jumps to the next even page.</summary>
    public bool full_screen_drag_to_even_pages;
    public bool is_dragging;

    private float drag_start_position;
    private float flick_start_time_snap;
    private float touch_direction_x;
    private bool drag_disabled;

    private bool is_on_even_page => current_page % 2 == 0;

    public void set_drag_disabled(bool state)
    {
        drag_disabled = state;
        scroll_rect.Enabled = !state;
    }

    public bool WantsDrag(PointerEvent pointer) => !drag_disabled && scroll_rect.WantsDrag(pointer);

    public void OnDragStart(PointerEvent pointer)
    {
        if (drag_disabled)
        {
            return;
        }

        can_animate = false;
        is_dragging = true;
        last_page = current_page;
        drag_start_position = position;
        flick_start_time_snap = Time.Now;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (drag_disabled)
        {
            return;
        }

        is_dragging = false;
        touch_direction_x = flick_using_touches ? pointer.Travel.X : 0;
        glide_to(Math.Clamp(get_drag_target(), 0, 1));
    }

    private float get_drag_target()
    {
        float touch_distance = -touch_direction_x / Screen.Width;
        if (full_screen_drag_to_even_pages && Math.Abs(touch_distance) > FULL_SCREEN_DRAG_TO_EVEN_PAGES_FRACTION)
        {
            return screen_step * (last_page + Math.Sign(touch_distance) * (is_on_even_page ? 2 : 1));
        }

        float target = MathF.Round(position / screen_step) * screen_step;
        int page_change = flick_even_pages_only && is_on_even_page ? flick_page_change : DEFAULT_PAGE_CHANGE;
        float distance = flick_using_touches ? touch_distance : position - drag_start_position;
        if (Time.Now - flick_start_time_snap < flick_time_threshold && Math.Abs(distance) > flick_percent_threshold)
        {
            target = Math.Clamp(target + Math.Sign(distance) * page_change * screen_step, 0, 1);
        }

        float travel = target - drag_start_position;
        return Math.Abs(travel) > screen_step + END_TOLERANCE ? screen_step * (last_page + Math.Sign(travel) * page_change)
            : target;
    }
}
