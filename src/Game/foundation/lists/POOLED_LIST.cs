/*
 * Binds data to a small pool of rows and moves those rows round as the user scrolls. init sizes
 * the pool, parks or adds rows, binds the first ones and records the starting height. OnFrame then
 * calls recycle_one_row, which compares the hidden rows at both ends and moves at most one.
 * top_data_index and bottom_data_index are the data shown by the first and last row. Child order
 * under list_root must match the order on screen, because rows are found by walking the children.
 */
namespace Quorvel.Game;

/// <summary>
/// Shows a long list with only twice as many rows as are visible: one that scrolls out at one end is bound again at the
/// other. The content grows downwards as it goes, so it needs its pivot, and its rows their anchors, at the top.
/// </summary>
public class POOLED_LIST<T> : Component where T : BASE_WINS_DATA
{
    public const int NUM_FRAMES_BETWEEN_UPDATE_VISIBLE_ITEMS = 1;
    public const int DEFAULT_VISIBLE_ENTRIES = 10;

    public bool testing_single_scene;
    public required Func<LIST_ENTRY> entry_template;
    public required Box list_root;
    public required Box list_viewport;
    public required ScrollView scroll_rect;

    /// <summary>Stacks the rows when the list is bound. Keep it disabled, or it would undo the recycling.</summary>
    public DYNAMIC_LAYOUT_GROUP? dynamic_layout_group;

    /// <summary>A hidden object where spare rows wait. One is made if rows must be parked and there is none.</summary>
    public Node? inactive_entries_root;

    protected float entry_height;
    protected float gap_height;
    protected float initial_height;
    protected int num_entries;
    protected int max_entries;
    protected int top_data_index;
    protected int bottom_data_index;
    protected BASE_DATA_LIST<T>? data_array;

    /// <summary>Reused, so that scrolling allocates nothing.</summary>
    private readonly List<LIST_ENTRY> scrolling_rows = [];
    private int frames_between_update_visible_items = NUM_FRAMES_BETWEEN_UPDATE_VISIBLE_ITEMS;
    private Action<LIST_ENTRY, T, Box, int>? init_entry_delegate;

    /// <summary>
    /// Rounds up, so 20 rows give 10 and 7 give 4.
    /// </summary>
    private int num_in_first_half => (num_entries + 1) / 2;

    private float row_pitch => entry_height + gap_height;

    protected override void OnFirstFrame()
    {
        if (entry_height == 0)
        {
            set_entries_height();
        }
    }

    protected override void OnFrame()
    {
        // The counter goes 1, 0, -1, so with the constant at 1 recycling runs on every second
        // frame.
        if (--frames_between_update_visible_items < 0)
        {
            frames_between_update_visible_items = NUM_FRAMES_BETWEEN_UPDATE_VISIBLE_ITEMS;
            recycle_one_row();
        }
    }

    /// <summary>Binds the data and shows it from its first row.</summary>
    public void init(BASE_DATA_LIST<T>? new_data_array, int num_visible_entries)
    {
        data_array = new_data_array;
        // Without data the previous max_entries, such as one from set_max_entries, still decides
        // the number of rows; with data it is overwritten.
        max_entries = data_array?.get_num_entries() ?? max_entries;
        // With 10 visible entries, 100 data rows use 20 rows and 6 data rows use 6.
        num_entries = Math.Min(max_entries, 2 * num_visible_entries);

        List<LIST_ENTRY> rows = get_entries();
        park(rows.Skip(num_entries));
        if (rows.Count < num_entries)
        {
            create_new_entries(num_entries - rows.Count);
        }

        set_entries_height();
        dynamic_layout_group.OrNull()?.force_update();
        top_data_index = bottom_data_index = 0;
        setup_initial_entries(get_entries());
        dynamic_layout_group.OrNull()?.force_update();

        scroll_rect.Velocity = Vector2.Zero;
        scroll_rect.VerticalPosition = 1;
        // Must follow the layout pass, as the height taken here is the one at which
        // recycle_one_row stops moving rows back to the top.
        calculate_initial_list_height();
    }

    /// <summary>Binds rows in place of their own <see cref="LIST_ENTRY.init_entry"/>.</summary>
    public void set_init_entry_delegate(Action<LIST_ENTRY, T, Box, int>? new_delegate) => init_entry_delegate = new_delegate;

    public void set_max_entries(int new_max_items) => max_entries = new_max_items;

    public float get_entry_height() => entry_height;

    public float get_gap_height() => gap_height;

    /// <summary>The rows in use, from the top.</summary>
    public List<LIST_ENTRY> get_entries() => collect_entries([]);

    public LIST_ENTRY? get_entry_at_index(int index)
    {
        LIST_ENTRY? row = get_entries().ElementAtOrDefault(index);
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(row != null);
        return row;
    }

    /// <summary>
    /// Counting stops at the first hidden row, so the result is 0 once the top row has scrolled
    /// out, even with later rows in view.
    /// </summary>
    public int get_num_visible_top() => get_entries().Take(num_in_first_half).TakeWhile(is_visible).Count();

    public virtual void empty_list()
    {
        if (inactive_entries_root != null)
        {
            park(get_entries());
        }
    }

    public void init_entry(int entry_index, int data_index, bool added_to_bottom)
    {
        if (get_entry_at_index(entry_index) is { } row)
        {
            init_entry(row, data_index, added_to_bottom);
        }
    }

    protected virtual void init_entry(LIST_ENTRY row, int data_index, bool added_to_bottom)
    {
        // An index outside the data, or no data at all, leaves the row showing what it had.
        if (data_array?.get_list().ElementAtOrDefault(data_index) is not { } data)
        {
            return;
        }

        if (init_entry_delegate != null)
        {
            init_entry_delegate(row, data, scroll_rect.Box, data_index);
        }
        else
        {
            row.init_entry(data, scroll_rect.Box, data_index);
        }
    }

    protected virtual void set_entries_height()
    {
        if (get_entries() is [var first, ..])
        {
            // Scale counts: a height of 100 at scale 0.5 gives 50. Without rows the earlier values
            // stay.
            entry_height = first.Box.Height * first.Box.Scale.Y;
            gap_height = dynamic_layout_group.OrNull()?.gaps ?? 0;
        }
    }

    /// <summary>Parked rows are used before new ones are made.</summary>
    protected virtual void create_new_entries(int count)
    {
        // Copied to a list first, because SetParent takes rows out of the tree that GetAllBelow
        // walks.
        List<LIST_ENTRY> reused = [.. (inactive_entries_root.OrNull()?.GetAllBelow<LIST_ENTRY>() ?? []).Take(count)];
        reused.ForEach(row => row.Node.SetParent(list_root));
        for (int i = reused.Count; i < count; i++)
        {
            UTILITIES.get().create_simple_instance(entry_template, list_root);
        }
    }

    protected virtual void calculate_initial_list_height() => initial_height = list_root.Height;

    protected virtual void setup_initial_entries(List<LIST_ENTRY> rows)
    {
        if (data_array == null)
        {
            return;
        }

        for (int i = 0; i < rows.Count; i++)
        {
            bottom_data_index = i;
            init_entry(rows[i], i, added_to_bottom: true);
        }
    }

    private void park(IEnumerable<LIST_ENTRY> rows)
    {
        foreach (LIST_ENTRY row in rows)
        {
            inactive_entries_root = inactive_entries_root.OrNull()
                ?? UTILITIES.get().create_simple_instance(() => new Box("InactiveEntries").Hidden(), this);
            row.Node.SetParent(inactive_entries_root);
        }
    }

    /// <summary>Keeps about as many rows above the view as below it.</summary>
    private void recycle_one_row()
    {
        float velocity = scroll_rect.Velocity.Y;
        if (velocity == 0 || data_array == null)
        {
            return;
        }

        List<LIST_ENTRY> rows = collect_entries(scrolling_rows);
        int hidden_above = 0, hidden_below = 0;
        while (hidden_above < Math.Min(rows.Count, num_in_first_half) && !is_visible(rows[hidden_above]))
        {
            hidden_above++;
        }

        while (hidden_below < rows.Count && !is_visible(rows[^(hidden_below + 1)]))
        {
            hidden_below++;
        }

        // With 20 rows on data 0 to 19, 6 hidden above and 4 below, a positive velocity moves the
        // top row down to show data 20, which leaves 5 hidden at each end. The opposite move
        // depends on the hidden counts and not on the sign of the velocity. Both limits keep the
        // indexes inside the data.
        int last_data_index = Math.Min(max_entries, data_array.get_num_entries()) - 1;
        if (velocity > 0 && hidden_below < hidden_above && bottom_data_index < last_data_index)
        {
            move_top_row_to_bottom(rows[0], rows[^1]);
        }
        else if (hidden_above < hidden_below && list_root.Height > initial_height && top_data_index > 0)
        {
            move_bottom_row_to_top(rows[0], rows[^1]);
        }
    }

    private void move_top_row_to_bottom(LIST_ENTRY first, LIST_ENTRY last)
    {
        // With a pitch of 100 and the last row at Y -1950, the row goes to -2050. It then becomes
        // the last child to keep child order equal to screen order, and the content grows by one
        // pitch to hold it.
        first.Node.Position = first.Node.Position with { Y = last.Node.Position.Y - row_pitch };
        first.Node.SiblingIndex = list_root.Children.Count;
        list_root.Height += row_pitch;
        init_entry(first, bottom_data_index + 1, added_to_bottom: true);
        bottom_data_index++;
        top_data_index++;
    }

    /// <summary>
    /// Mirrors the move above: with data 3 to 22 on show, the last row is bound to 2 and the range
    /// becomes 2 to 21. The index is read before it is lowered, hence the - 1 in the call.
    /// </summary>
    private void move_bottom_row_to_top(LIST_ENTRY first, LIST_ENTRY last)
    {
        last.Node.Position = last.Node.Position with { Y = first.Node.Position.Y + row_pitch };
        last.Node.SiblingIndex = 0;
        list_root.Height -= row_pitch;
        init_entry(last, top_data_index - 1, added_to_bottom: false);
        top_data_index--;
        bottom_data_index--;
    }

    private List<LIST_ENTRY> collect_entries(List<LIST_ENTRY> rows)
    {
        // The list passed in is emptied and returned, so rows collected into scrolling_rows last
        // only until the next recycling.
        rows.Clear();
        for (int i = 0; i < list_root.Children.Count; i++)
        {
            // Skips inactive rows, which therefore do not count as in use.
            if (list_root.Children[i].GetBelow<LIST_ENTRY>(includeInactive: false) is { } row)
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    private bool is_visible(LIST_ENTRY row) => UTILITIES.get().rectOverlaps(row.Box, list_viewport);
}
