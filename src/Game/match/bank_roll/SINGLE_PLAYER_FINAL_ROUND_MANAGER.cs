/*
 * Runs the single-player final round as overrides of FINAL_ROUND_MANAGER's steps. Once enough
 * questions have been asked, control moves to the machine for the final roll, where the gold and
 * reroll coin buttons are shown. A losing roll either takes the base losing path or leads to a
 * reroll offer, which is bought or refused. A win is recorded first, then logged, and the winner's
 * speech then carries the round on through its callback. Both outcomes report through
 * ddna_log_bank_roll.
 */
using static Quorvel.Game.SOUND_STYLE;
using COIN_TYPE = Quorvel.Game.MACHINE.COIN_TYPE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>The player's own Bank Roll: eight questions, the gold power coins, and a reroll on offer after a LOSE.</summary>
public class SINGLE_PLAYER_FINAL_ROUND_MANAGER : FINAL_ROUND_MANAGER
{
    /// <summary>
    /// Set by the first finished roll and not cleared in this class, so a reroll doesn't log the
    /// funnel event again.
    /// </summary>
    private bool already_rolled_coin;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.resume_countdown_delegate), resume_countdown_timer);
    }

    public override void init(MACHINE_GAMEPLAY_SCREEN new_machine_gameplay_screen)
    {
        base.init(new_machine_gameplay_screen);
        hide_gameobject(widgets.pause_button);
    }

    protected override string get_final_intro_string() =>
        $"You have {FINAL_ROUND_NUM_SECONDS} seconds to answer {NUM_QUESTIONS} questions.";

    /// <summary>
    /// The cases are tried in order: when an ad is due, its message replaces both the winning and
    /// the losing text.
    /// </summary>
    protected override string get_final_info_string() =>
        UNITY_ADS_MANAGER.get().should_show_ad_single_player() ? "We’ll go to the results after this quick break!"
        : machine_board_value == LANE.LOSE ? "Better luck next time!"
        : $"Well done, you’ve won {total_cash_string}!";

    protected override void show_avatar()
    {
        base.show_avatar();
        show_gameobject(widgets.piggy_award_controller);
        widgets.piggy_award_controller.init_for_final_round(machine_gameplay_screen.get_piggy_bank()!);
    }

    protected override void show_avatar_label() => widgets.player_avatar.show_cash(match.get_current_contestant_total_cash());

    protected override void hide_avatar()
    {
        base.hide_avatar();
        hide_gameobject(widgets.piggy_award_controller);
    }

    protected override void start_countdown_timer()
    {
        base.start_countdown_timer();
        resume_question_music();
    }

    protected override void qa_controller_finished_body()
    {
        // The base step runs while fewer than NUM_QUESTIONS have been asked. Reaching that count
        // leads to the final roll instead.
        if (get_num_questions_asked() >= NUM_QUESTIONS)
        {
            transition_to_machine_for_final_roll();
        }
        else
        {
            base.qa_controller_finished_body();
        }
    }

    protected override void set_machine_with_launcher_camera_state() =>
        show_all_consumable_coin_buttons(COIN_TYPE.GOLD, COIN_TYPE.REROLL);

    protected override void finish_roll()
    {
        if (!already_rolled_coin)
        {
            already_rolled_coin = true;
            QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_GOLD_COIN_ROLLED);
        }

        user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH2);
        if (match.is_current_coin_type_special())
        {
            user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH13);
        }

        base.finish_roll();
    }

    protected override void reached_lose_bucket()
    {
        // A reroll can't help when all lanes lose, unless the coin is SHUFFLE. With LOSE on all
        // lanes and a GOLD coin, the base loss follows at once; the same board with SHUFFLE still
        // gets the offer, except in the player's very first game.
        bool is_hopeless = machine_gameplay_screen.are_all_lanes_lose() && match.get_current_coin_type() != COIN_TYPE.SHUFFLE;
        if (is_hopeless || user_data.is_in_very_first_game())
        {
            base.reached_lose_bucket();
        }
        else
        {
            offer_reroll(CONSUMABLE_COIN_STYLE.TYPE.GOLD_REROLL, reroll_refused, false, true);
        }
    }

    protected override void reroll_bought()
    {
        base.reroll_bought();
        machine_gameplay_screen.reset_relay();
    }

    protected override void reroll_refused()
    {
        base.reroll_refused();
        machine_gameplay_screen.show_current_podium_view_controller();
    }

    protected override void establishing_shot_win_finished()
    {
        // The win is recorded and saved before it is logged, and the speech comes last because its
        // callback moves the round on.
        reached_win_bucket();
        ddna_log_bank_roll();
        say_then(SPEECH_ID.YOURE_A_WINNER, final_round_finished_speech_callback);
    }

    protected override void reached_win_bucket()
    {
        base.reached_win_bucket();
        user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC3);
        user_data.update_difficulty_after_win();
        // Saved last, so that the challenge progress and the new difficulty are both included.
        QUORVEL_SAVE_MANAGER.save();
    }

    protected override void lose_pot()
    {
        // A loss is logged here and not in reached_lose_bucket, because a reroll may still follow
        // that.
        base.lose_pot();
        ddna_log_bank_roll();
    }

    // The results screen pays it.
    protected override void record_finished_match() =>
        user_data.set_last_game_winnings(match.get_current_contestant_total_cash());

    private void ddna_log_bank_roll()
    {
        // Besides logging, this adds to the player's bank roll statistics, so it belongs to the
        // end of the round and not to each roll. machine_board_value must already hold the final
        // result, since has_won is taken from it.
        bool has_won = machine_board_value == LANE.WIN;
        user_data.increase_bank_rolls_played(has_won);

        QUORVEL_DELTADNA_MANAGER.record_event(new AnalyticsEvent(QUORVEL_DELTADNA_MANAGER.BANK_ROLL_RESULTS)
            .With(QUORVEL_DELTADNA_MANAGER.BEAT_BANK_ROLL, has_won)
            .With(QUORVEL_DELTADNA_MANAGER.NUM_QUESTIONS_DISPLAYED, get_num_questions_asked())
            .With(QUORVEL_DELTADNA_MANAGER.NUM_CORRECT_ANSWERS, ddna_num_correct_answers)
            .With(QUORVEL_DELTADNA_MANAGER.COINS_FLIPPED, ddna_coins_flipped)
            .With(QUORVEL_DELTADNA_MANAGER.SECOND_REMAINING, ddna_second_remaining)
            .With(QUORVEL_DELTADNA_MANAGER.X2_COIN_USED, ddna_x2_coin_used)
            .With(QUORVEL_DELTADNA_MANAGER.DICE_COIN_USED, ddna_dice_coin_used)
            .With(QUORVEL_DELTADNA_MANAGER.ROCKET_COIN_USED, ddna_rocket_coin_used)
            .With(QUORVEL_DELTADNA_MANAGER.NUM_REROLL_COINS_USED, ddna_num_reroll_coins_used));
    }
}
