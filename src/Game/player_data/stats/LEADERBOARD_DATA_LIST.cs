/*
 * Holds one board's rows, sorted by win value and rebuilt from the server's dictionaries. The held
 * rows are replaced when an id, score, tier or name differs, and in either case the player's own
 * row is then matched to the server's place among ties.
 */
namespace Quorvel.Game;

/// <summary>A league or all-time board, highest score first.</summary>
public class LEADERBOARD_DATA_LIST : BASE_DATA_LIST<LEADERBOARD_DATA>
{
    public LEADERBOARD_DATA_LIST(string new_name) => init(new_name);

    public int get_player_index(string? id) =>
        data_list.FindIndex(row => row.user_id == id) is >= 0 and var index ? index : GLOBAL.INVALID_INDEX;

    public void update_player_info(string user_id, PLAYER_INFO player_info) =>
        data_list.Find(row => row.user_id == user_id)?.set_player_info_data(player_info);

    protected override void set_list_body(List<Dictionary<string, object?>> data)
    {
        var rows = data.ConvertAll(row => new LEADERBOARD_DATA(row));
        if (!is_unchanged(rows))
        {
            copy_list([.. rows.Order(LEADERBOARD_DATA_COMPARER.get())]);
        }

        // Runs even for unchanged rows, because is_unchanged ignores their order and the server
        // may have reordered a tie.
        match_player_position(rows);
    }

    private bool is_unchanged(List<LEADERBOARD_DATA> rows) =>
        rows.Count == data_list.Count
        && data_list.All(held => rows.Any(row =>
            (row.user_id, row.score, row.tier, row.player_name) == (held.user_id, held.score, held.tier, held.player_name)));

    /// <summary>Among equal scores the player stands where the server ranked them, since that is what it pays on.</summary>
    private void match_player_position(List<LEADERBOARD_DATA> server_rows)
    {
        string? user_id = QUORVEL_SAVE_MANAGER.get_user_data().get_player_info()?.user_id;
        int server_index = server_rows.FindIndex(row => row.user_id == user_id);
        int index = get_player_index(user_id);
        // Swapping needs equal scores, so the board stays sorted. With A, P and B all on 50, held
        // as P, A, B while the server has player P second, places 0 and 1 change over to give A,
        // P, B.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(server_index >= 0 && index >= 0)
            && data_list[server_index].score == data_list[index].score)
        {
            (data_list[index], data_list[server_index]) = (data_list[server_index], data_list[index]);
        }
    }
}
