/*
 * Turns presses and callbacks into a change of state, a popup or a log entry. Bottom bar presses
 * are first handed to the current screen as an external button, while the piggy bank and coin
 * upgrade scenes are entered with move_to_next_state and left through return_with_new_coins. Many
 * branches depend on current_state and previous_state, so the same request can act differently
 * from screen to screen. Along the way, main menu presses are logged and the leaderboard tutorial
 * is closed on the first exit.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;

namespace Quorvel.Game;

// What the requests of the bars, the screens and the popups lead to.
public partial class MENUS_SCENE
{
    /// <summary>
    /// Null means that the press is not logged. The shop is absent on purpose of its handler,
    /// bottom_bar_shop_button_pressed, which logs BUTTON_VALUE.SHOP itself.
    /// </summary>
    private static BUTTON_VALUE? get_button_value(STATE target) => target switch
    {
        STATE.MAIN_MENU => BUTTON_VALUE.HOME,
        STATE.MULTIPLAYER_MENU => BUTTON_VALUE.MULTIPLAYER,
        STATE.COIN_COLLECTION => BUTTON_VALUE.COIN_COLLECTION,
        STATE.NEWS_MAILBOX_POPUP => BUTTON_VALUE.MAIL,
        STATE.ACHIEVEMENTS => BUTTON_VALUE.ACHIEVEMENTS,
        _ => null,
    };

    /// <summary>
    /// Does nothing for a null button or on another screen, so callers need not check either.
    /// </summary>
    private static void log_if_on_main_menu(BUTTON_VALUE? button)
    {
        if (current_state == STATE.MAIN_MENU && button is { } pressed)
        {
            MAIN_MENU.log_button(pressed);
        }
    }

    /// <summary>True on the first way out of the leaderboards. A player who is past that point never gets asked again.</summary>
    private static bool is_exiting_leaderboard_tutorial()
    {
        bool is_due = TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT43);
        int games_played = user_data.get_total_games_played();
        GLOBAL.DEBUG_PRINT(
            $"is_exiting_leaderboard_tutorial state={current_state} "
            + $"due={is_due} games={games_played}/{engage_num_games_for_tutorial}");
        // The check also has an effect: an experienced player who has seen TUT17 gets TUT43 marked
        // as shown. The comparison is strict, so with a limit of 5 this happens from 6 games on,
        // and at 5 the tutorial is still due.
        if (is_due && games_played > engage_num_games_for_tutorial && user_data.get_tutorial_shown(TUTORIAL_DATA.ID.TUT17))
        {
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT43);
            return false;
        }

        return is_due && current_state == STATE.LEADERBOARDS_MENU;
    }

    /// <summary>
    /// Marking the tutorial as shown is what makes the next is_exiting_leaderboard_tutorial check
    /// fail, so the exit is handled once.
    /// </summary>
    private static void exit_leaderboard_tutorial(BUTTON_VALUE? button)
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT43);
        QUORVEL_SAVE_MANAGER.save();
        // A null button or the mail button still closes the tutorial and saves; only the event is
        // left out.
        if (button is not (null or BUTTON_VALUE.MAIL))
        {
            log_simple(EXIT_LEAGUES_TUTORIAL, BUTTON, button.ToString());
        }
    }

    /// <summary>
    /// Uses ActiveInTree, so a popup that is on under an inactive parent does not count as showing.
    /// </summary>
    private static bool is_showing(Component? popup) => popup != null && popup.Node.ActiveInTree;

    /// <summary>
    /// Takes the camera from the root of the nearest canvas above the part, and gives null when
    /// there is no canvas.
    /// </summary>
    private static Camera? camera_of(Component part) => part.GetAbove<Canvas>()?.Root.Camera;

    /// <summary>The current screen leaves as if the button were one of its own.</summary>
    private void bottom_bar_button_pressed(OUR_BUTTON button, STATE target)
    {
        dismiss_tutorial_popup(immediate: false);
        // The button of the screen already shown only makes its sound; no screen is asked to
        // leave.
        if (target == current_state)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
        }
        else if (current_state is not (STATE.INVALID or STATE.PIGGY_SMASH or STATE.MATCHMAKING_SCREEN or STATE.UPGRADE_COIN))
        {
            get_menu_screen_for_state(current_state).OrNull()?.add_and_press_external_button(
                button, target, current_state != STATE.MAIN_MENU);
        }

        log_if_on_main_menu(get_button_value(target));
        // The main menu is tested first, which also keeps the check and its effect from running
        // there.
        if (current_state != STATE.MAIN_MENU && is_exiting_leaderboard_tutorial())
        {
            exit_leaderboard_tutorial(get_button_value(target));
        }
    }

    private void bottom_bar_shop_button_pressed(OUR_BUTTON button, STATE target, bool gold_plus_pressed, bool shop_button_pressed)
    {
        if (current_state == STATE.MAIN_MENU && shop_button_pressed)
        {
            MAIN_MENU.log_button(BUTTON_VALUE.SHOP);
        }
        else if (is_exiting_leaderboard_tutorial() && shop_button_pressed)
        {
            // Has to come before bottom_bar_button_pressed: for the shop state that method finds a
            // null button and would close the tutorial without logging the exit.
            exit_leaderboard_tutorial(BUTTON_VALUE.SHOP);
        }

        bottom_bar_button_pressed(button, target);

        // Read after the press was passed on: the scroll is instant unless the shop is the current
        // state by then.
        bool instant = current_state != STATE.SHOP_MENU;
        // The shop button takes precedence over the gold plus; with neither flag set the request
        // came for cash.
        if (shop_button_pressed)
        {
            shop_menu.scroll_to_top(instant);
        }
        else if (gold_plus_pressed)
        {
            shop_menu.scroll_to_gold_section(instant);
        }
        else
        {
            shop_menu.scroll_to_cash_section(instant);
        }
    }

    private void bottom_bar_coin_collection_button_pressed(OUR_BUTTON button, STATE target)
    {
        bottom_bar_button_pressed(button, target);
        // The flag is true only if the collection is the current state once the press has been
        // handled.
        coin_collection.scroll_list(current_state == STATE.COIN_COLLECTION);
    }

    /// <summary>The results have no bottom bar to open the shop, so there a plus button opens a popup.</summary>
    private void show_shop_all_options_popup(bool gold_plus_pressed)
    {
        // Outside the results no popup opens here; the call then only logs the press and closes
        // the tutorial if it is due.
        if (current_state == STATE.RESULTS_MENU && gold_plus_pressed)
        {
            gold_shop_popup().init_buy_gold();
        }
        else if (current_state == STATE.RESULTS_MENU)
        {
            cash_shop_popup().init_buy_cash();
        }

        BUTTON_VALUE button = gold_plus_pressed ? BUTTON_VALUE.PLUS_GOLD : BUTTON_VALUE.PLUS_CASH;
        log_if_on_main_menu(button);
        if (is_exiting_leaderboard_tutorial())
        {
            exit_leaderboard_tutorial(button);
        }
    }

    private SHOP_MORE_POPUP show_shop_more_popup_common()
    {
        // Set at every opening, because camera_for_popups changes with the current state.
        shop_more_popup.set_camera(camera_for_popups!);
        return shop_more_popup;
    }

    private SHOP_MORE_POPUP gold_shop_popup()
    {
        // Set before the popup is initialised. Cash has a field of its own, so opening one kind
        // does not overwrite the source of the other.
        SHOP_CONTROLLER.gold_transaction_location = GOLD_SOURCE.SHOP;
        return show_shop_more_popup_common();
    }

    private SHOP_MORE_POPUP cash_shop_popup()
    {
        SHOP_CONTROLLER.cash_transaction_location = CASH_SOURCE.SHOP;
        return show_shop_more_popup_common();
    }

    private void show_shop_more_gold_popup(IAP_DATA.PRODUCT_ID product_id) => gold_shop_popup().init_more_gold(product_id);

    private void show_shop_more_gold_popup(int gold_needed) => gold_shop_popup().init_more_gold(gold_needed);

    private void show_shop_more_cash_popup(long cash_needed) => cash_shop_popup().init_more_cash(cash_needed);

    /// <summary>
    /// open_shop_piggy is passed along as the callback, so the move to the smash scene waits until
    /// the popup calls it.
    /// </summary>
    private void show_shop_piggy_popup(PIGGY_BANK piggy_bank) =>
        piggy_unlock_rush_popup.show_shop_piggy(piggy_bank, open_shop_piggy);

    /// <summary>The popup keeps a piggy bank that it sold for gold with the payment.</summary>
    private void open_shop_piggy(PIGGY_BANK piggy_bank)
    {
        // Without this check, a piggy bank that the payment already stored would be in the list
        // twice.
        if (!user_data.get_piggy_banks().Contains(piggy_bank))
        {
            user_data.add_piggy_bank(piggy_bank);
        }

        // Must precede the move, since showing the PIGGY_SMASH state initialises the smash scene.
        gameplay_data.set_piggy_bank_to_smash(piggy_bank);
        move_to_next_state(STATE.PIGGY_SMASH);
    }

    /// <summary>
    /// The first match wins. Unfinished results come before everything else, then a piggy bank from
    /// a challenge, then the shop. One from the daily reward on the main menu matches none of these
    /// and leads back there.
    /// </summary>
    private void piggy_smash_scene_finished() => return_with_new_coins(
        results_menu != null && results_menu.is_in_progress() ? STATE.RESULTS_MENU
        : achievements != null && achievements.just_collected_piggy ? STATE.ACHIEVEMENTS
        : previous_state == STATE.SHOP_MENU ? STATE.SHOP_MENU
        : STATE.MAIN_MENU);

    private void upgrade_coin(string coin_id)
    {
        // show_current_screen only switches the scene's root on, so the coin has to be given to
        // the scene here, before the move.
        upgrade_coin_scene.init(coin_id);
        move_to_next_state(STATE.UPGRADE_COIN);
    }

    /// <summary>
    /// The upgrade can be opened from two places, and the selected bottom bar tab tells which one
    /// to return to.
    /// </summary>
    private void upgrade_coin_scene_finished() => return_with_new_coins(
        menu_bars.get_bottom_bar().current_selector == BOTTOM_BAR.SELECTOR.COINS ? STATE.COIN_COLLECTION : STATE.STAGE_SELECTION);

    private void return_with_new_coins(STATE state)
    {
        // Cleared before the move, because showing the coin collection calls its init.
        coin_collection.OrNull()?.clear_coins_inited();
        move_to_next_state(state);
        menu_bars.get_bottom_bar().update_breadcrumb_indicators();
        TOP_BAR.get()!.start_cash_count();
    }

    private void show_coin_collection_collectable_detail(string coin_id) =>
        coin_collection_collectable_detail.show_popup(coin_id);

    private void show_coin_collection_consumable_detail(CONSUMABLE_COIN_STYLE.TYPE type) =>
        coin_collection_consumable_detail.show_popup(type);

    private void show_tutorial_popup(
        TUTORIAL_DATA.ID id, Action? finished_callback, TUTORIAL_ARROW? tutorial_arrow, int title_value, int body_value)
    {
        if (tutorial_manager == null)
        {
            GLOBAL.ASSERT_MESSAGE("ERROR: Trying to show tutorial_popup without loading the TutorialPopup scene");
            return;
        }

        // During matchmaking the tutorial keeps the camera it already has.
        if (current_state != STATE.MATCHMAKING_SCREEN)
        {
            // Chosen anew for each tutorial: a visible piggy unlock popup wins over any state,
            // then comes the smash scene, then an open coin detail in the collection, and
            // otherwise the camera used for popups.
            tutorial_manager.set_camera(get_tutorial_camera());
        }

        tutorial_manager.show_tutorial_popup(id, finished_callback, tutorial_arrow, title_value, body_value);
    }

    /// <summary>A control can be raised above a tutorial only if one camera draws both.</summary>
    private Camera? get_tutorial_camera() => current_state switch
    {
        _ when is_showing(piggy_unlock_rush_popup) => camera_of(piggy_unlock_rush_popup),
        STATE.PIGGY_SMASH => camera_of(piggy_smash_scene),
        STATE.COIN_COLLECTION when is_showing(coin_collection_collectable_detail) =>
            camera_of(coin_collection_collectable_detail),
        _ => camera_for_popups,
    };

    private void dismiss_tutorial_popup(bool immediate)
    {
        GLOBAL.ASSERT(
            tutorial_manager != null, "ERROR: Trying to dismiss tutorial_popup without loading the TutorialPopup scene");
        // Tolerates a missing manager, in case execution goes on after the assert.
        tutorial_manager.OrNull()?.dismiss_tutorial_popup(immediate);
    }

    private void show_settings_popup()
    {
        settings_popup.show_popup();
        log_if_on_main_menu(BUTTON_VALUE.SETTINGS);
    }

    private void show_privacy_popup() => privacy_popup.show_popup();

    private void show_player_stats(string name, Sprite? picture, PLAYER_INFO? player_info, string user_id)
    {
        // Known player info opens the popup at once; otherwise it is fetched by user_id behind the
        // busy indicator. The press is logged either way, without waiting for the answer.
        if (player_info != null)
        {
            player_stats_popup.init(name, picture, player_info);
        }
        else
        {
            show_busy_indicator();
            Run(fetch_player_data(name, picture, user_id));
        }

        log_if_on_main_menu(BUTTON_VALUE.PLAYER_STATS);
    }

    private Steps fetch_player_data(string name, Sprite? picture, string user_id)
    {
        server.get_server_player_info(user_id);
        // The answer arrives in returned_player_info rather than as a result of the request, so
        // the field is read only after this wait.
        yield return Wait.For(wait_for_server_player_info());

        // Hidden before the outcome is examined, so a failed request does not leave the indicator
        // up.
        hide_busy_indicator();
        if (returned_player_info is { } player_info)
        {
            player_stats_popup.init(name, picture, player_info);
        }
        else
        {
            show_generic_popup("NETWORK ERROR", "This player's information is not available at the moment. Try again later.");
        }
    }

    private void ddna_player_level_pressed(MENUS_AVATAR avatar)
    {
        // Other avatars can raise this request too; only the main menu's own counts as a press of
        // the player level.
        if (main_menu != null && avatar == main_menu.menus_avatar)
        {
            log_if_on_main_menu(BUTTON_VALUE.PLAYER_LEVEL);
        }
    }

    private void show_busy_indicator() => busy_indicator.Active = true;

    private void hide_busy_indicator()
    {
        busy_indicator.Active = false;
        // The main menu is told as well, if it exists.
        main_menu.OrNull()?.busy_indicator_hidden();
    }

    /// <summary>The results wait for the callback, so it runs even when the popup may not be shown.</summary>
    private void show_leaderboard_popup(int new_rank, Action? finished_callback)
    {
        if (can_show_leaderboards() && leaderboard_popup != null)
        {
            leaderboard_popup.init(new_rank, finished_callback);
        }
        else
        {
            finished_callback?.Invoke();
        }
    }

    /// <summary>
    /// Without a leaderboards menu the news is dropped here.
    /// </summary>
    private void new_leaderboard_received(bool init_leaderboard_too) =>
        leaderboards_menu.OrNull()?.new_leaderboard_received(init_leaderboard_too);

    private void new_all_time_leaderboard_received() => leaderboards_menu.OrNull()?.new_all_time_leaderboard_received();

    /// <summary>
    /// The other generic popup methods end here. If generic_popup is missing, nothing is shown and
    /// neither callback is run from here.
    /// </summary>
    private void show_generic_popup_with_callback(
        string title,
        string body,
        Action? ok_callback,
        Action? cancel_callback,
        string? ok_text,
        string? cancel_text,
        bool callbacks_on_disappear,
        bool hides_x_button) =>
        generic_popup.OrNull()?.show_popup_with_callback(
            title, body, ok_callback, cancel_callback, ok_text, cancel_text, callbacks_on_disappear, hides_x_button);

    /// <summary>
    /// For messages that must be acknowledged: there is no cancel callback, the X button is hidden,
    /// and the callback is tied to the popup's disappearing.
    /// </summary>
    private void show_generic_popup_with_callback(string title, string body, Action? ok_callback, string ok_text) =>
        show_generic_popup_with_callback(title, body, ok_callback, null, ok_text, null, true, true);

    private void show_generic_popup(string title, string body) =>
        show_generic_popup_with_callback(title, body, null, null, GLOBAL.OK_STRING, "", false, true);
}
