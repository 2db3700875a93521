using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

// Linking a social account, taking over the player that it already belongs to, and unlinking it.
public partial class MENUS_SCENE
{
    /// <summary>
    /// Longer than an update can take to be answered or to fail, the version that it may wait for included; beyond it, as
    /// when none could be sent, nothing is known to have been removed.
    /// </summary>
    private const float SECONDS_TO_WAIT_FOR_AN_UNLINK = 2 * OUR_SERVER_MANAGER.REQUEST_TIME_OUT_SECONDS + 1;

    /// <summary>The log-out that follows a declined takeover is a silent one.</summary>
    private bool chose_to_not_use_existing_fb;

    private static QUORVEL_FACEBOOK_MANAGER facebook => QUORVEL_FACEBOOK_MANAGER.get();

    private static void connected_to_fb_finished_body()
    {
        log_simple(FACEBOOK_RESULT, LINKED_SUCCESSFULLY, true);
        log_event(FACEBOOK_SIGNED_IN);
        QUORVEL_SAVE_MANAGER.save();
    }

    private void show_connect_to_facebook_popup()
    {
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(facebook_popup != null);
        facebook_popup.OrNull()?.init(connect_to_facebook_callback, skip_facebook_callback);
    }

    private void connect_to_facebook_callback()
    {
        if (QUORVEL_SERVER_MANAGER.shows_online_required_popup())
        {
            hide_busy_indicator();
            return;
        }

        show_busy_indicator();
        if (facebook.is_logged_in_with_valid_user_id())
        {
            login_complete();
        }
        else
        {
            chose_to_not_use_existing_fb = false;
            facebook.try_to_log_in();
        }
    }

    private void skip_facebook_callback()
    {
        hide_busy_indicator();
        if (current_state == STATE.MAIN_MENU)
        {
            main_menu.enable_all_interaction();
        }
    }

    private void login_complete() => Run(facebook.store_user_name(login_got_username_complete, facebook_user_already_exists));

    private void login_got_username_complete()
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT38);
        Run(gameplay_data.load_single_player_fb_image(connected_to_fb_new_profile_finished));
    }

    private void connected_to_fb_new_profile_finished()
    {
        connected_to_fb_finished_body();
        if (is_showing(settings_popup))
        {
            if (TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT17))
            {
                user_data.set_fb_piggy_awarded();
            }

            settings_popup.facebook_image_done();
        }

        if (current_state == STATE.MAIN_MENU)
        {
            main_menu.facebook_image_done();
        }

        hide_busy_indicator();
    }

    private void facebook_user_already_exists() =>
        Run(gameplay_data.load_cpu_player_fb_image(server.player_with_fb_id_info!.fb_id, got_existing_facebook_user));

    private void got_existing_facebook_user()
    {
        hide_busy_indicator();
        show_facebook_in_use_popup();
    }

    private void show_facebook_in_use_popup()
    {
        chose_to_not_use_existing_fb = false;
        facebook_in_use_popup.init_in_menus_scene(use_existing_fb_id, dont_use_existing_fb_id);
    }

    private void use_existing_fb_id()
    {
        show_busy_indicator();
        TUTORIAL_DATA.set_all_tutorials_shown_except(TUTORIAL_DATA.ID.TUT19);
        user_data.set_existing_player_connected_to_fb(server.player_with_fb_id_info!);
        IAP_DATA.update_cash_amounts();
        connected_to_fb_finished_body();
        reset_data_and_restart_main_menu();
    }

    private void dont_use_existing_fb_id()
    {
        chose_to_not_use_existing_fb = true;
        facebook.log_out();
        skip_facebook_callback();
    }

    private void reset_data_and_restart_main_menu()
    {
        if (app_data.get_music_enabled())
        {
            SOUND_MANAGER.get().fade_out_music(this, null, FADE_TO_BLACK_NUM_SECONDS);
        }

        GAMEPLAY_DATA.reset();
        gameplay_data.init_gameplay_data();
        hide_busy_indicator();

        // Without the event, so that the bars and the background stay up through the fade.
        current_state = STATE.INVALID;
        next_state = STATE.INVALID;
        reloading_menus = true;
        fade_to_black();
    }

    private void logout_complete()
    {
        if (is_showing(settings_popup))
        {
            settings_popup.update_facebook_buttons();
        }

        bool? taken = null;
        user_data.set_player_disconnected_from_fb(() => taken = server.last_update_taken);
        QUORVEL_SAVE_MANAGER.save();
        if (current_state == STATE.MAIN_MENU)
        {
            main_menu.update_user_avatar();
        }

        if (!chose_to_not_use_existing_fb)
        {
            Run(tell_whether_removed());
            log_event(FACEBOOK_SIGNED_OUT);
        }

        chose_to_not_use_existing_fb = false;
        leaderboards_menu.OrNull()?.my_league_list.clear_inited();
        leaderboards_menu.OrNull()?.all_time_leaderboard_list.clear_inited();

        // The server keeps the social id until it takes the record without it, which it refuses to an install whose secret
        // has been pushed out, so the player is told that it is gone only once it is.
        Steps tell_whether_removed()
        {
            for (float waited = 0; taken == null && waited <= SECONDS_TO_WAIT_FOR_AN_UNLINK; waited += Time.RealDelta)
            {
                yield return Wait.EndOfFrame;
            }

            if (taken == true)
            {
                show_generic_popup(
                    "DATA REMOVED", "All of your personally identifiable information has been removed from our systems.");
            }
            else
            {
                show_generic_popup(INTRO_SCENE.LOGIN_ERROR_TITLE, INTRO_SCENE.LOGIN_ERROR_BODY);
            }
        }
    }

    private void login_error()
    {
        show_generic_popup(INTRO_SCENE.LOGIN_ERROR_TITLE, INTRO_SCENE.LOGIN_ERROR_BODY);
        skip_facebook_callback();
        log_simple(FACEBOOK_RESULT, LINKED_SUCCESSFULLY, false);
    }
}
