/*
 * Refers to two further instances of its own type, my_league_list and all_time_leaderboard_list,
 * which the creator must supply because they are required. The list calls return without effect
 * and the static events keep no handlers.
 */
namespace Quorvel.Game;

// TODO
public class LEADERBOARDS_MENU : MENU_SCREEN_WITH_MENU_BARS
{
    public static event Action? leaderboards_menu_show_league_overview_popup_delegate { add { } remove { } }
    public static event Action<string, Sprite?, PLAYER_INFO?, string>? leaderboards_menu_show_stats_delegate { add { } remove { } }
    public static event Action<bool>? leaderboards_menu_update_interaction { add { } remove { } }
    public required LEADERBOARDS_MENU my_league_list, all_time_leaderboard_list;
    public void hide_current_leaderboard() { }
    public void clear_inited() { }
    public void new_leaderboard_received(bool init_too) { }
    public void new_all_time_leaderboard_received() { }
}
