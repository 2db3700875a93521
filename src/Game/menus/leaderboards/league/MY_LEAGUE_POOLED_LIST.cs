/*
 * Shows markers between recycled rows by tying each one to the row object beside it. When a row is
 * bound, init_entry first lets go of the markers tied to that object, then attaches those that
 * belong next to the new data index. The markers must be set before the list is initialised, since
 * their height and places are needed then. Lower items have a smaller y, and the row is shifted to
 * make room for its marker.
 */
namespace Quorvel.Game;

/// <summary>A recycling list in which the league's markers travel with the rows that they stand next to.</summary>
public class MY_LEAGUE_POOLED_LIST : POOLED_LIST<LEADERBOARD_DATA>
{
    public required Box inactive_markers_root;

    private LEADERBOARD_MARKER[] markers = [];
    private float marker_height;
    private bool initing_initial_entries;

    private float marker_offset_y => marker_height - entry_height;

    /// <param name="new_markers">From the top.</param>
    public void set_markers(LEADERBOARD_MARKER[] new_markers) => markers = new_markers;

    public float get_marker_height() => marker_height;

    public override void empty_list()
    {
        base.empty_list();
        Array.ForEach(markers, detach);
    }

    protected override void set_entries_height()
    {
        base.set_entries_height();
        if (markers is [var first, ..])
        {
            // The first marker is measured for all of them, so the markers need the same scaled
            // height.
            marker_height = first.Box.Height * first.Box.Scale.Y;
        }
    }

    protected override void setup_initial_entries(List<LIST_ENTRY> rows)
    {
        initing_initial_entries = true;
        base.setup_initial_entries(rows);
        initing_initial_entries = false;
    }

    /// <summary>Leaves room for the markers that scrolling has yet to bring in.</summary>
    protected override void calculate_initial_list_height()
    {
        // Each marker not yet tied to a row adds its height and a gap: two of height 60 with a gap
        // of 10 add 140.
        int to_come = markers.Count(marker => marker.is_placed && marker.get_list_entry() == null
            && (marker.get_list_index() < max_entries || marker.can_be_end_of_list()));
        list_root.Height += to_come * (marker_height + gap_height);
        base.calculate_initial_list_height();
    }

    protected override void init_entry(LIST_ENTRY row, int data_index, bool added_to_bottom)
    {
        for (int i = 0; i < markers.Length; i++)
        {
            // At the top the order is reversed, because each marker goes directly below the row
            // and pushes the earlier ones down.
            LEADERBOARD_MARKER marker = added_to_bottom ? markers[i] : markers[^(i + 1)];
            init_marker(marker, row, data_index, added_to_bottom);
            if (added_to_bottom && data_index == max_entries - 1 && marker.get_list_index() == max_entries
                && marker.can_be_end_of_list())
            {
                init_end_of_list_marker(row, marker);
            }
        }

        base.init_entry(row, data_index, added_to_bottom);
    }

    private void init_marker(LEADERBOARD_MARKER marker, LIST_ENTRY row, int data_index, bool added_to_bottom)
    {
        if (marker.get_list_entry() == row)
        {
            detach(marker);
        }

        // A marker at index 10 arrives above row 10 when scrolling down, but below row 9 when
        // scrolling up.
        if (marker.get_list_index() != (added_to_bottom ? data_index : data_index + 1))
        {
            return;
        }

        attach(marker, row);
        marker.Node.SiblingIndex = row.Node.SiblingIndex + (added_to_bottom ? 0 : 1);

        // The first rows are stacked by the layout group afterwards; a recycled row makes way by itself.
        if (!initing_initial_entries)
        {
            float y = row.Node.Position.Y;
            // Going up, the marker takes over the row's bottom edge. With a row of 100, a marker
            // of 60, a gap of 10 and y at -500, the marker goes to -540 and the row to -430; the
            // row then ends at -530, one gap above the marker.
            set_y(marker, added_to_bottom ? y : y + marker_offset_y);
            set_y(row, y + ((added_to_bottom ? -1 : 1) * (marker_height + gap_height)));
        }
    }

    private void init_end_of_list_marker(LIST_ENTRY row, LEADERBOARD_MARKER marker)
    {
        attach(marker, row);
        // Uses the row's y after init_marker, which may have moved the row down for another
        // marker.
        set_y(marker, row.Node.Position.Y - entry_height - gap_height);
    }

    /// <summary>Shows the marker as the list's last child.</summary>
    private void attach(LEADERBOARD_MARKER marker, LIST_ENTRY row)
    {
        marker.show(list_root);
        marker.Node.SiblingIndex = list_root.Children.Count;
        marker.set_list_entry(row);
    }

    private void detach(LEADERBOARD_MARKER marker)
    {
        marker.hide(inactive_markers_root);
        marker.set_list_entry(null);
    }

    private static void set_y(Element item, float y) => item.Node.Position = item.Node.Position with { Y = y };
}
