/*
 * Takes a coin from the bucket it fell into to the cash it pays. After a short delay finish_roll
 * sorts the lane: losses go to the podium, a roll-again goes back to the launcher, and the rest
 * lead to a question, a reroll offer or the empty-steal notice. A right answer comes to
 * award_lane, which picks the view that pays, and the cash is booked when the podium has appeared.
 * When the podium has gone, should_show_pass_or_play decides between Play or Pass and the end of
 * the turn.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using COIN_TYPE = Quorvel.Game.MACHINE.COIN_TYPE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// What each kind of lane leads to, and what it pays.
public abstract partial class FIRST_ROUND_MANAGER
{
    public const float DELAY_BEFORE_FINISHING_ROLL = 1.5f;
    public const float DELAY_BEFORE_RETURNING_TO_MACHINE_NO_CASH_TO_STEAL_AGAIN = 3;
    /// <summary>
    /// Half a second shorter than the 3 seconds before the camera returns to the machine, so the
    /// notice is gone first.
    /// </summary>
    public const float DELAY_BEFORE_DISMISSING_NO_CASH_TO_STEAL_INFO_OVERLAY = 2.5f;
    public const float DELAY_BEFORE_PLAY_OR_PASS_AFTER_NO_CASH_TO_STEAL_AGAIN = 3;
    public const string NO_CASH_TO_STEAL_INFO_MULTIPLAYER = "I am afraid there is no cash to steal this time. Let's roll again!";
    public const string NO_CASH_TO_STEAL_SINGLE_PLAYER_INFO =
        "I am afraid there is no cash to steal this time, so let's move on.";

    /// <summary>
    /// Indexed by the number of questions asked, so 0 is the first coin. From the eighth coin on
    /// there is no entry and nothing is logged.
    /// </summary>
    private static readonly string[] ROLL_FUNNEL_EVENTS =
    [
        QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_FIRST_COIN, QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_SECOND_COIN,
        QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_THIRD_COIN, QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_FOURTH_COIN,
        QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_FIFTH_COIN, QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_SIXTH_COIN,
        QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLLED_SEVENTH_COIN,
    ];

    private float steal_no_cash_done_delay;
    /// <summary>
    /// The coin whose roll was logged last. A roll-again leaves the question count as it was, so
    /// rolling the same coin twice is logged once.
    /// </summary>
    private int last_rolled_coin_index = GLOBAL.INVALID_INT;

    /// <summary>What the lane is worth to the contestant in control; 0 for a lane that holds no cash.</summary>
    protected long lane_cash =>
        MACHINE_BOARD.get_cash_for_value(machine_board_value) is var cash and not GLOBAL.INVALID_LONG ? cash : 0;

    /// <summary>
    /// This and cpus_cash rely on the single-player seating, with the user at 0 and the computer at
    /// 1. They mean nothing in a match between people.
    /// </summary>
    protected static int players_cash => match.get_contestants()[0].get_total_cash();

    protected static int cpus_cash => match.get_contestants()[1].get_total_cash();

    private static bool is_double_coin => match.get_current_coin_type() == COIN_TYPE.DOUBLE;

    private static bool is_single_players_turn => match.is_single_player_mode() && !is_cpus_turn;

    /// <summary>
    /// An invalid amount, and not 0, is how the match says that there is nothing to steal.
    /// </summary>
    private bool is_steal_with_no_cash => machine_board_value == LANE.STEAL && match.get_cash_to_steal() == GLOBAL.INVALID_LONG;

    /// <summary>
    /// The losses that come with a sound and, if cash is left, a spoken line. BANKRUPT and HALF are
    /// negative too, but current_podium_view_appear_finish shows them without either.
    /// </summary>
    private bool is_forfeit_lane => machine_board_value is LANE.CASH_MINUS_2500 or LANE.CASH_MINUS_5000 or LANE.MULT_MINUS_1_0;

    private bool is_negative_lane => is_forfeit_lane || machine_board_value is LANE.BANKRUPT or LANE.HALF;

    /// <summary>
    /// True while the last regular coin is in play and for each tie-break coin after it: with a
    /// length of 7, from 6 questions asked onwards.
    /// </summary>
    private bool is_last_coin => get_num_questions_asked() >= get_num_questions() - 1;

    protected override void roll_finished(BUCKET sender)
    {
        base.roll_finished(sender);
        roll_finished_delay = DELAY_BEFORE_FINISHING_ROLL;
        // Each roll starts with no claim to Play or Pass. A negative lane leaves it so, which is
        // why the turn ends once the podium has gone.
        should_show_pass_or_play = false;
    }

    /// <summary>The podium takes the loss when it has come into view.</summary>
    protected virtual void reached_negative_bucket() => machine_gameplay_screen.show_current_podium_view_controller();

    /// <summary>
    /// Called with false when the piggy lane is won and with true when a single-player round is
    /// over. The base only reports an error, so a mode that can reach either must override it.
    /// </summary>
    protected virtual void show_piggy_up_view_controller(bool is_awarding_piggy) =>
        GLOBAL.DEBUG_ERROR("show_piggy_up_view_controller should be overriden");

    /// <summary>In single player a coin counts even when it asks no question.</summary>
    protected void count_coin_without_question() => set_num_questions_asked(get_num_questions_asked() + 1);

    protected override void current_podium_view_appear_finish()
    {
        machine_gameplay_screen.reset_relay();
        long cash = MACHINE_BOARD.get_cash_for_value(machine_board_value);
        // A steal is paid in front of all the podiums by steal(), so nothing is booked for it
        // here.
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(cash != GLOBAL.INVALID_LONG) || machine_board_value == LANE.STEAL)
        {
            return;
        }

        // Doubling a half takes half of what is left as well, and not everything.
        long amount = !is_double_coin ? cash : machine_board_value == LANE.HALF ? cash * 3 / 2 : cash * 2;
        // With 8000 in hand, a halving lane worth -4000 becomes -6000 on a double coin and leaves
        // 2000. The sum is worked out as a long and held to the int range, so a huge amount stops
        // at the limit instead of wrapping round.
        match.add_to_current_contestant_total_cash(int.CreateSaturating(amount));

        if (amount > 0)
        {
            update_current_podium(SFX_ID.INCREASE_PRIZE_POT);
            // Has to follow the payment, because a tie can only be judged from the new totals.
            keep_control_if_tied_at_the_end();
        }
        else if (!is_forfeit_lane)
        {
            update_current_podium();
        }
        else if (match.get_current_contestant_total_cash() > 0)
        {
            say_then(SPEECH_ID.WERE_GONNA_HAVE_TO_TAKE_THAT_AWAY_FROM_YOUR_PRIZE_POT,
                () => update_current_podium(SFX_ID.DECREASE_PRIZE_POT));
        }
        else
        {
            update_current_podium(SFX_ID.DECREASE_PRIZE_POT);
        }
    }

    protected override void current_podium_view_disappear_finish()
    {
        machine_gameplay_screen.hide_current_podium_view_controller();
        // Said only between people, and only while there are regular questions left to lose
        // control over.
        if (!should_show_pass_or_play && !match.is_single_player_mode() && !is_full_length)
        {
            sound.play_speech(SPEECH_ID.YOU_HAVE_LOST_CONTROL_OF_THE_BOARD);
        }

        offer_pass_or_play_or_end_turn();
    }

    protected void offer_pass_or_play_or_end_turn()
    {
        if (should_show_pass_or_play)
        {
            // The machine view opens the Play or Pass panel itself once it has appeared, after any
            // board change.
            show_machine_qa_view_controller();
        }
        else
        {
            show_all_podiums();
        }
    }

    private void finish_roll()
    {
        machine_gameplay_screen.finish_roll();
        if (match.is_single_player_mode())
        {
            record_roll();
        }

        // Tested first, since these lanes ask no question: no reroll is offered here and the loss
        // goes straight to the podium.
        if (is_negative_lane)
        {
            reached_negative_bucket();
            return;
        }

        if (machine_board_value == LANE.ROLL_AGAIN)
        {
            roll_same_coin_again(DELAY_BEFORE_RETURNING_TO_MACHINE_TO_ROLL_AGAIN);
            return;
        }

        // Comes before the reroll test because an empty steal has its own rules, and makes that
        // test itself where it applies.
        if (is_steal_with_no_cash)
        {
            reached_empty_steal();
        }
        else if (match.is_single_player_mode() && (cpu_could_win_round() || user_cannot_win_round()))
        {
            offer_reroll_to_avoid_round_lost();
        }
        else
        {
            QUORVEL_DELTADNA_MANAGER.log_player_or_cpu_roll();
            show_machine_qa_view_controller_for_question();
        }

        // Negative and roll-again lanes have returned by now, so they do not count towards the
        // challenge.
        if (is_single_players_turn)
        {
            user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC3);
        }
    }

    private void record_roll()
    {
        int coin_index = get_num_questions_asked();
        if (coin_index != last_rolled_coin_index)
        {
            last_rolled_coin_index = coin_index;
            QUORVEL_DELTADNA_MANAGER.roll_results_turn_number = coin_index + 1;
            if (ROLL_FUNNEL_EVENTS.ElementAtOrDefault(coin_index) is { } funnel_event)
            {
                QUORVEL_DELTADNA_MANAGER.log_event(funnel_event);
            }
        }

        if (!is_cpus_turn)
        {
            user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH2);
            // After a roll-again the same power coin is loaded once more, so it is counted when it
            // reaches another lane.
            if (match.is_current_coin_type_special() && machine_board_value != LANE.ROLL_AGAIN)
            {
                user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH13);
            }
        }
    }

    private void roll_same_coin_again(float delay_seconds)
    {
        if (match.get_current_coin_type() != COIN_TYPE.NORMAL)
        {
            // Holds the plain coin back, so that the power coin is loaded once more.
            machine.set_special_coin_index(COIN_TYPE.REROLL);
        }

        return_to_machine(delay_seconds);
    }

    private void award_lane()
    {
        // Before full length a right answer earns Play or Pass. At full length that depends on a
        // tie, which is checked once the lane has paid.
        should_show_pass_or_play |= !is_full_length;
        if (machine_board_value == LANE.PIGGY)
        {
            show_piggy_up_view_controller(false);
            keep_control_if_tied_at_the_end();
        }
        else if (machine_board_value == LANE.STEAL)
        {
            // The lane stays STEAL, which is what makes the podium view carry out the steal when
            // it has appeared.
            machine_gameplay_screen.show_all_podiums_view_controller(NO_VALUE, true, true);
        }
        else
        {
            machine_gameplay_screen.show_current_podium_view_controller();
            if (!match.is_single_player_mode() && lane_cash > 0)
            {
                sound.play_speech(SPEECH_ID.LETS_ADD_THAT_TO_YOUR_PRIZE_POT);
            }
        }
    }

    private void keep_control_if_tied_at_the_end() => should_show_pass_or_play |= is_full_length && !round_finished();

    private void update_current_podium(SFX_ID? sfx = null)
    {
        if (sfx is { } id)
        {
            sound.play_sfx(id);
        }

        machine_gameplay_screen.update_current_podium_view_controller(machine_board_value);
        // The podium's leaving is what moves the round on, through
        // current_podium_view_disappear_finish.
        machine_gameplay_screen.disappear_current_podium_view_controller(DELAY_BEFORE_CURRENT_PODIUM_DISAPPEAR);
    }

    private void reached_empty_steal()
    {
        if (!match.is_single_player_mode())
        {
            show_info_overlay(NO_CASH_TO_STEAL_INFO_MULTIPLAYER);
            info_overlay.set_to_auto_disappear(DELAY_BEFORE_DISMISSING_NO_CASH_TO_STEAL_INFO_OVERLAY);
            // Between people an empty steal costs nothing: the coin is rolled again and the
            // question count stays the same.
            roll_same_coin_again(DELAY_BEFORE_RETURNING_TO_MACHINE_NO_CASH_TO_STEAL_AGAIN);
            return;
        }

        match.set_current_coin_type(COIN_TYPE.NORMAL);
        if (cpu_could_win_round())
        {
            // The coin is counted when the offer is refused. A reroll takes its place, and is counted instead.
            offer_reroll_to_avoid_round_lost();
            return;
        }

        // Counted before the tests below, since both the board change and the end of the round
        // depend on the count.
        count_coin_without_question();
        if (is_cpus_turn)
        {
            QUORVEL_DELTADNA_MANAGER.log_player_or_cpu_roll();
            show_no_cash_to_steal_popup(true);
        }
        else if (board_must_change || round_finished())
        {
            show_no_cash_to_steal_popup(true);
            // The notice has already told the news. Clearing the lane keeps show_pass_or_play from
            // repeating it and the podiums from trying to steal.
            machine_board_value = LANE.INVALID;
        }
        else
        {
            // No notice is shown on this path, so the lane stays STEAL and show_pass_or_play puts
            // the news in its own label.
            should_show_pass_or_play = true;
            show_machine_qa_view_controller();
        }
    }

    private void show_no_cash_to_steal_popup(bool should_change_camera)
    {
        if (should_change_camera)
        {
            machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
        }

        show_info_overlay(NO_CASH_TO_STEAL_SINGLE_PLAYER_INFO);
        steal_no_cash_done_delay = DELAY_BEFORE_PLAY_OR_PASS_AFTER_NO_CASH_TO_STEAL_AGAIN;
    }

    private void steal_no_cash_done()
    {
        if (!is_cpus_turn || round_finished())
        {
            dismiss_info_overlay();
        }

        if (round_finished())
        {
            // Otherwise the podiums would try to steal before they announced the winner.
            machine_board_value = LANE.INVALID;
        }

        should_show_pass_or_play = !round_finished();
        offer_pass_or_play_or_end_turn();
    }

    /// <summary>
    /// On the last coin the computer can win by stealing from a player who has cash, by leading
    /// already, or by what the lane pays. With 4000 against 5000, a lane of 1500 is enough, but one
    /// of 1000 only ties and does not count.
    /// </summary>
    private bool cpu_could_win_round() => is_last_coin && is_cpus_turn && !user_data.is_in_very_first_game()
        && ((machine_board_value == LANE.STEAL && players_cash > 0) || match.cpu_is_leading()
            || cpus_cash + lane_cash > players_cash);

    /// <summary>
    /// Even a right answer would leave the user behind. With 3000 against 5000, a lane of 1000
    /// falls short on a plain coin, but a double coin reaches 5000, and a tie keeps the round open.
    /// </summary>
    private bool user_cannot_win_round() =>
        is_last_coin && !is_cpus_turn && players_cash + (lane_cash * (is_double_coin ? 2 : 1)) < cpus_cash;

    private void offer_reroll_to_avoid_round_lost() =>
        offer_reroll(CONSUMABLE_COIN_STYLE.TYPE.SILVER_REROLL, reroll_to_avoid_round_lost_refused, match.is_rigged(), false);

    private void reroll_to_avoid_round_lost_refused()
    {
        QUORVEL_DELTADNA_MANAGER.log_player_or_cpu_roll();
        if (is_cpus_turn)
        {
            reclaim_room_for_top_bar();
        }
        else
        {
            hide_room_for_top_bar();
        }

        // reached_empty_steal left the coin uncounted while the offer was open, so it is counted
        // now that the roll stands.
        if (is_steal_with_no_cash)
        {
            count_coin_without_question();
            show_no_cash_to_steal_popup(false);
        }
        else
        {
            // This one question has no clock.
            show_machine_qa_view_controller();
        }
    }
}
