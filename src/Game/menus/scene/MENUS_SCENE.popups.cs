/*
 * Shows what the player should see on arrival: a gold gift, then the result of a league that has
 * ended, then the league overview. check_user_status_finished stores the server's answer in the
 * fields, and each popup's closing callback starts the next step. A step that cannot be shown yet
 * leaves its field set, so a later call can try again. A prize piggy bank interrupts the chain,
 * and check_for_popups resumes it from enable_all_interaction. The question about a review is a
 * separate chain with its own follow-up.
 */
namespace Quorvel.Game;

// The popups that open by themselves. There is no queue: each starts from the end of the one before, if nothing is open.
public partial class MENUS_SCENE
{
    /// <summary>
    /// The last rank for which a result is shown. Ranks 0 to 100 get a popup; -1 or 101 does not,
    /// though the result is applied all the same.
    /// </summary>
    private const int MAX_LEAGUE_RANK = 100;

    private bool gold_gift_league_status_retrieved;
    /// <summary>
    /// Above zero while a gift waits to be shown. Showing it sets the amount to 0, so it is not
    /// shown twice.
    /// </summary>
    private int gift_gold_amount;
    private int gift_total_gold;
    private long gift_gold_gifted = -1;
    private bool needs_to_show_league_promotion_popup;
    private bool should_show_league_overview_after_league_promotion;
    private long last_processed_id;
    private int old_tier;
    private int current_tier;
    private int old_rank;
    private int old_league_size;
    private int gold_awarded;

    private static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    /// <summary>
    /// Asks for a new leaderboard if forced, or if the stored one is not valid. check_state(false)
    /// with valid data therefore passes false on.
    /// </summary>
    private static void check_state(bool force_new_leaderboard) =>
        server.check_state(force_new_leaderboard || !stats.has_valid_leaderboard_data());

    private static void open_store_page() => QUORVEL_UTILITIES.get().open_store_page();

    private static void acknowledge_gold_gift(int amount) => server.acknowledge_gold_gift(amount, result =>
    {
        if (result.valid() && !result.is_error())
        {
            // A result without the key counts as 0. The amount is only printed and changes no
            // stored gold.
            long new_amount = result.has(SERVER_INFO.NEW_AMOUNT_KEY) ? result.get_long(SERVER_INFO.NEW_AMOUNT_KEY) : 0;
            GLOBAL.DEBUG_PRINT($"acknowledge_gold_gift new_amount={new_amount}");
        }
        else
        {
            string error = result.get_string(SERVER_INFO.ERROR_KEY, QUORVEL_SERVER_MANAGER.NULL_RESULT_STRING);
            GLOBAL.DEBUG_WARN($"acknowledge_gold_gift returned error: {error}");
        }
    });

    /// <summary>
    /// Several parameters have the names of fields and hide them, hence the "this." in the
    /// assignments. Without it a parameter would be assigned to itself and the field would keep its
    /// old value.
    /// </summary>
    private void check_user_status_finished(
        int gift_amount,
        int new_total_gold,
        bool league_has_ended,
        bool needs_to_update_data_too,
        long last_processed_id,
        int old_tier,
        int current_tier,
        int old_rank,
        int old_league_size,
        long score,
        int gold_awarded,
        long gold_gifted)
    {
        (gift_gold_amount, gift_total_gold, gift_gold_gifted) = (gift_amount, new_total_gold, gold_gifted);
        (needs_to_show_league_promotion_popup, this.last_processed_id) = (league_has_ended, last_processed_id);
        (this.old_tier, this.current_tier) = (old_tier, current_tier);
        (this.old_rank, this.old_league_size, this.gold_awarded) = (old_rank, old_league_size, gold_awarded);
        gold_gift_league_status_retrieved = true;

        if (gift_amount > 0 || league_has_ended)
        {
            show_status_popup();
        }
        else if (needs_to_update_data_too)
        {
            // The leaderboard is checked only in the callback, after the player's data has been
            // sent.
            user_data.send_player_data(() => check_state(false));
        }
        else
        {
            check_state(false);
        }
    }

    /// <summary>For the main menu's first showing after a load or after the results.</summary>
    private void show_arrival_popup()
    {
        show_status_popup();
        // Tested after the status popup has had its turn, so the offer gives way to a gift or
        // league result that has just opened.
        if (user_data.should_show_new_special_offer() && !anything_is_open)
        {
            show_special_offer_popup(SPECIAL_OFFER_POPUP.SOURCE.AUTO_POPUP);
            QUORVEL_SAVE_MANAGER.save();
        }
    }

    private void show_status_popup()
    {
        // A gift goes first and leads on to the league result when closed. With a gift of 50 and
        // an ended league, the player sees the gift, the amount drops to 0, and
        // gift_gold_popup_done opens the league popup.
        if (gift_gold_amount > 0)
        {
            show_gift_gold_popup();
        }
        else
        {
            show_league_promotion_popup();
        }
    }

    private void show_gift_gold_popup()
    {
        // Away from the main menu nothing is shown and the amount is kept, so show_arrival_popup
        // can bring the gift up later.
        if (gift_gold_amount > 0 && State.active_camera != null && current_state == STATE.MAIN_MENU)
        {
            gift_gold_popup.set_camera(State.active_camera);
            gift_gold_popup.show(gift_gold_popup_done, gift_gold_amount, gift_total_gold, gift_gold_gifted);
            gift_gold_amount = 0;
        }
    }

    private void gift_gold_popup_done() => show_league_promotion_popup();

    /// <summary>
    /// Guards both the league result and the overview. Tutorial TUT17 stands in the way until it is
    /// marked as shown, which move_to_leaderboards does.
    /// </summary>
    private bool can_show_leaderboards()
    {
        if (TUTORIAL_MANAGER.any_active_popup() || TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT17)
            || needs_to_award_free_roll_cash)
        {
            GLOBAL.DEBUG_PRINT("Not showing leaderboards to avoid overlap");
            return false;
        }

        return true;
    }

    private bool can_show_league_promotion_popup() =>
        needs_to_show_league_promotion_popup && league_promotion_popup != null && can_show_leaderboards()
        && State.active_camera != null && !anything_is_open && current_state is (STATE.MAIN_MENU or STATE.LEADERBOARDS_MENU);

    private void show_league_promotion_popup()
    {
        // If the popup cannot be shown yet, the flag stays set for a later try, and the tiers are
        // not even checked. The assertion runs only when the popup could open.
        if (!can_show_league_promotion_popup()
            || !GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(old_tier != USER_DATA.INVALID_TIER && current_tier >= 0))
        {
            return;
        }

        needs_to_show_league_promotion_popup = false;
        if (old_rank is >= 0 and <= MAX_LEAGUE_RANK)
        {
            show_league_result();
        }

        // Applied while the popup is still open, not when it closes, so the new tier and the gold
        // are saved without waiting for the player.
        apply_league_result();
    }

    private void show_league_result()
    {
        Action closed = show_league_promotion_popup_callback;
        league_promotion_popup.set_camera(State.active_camera!);
        // The size is tested before the tiers: with 0 players the league counts as not played even
        // if the tier has changed. Otherwise tier 3 to 3 is a plain end of league, and 3 to 4 or 3
        // to 2 is a promotion or demotion.
        if (old_league_size <= 0)
        {
            league_promotion_popup.show_league_not_played(
                closed, gold_awarded, old_rank, old_tier, current_tier, old_league_size);
        }
        else if (old_tier == current_tier)
        {
            league_promotion_popup.show_end_of_league(closed, gold_awarded, old_rank, old_tier, old_league_size);
        }
        else
        {
            league_promotion_popup.show_promotion_demotion(
                closed, gold_awarded, old_rank, old_tier, current_tier, old_league_size, true);
        }
    }

    private void apply_league_result()
    {
        // The overview is given the old tier here so that it can later show the change from it,
        // when user_data already holds the new one.
        league_overview_popup.set_old_tier(old_tier);
        GAMEPLAY_DATA gameplay_data = GAMEPLAY_DATA.get();
        (gameplay_data.went_up_league, gameplay_data.went_down_league) = (current_tier > old_tier, current_tier < old_tier);
        gameplay_data.have_shown_league_arrows_on_button = false;
        user_data.set_tier(current_tier);
        user_data.get_player_info()?.last_league_seen = last_processed_id;
        if (gold_awarded > 0)
        {
            user_data.add_gold_bars_locally(gold_awarded);
        }

        // The winnings are cleared as they are read, so the last game counts once, as the starting
        // sum of the new league.
        user_data.set_league_winnings(user_data.get_and_clear_last_game_winnings());
        // A null or empty deadline leaves the last stored one in place.
        if (user_data.get_current_league_deadline() is { Length: > 0 } deadline)
        {
            user_data.set_last_promotion_deadline(deadline);
        }

        ready_to_get_new_leaderboard();
        QUORVEL_SAVE_MANAGER.save();
    }

    /// <summary>
    /// Old league ids, stored lists and both list views are cleared before the requests go out, so
    /// that nothing of the ended league is taken for the new data.
    /// </summary>
    private void ready_to_get_new_leaderboard()
    {
        user_data.set_waiting_for_league_promotion_popup(false);
        user_data.clear_league_ids();
        stats.set_leaderboard_data(null);
        stats.clear_old_leaderboard_data();
        stats.set_all_time_leaderboard_data(null);
        leaderboards_menu.my_league_list.hide_current_leaderboard();
        leaderboards_menu.all_time_leaderboard_list.clear_inited();
        check_state(force_new_leaderboard: true);
        server.force_get_all_time_leaderboard();
    }

    /// <summary>A prize piggy bank is smashed first, and the overview waits for the return to the main menu.</summary>
    private void show_league_promotion_popup_callback()
    {
        if (gameplay_data.get_piggy_bank_to_smash() != null)
        {
            smash_awarded_piggy();
            should_show_league_overview_after_league_promotion = true;
        }
        else
        {
            show_league_overview_after_league_promotion();
        }
    }

    private void show_league_overview_after_league_promotion()
    {
        main_menu.play_music_theme();
        show_league_overview_popup(should_change_tier: true);
        main_menu.update_user_avatar();
        main_menu.show_league_arrows();
    }

    private void show_league_overview_popup() => show_league_overview_popup(should_change_tier: false);

    private void show_league_overview_popup(bool should_change_tier)
    {
        if (!can_show_leaderboards())
        {
            return;
        }

        if (should_change_tier)
        {
            league_overview_popup.init_change_tier(check_for_popups);
        }
        else
        {
            league_overview_popup.init();
        }
    }

    private void check_for_popups()
    {
        // Only the main menu resumes the overview. If another popup is open the flag stays set,
        // and the next call tries again.
        if (current_state == STATE.MAIN_MENU && should_show_league_overview_after_league_promotion)
        {
            if (QUORVEL_POPUP.any_active_popup())
            {
                QUORVEL_POPUP.print_active_popups();
                return;
            }

            // Cleared before showing, because the overview calls check_for_popups when it is done.
            // A flag still set would open it again.
            should_show_league_overview_after_league_promotion = false;
            show_league_overview_after_league_promotion();
        }
        else if (current_state == STATE.MULTIPLAYER_LEADERBOARD
            && multiplayer_leaderboard.music_track == SOUND_STYLE.MUSIC_ID.LEADERBOARD_JUST_WON
            && app_data.should_ask_to_review_application())
        {
            enjoying_query_start();
        }
    }

    private void show_special_offer_popup(SPECIAL_OFFER_POPUP.SOURCE source) =>
        special_offer_popup.show(open_special_offer_piggy, source);

    private void open_special_offer_piggy() => smash_awarded_piggy();

    /// <summary>
    /// Used both for a league prize and for a special offer. The piggy bank is taken off the list
    /// before the move to the smash.
    /// </summary>
    private void smash_awarded_piggy()
    {
        gameplay_data.remove_first_piggy_bank();
        move_to_next_state(STATE.PIGGY_SMASH);
    }

    private void show_be_on_tv_popup(string apply_url)
    {
        be_on_tv_popup.set_camera(camera_for_popups!);
        be_on_tv_popup.init(be_on_tv_applied_callback, be_on_tv_closed_callback, apply_url);
    }

    private void be_on_tv_applied_callback() => main_menu.enable_all_interaction();

    private void be_on_tv_closed_callback() => main_menu.enable_all_interaction();

    private void enjoying_query_start() => generic_popup.show_popup_with_callback(
        "Having Fun?", $"We hope you're enjoying playing\n{QUORVEL_UTILITIES.APP_NAME}.", enjoy_query_yes, enjoy_query_no,
        "Yes, I am!", "No, I'm not", hides_x_button: true);

    private void enjoy_query_yes()
    {
        // Marked on the "Yes" itself, whether or not the store page is opened afterwards.
        // follow_up_enjoy_query saves the mark.
        app_data.set_application_reviewed();
        follow_up_enjoy_query("Great!", "Please consider leaving us a positive review. Thank you!", "Review", open_store_page);
    }

    private void enjoy_query_no()
    {
        app_data.set_dont_want_to_review();
        follow_up_enjoy_query("Sorry!", "Please tell us how we can make it better. Thank you!", "Feedback", enjoy_query_feedback);
    }

    /// <summary>
    /// "Skip" has no callback. The save here covers the mark that either answer has just set.
    /// </summary>
    private void follow_up_enjoy_query(string title, string body, string ok_text, Action ok_callback)
    {
        generic_popup.show_popup_with_callback(
            title, body, ok_callback, null, ok_text, "Skip", callbacks_on_disappear: true, hides_x_button: true);
        QUORVEL_SAVE_MANAGER.save();
    }

    private void enjoy_query_feedback() => main_menu.GetBelow<QUORVEL_HELPSHIFT_MANAGER>()?.show_contact_form();
}
