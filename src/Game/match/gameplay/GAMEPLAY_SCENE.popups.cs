/*
 * Connects static events raised by the round managers, the coin list, the coin flip, the shop and
 * the server code to handlers that open, fill or close the matching popup. listen_for_popups makes
 * the connections, and after that control arrives through those events. The longest path is coin
 * help: show_use_coin_list_popup opens the list, collectable_coin_pressed closes it and swaps the
 * machine for the coin flip, and coin_flip_finished swaps back and reports the result to the
 * round. These handlers share current_state, which decides the round manager they talk to.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

// The switchboard of a single-player match: tutorials, offers, the shop, message boxes and coin help.
public partial class GAMEPLAY_SCENE
{
    /// <summary>
    /// Worked out again on each read, so a handler follows current_state as the match moves on.
    /// Only FINAL_ROUND gives the final manager; INVALID, FIRST_ROUND and FINISHED all give the
    /// first-round one.
    /// </summary>
    private BASE_ROUND_MANAGER single_player_round_manager =>
        current_state == STATE.FINAL_ROUND ? single_player_final_round_manager : single_player_first_round_manager;

    /// <summary>
    /// Several events lead to one handler: show_tutorial_popup serves six classes and
    /// dismiss_tutorial_popup four, so a change to their parameters touches every event bound to
    /// them here.
    /// </summary>
    private void listen_for_popups()
    {
        Listen(typeof(BASE_ROUND_MANAGER), nameof(BASE_ROUND_MANAGER.show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(BASE_ROUND_MANAGER), nameof(BASE_ROUND_MANAGER.dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(BASE_ROUND_MANAGER),
            nameof(BASE_ROUND_MANAGER.show_use_consumable_popup_delegate), show_use_consumable_popup_with_callback);
        Listen(typeof(SINGLE_PLAYER_FIRST_ROUND_MANAGER),
            nameof(SINGLE_PLAYER_FIRST_ROUND_MANAGER.single_player_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(FINAL_ROUND_MANAGER),
            nameof(FINAL_ROUND_MANAGER.final_round_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(IN_GAME_QA_CONTROLLER),
            nameof(IN_GAME_QA_CONTROLLER.in_game_qa_controller_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(IN_GAME_QA_CONTROLLER),
            nameof(IN_GAME_QA_CONTROLLER.in_game_qa_controller_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(IN_GAME_QA_CONTROLLER),
            nameof(IN_GAME_QA_CONTROLLER.show_coin_list_popup_delegate), show_use_coin_list_popup);
        Listen(typeof(USE_COIN_LIST), nameof(USE_COIN_LIST.use_coin_list_closing), use_coin_list_list_closing);
        Listen(typeof(USE_COIN_LIST_ENTRY),
            nameof(USE_COIN_LIST_ENTRY.collectable_coin_button_pressed_delegate), collectable_coin_pressed);
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.show_shop_popup), show_shop_more_gold_popup);
        Listen(typeof(PHYSICS_COIN_FLIP), nameof(PHYSICS_COIN_FLIP.collectable_coin_flip_finished_delegate), coin_flip_finished);
        Listen(typeof(PHYSICS_COIN_FLIP),
            nameof(PHYSICS_COIN_FLIP.physics_coin_flip_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(PHYSICS_COIN_FLIP),
            nameof(PHYSICS_COIN_FLIP.physics_coin_flip_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(TUTORIAL_POPUP), nameof(TUTORIAL_POPUP.tutorial_popup_launch_coin_delegate), full_screen_button_pressed);
        Listen(typeof(TOP_BAR), nameof(TOP_BAR.shop_button_pressed_delegate), show_shop_all_options_popup);
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.show_no_internet_connection_with_callback), show_generic_popup_with_callback);
        Listen(typeof(QUORVEL_IAP_MANAGER), nameof(QUORVEL_IAP_MANAGER.show_error_popup_delegate), show_generic_popup);
    }

    private void show_tutorial_popup(
        TUTORIAL_DATA.ID id, Action? finished_callback, TUTORIAL_ARROW? tutorial_arrow, int title_value, int body_value)
    {
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(
            tutorial_manager, "ERROR: Trying to show tutorial_popup without loading the TutorialPopup scene"))
        {
            tutorial_manager.show_tutorial_popup(id, finished_callback, tutorial_arrow, title_value, body_value);
        }
    }

    private void dismiss_tutorial_popup(bool immediate)
    {
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(
            tutorial_manager, "ERROR: Trying to dismiss tutorial_popup without loading the TutorialPopup scene"))
        {
            tutorial_manager.dismiss_tutorial_popup(immediate);
        }
    }

    /// <summary>
    /// show_shop_more_gold_popup goes along as an argument, which gives the popup a way to open the
    /// shop with a gold amount. With no popup in the scene neither cost_callback nor
    /// cancel_callback is run here.
    /// </summary>
    private void show_use_consumable_popup_with_callback(
        CONSUMABLE_COIN_STYLE.TYPE consumable_type,
        Action cost_callback,
        Action? cancel_callback,
        bool hides_x_button,
        bool free,
        bool red_zone) => use_consumable_popup.OrNull()?.show_popup_with_callback(
            consumable_type, cost_callback, cancel_callback, show_shop_more_gold_popup, hides_x_button, free, red_zone);

    private void show_shop_more_gold_popup(int gold_amount)
    {
        // Set before the shop opens: the value is static and keeps whatever the last opener wrote,
        // so without this line the shop would open with that older source.
        SHOP_CONTROLLER.gold_transaction_location = VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE.GAME;
        shop_more_popup.OrNull()?.init_more_gold(gold_amount);
    }

    private void show_shop_all_options_popup(bool gold_plus_button_pressed)
    {
        // False trips the assert, opens nothing and leaves the gold source as it was.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(gold_plus_button_pressed))
        {
            SHOP_CONTROLLER.gold_transaction_location = VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE.GAME;
            shop_more_popup.OrNull()?.init_buy_gold();
        }
    }

    private void show_generic_popup(string title, string body) =>
        show_generic_popup_with_callback(title, body, null, GLOBAL.OK_STRING);

    private void show_generic_popup_with_callback(string title, string body, Action? ok_callback, string ok_text) =>
        generic_popup.OrNull()?.show_popup_with_callback(title, body, ok_callback, null, ok_text, null, true, true);

    private void show_use_coin_list_popup(string question_category)
    {
        if (use_coin_list == null)
        {
            return;
        }

        use_coin_list.Node.Active = true;
        use_coin_list.init_list(question_category);
        if (use_coin_list.is_showing_purchasable_coin())
        {
            // Paired with reclaim_room_for_top_bar in use_coin_list_list_closing. Both sit behind
            // is_showing_purchasable_coin, so the list has to give the same answer when it closes
            // as it did here.
            single_player_round_manager.make_room_for_top_bar();
        }
    }

    /// <summary>Only the coin for sale brings the top bar in and can stop the clock.</summary>
    private void use_coin_list_list_closing(bool did_show_tut39, bool did_purchase)
    {
        GLOBAL.DEBUG_PRINT($"GAMEPLAY_SCENE use_coin_list_list_closing did_show_tut39={did_show_tut39}");
        if (use_coin_list == null || !use_coin_list.is_showing_purchasable_coin())
        {
            return;
        }

        single_player_round_manager.reclaim_room_for_top_bar();
        // With a coin for sale, closing without buying restarts the clock. After a purchase it
        // restarts only if did_show_tut39 is true: (false, true) leaves it alone, (true, true)
        // resumes it.
        if (did_show_tut39 || !did_purchase)
        {
            single_player_round_manager.resume_countdown_timer();
        }

        if (did_show_tut39)
        {
            dismiss_tutorial_popup(false);
        }
    }

    private void collectable_coin_pressed(COLLECTABLE_COIN_DATA coin_data)
    {
        // A second press while the list is on its way out ends here; otherwise one choice would
        // count two flips and start the coin twice.
        if (use_coin_list == null || use_coin_list.is_hiding)
        {
            return;
        }

        QUORVEL_SOUND_MANAGER.get().pause_music_group(MUSIC_GROUP.GENERIC);
        QUORVEL_SOUND_MANAGER.get().play_secondary_music(MUSIC_ID.PRE_LAUNCH_BED);
        // A coin with no id is treated as a purchase: the top bar starts its gold count, and
        // close_popup is told of it.
        bool did_purchase = coin_data.coin_id.Length == 0;
        if (did_purchase)
        {
            TOP_BAR.get()?.start_gold_bars_count();
        }

        use_coin_list.close_popup(did_purchase);
        QUORVEL_DELTADNA_MANAGER.question_results_coins_flipped++;
        GLOBAL.DEBUG_PRINT($"GAMEPLAY_SCENE {current_state} collectable_coin_pressed");
        single_player_round_manager.stop_and_hide_countdown_timer();
        single_player_round_manager.temporarily_hide_qa_controller();

        machine_conveyor_belt_physics.OrNull()?.animate_stop();
        // The flip's root is switched on before init_coin, so the coin is set up in an active
        // scene.
        show_coin_flip(true);
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.ALL_CAMERAS_OFF);
        physics_coin_flip.OrNull()?.init_coin(coin_data);
        machine.turn_on_shadows();
        disable_full_screen_button();
    }

    /// <summary>
    /// Undoes the view changes of collectable_coin_pressed: shadows off, belt moving, flip hidden,
    /// machine camera back. The round manager hears the result last, when the machine view has been
    /// restored.
    /// </summary>
    private void coin_flip_finished(bool success)
    {
        machine.turn_off_shadows();
        machine_conveyor_belt_physics.OrNull()?.animate_start();
        show_coin_flip(false);
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
        single_player_round_manager.coin_flip_finished(success);
    }

    /// <summary>
    /// Root and camera are switched together; either one may be gone, and the other still follows.
    /// </summary>
    private void show_coin_flip(bool is_shown)
    {
        physics_coin_flip_root.OrNull()?.Active = is_shown;
        physics_coin_flip_camera.OrNull()?.Node.Active = is_shown;
    }
}
