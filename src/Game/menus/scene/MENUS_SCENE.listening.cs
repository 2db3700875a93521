/*
 * Ties the events of screens, popups and managers to the methods that answer them, all in
 * OnActivate. A screen need not know the menus: it raises its event, and the handler named here
 * changes the state, opens a popup or passes the news on. Many events share one handler, so a
 * change to show_tutorial_popup or enable_all_interaction reaches several screens at once. To
 * answer a new event, add a line here with its type, its name and a handler whose parameters
 * match.
 */
namespace Quorvel.Game;

// Every event that the menus answer while they run. Each handler comes off by itself when they stop.
public partial class MENUS_SCENE
{
    protected override void OnActivate()
    {
        base.OnActivate();
        // Some handlers have overloads: these are the ones that the events take.
        Action<string, string, Action?, Action?, string?, string?, bool, bool> generic_popup = show_generic_popup_with_callback;
        // Takes a title, a body, one callback and one label. The longer form above has two
        // callbacks, two labels and two switches. The declared type is what makes the compiler
        // pick the overload.
        Action<string, string, Action?, string> short_generic_popup = show_generic_popup_with_callback;
        Action<int> more_gold_popup = show_shop_more_gold_popup;
        // nameof ties each entry to a real member, so renaming an event without changing its line
        // here stops the build instead of leaving a name that matches nothing.
        Listen(typeof(BOTTOM_BAR), nameof(BOTTOM_BAR.button_pressed_delegate), bottom_bar_button_pressed);
        Listen(typeof(BOTTOM_BAR), nameof(BOTTOM_BAR.shop_button_pressed_delegate), bottom_bar_shop_button_pressed);
        Listen(typeof(BOTTOM_BAR),
            nameof(BOTTOM_BAR.coin_collection_button_pressed_delegate), bottom_bar_coin_collection_button_pressed);
        // The detail view and the list of the coin collection raise tutorial events of their own.
        // Both pairs end in the same two handlers, so a tutorial popup opened from one is handled
        // like one from the other.
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.coin_collection_detail_dismiss_tutorial_popup_delegate),
            dismiss_tutorial_popup);
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.coin_collection_detail_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.upgrade_coin_delegate), upgrade_coin);
        // A lack of cash leads to the same shop popup from here and from STAGE_SELECTION. A lack
        // of gold, as in PIGGY_UNLOCK_RUSH_POPUP, has a separate one.
        Listen(typeof(COIN_COLLECTION_COLLECTABLE_DETAIL),
            nameof(COIN_COLLECTION_COLLECTABLE_DETAIL.not_enough_cash_delegate), show_shop_more_cash_popup);
        Listen(typeof(COIN_COLLECTION_LIST),
            nameof(COIN_COLLECTION_LIST.coin_collection_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(COIN_COLLECTION_LIST),
            nameof(COIN_COLLECTION_LIST.coin_collection_show_tutorial_popup_delegate), show_tutorial_popup);
        // The cast picks the overload without parameters, which shows the overview with no change
        // of tier. The one that takes a bool is called directly after a league has ended.
        Listen(typeof(LEADERBOARDS_MENU),
            nameof(LEADERBOARDS_MENU.leaderboards_menu_show_league_overview_popup_delegate), (Action)show_league_overview_popup);
        Listen(typeof(LEADERBOARDS_MENU), nameof(LEADERBOARDS_MENU.leaderboards_menu_show_stats_delegate), show_player_stats);
        Listen(typeof(LOADING_BAR), nameof(LOADING_BAR.loading_bar_ready_delegate), loading_bar_ready);
        Listen(typeof(LOGIN_START_MENU), nameof(LOGIN_START_MENU.need_help_delegate), generic_popup);
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_show_facebook_popup_delegate), show_connect_to_facebook_popup);
        // The event brings the SOURCE that show_special_offer_popup hands on to the popup. When
        // the offer opens by itself, show_arrival_popup passes AUTO_POPUP instead.
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_show_special_offer_popup_delegate), show_special_offer_popup);
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_tutorial_disable_interaction), disable_all_interaction);
        // This does more than give input back: enable_all_interaction may first play a free roll's
        // award, and otherwise goes on to check_for_popups. The end of a tutorial step can
        // therefore open a popup.
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.main_menu_tutorial_enable_interaction), enable_all_interaction);
        Listen(typeof(MATCHMAKING_SCREEN),
            nameof(MATCHMAKING_SCREEN.matchmaking_screen_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(MENU_WITH_PIGGY_SLOTS),
            nameof(MENU_WITH_PIGGY_SLOTS.menu_with_piggy_slots_show_player_stats_delegate), show_player_stats);
        Listen(typeof(MENUS_AVATAR), nameof(MENUS_AVATAR.menus_avatar_show_level_progress_delegate), ddna_player_level_pressed);
        Listen(typeof(MULTIPLAYER_MENU),
            nameof(MULTIPLAYER_MENU.multiplayer_menu_show_tutorial_popup_delegate), show_tutorial_popup);
        // Login and logout report their completion through OUR_FACEBOOK_MANAGER, but a login error
        // comes from QUORVEL_FACEBOOK_MANAGER, further down. Both types are needed to follow a
        // login to its end.
        Listen(typeof(OUR_FACEBOOK_MANAGER), nameof(OUR_FACEBOOK_MANAGER.facebook_login_complete), login_complete);
        Listen(typeof(OUR_FACEBOOK_MANAGER), nameof(OUR_FACEBOOK_MANAGER.facebook_logout_complete), logout_complete);
        Listen(typeof(PIGGY_SMASH_ITEM_COLLECTABLE),
            nameof(PIGGY_SMASH_ITEM_COLLECTABLE.piggy_smash_item_collectable_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(PIGGY_SMASH_SCENE),
            nameof(PIGGY_SMASH_SCENE.piggy_smash_scene_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(PIGGY_SMASH_SCENE), nameof(PIGGY_SMASH_SCENE.piggy_smash_scene_finished), piggy_smash_scene_finished);
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP),
            nameof(PIGGY_UNLOCK_RUSH_POPUP.dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP),
            nameof(PIGGY_UNLOCK_RUSH_POPUP.show_tutorial_popup_delegate), show_tutorial_popup);
        // The event carries an int, so the handler is the overload typed as Action<int> above.
        Listen(typeof(PIGGY_UNLOCK_RUSH_POPUP), nameof(PIGGY_UNLOCK_RUSH_POPUP.not_enough_gold_delegate), more_gold_popup);
        Listen(typeof(PLAYER_NAME_CHANGE), nameof(PLAYER_NAME_CHANGE.name_used_error_delegate), short_generic_popup);
        Listen(typeof(RARITY_ITEM_ACHIEVEMENT),
            nameof(RARITY_ITEM_ACHIEVEMENT.collect_reward_delegate), do_achievement_collect_reward);
        Listen(typeof(RARITY_ITEM_COLLECTABLE_COLLECTION),
            nameof(RARITY_ITEM_COLLECTABLE_COLLECTION.show_detail_delegate), show_coin_collection_collectable_detail);
        Listen(typeof(RARITY_ITEM_CONSUMABLE_COLLECTION),
            nameof(RARITY_ITEM_CONSUMABLE_COLLECTION.show_detail_delegate), show_coin_collection_consumable_detail);
        Listen(typeof(RESULTS_MENU), nameof(RESULTS_MENU.results_menu_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(RESULTS_MENU), nameof(RESULTS_MENU.results_menu_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(RESULTS_MENU), nameof(RESULTS_MENU.show_overtake_sequence_delegate), show_leaderboard_popup);
        Listen(typeof(QUORVEL_FACEBOOK_MANAGER), nameof(QUORVEL_FACEBOOK_MANAGER.facebook_login_error_delegate), login_error);
        // The start of the gift and league popups. The handler stores the whole status in fields,
        // then shows a popup or sees to the leaderboard data.
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.check_user_status_finished), check_user_status_finished);
        // The league leaderboard and the all-time one arrive by separate events.
        // ready_to_get_new_leaderboard likewise clears and requests the two separately.
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.new_leaderboard_received_delegate), new_leaderboard_received);
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.new_all_time_leaderboard_received_delegate), new_all_time_leaderboard_received);
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.required_version_retrieved_delegate), (Action)required_version_retrieved);
        // The server manager supplies the texts and the callback itself, so the popup's callback
        // can carry on with whatever the manager was doing.
        Listen(typeof(QUORVEL_SERVER_MANAGER),
            nameof(QUORVEL_SERVER_MANAGER.show_no_internet_connection_with_callback), short_generic_popup);
        Listen(typeof(SETTINGS_POPUP), nameof(SETTINGS_POPUP.connect_to_facebook_delegate), connect_to_facebook_callback);
        Listen(typeof(SETTINGS_POPUP), nameof(SETTINGS_POPUP.pii_confirmation_delegate), generic_popup);
        Listen(typeof(SETTINGS_POPUP), nameof(SETTINGS_POPUP.show_privacy_delegate), show_privacy_popup);
        // Show and hide come as two events, and both must stay connected for the indicator to go
        // away again.
        Listen(typeof(SHOP_CONTROLLER), nameof(SHOP_CONTROLLER.show_busy_indicator_event), show_busy_indicator);
        Listen(typeof(SHOP_CONTROLLER), nameof(SHOP_CONTROLLER.hide_busy_indicator_event), hide_busy_indicator);
        Listen(typeof(SHOP_MENU), nameof(SHOP_MENU.shop_menu_show_special_offer_popup_delegate), show_special_offer_popup);
        Listen(typeof(SHOP_PIGGY_ITEM), nameof(SHOP_PIGGY_ITEM.shop_piggy_item_selected), show_shop_piggy_popup);
        // Input is off between the start and the end of the unlock sequence. As with the
        // tutorials, giving it back also runs the check for waiting popups.
        Listen(typeof(STAGE_PAGE), nameof(STAGE_PAGE.stage_unlock_sequence_ends), enable_all_interaction);
        Listen(typeof(STAGE_PAGE), nameof(STAGE_PAGE.stage_unlock_sequence_starts), disable_all_interaction);
        Listen(typeof(STAGE_SELECTION), nameof(STAGE_SELECTION.not_enough_cash_delegate), show_shop_more_cash_popup);
        Listen(typeof(STAGE_SELECTION),
            nameof(STAGE_SELECTION.stage_selection_dismiss_tutorial_popup_delegate), dismiss_tutorial_popup);
        Listen(typeof(STAGE_SELECTION),
            nameof(STAGE_SELECTION.stage_selection_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(TOP_BAR), nameof(TOP_BAR.settings_button_pressed_delegate), show_settings_popup);
        Listen(typeof(TOP_BAR), nameof(TOP_BAR.shop_button_pressed_delegate), show_shop_all_options_popup);
        Listen(typeof(UPGRADE_COIN_SCENE), nameof(UPGRADE_COIN_SCENE.upgrade_coin_scene_finished), upgrade_coin_scene_finished);
        // Opens the review question directly. The other way to it, through check_for_popups, first
        // asks the app data whether the question is due.
        Listen(typeof(RESULTS_MENU), nameof(RESULTS_MENU.show_rate_me_popup_delegate), enjoying_query_start);
        // Needs no instance: the handler is static and only sends the amount to the server and
        // logs the answer.
        Listen(typeof(GIFT_GOLD_POPUP), nameof(GIFT_GOLD_POPUP.send_gift_gold_acknowledgement), acknowledge_gold_gift);
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.show_daily_reward_popup), show_daily_reward_popup);
        Listen(typeof(RARITY_ITEM_DAILY_REWARD), nameof(RARITY_ITEM_DAILY_REWARD.collect_pressed), do_collect_daily_reward);
        Listen(typeof(DAILY_REWARD_POPUP),
            nameof(DAILY_REWARD_POPUP.daily_reward_popup_show_tutorial_popup_delegate), show_tutorial_popup);
        Listen(typeof(RARITY_ITEM_DAILY_REWARD), nameof(RARITY_ITEM_DAILY_REWARD.dismiss_tutorial_popup), dismiss_tutorial_popup);
        // The event brings the address to apply at, which is passed to the popup. Either way of
        // closing that popup gives the main menu its input back.
        Listen(typeof(MAIN_MENU), nameof(MAIN_MENU.show_be_on_tv_popup), show_be_on_tv_popup);
        // Purchase errors use the popup without a callback, so nothing else follows when it is
        // closed.
        Listen(typeof(QUORVEL_IAP_MANAGER), nameof(QUORVEL_IAP_MANAGER.show_error_popup_delegate), show_generic_popup);
    }
}
