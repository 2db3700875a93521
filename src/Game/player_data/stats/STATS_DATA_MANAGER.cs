/*
 * Finds, replaces, removes and reorders profiles in one list, using the player name as the key.
 * The methods for the current player ask get_current_player_name and pass the result to their
 * named counterparts, so a subclass has to override it to make them useful. Creation, the notice
 * of a deletion and the sort order are likewise left to overrides, which do nothing here.
 */
namespace Quorvel.Game;

/// <summary>A list of profiles, found by player name.</summary>
public class STATS_DATA_MANAGER<T> where T : PROFILE_DATA
{
    /// <summary>The most rows that a pass-and-play board keeps.</summary>
    public const int MAX_LIST_ENTRIES = 100;

    protected readonly List<T> profile_data_list = [];

    /// <summary>Whether two neighbouring profiles are out of order.</summary>
    public virtual bool swap_positions(T data_a, T data_b) => false;

    public virtual string get_current_player_name() => "";

    public virtual void create_new_stats_for_player(string player_name)
    {
    }

    /// <summary>Tells a subclass that a profile has gone.</summary>
    public virtual void delete_stats_for_player_index(string name, int player_stats_index)
    {
    }

    /// <summary>
    /// Hands out the live list, so a caller's changes to it are changes to this manager.
    /// </summary>
    public List<T> get_profile_data_list() => profile_data_list;

    public int get_profile_data_list_count() => profile_data_list.Count;

    public void create_new_stats_for_current_player() => create_new_stats_for_player(get_current_player_name());

    public void delete_all_profiles() => profile_data_list.Clear();

    public bool has_valid_stats_for_player(string player_name) => get_stats_for_player(player_name) != null;

    public bool has_valid_stats_for_current_player() => has_valid_stats_for_player(get_current_player_name());

    public int get_num_profiles_with_name(string player_name) =>
        profile_data_list.Count(profile => profile.get_player_name() == player_name);

    /// <summary>
    /// Where names repeat, this gives the first match; without a match it gives INVALID_INDEX.
    /// </summary>
    public int get_stats_index_for_player(string player_name) =>
        get_stats_for_player(player_name) is { } profile ? profile_data_list.IndexOf(profile) : GLOBAL.INVALID_INDEX;

    public T? get_stats_for_player(string player_name) =>
        profile_data_list.Find(profile => profile.get_player_name() == player_name);

    public T? get_stats_for_current_player() => get_stats_for_player(get_current_player_name());

    public void set_stats_for_player(string name, T new_profile_data)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(has_valid_stats_for_player(name)))
        {
            // The replacement goes to the end of the list, not to the place of the old profile, so
            // indexes read earlier no longer hold.
            profile_data_list.RemoveAt(get_stats_index_for_player(name));
            profile_data_list.Add(new_profile_data);
        }
    }

    public void set_stats_for_current_player(T new_profile_data) =>
        set_stats_for_player(get_current_player_name(), new_profile_data);

    public void delete_stats_for_player(string name)
    {
        int index = get_stats_index_for_player(name);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0))
        {
            profile_data_list.RemoveAt(index);
            // Called after the removal: the index tells where the profile stood, and the list may
            // already hold the next one there.
            delete_stats_for_player_index(name, index);
        }
    }

    /// <summary>Moves a profile one place towards the end.</summary>
    public void swap_positions(int data_index) => profile_data_list.Reverse(data_index, 2);

    /// <summary>
    /// Sorts by swapping neighbours and starting over after each swap, until a whole pass finds
    /// none out of order. An override that puts lower values first takes 3, 1, 2 through 1, 3, 2 to
    /// 1, 2, 3. It must answer false for equals: if it said true both ways round, the recursion
    /// would not end.
    /// </summary>
    public void update_profile_positions()
    {
        for (int index = 0; index < profile_data_list.Count - 1; index++)
        {
            if (swap_positions(profile_data_list[index], profile_data_list[index + 1]))
            {
                swap_positions(index);
                update_profile_positions();
                // The nested call has already gone through the whole list, so nothing is left for
                // this pass.
                return;
            }
        }
    }
}
