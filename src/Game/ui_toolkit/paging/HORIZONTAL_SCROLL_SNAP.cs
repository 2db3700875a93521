/*
 * Moves a scroll view between evenly spaced stops and keeps the page number, dots and arrows in
 * step with it. Jumps and finished drags set a target through glide_to; OnLateFrame then moves the
 * view until glide lands on the target and clears can_animate. init has to run first, since it
 * finds the scroll view and works out the step between screens. With reuse_children, a glide can
 * also move the screen at one end of the row to the other, shifting the view and its target to
 * match.
 */
namespace Quorvel.Game;

/// <summary>
/// Turns the scroll view on its object, whose content is a row of equal screens, into a pager. Positions run from 0 at the
/// first screen to 1 at the last.
/// </summary>
public partial class HORIZONTAL_SCROLL_SNAP : Component
{
    private const int STEP_NEXT = 1;
    private const int STEP_PREVIOUS = -1;

    /// <summary>The glide aims this far past its target, so that it arrives instead of creeping up for ever.</summary>
    private const float overshoot_amount = 0.02f;
    private const float REORDER_MARGIN = 0.1f;
    private const float END_TOLERANCE = 1e-5f;

    public float throw_speed = 5;
    public Node? arrow_left, arrow_right;

    /// <summary>One for each screen; only the current screen's is shown.</summary>
    public Node[] page_dots = [];
    public int current_page;

    /// <summary>0 for as many as the content has children.</summary>
    public int num_screens;
    public float start_pos;
    public bool can_animate;

    /// <summary>Lets a few screens stand for <see cref="total_pages"/>, of which <see cref="actual_page"/> is shown.</summary>
    public bool reuse_children;
    public int actual_page;
    public int total_pages = 10;

    private ScrollView scroll_rect = null!;
    private float screen_step = 1;
    private float desired_screen_position;
    private float reorder_limit;
    /// <summary>
    /// The page that a jump or drag set out from; recycling needs it to differ from current_page.
    /// </summary>
    private int last_page;
    /// <summary>
    /// Raised by glide_to and cleared by the first recycling or on arrival, so a glide advances
    /// actual_page at most once.
    /// </summary>
    private bool scroll_request_flag;
    private bool change_scroll_rect;

    private float position
    {
        get => scroll_rect.HorizontalPosition;
        set => scroll_rect.HorizontalPosition = value;
    }

    public void init()
    {
        scroll_rect = Get<ScrollView>() ?? throw new InvalidOperationException($"{this} needs a scroll view beside it.");
        num_screens = num_screens == 0 ? scroll_rect.Content.Children.Count : num_screens;
        if (num_screens == 1)
        {
            show_arrows(left: false, right: false);
        }

        reorder_limit = screen_step = get_default_screen_step();
        desired_screen_position = start_pos;
        current_page = last_page = get_page_at(start_pos);
        can_animate = false;
        change_scroll_rect = true;
    }

    /// <summary>
    /// Five screens have four gaps, so the step is 0.25; fewer than two give 1, which avoids a
    /// division by 0.
    /// </summary>
    public float get_default_screen_step() => num_screens < 2 ? 1 : 1f / (num_screens - 1);

    public void jump_right() => jump_body(Math.Min(desired_screen_position + screen_step, 1));

    public void jump_left() => jump_body(Math.Max(desired_screen_position - screen_step, 0));

    public void jump_body(float desired_pos)
    {
        // Must come before glide_to, which already moves current_page to the target's page.
        last_page = current_page;
        glide_to(desired_pos);
    }

    public void reset()
    {
        // Set before the jump, so that last_page becomes 0 too and the glide back recycles
        // nothing.
        current_page = 0;
        if (page_dots.Length > 0)
        {
            jump_body(0);
        }
    }

    public void change_page_limit(int max_pages)
    {
        resize_content(max_pages);
        if (scroll_rect.Content.Get<Grid>() is { Enabled: false } grid)
        {
            scroll_rect.Content.Width += grid.CellSize.X - grid.CellSize.Y * Screen.Width / Screen.Height;
        }

        // The page keeps its number but not its position: page 2 lies at 0.5 among five screens
        // and at 0.667 among four.
        jump_body(Math.Min(screen_step * current_page, 1));
    }

    /// <summary>
    /// Leaves the view where it is and works out which page that has become; no glide starts.
    /// </summary>
    public void change_page_limit_on_the_fly(int max_pages)
    {
        resize_content(max_pages);
        current_page = get_page_at(position);
    }

    public void update_current_page(bool based_on_current_screen_position = false)
    {
        current_page = get_page_at(based_on_current_screen_position ? position : desired_screen_position);
        for (int i = 0; i < page_dots.Length; i++)
        {
            page_dots[i].Active = i == current_page;
        }
    }

    protected override void OnCreate() => init();

    protected override void OnLateFrame()
    {
        if (change_scroll_rect)
        {
            // init only records the start position; the view itself is moved here, once.
            change_scroll_rect = false;
            position = desired_screen_position;
            show_place();
        }

        if (can_animate)
        {
            glide();
            show_place();
        }
    }

    /// <summary>
    /// Rounds to the nearest screen: at a step of 0.25, 0.6 / 0.25 = 2.4 gives page 2.
    /// </summary>
    private int get_page_at(float at) => Math.Clamp((int)MathF.Round(at / screen_step), 0, Math.Max(num_screens - 1, 0));

    private void resize_content(int max_pages)
    {
        num_screens = max_pages;
        screen_step = get_default_screen_step();
        if (scroll_rect.Content.Get<Grid>() is { } grid)
        {
            scroll_rect.Content.Width = grid.CellSize.X * max_pages + grid.Spacing.X * (max_pages - 1);
        }
    }

    private void glide_to(float target)
    {
        desired_screen_position = target;
        can_animate = scroll_request_flag = true;
        update_current_page();
    }

    private void glide()
    {
        int direction = position > desired_screen_position ? STEP_PREVIOUS : STEP_NEXT;
        float aim = desired_screen_position + direction * overshoot_amount;
        // The cap of 1 keeps a long frame from carrying the view beyond the aim.
        float next = float.Lerp(position, aim, Math.Min(Time.Delta * throw_speed, 1));
        // Multiplying by the direction lets one test serve both ways: going up to 0.5, a next of
        // 0.505 gives -0.005, so the view lands on 0.5 exactly.
        if ((desired_screen_position - next) * direction <= 0)
        {
            position = desired_screen_position;
            can_animate = scroll_request_flag = false;
            return;
        }

        position = next;
        if (reuse_children && scroll_request_flag && current_page != last_page)
        {
            recycle(direction);
        }
    }

    private void recycle(int direction)
    {
        bool forwards = direction == STEP_NEXT;
        // Leaving the first or last of all the pages changes only actual_page, at once, and moves
        // no screen.
        bool leaves_an_end = actual_page == (forwards ? 0 : total_pages - 1);
        // Otherwise it waits until the view is near the limit: with a limit of 0.5, from about 0.4
        // going forwards or 0.6 going back.
        if (!leaves_an_end && (position - reorder_limit) * direction < -REORDER_MARGIN)
        {
            return;
        }

        actual_page = Math.Clamp(actual_page + direction, 0, total_pages - 1);
        scroll_request_flag = false;

        // Going forwards, the glide must have left a screen other than the first, and pages must
        // remain after the new one; going back mirrors this.
        bool has_more =
            forwards ? last_page > 0 && actual_page < total_pages - 1 : last_page < num_screens - 1 && actual_page > 0;
        if (!leaves_an_end && has_more)
        {
            IReadOnlyList<Node> screens = scroll_rect.Content.Children;
            screens[forwards ? 0 : screens.Count - 1].SiblingIndex = forwards ? screens.Count - 1 : 0;
            // The row has moved by one screen, so view and target move with it: among three
            // screens, a glide at 0.52 bound for 1 goes on from 0.02 to 0.5.
            position -= direction * screen_step;
            desired_screen_position -= direction * screen_step;
        }
    }

    private void show_place()
    {
        if (num_screens >= 2)
        {
            update_current_page();
            // Repeated steps add up inexactly, so a target within the tolerance of an end counts
            // as that end.
            show_arrows(left: desired_screen_position > END_TOLERANCE, right: desired_screen_position < 1 - END_TOLERANCE);
        }
    }

    private void show_arrows(bool left, bool right)
    {
        arrow_left.OrNull()?.Active = left;
        arrow_right.OrNull()?.Active = right;
    }
}
