namespace Quorvel.Game;

/// <summary>A pass-and-play board: a row object for each result, with the latest one highlighted.</summary>
public abstract class BASE_MULTIPLAYER_LEADERBOARD_LIST : BASE_WINS_LIST
{
    public required DYNAMIC_LAYOUT_GROUP dynamic_layout_group;

    protected static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    protected abstract List<MULTIPLAYER_LEADERBOARD_DATA> board { get; }

    /// <summary>The place, from 1, of the row that the last game added; 0 for none.</summary>
    protected abstract int current_entry_rank { get; set; }

    public override IReadOnlyList<LEADERBOARD_LIST_ENTRY> get_list_entries() =>
        entries_list.GetAllBelow<LEADERBOARD_LIST_ENTRY>();

    /// <param name="have_deleted">The rows that are left are bound again, rather than made anew.</param>
    public virtual void init(bool have_deleted)
    {
        if (!have_deleted)
        {
            get_list_entries().ToList().ForEach(remove_row);
            board.ForEach(_ => UTILITIES.get().create_simple_instance(list_entry_prefab!, entries_list));
        }

        foreach (var (index, row) in get_list_entries().Index())
        {
            change_entry(row, board[index], index);
        }

        dynamic_layout_group.force_update();
    }

    /// <summary>Takes a result off this board for good.</summary>
    public void delete_result(int entry_index)
    {
        delete_from_board(entry_index);
        remove_row(get_list_entries()[entry_index]);
        int deleted_rank = entry_index + 1;
        if (deleted_rank <= current_entry_rank)
        {
            current_entry_rank = deleted_rank == current_entry_rank ? 0 : current_entry_rank - 1;
        }

        init(have_deleted: true);
        QUORVEL_SAVE_MANAGER.save();
    }

    protected abstract void delete_from_board(int entry_index);

    private void change_entry(LEADERBOARD_LIST_ENTRY row, MULTIPLAYER_LEADERBOARD_DATA new_data, int child_index)
    {
        row.name_label.Text = new_data.player_name;
        row.win_label.Text =
            QUORVEL_UTILITIES.get().get_string_with_thousand_separators_and_regional_currency_symbol(new_data.score);
        row.set_rank_index(child_index);
        row.show_place(LEADERBOARD_LIST_ENTRY.get_placing(child_index), current_entry_rank == child_index + 1);
    }

    /// <summary>A destroyed row lasts until the end of the frame, so it leaves the list first.</summary>
    private static void remove_row(LEADERBOARD_LIST_ENTRY row)
    {
        row.Node.Active = false;
        row.Node.SetParent(null);
        row.Node.Destroy();
    }
}
