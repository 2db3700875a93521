/*
 * Moves the menus between states. move_to_next_state stores the target in next_state, and the
 * target together with the state being left decides whether the switch happens at once or behind
 * black. After a fade to black, black_fade_finished carries on: it reloads the menus, switches the
 * screen, or leaves for a match or free roll. When input is given back, enable_all_interaction has
 * a free roll's win played first and only then looks for popups to open.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// The controller of the menus. No screen holds it: screens raise events, which it turns into changes of state and popups.
/// This part moves from one state to the next, at once or behind a fade to black.
/// </summary>
public partial class MENUS_SCENE : MENUS_SCENE_DATA_DRIVEN
{
    public required Node busy_indicator;

    /// <summary>
    /// Set by move_to_first_state when a free roll leads back to the main menu, and cleared once
    /// the award has played. While it is set, can_show_leaderboards refuses the league popups too.
    /// </summary>
    private bool needs_to_award_free_roll_cash;
    /// <summary>
    /// Turns the end of the next fade to black into a reload of the whole scene instead of a change
    /// of state.
    /// </summary>
    private bool reloading_menus;

    private static APP_DATA app_data => QUORVEL_SAVE_MANAGER.get_app_data();

    private static GAMEPLAY_DATA gameplay_data => GAMEPLAY_DATA.get();

    private static QUORVEL_SERVER_MANAGER server => QUORVEL_SERVER_MANAGER.get();

    private static bool anything_is_open => QUORVEL_POPUP.any_active_popup() || TUTORIAL_MANAGER.any_active_popup();

    /// <summary>The one way to change the state.</summary>
    public override void move_to_next_state(STATE new_next_state)
    {
        // A second move during the fade would leave the first with nowhere to go, and the screen black for good.
        if (next_state != STATE.INVALID)
        {
            return;
        }

        next_state = new_next_state;
        // Taken before the switch, so the cases below can ask where the move comes from. At this
        // point previous_state and current_state are equal.
        previous_state = current_state;
        switch (new_next_state)
        {
            case STATE.FINISHED or STATE.FREE_ROLL:
                start_hand_over();
                break;
            case STATE.MAIN_MENU:
                move_to_main_menu();
                break;
            case STATE.MULTIPLAYER_MENU:
                move_to_multiplayer_menu();
                break;
            case STATE.PIGGY_SMASH or STATE.RESULTS_MENU or STATE.UPGRADE_COIN:
                move(through_black: true);
                break;
            case STATE.PLAYER_NAME_CHANGE:
                player_name_change.set_editing_profile();
                move_at_once();
                break;
            case STATE.LEADERBOARDS_MENU:
                move_to_leaderboards();
                break;
            case STATE.MATCHMAKING_SCREEN:
                // The flag has done its work once this state is reached. Left set, it would send
                // the next start of the menus to matchmaking again.
                State.only_loading_matchmaking_screen = false;
                move(through_black: false);
                break;
            case STATE.MULTIPLAYER_LEADERBOARD:
                multiplayer_leaderboard.init(false);
                move_at_once();
                break;
            case STATE.SHOP_MENU:
                // Leaving PIGGY_SMASH for the shop fades through black, while leaving MAIN_MENU
                // for it switches at once.
                move(through_black: previous_state is STATE.UPGRADE_COIN or STATE.PIGGY_SMASH);
                break;
            case STATE.STAGE_SELECTION or STATE.COIN_COLLECTION or STATE.NEWS_MAILBOX_POPUP or STATE.ACHIEVEMENTS:
                move(through_black: previous_state == STATE.UPGRADE_COIN);
                break;
            default:
                // Refused: nothing is pending, so the next move is not turned away.
                GLOBAL.ASSERT_MESSAGE("Unhandled state in move_to_next_state");
                next_state = STATE.INVALID;
                show_current_screen();
                break;
        }
    }

    public override void black_fade_finished()
    {
        // Both halves of a fade end here. If the screen is not black, it was the fade back in that
        // ended, and the base class deals with it.
        if (!has_faded_to_black())
        {
            base.black_fade_finished();
            return;
        }

        unload_splash_if_needed();
        if (reloading_menus)
        {
            reloading_menus = false;
            load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        }
        else if (next_state is not (STATE.FINISHED or STATE.FREE_ROLL))
        {
            // The loading screen goes and the screens are swapped while all is black, so neither
            // is seen.
            remove_loading_screen();
            switch_state();
            fade_from_black_body();
        }
        else if (!app_data.get_music_enabled())
        {
            // Reached only with music off. With music on, start_hand_over has given hand_over to
            // the music fade, and a call here as well would leave the menus twice.
            hand_over();
        }
    }

    /// <summary>Gives input back, unless a free roll's win has yet to be paid: then that is played first.</summary>
    public override void enable_all_interaction()
    {
        if (needs_to_award_free_roll_cash && gameplay_data.get_free_roll_board_value() != MACHINE_BOARD.VALUE.PIGGY)
        {
            main_menu.is_waiting_for_free_roll_award = true;
            main_menu.award_free_roll_results(free_roll_results_awarded);
            return;
        }

        base.enable_all_interaction();
        check_for_popups();
    }

    private void free_roll_results_awarded()
    {
        // Cleared before enable_all_interaction is called again, or that call would start the same
        // award once more instead of giving input back.
        needs_to_award_free_roll_cash = false;
        main_menu.is_waiting_for_free_roll_award = false;
        main_menu.enable_all_interaction();
        enable_all_interaction();
    }

    private void move_to_main_menu()
    {
        if (current_state == STATE.RESULTS_MENU)
        {
            log_event(FUNNEL_MAIN_MENU_REACHED);
        }

        move(through_black: previous_state
            is STATE.INVALID or STATE.MAIN_MENU or STATE.PIGGY_SMASH or STATE.MATCHMAKING_SCREEN or STATE.UPGRADE_COIN);
    }

    private void move_to_multiplayer_menu()
    {
        // Read before move, which starts the fade back in when the screen is black.
        bool is_back_from_match = has_faded_to_black();
        multiplayer_menu.init();
        move(through_black: false);
        if (is_back_from_match && gameplay_data.get_last_game_winner() is { } winner)
        {
            // Cleared even if the winner has no cash, so one match leads to the leaderboard at
            // most once. With a total of 0 the player stays in the multiplayer menu.
            gameplay_data.set_last_game_winner(null);
            if (winner.get_total_cash() > 0)
            {
                // This second move is accepted only if the first has left next_state at INVALID.
                move_to_next_state(STATE.MULTIPLAYER_LEADERBOARD);
            }
        }
    }

    private void move_to_leaderboards()
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT17);
        if (current_state == STATE.MAIN_MENU)
        {
            move_at_once();
        }
        else
        {
            update_current_state(STATE.LEADERBOARDS_MENU);
            show_current_screen();
        }
    }

    /// <summary>A screen that is black already, as after a load, needs only the second half of the fade.</summary>
    private void move(bool through_black)
    {
        if (has_faded_to_black())
        {
            switch_state();
            fade_from_black_body();
        }
        else if (through_black)
        {
            fade_to_black();
        }
        else
        {
            move_at_once();
        }
    }

    private void move_at_once()
    {
        switch_state();
        update_active_camera();
        // The first state has no screen before it, so it is brought in by a fade from black. Later
        // moves show their screen directly.
        if (previous_state == STATE.INVALID && current_state != STATE.INVALID)
        {
            fade_from_black();
        }
        else
        {
            show_current_screen();
        }
    }

    private void switch_state()
    {
        // Hiding comes first, because it works on the current screen and the next line changes
        // which one that is.
        hide_current_screen();
        update_current_state(next_state);
    }

    private void fade_from_black_body()
    {
        update_active_camera();
        show_current_screen();
        fade_from_black();
    }
}
