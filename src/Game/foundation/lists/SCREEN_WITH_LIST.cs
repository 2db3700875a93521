namespace Quorvel.Game;

/// <summary>A screen with a list that scrolls only when its rows do not fit, and that can open at a given row.</summary>
public class SCREEN_WITH_LIST : MENU_SCREEN_WITH_OUR_BUTTONS
{
    /// <summary>False for a list inside another screen: it then has no animations and no states.</summary>
    public bool is_also_menu_screen = true;
    public required Box entries_list;
    public required Box scroll_contents;
    public required ScrollView scroll_list;

    protected bool scroll_list_inited;

    /// <summary>0 is the top; INVALID_INDEX leaves the list where it is.</summary>
    protected int initial_scroll_to_entry;

    private float initial_elasticity;
    private float previous_scroll_list_dimension_value;
    private SCROLL_TYPE scroll_type;

    public enum SCROLL_TYPE
    {
        VERTICAL,
        HORIZONTAL,
    }

    private bool is_vertical => scroll_type == SCROLL_TYPE.VERTICAL;

    protected override void OnCreate()
    {
        if (is_also_menu_screen)
        {
            base.OnCreate();
        }

        scroll_list_inited = false;
        initial_scroll_to_entry = 0;
        initial_elasticity = scroll_list.Elasticity;
        scroll_type = SCROLL_TYPE.VERTICAL;
    }

    protected override void OnActivate()
    {
        if (is_also_menu_screen)
        {
            base.OnActivate();
        }

        // Scrolling went off when the list was hidden, so it must be decided again.
        scroll_list_inited = false;
        if (initial_scroll_to_entry == 0)
        {
            set_initial_scroll_position();
        }
    }

    protected override void OnDeactivate()
    {
        if (is_also_menu_screen)
        {
            base.OnDeactivate();
        }

        if (initial_scroll_to_entry == 0)
        {
            disable_scrolling();
        }
    }

    protected override void OnFrame()
    {
        if (is_also_menu_screen)
        {
            base.OnFrame();
        }

        float dimension = get_scroll_list_dimension_value();
        if (scroll_list_inited)
        {
            scroll_list.Elasticity = initial_elasticity;
            scroll_list_inited = dimension == previous_scroll_list_dimension_value;
            previous_scroll_list_dimension_value = dimension;
        }
        else if (dimension > 0 && get_num_list_entries() > 0)
        {
            scroll_list_inited = true;
            disable_scrolling();
            if (should_enable_scrolling(dimension))
            {
                set_initial_scroll_position();
                enable_scrolling();
            }
        }
    }

    protected override void OnResize()
    {
        set_initial_scroll_position();
        scroll_list_inited = false;
    }

    /// <summary>The rows, first row first.</summary>
    public virtual IReadOnlyList<Component>? get_list_entries() => null;

    public int get_num_list_entries() => get_list_entries()?.Count ?? 0;

    public virtual float get_scroll_list_dimension_value() => length_of(Box);

    public virtual bool should_enable_scrolling(float dimension) => dimension < first_row_length() * get_num_list_entries();

    public override void enable_all_interaction()
    {
        base.enable_all_interaction();
        scroll_list_inited = false;
        disable_scrolling();
        scroll_list.Velocity = Vector2.Zero;
    }

    public void set_vertical_scroll_type() => scroll_type = SCROLL_TYPE.VERTICAL;

    public void set_horizontal_scroll_type() => scroll_type = SCROLL_TYPE.HORIZONTAL;

    public void enable_scrolling() => set_scrolling(true);

    public void disable_scrolling() => set_scrolling(false);

    public void remove_existing_children()
    {
        foreach (Component row in get_list_entries() ?? [])
        {
            row.Node.Destroy();
        }
    }

    /// <summary>Goes to the top, or once only, brings the row that was asked for to the middle of the view.</summary>
    public void set_initial_scroll_position()
    {
        if (initial_scroll_to_entry == GLOBAL.INVALID_INDEX)
        {
            return;
        }

        float offset = 0;
        if (initial_scroll_to_entry != 0)
        {
            offset = offset_to_show(initial_scroll_to_entry);
            initial_scroll_to_entry = GLOBAL.INVALID_INDEX;
        }

        if (offset != 0)
        {
            // Without elasticity for this frame, a jump past the end does not bounce.
            scroll_list.Elasticity = 0;
        }

        Vector2 position = scroll_contents.AnchoredPosition;
        scroll_contents.AnchoredPosition = is_vertical ? position with { Y = offset } : position with { X = offset };
    }

    private float offset_to_show(int row)
    {
        float dimension = get_scroll_list_dimension_value();
        float row_length = first_row_length();
        if (dimension <= 0 || row_length <= 0)
        {
            return 0;
        }

        int num_visible = (int)(dimension / row_length);
        return row >= num_visible ? row_length * (row - num_visible / 2) : 0;
    }

    private float first_row_length() => get_list_entries() is [var first, ..] && first != null ? length_of(first.Box) : 0;

    private float length_of(Box box) => is_vertical ? box.Height : box.Width;

    private void set_scrolling(bool on)
    {
        if (is_vertical)
        {
            scroll_list.Vertical = on;
        }
        else
        {
            scroll_list.Horizontal = on;
        }
    }
}
