namespace Quorvel.Game;

/// <summary>
/// Makes a list that is already in its new order look as it did before a row climbed, and poses it on the way up. The
/// climbing row is collapsed, a spacer holds its old place open, and a floating copy is drawn in its stead.
/// </summary>
/// <param name="floating_row">Its parent has the viewport's rectangle, in whose space all heights here are measured.</param>
public sealed class OVERTAKE_STAGE(ScrollView scroll_list, Box from_spacer, Box floating_row)
{
    private Node? climbing_row;
    private float entry_scale_y;

    /// <summary>The scale at which a row and the gap after it take no room together.</summary>
    private float vanish_scale;

    private float scroll_from, scroll_to;
    private float from_y, to_y;

    private Box entries_list => scroll_list.Content;

    private DYNAMIC_LAYOUT_GROUP layout => entries_list.Get<DYNAMIC_LAYOUT_GROUP>()!;

    /// <summary>Undoes the last staging.</summary>
    public void clear()
    {
        from_spacer.Active = false;
        from_spacer.SiblingIndex = entries_list.Children.Count;
        if (climbing_row != null)
        {
            set_y_scale(climbing_row, entry_scale_y);
            show_child_objects(climbing_row, true);
            climbing_row = null;
        }
    }

    /// <param name="new_row">The row that has climbed.</param>
    /// <param name="old_row">The row that now stands where that one stood.</param>
    public void stage(Box new_row, Box old_row)
    {
        clear();
        (climbing_row, entry_scale_y) = (new_row, new_row.Scale.Y);
        vanish_scale = -entry_scale_y * layout.gaps / new_row.Height;
        show_child_objects(new_row, false);
        from_spacer.Active = true;
        from_spacer.SiblingIndex = old_row.SiblingIndex + 1;
        scroll_to = get_normalized_scroll_for_index(new_row.SiblingIndex);
        scroll_from = get_normalized_scroll_for_index(old_row.SiblingIndex);
        open_gap(0);
        set_user_to_position();
        pose(0, 0, 0);
    }

    /// <summary>Measures where the climb starts and ends. The view may have changed size since the staging.</summary>
    public void set_user_to_position()
    {
        to_y = get_top_when_scrolled(climbing_row!, scroll_to);
        from_y = get_top_when_scrolled(from_spacer, scroll_from);
    }

    /// <param name="progress">Of the scroll and the floating row, from 0 to 1.</param>
    /// <param name="gap">Of the old place closing and the new one opening, from 0 to 1.</param>
    /// <param name="depth">Of the floating row; towards the viewer is negative.</param>
    public void pose(float progress, float gap, float depth)
    {
        open_gap(gap);
        scroll_list.VerticalPosition = float.Lerp(scroll_from, scroll_to, progress);
        floating_row.Position = floating_row.Position with { Y = float.Lerp(from_y, to_y, progress), Z = depth };
    }

    /// <summary>The scroll position that shows a child of the list: 1 is the top, 0 the bottom.</summary>
    public float get_normalized_scroll_for_index(int index)
    {
        int count = entries_list.Children.Count(child => child.Active && child != from_spacer);
        float half = (int)(scroll_list.Box.Height / ((Box)entries_list.Children[0]).Height) * 0.5f;
        int place = index + 1;
        return count - half <= place ? 0 : half > place ? 1 : 1 - ((place - (half / 2)) / (count - 1 - half));
    }

    private void open_gap(float gap)
    {
        set_y_scale(from_spacer, float.Lerp(entry_scale_y, vanish_scale, gap));
        set_y_scale(climbing_row!, float.Lerp(vanish_scale, entry_scale_y, gap));
        layout.force_update();
    }

    /// <summary>The layout group puts each row's pivot on its top edge.</summary>
    private float get_top_when_scrolled(Node row, float position)
    {
        scroll_list.VerticalPosition = position;
        return entries_list.Position.Y + row.Position.Y;
    }

    private static void set_y_scale(Node row, float scale) => row.Scale = row.Scale with { Y = scale };

    private static void show_child_objects(Node parent_object, bool shown)
    {
        foreach (Node child in parent_object.Children)
        {
            child.Active = shown;
        }
    }
}
