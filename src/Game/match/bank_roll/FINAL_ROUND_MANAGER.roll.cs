/*
 * Takes the Bank Roll from loading the gold coin to the end of the match.
 * go_to_machine_delay_finished loads the coin, roll_finished starts a short wait, and finish_roll
 * then works out prize_amount and branches on machine_board_value. A loss goes to the contestant's
 * podium, a win goes through celebrate_win and the establishing shot, and ROLL_AGAIN goes back to
 * the machine. Wins and losses shown on the podium come together in
 * final_round_finished_speech_callback, whose overlay leads to the finished event. prize_amount is
 * shared by all these steps, so it must be set by finish_roll before any of them runs.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using COIN_TYPE = Quorvel.Game.MACHINE.COIN_TYPE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// The gold coin, and what comes of it.
public abstract partial class FINAL_ROUND_MANAGER
{
    public const float DELAY_BEFORE_FINISHING_ROLL = 2;
    public const float DELAY_BEFORE_WIN_COUNT = 0.5f;
    public const float DELAY_BEFORE_FINISHING_ROUND = 5;
    public const float DELAY_BEFORE_INFO_DISAPPEAR_FOR_FINISHING_ROUND = 4.5f;

    /// <summary>
    /// An int, although the pot is worked out as a long; finish_roll clamps it when it does not
    /// fit.
    /// </summary>
    protected int prize_amount;

    private float delay_before_win_count_timer;
    private bool ever_loaded_coin;

    protected static string total_cash_string =>
        QUORVEL_UTILITIES.get()
            .get_string_with_thousand_separators_and_currency_symbol(match.get_current_contestant_total_cash());

    protected abstract string get_final_info_string();

    protected abstract void show_avatar_label();

    /// <summary>The lap of honour round the studio is over: time to pay.</summary>
    protected abstract void establishing_shot_win_finished();

    /// <summary>Notes how the match ended, just before it is left.</summary>
    protected abstract void record_finished_match();

    protected override void play_transition_to_launcher()
    {
        base.play_transition_to_launcher();
        sound.play_speech(SPEECH_ID.IT_ALL_COMES_DOWN_TO_THIS_ONE_FINAL_ROLL_OF_THE_COIN_GOOD_LUCK);
    }

    protected override void go_to_machine_delay_finished()
    {
        hide_gameobject(qa_controller);
        // The coin is loaded, with its possible tutorial, only on the first visit; on a later one,
        // such as after ROLL_AGAIN, moving the camera is enough.
        if (ever_loaded_coin)
        {
            machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        }
        else
        {
            load_gold_coin();
        }
    }

    protected override void camera_state_changed(CAMERA_STATE new_state)
    {
        switch (new_state)
        {
            // Does nothing on purpose: the default branch would hide the avatar, which start_body
            // shows just before the question view sets this state.
            case CAMERA_STATE.MACHINE_QA_NO_LAUNCHER:
                break;
            case CAMERA_STATE.MACHINE_WITH_LAUNCHER:
                set_machine_with_launcher_camera_state();
                show_avatar();
                break;
            case CAMERA_STATE.REROLL_POPUP_TOP_BAR:
                show_avatar();
                hide_all_consumable_coin_buttons();
                break;
            default:
                hide_avatar();
                hide_all_consumable_coin_buttons();
                stop_shuffle_if_launched(new_state);
                break;
        }
    }

    protected virtual void set_machine_with_launcher_camera_state()
    {
    }

    protected override void show_avatar()
    {
        // An avatar already on screen is left alone, so its entrance is not replayed and its label
        // is not set again.
        if (widgets.player_avatar.Node.Active)
        {
            return;
        }

        show_gameobject(widgets.player_avatar);
        // During the questions the avatar makes its full entrance. After COIN_LOAD has hidden it,
        // the launcher camera brings it back in its active 2D form.
        if (ever_loaded_coin)
        {
            widgets.player_avatar.show_2d_active();
        }
        else
        {
            widgets.player_avatar.appear(null);
        }

        show_avatar_label();
    }

    protected override void hide_avatar()
    {
        hide_gameobject(widgets.player_avatar);
        hide_gameobject(widgets.pause_button);
    }

    protected override void roll_finished(BUCKET sender)
    {
        base.roll_finished(sender);
        // Set after the base call so that this value is the one OnFrame counts down before it
        // calls finish_roll.
        roll_finished_delay = DELAY_BEFORE_FINISHING_ROLL;
    }

    protected virtual void finish_roll()
    {
        machine_gameplay_screen.finish_roll();
        long pot = match.get_current_contestant_total_cash();
        // Doubling is done in long, so it cannot wrap around as an int would; the result is then
        // capped. A doubled pot of 1,500,000,000 comes to 3,000,000,000 and is stored as
        // 2,147,483,647.
        prize_amount = int.CreateSaturating(match.get_current_coin_type() == COIN_TYPE.DOUBLE ? pot * 2 : pot);
        switch (machine_board_value)
        {
            case LANE.LOSE:
                reached_lose_bucket();
                break;
            case LANE.WIN:
                celebrate_win();
                break;
            case LANE.ROLL_AGAIN:
                // No money moves on this branch; the prize is worked out afresh when the next roll
                // finishes.
                return_to_machine(DELAY_ONE_FRAME);
                machine_gameplay_screen.prepare_for_launch(get_num_questions_asked());
                break;
        }
    }

    protected virtual void reached_lose_bucket() => machine_gameplay_screen.show_current_podium_view_controller();

    protected virtual void reached_win_bucket() => match.add_to_current_contestant_total_cash(prize_amount);

    protected virtual void lose_pot() => match.add_to_current_contestant_total_cash(-prize_amount);

    protected override void current_podium_view_appear_finish()
    {
        // Anything but WIN is treated as a loss here, in the sound, the money and the speech
        // alike.
        bool has_won = machine_board_value == LANE.WIN;
        sound.play_sfx(has_won ? SFX_ID.INCREASE_PRIZE_POT : SFX_ID.DECREASE_PRIZE_POT);
        if (has_won)
        {
            reached_win_bucket();
        }
        else
        {
            lose_pot();
        }

        // Comes after the money has moved, so the labels are refreshed with the new total already
        // in match.
        machine_gameplay_screen.update_current_podium_view_controller(machine_board_value);
        if (speech_is_on)
        {
            sound.play_speech(
                has_won ? SPEECH_ID.YOURE_A_WINNER : SPEECH_ID.AW_BAD_LUCK_THATS_THE_WAY_THE_COIN_ROLLS,
                final_round_finished_speech_callback);
        }
        else
        {
            machine_gameplay_screen.disappear_current_podium_view_controller(DELAY_BEFORE_CURRENT_PODIUM_DISAPPEAR);
        }
    }

    // The podium is only told to go when there is no speech to wait for.
    protected override void current_podium_view_disappear_finish() => final_round_finished_speech_callback();

    protected void final_round_finished_speech_callback()
    {
        if (machine_board_value == LANE.WIN)
        {
            // Pass-and-play ends on the close-up of the winner's podium, single player on the machine.
            widgets.bank_roll_titles_animator.Play(
                machine_gameplay_screen.is_showing_a_podium_close_up() ? TITLES_WIN_ON_PODIUM_ANIM : TITLES_WIN_ANIM);
        }

        // The overlay starts to leave at 4.5 seconds, half a second before the callback ends the
        // round.
        show_info_overlay_with_callback(get_final_info_string(), final_round_finished_callback, DELAY_BEFORE_FINISHING_ROUND);
        let_info_overlay_go_after(DELAY_BEFORE_INFO_DISAPPEAR_FOR_FINISHING_ROUND);
    }

    private void load_gold_coin()
    {
        ever_loaded_coin = true;
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.COIN_LOAD);
        machine.set_special_coin_index(COIN_TYPE.GOLD);
        machine.show_dummy_gold_coin();
        machine_gameplay_screen.prepare_for_launch(get_num_questions_asked());
        machine_gameplay_screen.hide_gold_coin_in_podium();
        if (TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT8))
        {
            // The load timer is left unset while the tutorial is open; tut_coin_load_callback sets
            // it to one frame, so the coin loads as soon as the popup reports back.
            State.final_round_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT8, tut_coin_load_callback, null, NO_VALUE, match.get_current_contestant_total_cash());
            QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_GOLD_COIN_ROLL_TUTORIAL);
        }
        else
        {
            coin_load_timer = COIN_LOAD_TIMER_SECONDS;
        }
    }

    private void tut_coin_load_callback() => coin_load_timer = DELAY_ONE_FRAME;

    /// <summary>The pot leaves the podium now, so that it can be counted back in as the prize.</summary>
    private void celebrate_win()
    {
        match.set_current_coin_type(COIN_TYPE.NORMAL);
        // With a normal pot of 5,000 the total drops to 0 here, and reached_win_bucket later adds
        // the 5,000 back. prize_amount must therefore stay unchanged in between.
        match.add_to_current_contestant_total_cash(-prize_amount);
        machine.play_win_anim();
        show_gameobject(machine.win_particles);
        delay_before_win_count_timer = DELAY_BEFORE_WIN_COUNT;
        // When the shot ends, MACHINE_CAMERA_MANAGER's event leads to
        // establishing_shot_win_finished, where the subclass carries on with the win.
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
    }

    private void final_round_finished_callback()
    {
        record_finished_match();
        machine_gameplay_screen.hide_current_podium_view_controller();
        // Raised last, so that subscribers find the result recorded and the podium view gone.
        State.final_round_finished_delegate?.Invoke();
    }
}
