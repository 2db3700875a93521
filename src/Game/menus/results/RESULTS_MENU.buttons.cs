/*
 * Runs the last stage of the results screen, after the rewards have been shown. show_buttons turns
 * on the home button and, unless TUT24 is due, offers another game and the piggy slots. Follow-ups
 * then run one at a time: the full-slots tutorial, the overtake sequence and the rating request,
 * the first two events carrying a callback that moves the chain on. our_button_pressed closes the
 * match when the player leaves by play again or home; a piggy slot press leaves it open.
 */
using static Quorvel.Game.TUTORIAL_DATA;
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

// Once all is paid: the buttons, and the popups that may follow a match.
public partial class RESULTS_MENU
{
    private const int MIN_GAMES_TO_ASK_FOR_RATING = 3;

    public required OUR_BUTTON_WITH_CURRENCY play_again_button;
    public required OUR_BUTTON return_home_button;

    /// <summary>
    /// Set when the sequence is raised, so coming back to the buttons after a smash does not play
    /// it again.
    /// </summary>
    private bool have_shown_overtake_sequence;
    /// <summary>
    /// While true, OnFrame holds the results timer; it is dropped there once no popup is active.
    /// </summary>
    private bool is_showing_opponent_stats;
    private PLAYER_INFO? server_opponent;

    public static event Action<ID, Action?, TUTORIAL_ARROW?, int, int>? results_menu_show_tutorial_popup_delegate
    {
        add => State.results_menu_show_tutorial_popup_delegate += value;
        remove => State.results_menu_show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? results_menu_dismiss_tutorial_popup_delegate
    {
        add => State.results_menu_dismiss_tutorial_popup_delegate += value;
        remove => State.results_menu_dismiss_tutorial_popup_delegate -= value;
    }
    public static event Action<int, Action?>? show_overtake_sequence_delegate
    {
        add => State.show_overtake_sequence_delegate += value;
        remove => State.show_overtake_sequence_delegate -= value;
    }
    public static event Action? show_rate_me_popup_delegate
    {
        add => State.show_rate_me_popup_delegate += value;
        remove => State.show_rate_me_popup_delegate -= value;
    }

    private static QUORVEL_STATS_DATA_MANAGER stats => QUORVEL_SAVE_MANAGER.get_stats_data_manager();

    private bool should_explain_full_slots => can_show_tutorial(ID.TUT32) && !any_piggy_slot_available();

    public override void our_button_pressed(OUR_BUTTON our_button)
    {
        if (our_button == play_again_button)
        {
            // A refusal changes nothing: the player may yet smash a piggy bank, and come back for the one that waits.
            STAGE_DATA.STAGE_ID stage = STAGE_DATA.get_current_stage();
            // The attempt must come first: on a refusal the match stays open and the base class
            // does not handle the press.
            if (!STAGE_SELECTION.try_to_start_single_player_game(stage))
            {
                return;
            }

            close_match();
            match.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, stage);
        }
        else if (our_button == return_home_button)
        {
            close_match();
            choose_home_state();
        }
        else if (should_explain_full_slots && piggy_slots.Any(slot => get_slot_button(slot) == our_button))
        {
            State.results_menu_dismiss_tutorial_popup_delegate?.Invoke(false);
        }

        base.our_button_pressed(our_button);
    }

    public void server_player_stats_button_pressed()
    {
        if (server_opponent != null)
        {
            // Set before the event, so the timer is already held when the card opens. The picture
            // falls back to a face picked by name when the match has none.
            is_showing_opponent_stats = true;
            post_show_player_stats_event(
                server_opponent, match.get_cpu_player_fb_image() ?? OPPONENT_FACES.get_face_for_name(server_opponent.name));
        }
    }

    /// <summary>No when the main menu or the stages have something to show first.</summary>
    private static bool can_offer_play_again() =>
        !user_data.has_collectable_challenges()
        && (!user_data.has_collectable_achievements() || !can_show_tutorial(ID.TUT42))
        && !STAGE_DATA.any_stage_just_unlocked()
        && !can_show_tutorial(ID.TUT17)
        && (can_show_tutorial(ID.TUT25) || !can_show_tutorial(ID.TUT26));

    private static int get_highest_fee() =>
        STAGE_DATA.get_cash_and_xp_earned_for_stage((STAGE_DATA.STAGE_ID)STAGE_DATA.get_highest_unlocked_stage_index());

    private static void report_first_time_short_of_cash()
    {
        // The event goes out once per user: someone who holds at least the highest fee, or was
        // reported earlier, is skipped, and the flag is set after recording.
        if (user_data.get_cash() >= get_highest_fee() || user_data.ddna_already_sent_first_not_enough_cash_to_play())
        {
            return;
        }

        Analytics.record_event(new AnalyticsEvent(Analytics.FIRST_NOT_ENOUGH_CASH_TO_PLAY)
            .With(Analytics.PLAYER_LEVEL, user_data.get_level())
            .With(Analytics.HIGHEST_STAGE_UNLOCKED, STAGE_DATA.get_highest_unlocked_stage_index())
            .With(Analytics.TOTAL_GAMES_PLAYED, user_data.get_total_games_played())
            .With(Analytics.TOTAL_GAMES_WON, user_data.get_total_games_won())
            .With(Analytics.TOTAL_GAMES_LOST, user_data.get_total_games_lost())
            .With(Analytics.BANK_ROLLS_WON, user_data.get_bank_rolls_won())
            .With(Analytics.BANK_ROLLS_LOST, user_data.get_bank_rolls_lost())
            .With(Analytics.TOTAL_CASH_STAKED, user_data.get_all_time_bet())
            .With(Analytics.TOTAL_CASH_WON, user_data.get_all_time_league_winnings())
            .With(Analytics.AVERAGE_WINNINGS_PERCENTAGE, (int)MathF.Round(user_data.get_all_timepayout_percentage())));
        user_data.ddna_set_already_sent_first_not_enough_cash_to_play();
    }

    /// <summary>The user's row on the league board before the match, if the match has moved them up from it.</summary>
    private static int? get_overtaken_index()
    {
        if (stats.get_leaderboard_data_list(want_old: true) is not { } old_board
            || stats.get_leaderboard_data_list() is not { } board)
        {
            return null;
        }

        int old_index = old_board.get_player_index(user_data.get_user_id());
        int new_index = board.get_player_index(user_data.get_user_id());
        // A lower index is a better place: moving from 5 to 3 returns 5, while staying at 3
        // returns null. A negative new index fails the first test, and a negative old one cannot
        // pass the second.
        if (new_index >= 0 && new_index < old_index)
        {
            return old_index;
        }

        GLOBAL.DEBUG_PRINT($"Not showing Overtake Sequence - Old#{old_index} New#{new_index}");
        return null;
    }

    private void close_match()
    {
        // Clearing this makes the next init treat its match as a new one, with its own payout and
        // count.
        in_progress = false;
        match.set_last_game_winner(null);
        MATCH_OUTCOME.forget();
    }

    private void choose_home_state()
    {
        // The position in our_buttons is also the position in next_states, so return_home_button
        // must be in that list.
        int home = our_buttons.IndexOf(return_home_button);
        // A newly unlocked stage goes before waiting challenges; with neither, the state already
        // set is left alone.
        if (STAGE_DATA.any_stage_just_unlocked())
        {
            next_states[home] = MENUS_SCENE.STATE.STAGE_SELECTION;
        }
        else if (user_data.has_collectable_challenges() && !can_show_tutorial(ID.TUT17))
        {
            next_states[home] = MENUS_SCENE.STATE.ACHIEVEMENTS;
        }
    }

    private void show_buttons()
    {
        user_data.set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH10, STAGE_DATA.get_highest_unlocked_stage_index());
        QUORVEL_SAVE_MANAGER.save();
        Analytics.log_event(Analytics.FUNNEL_REWARDS_COLLECTED);
        report_first_time_short_of_cash();
        TOP_BAR.get()?.set_plus_buttons_visibility(true);
        TOP_BAR.get()?.show_settings_button();
        return_home_button.Node.Active = true;
        // With TUT24 due, play again, the slots and the follow-up popups are passed over, and the
        // home button is the one turned on.
        if (can_show_tutorial(ID.TUT24))
        {
            have_shown_tutorial(ID.TUT24);
        }
        else
        {
            offer_play_again_and_slots();
        }

        // can_offer_play_again is false whenever TUT17 can be shown, so play again is not offered
        // in this case either.
        if (Analytics.engage_num_games_for_tutorial == 1 && user_data.get_total_games_played() == 1
            && can_show_tutorial(ID.TUT17))
        {
            stats.set_leaderboard_data(null);
        }
    }

    private void offer_play_again_and_slots()
    {
        // Waiting challenges or a new stage hide play again. Achievements do so only while TUT42
        // can be shown, and TUT26 only once TUT25 no longer can.
        if (can_offer_play_again())
        {
            play_again_button.Node.Active = true;
            play_again_button.set_cash_value(fee);
        }

        set_slots_interactable(true);
        Array.ForEach(piggy_slots, slot => slot.show_piggy_action_labels());
        if (should_explain_full_slots)
        {
            // The sorting is changed for the time of the tutorial and put back by
            // full_slots_explained, which must be called for the chain to go on.
            raise_slots(true);
            State.results_menu_show_tutorial_popup_delegate?.Invoke(
                ID.TUT32, full_slots_explained, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        }
        else
        {
            check_overtake();
        }
    }

    private void full_slots_explained()
    {
        raise_slots(false);
        have_shown_tutorial(ID.TUT32);

        // The press that closed the tutorial may be leading to a smash. What follows then waits for the return.
        if (takes_presses)
        {
            check_overtake();
        }
    }

    private void check_overtake()
    {
        // get_overtaken_index stands last so that the boards are read, and its debug line printed,
        // only when the other conditions hold.
        if (play_again_button.Node.Active && !have_shown_overtake_sequence && won && get_overtaken_index() is { } old_index)
        {
            have_shown_overtake_sequence = true;
            // The slots stay locked until the listener calls overtake_finished, which also moves
            // on to the rating.
            set_slots_interactable(false);
            State.show_overtake_sequence_delegate?.Invoke(old_index, overtake_finished);
        }
        else
        {
            ask_for_rating();
        }
    }

    private void overtake_finished()
    {
        set_slots_interactable(true);
        ask_for_rating();
    }

    private void ask_for_rating()
    {
        // Asked from the third game on, and only after a match that won cash.
        if (user_data.get_total_games_played() >= MIN_GAMES_TO_ASK_FOR_RATING
            && QUORVEL_SAVE_MANAGER.get_app_data().should_ask_to_review_application()
            && cash_won > 0)
        {
            State.show_rate_me_popup_delegate?.Invoke();
        }

        // Cash is added before the press, so that automatic play has something to pay the next
        // game with.
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            user_data.purchase_cash(get_highest_fee(), VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.SHOP);
            press(play_again_button.Node.Active ? play_again_button : return_home_button);
        }
    }

    private void set_slots_interactable(bool interactable) =>
        Array.ForEach(piggy_slots, slot => get_slot_button(slot).Interactable = interactable);

    private void raise_slots(bool raised) =>
        Array.ForEach(piggy_slots, slot => slot.GetBelow<Canvas>()?.OverridesSorting = raised);

    /// <summary>
    /// The static events keep their handlers in this object, so a subscription belongs to one world
    /// and is not shared with another.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<ID, Action?, TUTORIAL_ARROW?, int, int>? results_menu_show_tutorial_popup_delegate;
        public Action<bool>? results_menu_dismiss_tutorial_popup_delegate;
        public Action<int, Action?>? show_overtake_sequence_delegate;
        public Action? show_rate_me_popup_delegate;
    }
}
