using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

// Putting up a question, its clock, and the outcome of a coin flip.
public abstract partial class BASE_ROUND_MANAGER
{
    /// <summary>Goes on with a clock that coin help had stopped.</summary>
    public virtual void resume_countdown_timer() => start_countdown_timer();

    public void stop_and_hide_countdown_timer()
    {
        if (countdown_timer.can_disappear())
        {
            if (countdown_timer.is_countdown_active())
            {
                countdown_timer.disappear();
            }
            else
            {
                countdown_timer.times_up();
            }
        }

        countdown_timer.set_countdown_active(false);
    }

    public void temporarily_hide_qa_controller() => qa_controller.hide_before_collectable_coin_flip();

    public virtual void coin_flip_finished(bool success)
    {
        GLOBAL.DEBUG_PRINT($"BASE_ROUND_MANAGER coin_flip_finished success={success}");
        ddna_coins_flipped++;
        qa_controller.show_after_collectable_coin_flip(success);
        if (success)
        {
            countdown_timer.set_countdown_active(false);
            qa_controller.answer_selected(qa_controller.answers[qa_controller.get_correct_answer_index()], true);
        }
    }

    protected virtual void set_next_question() => select_and_show_next_question();

    protected void select_and_show_next_question()
    {
        show_gameobject(qa_controller);
        if (is_cpus_turn)
        {
            enable_cpus_turn_button();
        }

        string?[] question = QUESTION_MANAGER.get().get_next_question();
        int asked = get_num_questions_asked();
        QUORVEL_DELTADNA_MANAGER.question_results_turn_number = asked + 1;
        qa_controller.set_question(question, asked / (Math.Max(get_num_questions(), asked) - 1f));
        qa_controller.appear();
        QUESTION_MANAGER.get().select_question(question);
        set_num_questions_asked(asked + 1);
    }

    protected virtual void qa_controller_finished(bool answered_correct) => hide_gameobject(qa_controller);

    /// <summary>Shows the clock at its full length, not yet running. A normalised time of 1 shows it at once.</summary>
    protected void show_countdown_timer(float num_seconds, float normalised_time)
    {
        show_gameobject(countdown_timer);
        countdown_timer.set_only_seconds_mode();
        countdown_timer.appear(normalised_time);
        countdown_timer.init_countdown_timer(num_seconds);
    }

    /// <summary>A clock that has run out stays stopped, or it would report its end twice.</summary>
    protected virtual void start_countdown_timer()
    {
        if (!countdown_timer.is_countdown_active() && countdown_timer.get_num_seconds_left() > 0)
        {
            countdown_timer.set_countdown_active_with_anim(true);
        }
    }

    /// <summary>Coin help pauses the round's music along with its clock.</summary>
    protected void resume_question_music()
    {
        if (get_num_questions_asked() > 0)
        {
            sound.resume_music_group(MUSIC_GROUP.GENERIC);
        }
    }

    private void stop_countdown_for_tutorial()
    {
        stop_and_hide_countdown_timer();
        sound.pause_music_group(MUSIC_GROUP.GENERIC);
        sound.play_secondary_music(MUSIC_ID.PRE_LAUNCH_BED);
    }
}
