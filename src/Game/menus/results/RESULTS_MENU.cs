/*
 * Plays the results of a match as a small state machine. init fills the cards and enters APPEAR;
 * enter starts a state's effects and sets state_timer, and when that runs out OnFrame calls
 * finish_state to pick the next. A first visit goes from APPEAR to cash, if some was won, then
 * experience, then a piggy bank, if one waits and a slot is free, then the buttons. in_progress is
 * set as the first APPEAR ends; on a later visit it leads from APPEAR straight to the piggy bank
 * or the buttons, skipping the payout and the count.
 */
using static Quorvel.Game.SOUND_STYLE;
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>
/// The end of a single-player match. What the match earned was paid when it was decided; this shows the pot, the experience
/// and the piggy bank arriving one after another. It can be left for a smash, and carries on when the menus come back to it.
/// </summary>
public partial class RESULTS_MENU : MENU_WITH_PIGGY_SLOTS
{
    public const float DELAY_BEFORE_APPEAR_FINISHED = 1;
    public const float DELAY_BEFORE_REWARD_FINISHED = 2;
    public const float DELAY_BEFORE_AWARD_PIGGY_AFTER_LEVEL_UP = 0.5f;
    public const float FILL_LEVEL_BAR_NUM_SECONDS = 1;

    private const int PLAYER_INDEX = 0;
    private const int OPPONENT_INDEX = 1;

    public required MENUS_AVATAR player_avatar;
    public required MENUS_AVATAR opponent_avatar;
    public required Button opponent_avatar_button;
    public required RESULTS_REWARD cash_reward;
    public required RESULTS_REWARD xp_reward;
    public required RESULTS_REWARD piggy_reward;
    public required Element[] win_components;
    public required Element[] lose_components;
    public required PIGGY_BANK_CONTROLLER piggy_bank_to_award;
    public required Element all_piggy_slots_full;
    public required Element piggy_awarded_tick;

    private float state_timer;
    private LEVEL_UP_POPUP level_up_popup = null!;
    /// <summary>
    /// This and the next two fields hold what was true before the match. pay_out sets them and
    /// later visits keep them, while user_data already includes the reward.
    /// </summary>
    private int level_before_reward;
    private long xp_before_reward;
    private List<STAGE_DATA.STAGE_ID> unlocked_stages_before_level_up = [];
    private bool in_progress;
    /// <summary>
    /// A copy, as place_piggy_bank takes banks out of the match while the reward text and the
    /// analytics still need them.
    /// </summary>
    private List<PIGGY_BANK> last_piggy_banks_used = [];

    public enum RESULTS_STATE
    {
        APPEAR,
        REWARD_CASH,
        REWARD_XP,
        REWARD_PIGGY,
        SHOW_BUTTONS,
    }

    public RESULTS_STATE results_state { get; private set; }

    /// <summary>What the match cost to enter, and also the experience that it earns.</summary>
    private static int fee => STAGE_DATA.get_cash_needed_to_play_current_stage();

    private bool won => player_avatar.is_winner();

    /// <summary>Nothing unless the user beat both the opponent and the Bank Roll.</summary>
    private int cash_won => won ? Math.Max(0, match.get_current_contestant_total_cash()) : 0;

    private bool piggy_is_waiting => won && match.get_piggy_banks().Length > 0;

    /// <summary>
    /// Compares the live level with the one from before the match, so it needs pay_out to have run.
    /// </summary>
    private bool levelled_up => user_data.get_level() > level_before_reward;

    protected override void OnFrame()
    {
        base.OnFrame();

        // The rival's card can be opened at any time, and the next step may bring a tutorial or a popup of its own.
        is_showing_opponent_stats &= QUORVEL_POPUP.any_active_popup();
        // The card is tested first, so the timer does not advance while it is open.
        if (!is_showing_opponent_stats && UTILITIES.get().timer_done(ref state_timer))
        {
            finish_state();
        }
    }

    public void init(LEVEL_UP_POPUP new_level_up_popup, PIGGY_UNLOCK_RUSH_POPUP new_piggy_unlock_rush_popup)
    {
        init(new_piggy_unlock_rush_popup);
        level_up_popup = new_level_up_popup;
        // The cards come before the rewards because won is read from player_avatar, which
        // init_cards sets up.
        init_cards();
        init_rewards();
        enter(RESULTS_STATE.APPEAR);
    }

    public bool is_in_progress() => in_progress;

    public override void init_piggy_slots()
    {
        base.init_piggy_slots();
        // The hiding comes first, since the full message depends on which slots are empty. Presses
        // stay off until offer_play_again_and_slots.
        hide_piggy_bank_still_to_fly_in();
        update_slots_full_message();
        set_slots_interactable(false);
        Array.ForEach(piggy_slots, slot => slot.hide_piggy_action_labels());
    }

    public void set_show_buttons_state() => enter(RESULTS_STATE.SHOW_BUTTONS);

    public bool any_piggy_slot_available() => get_first_empty_piggy_slot() != GLOBAL.INVALID_INDEX;

    public int get_first_empty_piggy_slot() =>
        Array.FindIndex(piggy_slots, slot => !slot.has_piggy_bank()) is >= 0 and int index ? index : GLOBAL.INVALID_INDEX;

    private void init_cards()
    {
        // On a return the user's level or experience may differ, so the contestant is brought up
        // to date before the avatar reads it. On a first visit it is left alone, because the
        // reward has yet to be shown.
        if (in_progress)
        {
            CONTESTANT user = match.get_contestants()[PLAYER_INDEX];
            user.set_level(user_data.get_level());
            user.set_xp(user_data.get_xp());
        }

        player_avatar.init_as_contestant(PLAYER_INDEX);
        if (!QUORVEL_FACEBOOK_MANAGER.get().is_logged_in_with_valid_user_id())
        {
            player_avatar.force_set_name(MENUS_AVATAR.SINGLE_PLAYER_USER_NAME);
        }

        opponent_avatar.init_as_contestant(OPPONENT_INDEX);

        // The server client reuses its field for every profile that is looked up later.
        server_opponent = in_progress ? server_opponent : QUORVEL_SERVER_MANAGER.get().server_player_info;
        opponent_avatar_button.Interactable = server_opponent != null;
    }

    private void init_rewards()
    {
        cash_reward.Node.Active = cash_won > 0;
        cash_reward.init(QUORVEL_UTILITIES.get().get_string_with_thousand_separators_and_currency_symbol(cash_won));
        xp_reward.init(UTILITIES.get().get_string_with_thousand_separators(fee));
        Array.ForEach(win_components, component => component.Node.Active = won);
        Array.ForEach(lose_components, component => component.Node.Active = !won);
        // Ticked from the start if the win has no bank left to bring in.
        piggy_awarded_tick.Node.Active = won && !piggy_is_waiting;
        if (won && !in_progress)
        {
            last_piggy_banks_used = [.. match.get_piggy_banks()];
        }

        if (last_piggy_banks_used is [var first, ..])
        {
            piggy_reward.init(GLOBAL.TIMES_STRING + last_piggy_banks_used.Count);
            piggy_bank_to_award.init(first);
        }
    }

    private void enter(RESULTS_STATE new_state)
    {
        results_state = new_state;
        switch (new_state)
        {
            case RESULTS_STATE.APPEAR:
                state_timer = DELAY_BEFORE_APPEAR_FINISHED;
                appear();
                break;
            case RESULTS_STATE.REWARD_CASH:
                state_timer = DELAY_BEFORE_REWARD_FINISHED;
                cash_reward.add_reward(() => TOP_BAR.get()?.start_cash_count(), null);
                SOUND_MANAGER.get().play_sfx(SFX_ID.INCREASE_PRIZE_POT);
                break;
            case RESULTS_STATE.REWARD_XP:
                // With a level gained the timer is left at 0 and level_up_finished starts it, so
                // the sequence waits for the popup however long it stays open.
                state_timer = levelled_up ? 0 : DELAY_BEFORE_REWARD_FINISHED;
                xp_reward.add_reward(null, fill_level_bar);
                SOUND_MANAGER.get().play_sfx(SFX_ID.WIN_TOKEN);
                break;
            case RESULTS_STATE.REWARD_PIGGY:
                state_timer = DELAY_BEFORE_REWARD_FINISHED;
                place_piggy_bank();
                SOUND_MANAGER.get().play_sfx(SFX_ID.ANSWER_CORRECT);
                break;
            default:
                state_timer = 0;
                show_buttons();
                break;
        }
    }

    private void finish_state()
    {
        if (results_state == RESULTS_STATE.APPEAR && !in_progress)
        {
            in_progress = true;
            // Clears the mark of an earlier unlock before level_up_finished may set a new one.
            STAGE_DATA.set_stage_just_unlocked(STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
            enter(cash_won > 0 ? RESULTS_STATE.REWARD_CASH : RESULTS_STATE.REWARD_XP);
        }
        else if (results_state == RESULTS_STATE.REWARD_CASH)
        {
            enter(RESULTS_STATE.REWARD_XP);
        }
        else if (results_state == RESULTS_STATE.REWARD_PIGGY)
        {
            enter(RESULTS_STATE.SHOW_BUTTONS);
        }
        else
        {
            // Reached after the experience, or after APPEAR on a return; the game is counted in
            // the first case alone.
            if (results_state == RESULTS_STATE.REWARD_XP)
            {
                count_game();
            }

            // One bank is placed per visit: REWARD_PIGGY leads to the buttons, so a second bank
            // waits for the next return.
            enter(piggy_is_waiting && any_piggy_slot_available() ? RESULTS_STATE.REWARD_PIGGY : RESULTS_STATE.SHOW_BUTTONS);
        }
    }

    private void appear()
    {
        TOP_BAR.get()?.set_plus_buttons_visibility(false);
        play_again_button.Node.Active = false;
        return_home_button.Node.Active = false;
        user_data.update_consecutive_server_day();
        if (!in_progress)
        {
            pay_out();
        }
    }

    /// <summary>The match was granted and saved when it was decided; this only shows it, from the figures before.</summary>
    private void pay_out()
    {
        // Without an outcome to settle, the earlier figures stay as they are and nothing is logged
        // here.
        if (MATCH_OUTCOME.settle() is not { } outcome)
        {
            return;
        }

        if (outcome.games_played_before == 1)
        {
            Analytics.log_event(Analytics.FUNNEL_SECOND_GAME_COMPLETED);
        }

        if (outcome.cash_won > 0)
        {
            // Puts the counter back to the sum before the match, so that the count started in
            // REWARD_CASH has something to add.
            TOP_BAR.get()?.cash_amount.OrNull()?.init_with(outcome.cash_before);
        }

        Analytics.record_event(
            new AnalyticsEvent(Analytics.GAME_RESULT_AMOUNTS).With(Analytics.AMOUNT_WON, cash_won)
                .With(Analytics.AMOUNT_STAKED, fee));
        unlocked_stages_before_level_up = outcome.unlocked_stages_before;
        level_before_reward = outcome.level_before;
        xp_before_reward = outcome.xp_before;
    }

    /// <summary>
    /// The fill is worked out for the old level: with 80 before and a fee of 50, it is the fill for
    /// 130. If the level has risen, the end of the fill opens the popup.
    /// </summary>
    private void fill_level_bar() => player_avatar.fill_level_bar_over_time(
        MENUS_AVATAR.get_level_fill(level_before_reward, xp_before_reward + fee),
        levelled_up ? show_level_up : null,
        FILL_LEVEL_BAR_NUM_SECONDS);

    private void show_level_up()
    {
        // The new level starts from an empty bar; level_up_finished then fills it with what was
        // left over.
        player_avatar.update_level_and_xp(user_data.get_level(), 0);
        player_avatar.modify_level_and_xp(user_data.get_level(), 0);
        IAP_DATA.update_cash_amounts();
        level_up_popup.show(level_up_finished);
    }

    private void level_up_finished()
    {
        List<STAGE_DATA.STAGE_ID> unlocked_stages = STAGE_DATA.get_unlocked_stages();
        // Going from 3 stages to 4 marks the last in the list as new. With no new stage, or more
        // than one, none is marked.
        if (unlocked_stages.Count == unlocked_stages_before_level_up.Count + 1)
        {
            STAGE_DATA.set_stage_just_unlocked(unlocked_stages[^1]);
        }

        // Half a second is enough when the bar is still; with leftover experience the wait becomes
        // 2 seconds, so that the 1-second fill can end first.
        state_timer = DELAY_BEFORE_AWARD_PIGGY_AFTER_LEVEL_UP;
        if (user_data.get_xp() > 0)
        {
            float fill = MENUS_AVATAR.get_level_fill(user_data.get_level(), user_data.get_xp());
            GLOBAL.ASSERT(fill < 1, "Levelling up more than once not supported");
            player_avatar.fill_level_bar_over_time(fill, null, FILL_LEVEL_BAR_NUM_SECONDS);
            state_timer = DELAY_BEFORE_REWARD_FINISHED;
        }
    }

    private void count_game()
    {
        update_slots_full_message();
        // The match's own contestant gets the experience here; user_data was paid earlier, so it
        // is read and not added to.
        match.add_to_contestant_xp(fee, PLAYER_INDEX);
        player_avatar.modify_level_and_xp(user_data.get_level(), user_data.get_xp());
        log_game_results();
    }

    private void log_game_results()
    {
        // USER_XP is a running total: 30 in the current level plus 400 to reach that level gives
        // 430.
        AnalyticsEvent results = new AnalyticsEvent(Analytics.GAME_RESULTS)
            .With(Analytics.BEAT_OPPONENT, won)
            .With(Analytics.BEAT_BANK_ROLL, cash_won > 0)
            .With(Analytics.WINNINGS_PERCENTAGE, (int)MathF.Round(user_data.get_all_timepayout_percentage()))
            .With(OUR_DELTADNA_MANAGER.USER_LEVEL, user_data.get_level())
            .With(OUR_DELTADNA_MANAGER.USER_SCORE, user_data.get_all_time_league_winnings())
            .With(OUR_DELTADNA_MANAGER.USER_XP,
                user_data.get_xp() + STAGE_DATA.get_total_xp_earned_to_reach_level(user_data.get_level()));
        if (last_piggy_banks_used is [var piggy_bank, ..])
        {
            results.With(Analytics.PIGGY_TYPE, piggy_bank.get_type().ToString());
        }

        Analytics.record_event(results);
        Analytics.log_games_played(Analytics.SINGLE_FINISHED);
    }

    private void update_slots_full_message() =>
        all_piggy_slots_full.Node.Active = piggy_is_waiting && !any_piggy_slot_available();

    private void place_piggy_bank()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(any_piggy_slot_available())
            && match.get_piggy_banks() is [var piggy_bank, .. var others])
        {
            piggy_slots[get_first_empty_piggy_slot()].start_award_sequence(
                piggy_bank_to_award.Node, piggy_bank, others.Length == 0 ? piggy_awarded_tick.Node : null);
            // The bank may have been saved when the match was decided; the check by id keeps it
            // from being added twice.
            if (!is_saved(piggy_bank))
            {
                user_data.add_piggy_bank(piggy_bank);
            }

            // Taking it out of the match is what ends piggy_is_waiting, so a return does not bring
            // the same bank in again.
            match.remove_piggy_bank(piggy_bank.get_id());
        }
    }

    private static bool is_saved(PIGGY_BANK piggy_bank) =>
        Array.Exists(user_data.get_piggy_banks(), saved => saved.get_id() == piggy_bank.get_id());

    /// <summary>A won piggy bank is kept from the moment the match is decided, but shown arriving only in its turn.</summary>
    private void hide_piggy_bank_still_to_fly_in()
    {
        // A bank still listed in the match has not been shown arriving, so its slot is emptied
        // here and left for place_piggy_bank to fill.
        foreach (PIGGY_SLOT slot in piggy_slots)
        {
            if (slot.get_piggy_bank() is { } piggy_bank
                && Array.Exists(match.get_piggy_banks(), won => won.get_id() == piggy_bank.get_id()))
            {
                slot.init(null);
            }
        }
    }
}
