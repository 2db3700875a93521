/*
 * Fills a recycling list with the player's league and binds both pinned copies of the player's
 * row. init_body picks the tier, lets take_board find the player, places the markers and only then
 * starts the list, which binds rows through init_entry. The marker step also sets the league data
 * that create_prize needs, so a prize made before it would be null. A subclass can override
 * init_entry to bind rows with other prizes through init_entry_body.
 */
namespace Quorvel.Game;

/// <summary>The player's league in a recycling list, with prizes, markers and two copies of the player's row.</summary>
public abstract class BASE_MY_LEAGUE_LEADERBOARD : LEAGUE_BOARD
{
    private const long TEST_LEAGUE_TOP_SCORE = 10000;

    public required Node markers_root;
    public required MY_LEAGUE_POOLED_LIST pooled_list;

    private int num_entries => server_leaderboard_data_list?.get_num_entries() ?? 0;

    public void init_body()
    {
        int tier = CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get() is { testing_league: true } cheats
            ? make_up_league(cheats)
            : user_data.get_tier();
        markers_root.Active = false;
        // With int.MaxValue the row limit of take_board rejects no player; only the list itself is
        // capped, further down.
        if (take_board(tier, int.MaxValue) is not { } board)
        {
            return;
        }

        LEADERBOARD_DATA own_data = board.get_entry(user_entry_index);
        // Read before a lone row's place is blanked, so that both copies still get it.
        string placing = own_data.placing;
        if (num_entries == 1)
        {
            own_data.placing = "";
        }

        init_leaderboard_markers(num_entries, tier);
        pooled_list.set_init_entry_delegate(init_entry);
        pooled_list.set_markers(parts.markers);
        pooled_list.init(board, Math.Min(LEADERBOARD_STYLE.LEADERBOARD_MAX_SIZE, num_entries));

        PIGGY_BANK? prize = get_prize(user_entry_index);
        init_entry_as_user(parts.user_entry_top, parts.user_entry_top_go, own_data, placing, prize);
        init_entry_as_user(parts.user_entry_bottom, parts.user_entry_bottom_go, own_data, placing, prize);
        // The top copy stays visible only if binding the first rows came upon the player.
        parts.user_entry_top_go.Active = user_entry != null;
    }

    public virtual void empty_list()
    {
    }

    protected virtual void init_entry(LIST_ENTRY list_entry, LEADERBOARD_DATA data, Box rect_transform, int data_index)
    {
        init_entry_body(list_entry, data, rect_transform, data_index, get_prize(data_index));
        // Cleared after the row is bound, so the flag is gone when the same data is bound again
        // after scrolling.
        data.clear_latest_entry();
    }

    protected void init_entry_body(
        LIST_ENTRY list_entry, LEADERBOARD_DATA data, Box rect_transform, int data_index, PIGGY_BANK? piggy_prize)
    {
        var row = (LEADERBOARD_LIST_ENTRY)list_entry;
        bool is_user = data_index == user_entry_index;
        row.init(data, rect_transform, data_index, num_entries, piggy_prize);
        row.show_place(LEADERBOARD_LIST_ENTRY.get_placing(data_index), is_user);
        if (is_user || user_entry == row)
        {
            user_entry = is_user ? row : null;
        }
    }

    /// <summary>
    /// is_top_player counts places from 1 and create_prize from 0, so index 0 is tested as place 1.
    /// </summary>
    private PIGGY_BANK? get_prize(int index) =>
        LEADERBOARD_STYLE.is_top_player(index + 1, num_entries) ? create_prize(index) : null;

    private void init_entry_as_user(
        LEADERBOARD_LIST_ENTRY this_user_entry, Node this_user_entry_go, LEADERBOARD_DATA data, string placing_string,
        PIGGY_BANK? prize)
    {
        this_user_entry_go.Active = this_user_entry.Node.Active = true;
        this_user_entry.init(data, null, user_entry_index, num_entries, prize);
        this_user_entry.show_place(placing_string, is_user: true);
    }

    /// <summary>Stores the board that the debug overlay describes, and gives its tier.</summary>
    private static int make_up_league(QUORVEL_CHEAT_MANAGER cheats)
    {
        // Scores fall by one per row: row 0 gets 10000 and row 3 gets 9997. A
        // testing_league_position outside 0 to testing_league_size - 1 puts the player in no row,
        // and init_body then stops without binding the list.
        Dictionary<string, object?> make_row(int i) => new()
        {
            ["ID"] = i == cheats.testing_league_position ? user_data.get_user_id() : $"{i}",
            ["PLAYER_NAME"] = i == cheats.testing_league_position ? user_data.get_player_info()?.name : $"user {i}",
            ["RANK"] = (long)i,
            ["FB"] = "",
            ["SCORE"] = TEST_LEAGUE_TOP_SCORE - i,
            ["TIER"] = (long)cheats.testing_league_tier,
        };

        stats.set_leaderboard_data([.. Enumerable.Range(0, cheats.testing_league_size).Select(make_row)]);
        return cheats.testing_league_tier;
    }
}
