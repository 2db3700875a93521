/*
 * Ties the league board to the tab's scrolling and to the pinned copies of the player's row.
 * init_leaderboard rebuilds the board and counts as done only if there is one. clear_inited
 * empties it, after which nothing is pinned until the next build.
 */
namespace Quorvel.Game;

/// <summary>The league tab of the leaderboards menu.</summary>
public class LEADERBOARD_LIST : BASE_LEADERBOARD_LIST
{
    public required MY_LEAGUE_LEADERBOARD my_league_list;

    protected override void OnLateFrame()
    {
        if (has_been_inited && my_league_list is { has_leaderboard: true, user_entry: { } row, parts: var parts })
        {
            pin_copies(row, parts.user_entry_top, parts.user_entry_top_go, parts.user_entry_bottom, parts.user_entry_bottom_go);
        }
    }

    public void init_leaderboard()
    {
        my_league_list.init();
        my_league_list.update_visibility(QUORVEL_SERVER_MANAGER.get().is_processing());
        has_been_inited = my_league_list.has_leaderboard;
        if (has_been_inited)
        {
            (initial_scroll_to_entry, scroll_list_inited) = (0, false);
            set_initial_scroll_position();
        }
    }

    public override void clear_inited()
    {
        base.clear_inited();
        my_league_list.empty_list();
    }

    /// <summary>
    /// An arriving board only empties the old one; init_leaderboard has to be called to fill the
    /// list again.
    /// </summary>
    public void new_leaderboard_received() => clear_inited();

    public void hide_current_leaderboard() => my_league_list.hide_leaderboard();
}
