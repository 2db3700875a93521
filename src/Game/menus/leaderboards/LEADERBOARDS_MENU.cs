/*
 * Switches between the league board and the all-time board, keeping one root active at a time and
 * starting the chosen list afresh. The first activation is only counted; from the second on, the
 * screen attaches its listeners and opens on the league. Each state change tells listeners,
 * MENU_BARS among them, whether input is allowed. Boards that arrive later come in through the two
 * received methods, and a press on a row goes out again as a request to show that player's stats.
 */
namespace Quorvel.Game;

/// <summary>The screen with the two online boards: this week's league, and the biggest winners of all time.</summary>
public class LEADERBOARDS_MENU : MENU_SCREEN_WITH_OUR_BUTTONS
{
    public required Node my_league_root, all_time_leaderboard_root;
    public required Toggle my_league_toggle, all_time_leaderboard_toggle;
    public required LEADERBOARD_LIST my_league_list;
    public required ALL_TIME_LEADERBOARD_LIST all_time_leaderboard_list;

    /// <summary>
    /// Goes up at each activation and is not lowered, so is_loaded stays true from the second one
    /// on.
    /// </summary>
    private int num_times_awake;

    public delegate void LEADERBOARDS_MENU_SHOW_STATS_DELEGATE(
        string new_player_name, Sprite? new_player_sprite, PLAYER_INFO? new_player_info, string new_user_id);

    public delegate void LEADERBOARDS_MENU_UPDATE_INTERACTION(bool flag);

    public delegate void LEADERBOARDS_MENU_SHOW_LEAGUE_OVERVIEW_POPUP();

    public static event LEADERBOARDS_MENU_SHOW_STATS_DELEGATE? leaderboards_menu_show_stats_delegate
    {
        add => State.leaderboards_menu_show_stats_delegate += value;
        remove => State.leaderboards_menu_show_stats_delegate -= value;
    }

    public static event LEADERBOARDS_MENU_UPDATE_INTERACTION? leaderboards_menu_update_interaction
    {
        add => State.leaderboards_menu_update_interaction += value;
        remove => State.leaderboards_menu_update_interaction -= value;
    }

    public static event LEADERBOARDS_MENU_SHOW_LEAGUE_OVERVIEW_POPUP? leaderboards_menu_show_league_overview_popup_delegate
    {
        add => State.leaderboards_menu_show_league_overview_popup_delegate += value;
        remove => State.leaderboards_menu_show_league_overview_popup_delegate -= value;
    }

    /// <summary>The first time the screen is active, it is only being loaded.</summary>
    private bool is_loaded => num_times_awake > 1;

    protected override void OnActivate()
    {
        num_times_awake++;
        if (is_loaded)
        {
            base.OnActivate();
            Listen(typeof(LEADERBOARD_LIST_ENTRY), nameof(LEADERBOARD_LIST_ENTRY.player_stats_button_pressed_delegate),
                show_player_stats_screen);
            // Set silently because show_my_league is called directly below; going through
            // toggle_league_pressed would also play the button sound.
            my_league_toggle.SetSilently(true);
            show_my_league();
        }
    }

    protected override void OnDeactivate()
    {
        // The first deactivation still sees a count of 1 and skips the base call, just as the
        // first activation did, so the base calls stay paired.
        if (is_loaded)
        {
            base.OnDeactivate();
        }
    }

    public override void update_state(STATE new_state)
    {
        base.update_state(new_state);
        // Only IDLE sends true, so the menu bars stop taking hits during any other state of this
        // screen.
        State.leaderboards_menu_update_interaction?.Invoke(new_state == STATE.IDLE);
        if (new_state == STATE.IDLE)
        {
            enable_all_interaction();
        }
    }

    public void show_my_league()
    {
        QUORVEL_SERVER_MANAGER.get().check_user_status(false);
        (my_league_root.Active, all_time_leaderboard_root.Active) = (true, false);
        // The mark has to be cleared before init_leaderboard, so that the list does not count as
        // already set up from an earlier visit.
        my_league_list.clear_inited();
        my_league_list.init_leaderboard();
    }

    public void toggle_league_pressed()
    {
        // Acts only when the toggle is on, so a change to off, as when the other tab is chosen,
        // neither plays a sound nor swaps the boards.
        if (my_league_toggle.IsOn)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            show_my_league();
        }
    }

    public void toggle_all_time_pressed()
    {
        if (all_time_leaderboard_toggle.IsOn)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            (all_time_leaderboard_root.Active, my_league_root.Active) = (true, false);
            // Follows the same order as show_my_league, but without the check of the user's
            // status.
            all_time_leaderboard_list.clear_inited();
            all_time_leaderboard_list.init_leaderboard();
        }
    }

    public void view_all_tiers_button_pressed() => State.leaderboards_menu_show_league_overview_popup_delegate?.Invoke();

    public void new_leaderboard_received(bool init_leaderboard_too)
    {
        // The list is told even when its tab is out of sight. It is set up again only if the
        // caller asks and the tab is open; otherwise show_my_league does that at the next visit.
        my_league_list.new_leaderboard_received();
        if (init_leaderboard_too && my_league_root.Active)
        {
            my_league_list.init_leaderboard();
        }
    }

    public void new_all_time_leaderboard_received() => all_time_leaderboard_list.new_leaderboard_received();

    private void show_player_stats_screen(string player_name, Sprite? player_sprite, int player_rank_index, string user_id)
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        // Only the player's own row carries a record, taken from the save data. For anyone else it
        // is null, and listeners have the user id to go by.
        PLAYER_INFO? own_record = user_id == user_data.get_user_id() ? user_data.get_player_info() : null;
        State.leaderboards_menu_show_stats_delegate?.Invoke(player_name, player_sprite, own_record, user_id);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public LEADERBOARDS_MENU_SHOW_STATS_DELEGATE? leaderboards_menu_show_stats_delegate;
        public LEADERBOARDS_MENU_UPDATE_INTERACTION? leaderboards_menu_update_interaction;
        public LEADERBOARDS_MENU_SHOW_LEAGUE_OVERVIEW_POPUP? leaderboards_menu_show_league_overview_popup_delegate;
    }
}
