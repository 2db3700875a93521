/*
 * Builds a league board with one lasting row object per place, for the menu or for a popup that
 * replays an overtake. init_body takes the board, places the markers, arranges and binds the rows,
 * and fills the two copies from the player's row. In a popup it then hands the rows of the new and
 * the old place to the overtake stage. Without a board, or with the player outside the row limit,
 * it returns INVALID_INDEX before touching the rows.
 */
namespace Quorvel.Game;

/// <summary>A league board with a row object for every place, in which an overtake can be staged.</summary>
public class LEADERBOARD_CONTROLLER : LEAGUE_BOARD
{
    private const int NUM_PRIZE_ENTRIES = 10;

    public bool is_popup;
    public required OVERTAKE_STAGE overtake;
    public required Func<LEADERBOARD_LIST_ENTRY> entry_prefab;
    public Func<LEADERBOARD_LIST_ENTRY>? entry_prize_prefab;

    private readonly List<LEADERBOARD_LIST_ENTRY> array_of_entries = [];

    /// <summary>
    /// A popup does not end the week: past the deadline it leaves the board and the stored data
    /// alone.
    /// </summary>
    public override bool should_check_deadline_already_passed() => !is_popup;

    public int init_as_popup(int old_rank_index)
    {
        GLOBAL.ASSERT(is_popup);
        return init_body(old_rank_index);
    }

    public int init_as_menu()
    {
        GLOBAL.ASSERT(!is_popup);
        parts.deadline_go.Active = false;
        return init_body(GLOBAL.INVALID_INDEX);
    }

    /// <summary>Builds the board and gives the index of the player's row, or INVALID_INDEX.</summary>
    public int init_body(int old_rank_index)
    {
        int current_tier = user_data.get_tier();
        if (take_board(current_tier, LEADERBOARD_STYLE.LEADERBOARD_MAX_SIZE) is not { } board)
        {
            return GLOBAL.INVALID_INDEX;
        }

        int num_entries = Math.Min(LEADERBOARD_STYLE.LEADERBOARD_MAX_SIZE, board.get_num_entries());
        init_leaderboard_markers(num_entries, current_tier);
        arrange_entries(num_entries);
        for (int i = 0; i < num_entries; i++)
        {
            change_entry(board.get_entry(i), i, num_entries, is_popup ? null : create_prize(i));
            board.get_entry(i).clear_latest_entry();
        }

        // take_board has turned down an index at or past the row limit, so the player's row exists
        // here.
        user_entry = array_of_entries[user_entry_index];
        parts.user_entry_bottom.copy_entry(user_entry);
        parts.user_entry_top.copy_entry(user_entry);
        if (num_entries == 1)
        {
            user_entry.placing_label.Text = "";
        }

        if (is_popup)
        {
            // The old place is clamped to a row that exists: with 40 rows and the player now at 4,
            // 7 stays 7, 60 becomes 39 and 2 becomes 4. The label below still shows the unclamped
            // old place.
            overtake.stage(user_entry.Box, array_of_entries[Math.Clamp(old_rank_index, user_entry_index, num_entries - 1)].Box);
            parts.user_entry_top_go.Active = true;
            parts.user_entry_top.placing_label.Text = LEADERBOARD_LIST_ENTRY.get_placing(old_rank_index);
        }

        return user_entry_index;
    }

    public void change_entry(LEADERBOARD_DATA new_data, int child_index, int num_entries, PIGGY_BANK? piggy_prize)
    {
        // An index without a row object is skipped.
        if (array_of_entries.ElementAtOrDefault(child_index) is { } row)
        {
            row.init(new_data, parts.scroll_list.Box, child_index, num_entries, piggy_prize);
            row.menus_avatar.OrNull()?.hide_leaderboard_gem();
            row.show_place(LEADERBOARD_LIST_ENTRY.get_placing(child_index), child_index == user_entry_index);
        }
    }

    /// <summary>Shows that many rows, with the markers among them. Rows are made when first needed, and kept.</summary>
    private void arrange_entries(int num_entries)
    {
        while (array_of_entries.Count < num_entries)
        {
            // The choice depends on the object's position when it is made: the first ten use the
            // prize prefab if there is one, and later boards reuse them.
            var prefab = array_of_entries.Count < NUM_PRIZE_ENTRIES ? entry_prize_prefab ?? entry_prefab : entry_prefab;
            array_of_entries.Add(UTILITIES.get().create_simple_instance(prefab, parts.entries_list));
        }

        overtake.clear();
        foreach (var (index, row) in array_of_entries.Index())
        {
            (row.Node.Active, row.Node.SiblingIndex) = (index < num_entries, index);
        }

        foreach (var (markers_above, marker) in parts.markers.Where(marker => marker.is_placed).Index())
        {
            marker.show(parts.entries_list);
            // Each marker already inserted pushes the rest down by one. For indexes 10, 40 and 40
            // the sibling positions are 10, 41 and 42, which leaves row 40 at 43.
            marker.Node.SiblingIndex = marker.get_list_index() + markers_above;
        }

        // Forces the layout now, before init_body passes row boxes to the overtake. The entries
        // list must carry a DYNAMIC_LAYOUT_GROUP, or this throws.
        parts.entries_list.Get<DYNAMIC_LAYOUT_GROUP>()!.force_update();
    }
}
