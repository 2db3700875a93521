/*
 * Brings up each question, after a tutorial popup if one is due, and runs the player's clock. The
 * flag question_is_timed ties the steps together: it is set before the question view opens, read
 * when the clock is asked to start or resume, and cleared when the player answers or time runs
 * out. The computer's questions use the same view but leave the flag alone and start its answer
 * delay instead.
 */
using static Quorvel.Game.SOUND_STYLE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;
using TUTORIAL = Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game;

// The player's questions and their thirty seconds.
public partial class SINGLE_PLAYER_FIRST_ROUND_MANAGER
{
    public const float PLAYER_ANSWER_NUM_SECONDS = 30;
    /// <summary>
    /// One whole animation spread over the limit: 1 / 30, or about 0.033 a second.
    /// </summary>
    public const float COUNTDOWN_TIMER_ANIM_SPEED = 1 / PLAYER_ANSWER_NUM_SECONDS;

    /// <summary>The clock was set for the open question. Otherwise it holds what an earlier one left, and must not run.</summary>
    private bool question_is_timed;

    /// <summary>The question that teaches the coin flip has no clock.</summary>
    private static bool players_questions_are_timed => user_data.is_in_very_first_game()
        || TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL.TUT15) != user_data.any_coin_collected();

    public override void resume_countdown_timer()
    {
        // This call starts the clock only for a timed question but resumes the music in both
        // cases. The speed is then set only on an active countdown.
        start_countdown_timer();
        if (countdown_timer.is_countdown_active())
        {
            countdown_timer.resume_countdown(COUNTDOWN_TIMER_ANIM_SPEED);
        }
    }

    public override void coin_flip_finished(bool success)
    {
        base.coin_flip_finished(success);
        if (!success)
        {
            resume_countdown_timer();
        }
    }

    protected override void show_machine_qa_view_controller_for_question()
    {
        if (!is_cpus_turn)
        {
            GLOBAL.ASSERT(!should_show_pass_or_play && !board_must_change);
            // After the very first game the clock needs a mismatch: while TUT15 can be shown, it
            // runs only if no coin has been collected; once TUT15 cannot be shown, it runs only if
            // one has.
            question_is_timed = players_questions_are_timed;
            if (question_is_timed)
            {
                show_countdown_timer(PLAYER_ANSWER_NUM_SECONDS, 1);
            }
        }

        base.show_machine_qa_view_controller_for_question();
    }

    protected override void set_next_question() => ready_to_show_next_question();

    protected override void start_countdown_timer()
    {
        if (question_is_timed)
        {
            base.start_countdown_timer();
        }

        resume_question_music();
    }

    private void ready_to_show_next_question()
    {
        // The first match wins, so on the opening question TUT5 comes before a lane's own
        // tutorial.
        if (get_num_questions_asked() == 0 && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL.TUT5))
        {
            show_tutorial_popup_before_question(TUTORIAL.TUT5);
        }
        else if (machine_board_value == LANE.STEAL && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL.TUT6))
        {
            show_tutorial_popup_before_question(TUTORIAL.TUT6);
        }
        else if (machine_board_value == LANE.PIGGY && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL.TUT7))
        {
            show_tutorial_popup_before_question(TUTORIAL.TUT7);
        }
        else
        {
            select_and_show_next_question();
        }
    }

    private void show_tutorial_popup_before_question(TUTORIAL tut_id)
    {
        State.single_player_show_tutorial_popup_delegate?.Invoke(tut_id, select_and_show_next_question, null, NO_VALUE, NO_VALUE);
        sound.play_music(MUSIC_ID.PRE_LAUNCH_BED);
    }

    private void answers_enabled()
    {
        if (is_cpus_turn)
        {
            cpu_select_answer_timer = DELAY_BEFORE_CPU_SELECTS_ANSWER;
        }
        else if (question_is_timed)
        {
            resume_countdown_timer();
            sound.play_music(MUSIC_ID.SINGLE_PLAYER_COUNTDOWN);
        }
    }

    private void answer_selected()
    {
        if (!is_cpus_turn)
        {
            // Cleared first, so that a later request to resume cannot start the clock for a
            // question already answered.
            question_is_timed = false;
            stop_and_hide_countdown_timer();
            sound.stop_music();
        }
    }

    private void countdown_timer_finished(COUNTDOWN_TIMER sender)
    {
        // The subscription is to the timer type, so a different timer's event can arrive here and
        // has to be ignored.
        if (sender == countdown_timer)
        {
            question_is_timed = false;
            sound.play_speech(SPEECH_ID.YOUR_TIMES_UP);
            stop_and_hide_countdown_timer();
            qa_controller.set_all_answers_wrong();
        }
    }
}
