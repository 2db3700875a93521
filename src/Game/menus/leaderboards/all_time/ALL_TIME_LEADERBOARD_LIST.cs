/*
 * Rebuilds a scrolling list from the saved all-time board and keeps two extra copies of the
 * player's row pinned over it. init_leaderboard runs init_body on each call until one succeeds;
 * new_leaderboard_received clears that state and runs it again. find_user must set the player's
 * index and rank before the pooled list binds rows, because init_entry compares data indexes with
 * them. init_entry then keeps user_entry on the row object that shows the player, which
 * OnLateFrame needs to place the copies.
 */
namespace Quorvel.Game;

/// <summary>The all-time tab: the hundred biggest winners, and the player after them if not among them.</summary>
public class ALL_TIME_LEADERBOARD_LIST : BASE_LEADERBOARD_LIST
{
    private const int MAX_ROWS = LEADERBOARD_STYLE.LEADERBOARD_MAX_SIZE;

    /// <summary>The scene shows and hides it. While it is shown, the board is asked for again and again.</summary>
    public required Node busy_icon;

    public required LEADERBOARD_LIST_ENTRY user_entry_top, user_entry_bottom;
    public required ALL_TIME_POOLED_LIST pooled_list;

    private readonly LEADERBOARD_RETRY retry = new();
    private LEADERBOARD_LIST_ENTRY? user_entry;
    private int user_entry_index = GLOBAL.INVALID_INDEX;
    private string user_rank = "";

    protected override void OnActivate()
    {
        base.OnActivate();
        retry.reset();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (retry.is_due(busy_icon))
        {
            QUORVEL_SERVER_MANAGER.get().force_get_all_time_leaderboard();
        }
    }

    protected override void OnLateFrame()
    {
        if (has_been_inited && user_entry != null)
        {
            pin_copies(user_entry, user_entry_top, user_entry_top, user_entry_bottom, user_entry_bottom);
        }
    }

    public void init_leaderboard()
    {
        if (!has_been_inited)
        {
            // Anything but INVALID_INDEX counts as success, so after a failure the next call tries
            // again.
            has_been_inited = init_body(shown_in_menus: true) != GLOBAL.INVALID_INDEX;
            initial_scroll_to_entry = has_been_inited ? GLOBAL.INVALID_INDEX : 0;
            scroll_list_inited = false;
        }
    }

    public void new_leaderboard_received()
    {
        // init_leaderboard does nothing while has_been_inited is set, so that has to be cleared
        // first.
        clear_inited();
        init_leaderboard();
    }

    public override int init_body(bool shown_in_menus)
    {
        pooled_list.empty_list();
        user_entry = null;
        user_entry_top.Node.Active = user_entry_bottom.Node.Active = false;
        LEADERBOARD_DATA_LIST? board = QUORVEL_SAVE_MANAGER.get_stats_data_manager().get_all_time_leaderboard_data_list();
        PLAYER_INFO? player = QUORVEL_SAVE_MANAGER.get_user_data().get_player_info();
        // The checks run from left to right, so find_user is reached only with a board and a
        // player. On failure the list is already empty and both copies are hidden.
        if (board == null || player == null || !find_user(board, player.user_id))
        {
            scroll_contents.Active = false;
            return GLOBAL.INVALID_INDEX;
        }

        scroll_contents.Active = true;
        pooled_list.set_init_entry_delegate(init_entry);
        pooled_list.init(board, ALL_TIME_POOLED_LIST.DEFAULT_VISIBLE_ENTRIES);
        // Looked up before the next line wipes the flags. If rows 3 and 8 are both flagged, the
        // result is 8.
        int latest_index = board.get_list().FindLastIndex(row => row.is_latest_entry());
        board.get_list().ForEach(row => row.clear_latest_entry());
        if (board.get_num_entries() == 1)
        {
            user_entry.OrNull()?.placing_label.Text = "";
            return latest_index >= 0 ? latest_index : GLOBAL.INVALID_INDEX;
        }

        var own_data = new LEADERBOARD_DATA(player, user_rank, UTILITIES.get().to_string(player.all_time_league_winnings));
        own_data.set_data_value(BASE_WINS_DATA.FIELD.WIN_VALUE, player.all_time_league_winnings);
        init_entry_as_user(user_entry_bottom, own_data);
        // A player at index MAX_ROWS or beyond leaves here with the bottom copy active and the top
        // one hidden.
        if (user_entry_index >= MAX_ROWS)
        {
            return MAX_ROWS;
        }

        pooled_list.set_max_entries(Math.Min(MAX_ROWS, board.get_num_entries()));
        init_entry_as_user(user_entry_top, own_data);
        user_entry_top.Node.Active = false;
        user_entry_bottom.Node.Active = pooled_list.get_num_visible_top() < user_entry_index;
        return user_entry_index;
    }

    private bool find_user(LEADERBOARD_DATA_LIST board, string? user_id)
    {
        user_entry_index = board.get_player_index(user_id);
        if (user_entry_index == GLOBAL.INVALID_INDEX)
        {
            GLOBAL.DEBUG_WARN(
                $"ALL_TIME_LEADERBOARD_LIST couldn't find user_id in server_all_time_leaderboard_data_list. user_id={user_id}");
            return false;
        }

        // Taken from the board and not counted from the index, since the player's row after the
        // hundred can sit at index 100 with a much lower place.
        user_rank = board.get_entry(user_entry_index).placing;
        return true;
    }

    private void init_entry(LIST_ENTRY list_entry, LEADERBOARD_DATA data, Box rect_transform, int data_index)
    {
        var row = (LEADERBOARD_LIST_ENTRY)list_entry;
        bool is_user = data_index == user_entry_index;
        row.init(data, rect_transform, data_index, 0, null);
        row.show_place(is_user ? user_rank : LEADERBOARD_LIST_ENTRY.get_placing(data_index), is_user);
        // Row objects are recycled: if the one that showed the player at index 7 is rebound to
        // index 19, user_entry becomes null. Rebinding another row leaves it alone.
        if (is_user || user_entry == row)
        {
            user_entry = is_user ? row : null;
        }
    }

    private void init_entry_as_user(LEADERBOARD_LIST_ENTRY this_user_entry, LEADERBOARD_DATA data)
    {
        this_user_entry.Node.Active = true;
        this_user_entry.init(data, null, user_entry_index, 0, null);
        this_user_entry.show_place(user_rank, is_user: true);
    }
}
