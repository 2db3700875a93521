/*
 * Keeps the profiles of the base class, two pass-and-play boards, and the league boards with their
 * deadline. League rows arrive through set_leaderboard_data, which raises scores against the old
 * board before it fills the current one; a call with null is what creates the old board.
 * Pass-and-play rows go through insert, which relies on a board sorted from the highest score down
 * and returns a rank that is handed to GAMEPLAY_DATA.
 */
using System.Globalization;
using ServerRows = System.Collections.Generic.List<System.Collections.Generic.Dictionary<string, object?>>;

namespace Quorvel.Game;

/// <summary>The pass-and-play profiles and boards, and the league boards last received. Saved as "stats_data".</summary>
public class QUORVEL_STATS_DATA_MANAGER : STATS_DATA_MANAGER<QUORVEL_PROFILE_DATA>
{
    private LEADERBOARD_DATA_LIST? leaderboard_data_list;

    /// <summary>The league as it last stood, from which the screens show who was overtaken.</summary>
    private LEADERBOARD_DATA_LIST? old_leaderboard_data_list;
    private LEADERBOARD_DATA_LIST? all_time_leaderboard_data_list;
    private readonly List<MULTIPLAYER_LEADERBOARD_DATA> multiplayer_leaderboard_data_list = [];
    private readonly List<MULTIPLAYER_LEADERBOARD_DATA> multiplayer_total_leaderboard_data_list = [];
    private string? deadline;

    public static QUORVEL_STATS_DATA_MANAGER create_instance() => new();

    /// <summary>Takes over a record read from the file. Its league boards are stale by now, and are left behind.</summary>
    public void copy_values_from(QUORVEL_STATS_DATA_MANAGER other)
    {
        foreach (var saved in other.profile_data_list ?? [])
        {
            // A new profile is built so that the two managers share none, and the name is passed
            // here because copy_values_from leaves it out. Profiles are appended, so a second call
            // would add them twice.
            var profile = new QUORVEL_PROFILE_DATA(saved.get_player_name());
            profile.copy_values_from(saved);
            profile_data_list.Add(profile);
        }

        // A record read from the file may lack a board, which then counts as empty. The row
        // constructor also sets each row's win value from its score.
        static IEnumerable<MULTIPLAYER_LEADERBOARD_DATA> copy(List<MULTIPLAYER_LEADERBOARD_DATA>? board) =>
            (board ?? []).Select(row => new MULTIPLAYER_LEADERBOARD_DATA(row.player_name, row.score));

        multiplayer_leaderboard_data_list.AddRange(copy(other.multiplayer_leaderboard_data_list));
        multiplayer_total_leaderboard_data_list.AddRange(copy(other.multiplayer_total_leaderboard_data_list));
    }

    public override string get_current_player_name() => QUORVEL_SAVE_MANAGER.get_app_data().get_current_player_name();

    public override void create_new_stats_for_player(string player_name)
    {
        // Lookups by name return the first match, so a second profile with the same name could not
        // be reached through them.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(!has_valid_stats_for_player(player_name)))
        {
            profile_data_list.Add(new QUORVEL_PROFILE_DATA(player_name));
        }
    }

    public LEADERBOARD_DATA_LIST? get_leaderboard_data_list(bool want_old = false) =>
        want_old ? old_leaderboard_data_list : leaderboard_data_list;

    /// <summary>
    /// A board not yet created compares as null, which gives false.
    /// </summary>
    public bool has_valid_leaderboard_data() => leaderboard_data_list?.get_num_entries() > 0;

    /// <summary>Stores the server's league rows; null closes the board, keeping its rows as the old one.</summary>
    public void set_leaderboard_data(ServerRows? data)
    {
        if (data == null)
        {
            old_leaderboard_data_list ??= new("OLD LEADERBOARD");
            // A second null in a row may find no current rows; the old board then keeps what it
            // had.
            if (has_valid_leaderboard_data())
            {
                old_leaderboard_data_list.copy(leaderboard_data_list);
            }
        }

        leaderboard_data_list ??= new("CURRENT LEADERBOARD");
        // Has to run before set_list, since it changes the scores inside the dictionaries that
        // set_list reads.
        merge_scores(data);
        leaderboard_data_list.set_list(data);
        foreach (var row in leaderboard_data_list.get_list())
        {
            int tier = QUORVEL_SAVE_MANAGER.get_user_data().get_tier();
            GLOBAL.ASSERT(row.tier == tier, $"Wrong tier received from server: {row.tier} - expecting {tier}");
            // The player's own tier wins over the one received, so every row on the board carries
            // the same tier.
            row.tier = tier;
        }
    }

    /// <summary>Raises any score that is below the old board's, so that nobody is seen to go backwards.</summary>
    public void merge_scores(ServerRows? data)
    {
        if (data == null || old_leaderboard_data_list is not { } old_board)
        {
            return;
        }

        try
        {
            // The condition does not depend on the row: an empty old board ends the loop before
            // its first pass.
            foreach (var row in data.TakeWhile(_ => old_board.get_num_entries() > 0))
            {
                int index = old_board.get_player_index(JSON.to_text(row[QUORVEL_SERVER_MANAGER.get_db_id_key()]));
                if (index >= 0)
                {
                    long old_score = long.Parse(old_board.get_entry(index).score, CultureInfo.InvariantCulture);
                    // An old score of 500 against a received 450 writes 500, while a received 620
                    // stays. The cast unboxes, so the value must be held as exactly a long;
                    // another type throws and ends up in the catch.
                    row[SERVER_INFO.SCORE_KEY] = Math.Max(old_score, (long)row[SERVER_INFO.SCORE_KEY]!);
                }
            }
        }
        catch (SystemException failure)
        {
            // A missing key, a wrong type or an unreadable old score ends the merge here. Rows
            // already raised stay raised, and the rest keep the server's scores.
            GLOBAL.DEBUG_PRINT($"Error merging scores{failure.Message}");
        }
    }

    /// <summary>
    /// Until another null closes the league again, merge_scores has nothing to compare with and
    /// leaves the scores alone.
    /// </summary>
    public void clear_old_leaderboard_data() => old_leaderboard_data_list = null;

    public LEADERBOARD_DATA_LIST? get_all_time_leaderboard_data_list() => all_time_leaderboard_data_list;

    public void set_all_time_leaderboard_data(ServerRows? data) =>
        (all_time_leaderboard_data_list ??= new("ALL TIME LEADERBOARD")).set_list(data);

    /// <summary>The end of the league week in seconds since 1970 UTC; null or empty while it is unknown.</summary>
    public string? get_league_deadline() => deadline;

    public void set_league_deadline(string? new_deadline) => deadline = new_deadline;

    public void update_player_info(string user_id, PLAYER_INFO player_info)
    {
        foreach (var board in new[] { old_leaderboard_data_list, leaderboard_data_list, all_time_leaderboard_data_list })
        {
            // A board that was never created trips the assert but does not stop the others from
            // being updated.
            GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(board != null);
            board?.update_player_info(user_id, player_info);
        }
    }

    public List<MULTIPLAYER_LEADERBOARD_DATA> get_multiplayer_leaderboard_data_list() => multiplayer_leaderboard_data_list;

    public List<MULTIPLAYER_LEADERBOARD_DATA> get_multiplayer_total_leaderboard_data_list() =>
        multiplayer_total_leaderboard_data_list;

    public void set_multiplayer_data(MULTIPLAYER_LEADERBOARD_DATA new_data)
    {
        GLOBAL.DEBUG_PRINT($"set_multiplayer_data new_data.score={new_data.score}");
        GAMEPLAY_DATA.get().set_multiplayer_leaderboard_current_entry_rank(insert(multiplayer_leaderboard_data_list, new_data));
    }

    public void add_score_to_multiplayer_total_data(MULTIPLAYER_LEADERBOARD_DATA new_data)
    {
        var board = multiplayer_total_leaderboard_data_list;
        long total = new_data.score;
        if (board.Find(row => row.player_name == new_data.player_name) is { } earlier)
        {
            total += earlier.score;
            // Taking the earlier row out first leaves one row per player, and on a full board it
            // frees the place, so insert drops nobody. An earlier 300 and a new 50 go back in as a
            // single row of 350.
            board.Remove(earlier);
        }

        GAMEPLAY_DATA.get().set_multiplayer_total_leaderboard_current_entry_rank(insert(board, new(new_data.player_name, total)));
    }

    public void delete_entry_for_individual_multiplayer_index(int entry_index) =>
        delete(multiplayer_leaderboard_data_list, entry_index);

    public void delete_entry_for_total_multiplayer_index(int entry_index) =>
        delete(multiplayer_total_leaderboard_data_list, entry_index);

    /// <summary>
    /// Puts the row after every equal or better score and returns its rank. A full board always makes room for it.
    /// </summary>
    private static int insert(List<MULTIPLAYER_LEADERBOARD_DATA> board, MULTIPLAYER_LEADERBOARD_DATA row)
    {
        // The last row is the lowest and gives way even to a lower newcomer, which then takes rank
        // 100.
        if (board.Count == MAX_LIST_ENTRIES)
        {
            board.RemoveAt(MAX_LIST_ENTRIES - 1);
        }

        // Counting stops at the first lower score, which is why the board must be sorted. A 700
        // put into 900, 700, 700, 400 gets index 3 and rank 4.
        int index = board.TakeWhile(other => other.score >= row.score).Count();
        board.Insert(index, row);
        return index + 1;
    }

    /// <summary>
    /// Takes an index from 0, one less than the rank that insert returns. An index outside the
    /// board is ignored.
    /// </summary>
    private static void delete(List<MULTIPLAYER_LEADERBOARD_DATA> board, int index)
    {
        if (index >= 0 && index < board.Count)
        {
            board.RemoveAt(index);
        }
    }
}
