/*
 * Takes one question at a time from appearance to outcome, as a state machine driven by
 * timer_seconds. The caller sets the question and then calls appear; after the animation the
 * answers come in, are enabled, and one is picked, revealed and cleared away. OnFrame counts down
 * the current state's seconds and timer_seconds_done makes the next move, while states that wait
 * for a pick, a flip or a new question are frozen. Animation ends, finished speech and the round
 * clocks enter from outside and can move the state too. Progress is reported through static
 * events, and right or wrong is worked out from the selected button's label.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The question panel of both rounds: it asks, takes an answer, reveals right and wrong, and reports the outcome.
/// </summary>
public partial class IN_GAME_QA_CONTROLLER : QA_CONTROLLER
{
    public const float SECONDS_BEFORE_SHOWING_ANSWERS = 2.0f;
    /// <summary>
    /// Used by show_answers in both rounds, not just the final one.
    /// </summary>
    public const float SECONDS_BEFORE_ENABLING_FINAL_ROUND_ANSWERS = 0.5f;
    public const float SECONDS_BEFORE_REVEALING_ANSWER = 1.5f;
    public const float SECONDS_BEFORE_REVEALING_ANSWER_CPU = 2.5f;
    public const float SECONDS_BEFORE_REVEALING_FINAL_ROUND_ANSWER = 0.5f;
    public const float SECONDS_BEFORE_REVEALING_FINAL_ROUND_ANSWER_FROM_COIN_FLIP = 1.0f;
    public const float SECONDS_BEFORE_REVEALING_CORRECT_ANSWER = 1.0f;
    public const float SECONDS_BEFORE_DISAPPEARING = 1.5f;
    /// <summary>
    /// The wait after the right answer is shown to someone who missed it in the first round. It
    /// applies with speech off too, when the panel then disappears directly.
    /// </summary>
    public const float SECONDS_BEFORE_SPEECH_WRONG_ANSWER = 2.0f;
    public const float SECONDS_BEFORE_DISAPPEARING_AFTER_WRONG_ANSWER = 1.5f;
    public const float SECONDS_BEFORE_NEXT_FINAL_ROUND_QUESTION = 1.0f;
    /// <summary>
    /// Just above zero, so that the panel still finishes through the countdown but almost at once.
    /// </summary>
    public const float SECONDS_BEFORE_FINISHED_FINAL_ROUND = 0.01f;
    public const float TIMES_UP_WRONG_ANSWER_SFX_VOLUME = 0.25f;
    public const string CPU_QA_TRANSPARENCY_ANIM = "CPU";
    public const string PLAYER_QA_TRANSPARENCY_ANIM = "Player";
    public const int QA_TRANSPARENCY_ANIM_LAYER = 1;

    private const float AUTO_PLAY_DELAY = 1;
    private const float AUTO_PLAY_CHANCE_OF_CORRECT = 0.75f;

    public required Label category_label;

    /// <summary>In the order of <see cref="QUESTIONS_STYLE.CATEGORIES"/>.</summary>
    public required Element[] category_icon;

    /// <summary>
    /// Starts as the text of the question's cell, but ordering the answers may replace it through a
    /// ref argument.
    /// </summary>
    private string correct_answer = "";
    private string question_difficulty = "";
    private string question_category = "";
    /// <summary>
    /// Set once and never cleared, so a controller logs its first final question a single time.
    /// </summary>
    private bool asked_first_final_question;

    /// <summary>
    /// A question runs down this list, skipping what does not apply. The flip state goes back to
    /// the state before it, and a final-round timeout jumps to FINISHED.
    /// </summary>
    public enum STATE
    {
        ALL_HIDDEN,
        SHOWING_QUESTION,
        SHOWING_ANSWERS,
        WAITING_FOR_ANSWER_SELECTED,
        HIDDEN_FOR_COLLECTABLE_COIN_FLIP,
        WAITING_FOR_REVEAL,
        REVEALING_CORRECT_ANSWER,
        REVEALING_WRONG_ANSWER,
        SPEECH_ITS_THE_WRONG_ANSWER,
        DISAPPEARING,
        FINISHED,
    }

    public static event Action? appear_finish_delegate
    {
        add => State.appear_finish_delegate += value;
        remove => State.appear_finish_delegate -= value;
    }

    public static event Action? answers_enabled
    {
        add => State.answers_enabled += value;
        remove => State.answers_enabled -= value;
    }

    public static event Action? answer_selected_delegate
    {
        add => State.answer_selected_delegate += value;
        remove => State.answer_selected_delegate -= value;
    }

    /// <summary>With whether the answer was right, as are the two events below.</summary>
    public static event Action<bool>? answer_revealed
    {
        add => State.answer_revealed += value;
        remove => State.answer_revealed -= value;
    }

    public static event Action<bool>? disappear_start_delegate
    {
        add => State.disappear_start_delegate += value;
        remove => State.disappear_start_delegate -= value;
    }

    public static event Action<bool>? finished_delegate
    {
        add => State.finished_delegate += value;
        remove => State.finished_delegate -= value;
    }

    public STATE current_state { get; private set; }

    private static SOUND_MANAGER sound => SOUND_MANAGER.get();

    private static bool is_cpus_turn => match.get_current_contestant().is_cpu_player();

    private static bool is_single_players_turn => match.is_single_player_mode() && !is_cpus_turn;

    /// <summary>
    /// With nothing selected the left side is null and the result is false, so a question that
    /// timed out is reported as wrong.
    /// </summary>
    private bool answered_correct => selected_answer.OrNull()?.get_label() == correct_answer;

    /// <summary>
    /// In these states something other than the countdown must act next, so seconds left over in
    /// timer_seconds have no effect.
    /// </summary>
    private bool timer_is_frozen => current_state
        is STATE.ALL_HIDDEN or STATE.WAITING_FOR_ANSWER_SELECTED or STATE.HIDDEN_FOR_COLLECTABLE_COIN_FLIP or STATE.FINISHED;

    protected override void OnActivate()
    {
        // The base call subscribes to the answer buttons. Without it presses would never reach
        // answer_selected.
        base.OnActivate();
        current_state = STATE.ALL_HIDDEN;
        Listen(typeof(Fendrel_TTS_Singleton), nameof(Fendrel_TTS_Singleton.speechFinished), speech_finished);
        if (match.is_single_player_mode())
        {
            Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), one_second_timer_triggered);
        }
    }

    protected override void OnFrame()
    {
        if (!timer_is_frozen && UTILITIES.get().timer_done(ref timer_seconds))
        {
            timer_seconds_done();
        }

        // Outside the frozen check on purpose: the popup and the coin list come due while the
        // panel waits for an answer.
        update_tutorial_timers();
    }

    /// <summary>A cell without a value shows as an empty text.</summary>
    public void set_question(string?[] new_question, float question_indicator_progress)
    {
        // Clears the previous selection, on which answered_correct depends.
        init(question_indicator_progress);
        question_label.Text = QUESTIONS_STYLE.text_of(new_question, QUESTIONS_STYLE.COLUMN.TITLE);
        correct_answer = QUESTIONS_STYLE.text_of(new_question, QUESTIONS_STYLE.COLUMN.CORRECT_ANSWER);
        question_difficulty = QUESTIONS_STYLE.text_of(new_question, QUESTIONS_STYLE.COLUMN.DIFFICULTY);
        question_category = QUESTIONS_STYLE.text_of(new_question, QUESTIONS_STYLE.COLUMN.CATEGORY);
        QUORVEL_DELTADNA_MANAGER.question_id = QUESTIONS_STYLE.text_of(new_question, QUESTIONS_STYLE.COLUMN.ID);
        category_label.Text = question_category;
        QUESTIONS_STYLE.show_category_icon(category_icon, question_category);

        // Has to come after question_category is filled in, because the coin count uses it.
        init_coin_help();
        if (is_single_players_turn)
        {
            QUORVEL_DELTADNA_MANAGER.set_question_results_data(question_difficulty, question_category);
        }

        // A range's end is exclusive, hence the + 1: if the answers filled columns 2 to 5, the
        // slice would be 2..6. The call takes correct_answer by ref, so labels and correct answer
        // must both be used as they stand afterwards.
        string[] texts = QUORVEL_QUESTION_MANAGER.get().get_sorted_or_shuffled_answer_order(
            [.. new_question[(int)QUESTIONS_STYLE.COLUMN.CORRECT_ANSWER..(QUESTIONS_STYLE.LAST_ANSWER_INDEX
                + 1)].Select(cell => cell ?? "")],
            ref correct_answer);
        // Zip stops at the shorter side, so a button without a text keeps the label of the
        // question before.
        foreach (var (answer, text) in answers.Zip(texts))
        {
            answer.set_label(text);
        }
    }

    /// <summary>
    /// Matches by label, so it is meaningful only after set_question. If two buttons share the text
    /// the first one wins, and no match gives INVALID_INDEX instead of -1.
    /// </summary>
    public int get_correct_answer_index() =>
        Array.FindIndex(
            answers, answer => answer.get_label() == correct_answer) is >= 0 and var index ? index : GLOBAL.INVALID_INDEX;

    public string get_question_difficulty() => question_difficulty;

    public override void appear()
    {
        // No seconds are given yet. question_appear_finished either starts a countdown, on a CPU's
        // turn, or brings in the answers itself.
        enter(STATE.SHOWING_QUESTION, 0);
        base.appear();
        disable_answers();
        // Removes the looks left by the previous question before the answers appear again.
        Array.ForEach(answers, answer => answer.hide());
        question_animator.Play(
            match.is_single_player_mode() && is_cpus_turn ? CPU_QA_TRANSPARENCY_ANIM : PLAYER_QA_TRANSPARENCY_ANIM,
            QA_TRANSPARENCY_ANIM_LAYER,
            0);
        sound.play_sfx(SFX_ID.QUESTION_APPEAR);

        if (match.is_single_player_mode() && match.is_in_final_round() && !asked_first_final_question)
        {
            asked_first_final_question = true;
            QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_FIRST_FINAL_QUESTION);
        }

        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on && !is_cpus_turn)
        {
            Run(auto_answer());
        }
    }

    public override void question_appear_finished()
    {
        // The panel is on its way out for a flip, so a late end of its appear animation must not
        // start anything.
        if (current_state == STATE.HIDDEN_FOR_COLLECTABLE_COIN_FLIP)
        {
            return;
        }

        State.appear_finish_delegate?.Invoke();
        bool is_spoken = QUORVEL_SAVE_MANAGER.get_app_data().get_spoken_questions_enabled();
        // For a CPU the answers wait: 2 seconds in silence, or until speech_finished when spoken,
        // with 5 seconds as the limit. A player gets them at once, unless the panel is back from a
        // flip and they are already showing.
        if (is_cpus_turn)
        {
            timer_seconds = is_spoken ? SECONDS_BEFORE_TTS_FINISHED_TIME_OUT : SECONDS_BEFORE_SHOWING_ANSWERS;
        }
        else if (collectable_coin_result == COLLECTABLE_COIN_RESULT.UNUSED)
        {
            show_answers();
        }

        // After TAILS the question is read out again, after HEADS it is not.
        if (is_spoken && collectable_coin_result != COLLECTABLE_COIN_RESULT.HEADS)
        {
            speak_question();
        }
    }

    public override void enable_answers()
    {
        current_state = STATE.WAITING_FOR_ANSWER_SELECTED;

        // No clock runs on the coin-flip tutorial's question, nor for a player who is past it and owns no coin.
        if (is_cpus_turn || user_data.is_in_very_first_game() || tut15_is_due != user_data.any_coin_collected())
        {
            GLOBAL.DEBUG_PRINT("STARTING TIMER answers_enabled?.Invoke()");
            State.answers_enabled?.Invoke();
        }

        // On a CPU's turn the buttons stay disabled, so a press cannot answer in its place.
        if (!is_cpus_turn)
        {
            base.enable_answers();
        }
    }

    /// <summary>
    /// Reached by button presses, by the event with its flag set for a flip, and by auto_answer.
    /// The state is not checked here, so callers must wait for WAITING_FOR_ANSWER_SELECTED.
    /// </summary>
    public override void answer_selected(ANSWER_BUTTON new_selected_answer, bool from_coin_flip)
    {
        if (CHEAT_MANAGER.cheats_enabled && CHEAT_MANAGER.get().show_all_questions && !match.is_single_player_mode())
        {
            return;
        }

        QUORVEL_DELTADNA_MANAGER.question_results_coin_answered = from_coin_flip;
        enter(STATE.WAITING_FOR_REVEAL, get_seconds_before_reveal(from_coin_flip));
        // Needed before count_answer, which reads answered_correct from the selected button.
        selected_answer = new_selected_answer;
        selected_answer.set_selected();
        // Locks the choice in, as a second press would otherwise replace it and restart the wait.
        disable_answers();
        sound.play_sfx(SFX_ID.ANSWER_LOCKED_IN);
        State.answer_selected_delegate?.Invoke();

        if (is_single_players_turn)
        {
            count_answer();
        }

        // Here the result does not matter: the call takes down a popup that is up and cancels a
        // popup or coin list still to come.
        end_coin_tutorial();
    }

    /// <summary>The first round's clock has run out.</summary>
    public void set_all_answers_wrong()
    {
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(match.is_in_first_round() && match.is_single_player_mode()))
        {
            return;
        }

        State.answer_revealed?.Invoke(false);
        // After 1 second reveal_correct_answer runs. With no button selected, it gives the right
        // one the wrong-to-correct look.
        enter(STATE.REVEALING_WRONG_ANSWER, SECONDS_BEFORE_REVEALING_CORRECT_ANSWER);
        disable_answers();
        Array.ForEach(answers, answer => answer.set_wrong_unselected());
        sound.play_sfx_at_volume(SFX_ID.ANSWER_WRONG, TIMES_UP_WRONG_ANSWER_SFX_VOLUME);
    }

    /// <summary>The Bank Roll's clock has run out. An answer that is already locked in still counts.</summary>
    public void final_round_timer_finished()
    {
        if (current_state is STATE.SHOWING_QUESTION or STATE.SHOWING_ANSWERS or STATE.WAITING_FOR_ANSWER_SELECTED)
        {
            // Skips the override, so neither disappear_start_delegate nor finished_delegate is
            // raised for the unanswered question. FINISHED is frozen, so the seconds set when the
            // animation ends do not count down.
            base.disappear();
            disable_answers();
            current_state = STATE.FINISHED;
        }
        else if (current_state == STATE.REVEALING_WRONG_ANSWER && timer_seconds > 0)
        {
            reveal_correct_answer();
        }
    }

    public override void disappear()
    {
        // Zero seconds until disappear_anim_finished supplies the real wait, which then leads to
        // set_finished.
        enter(STATE.DISAPPEARING, 0);
        State.disappear_start_delegate?.Invoke(answered_correct);
        base.disappear();
    }

    public override void disappear_anim_finished() =>
        timer_seconds = match.is_in_final_round() ? SECONDS_BEFORE_FINISHED_FINAL_ROUND : SECONDS_BEFORE_FINISHED;

    public override void set_finished()
    {
        current_state = STATE.FINISHED;
        // The result can still be read here, because the selection is kept until the next
        // question's init.
        State.finished_delegate?.Invoke(answered_correct);
    }

    /// <summary>
    /// The coin flip changes the wait in the final round only. In the first round the last arm
    /// ignores it and asks whose turn it is.
    /// </summary>
    private static float get_seconds_before_reveal(bool from_coin_flip) => (match.is_in_final_round(), from_coin_flip) switch
    {
        (true, true) => SECONDS_BEFORE_REVEALING_FINAL_ROUND_ANSWER_FROM_COIN_FLIP,
        (true, false) => SECONDS_BEFORE_REVEALING_FINAL_ROUND_ANSWER,
        _ => is_cpus_turn ? SECONDS_BEFORE_REVEALING_ANSWER_CPU : SECONDS_BEFORE_REVEALING_ANSWER,
    };

    /// <summary>
    /// Sets both together, so a new state never inherits the seconds of the one before.
    /// </summary>
    private void enter(STATE new_state, float seconds) => (current_state, timer_seconds) = (new_state, seconds);

    /// <summary>
    /// Example for a player's wrong answer in the first round with speech on: 1.5 seconds to the
    /// reveal, 1 to the right answer, 2 to the speech and 1.5 to disappearing, 6 in all. A right
    /// answer takes 1.5 + 1.5 = 3.
    /// </summary>
    private void timer_seconds_done()
    {
        switch (current_state)
        {
            case STATE.SHOWING_QUESTION:
                show_answers();
                break;
            case STATE.SHOWING_ANSWERS:
                enable_answers();
                break;
            case STATE.WAITING_FOR_REVEAL:
                reveal_answer();
                break;
            case STATE.REVEALING_WRONG_ANSWER:
                reveal_correct_answer();
                break;
            // Must stand before the general case for the same state, which sends right answers,
            // silent games and the final round straight to disappear.
            case STATE.REVEALING_CORRECT_ANSWER when match.is_in_first_round() && sound.speech_is_enabled() && !answered_correct:
                speech_its_the_wrong_answer();
                break;
            case STATE.REVEALING_CORRECT_ANSWER or STATE.SPEECH_ITS_THE_WRONG_ANSWER:
                disappear();
                break;
            case STATE.DISAPPEARING:
                set_finished();
                break;
        }
    }

    private void show_answers()
    {
        // Leaving SHOWING_QUESTION first keeps speech_finished from bringing in the answers a
        // second time.
        enter(STATE.SHOWING_ANSWERS, SECONDS_BEFORE_ENABLING_FINAL_ROUND_ANSWERS);
        question_animator.Restart(REVEAL_ANSWERS_ANIM_NAME);
        Array.ForEach(answers, answer => answer.appear());
        sound.play_sfx(SFX_ID.ANSWER_APPEAR);
    }

    private void count_answer()
    {
        int category_index = QUESTIONS_STYLE.get_category_index_from_string(question_category);
        // An unknown category leaves player null, which skips the per-category counts. A right
        // answer still advances the achievement.
        PLAYER_INFO? player = category_index == GLOBAL.INVALID_INDEX ? null : user_data.get_player_info();
        player?.increment_num_asked_for_category_index(category_index);
        if (answered_correct)
        {
            player?.increment_num_correct_for_category_index(category_index);
            user_data.increment_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH3);
        }
    }

    private void reveal_answer()
    {
        State.answer_revealed?.Invoke(answered_correct);
        if (answered_correct)
        {
            QUORVEL_DELTADNA_MANAGER.question_results_question_correct = true;
        }
        else
        {
            // In the first round this holds for a second before the right answer shows. In the
            // final round reveal_correct_answer below replaces state and seconds within the same
            // call.
            enter(STATE.REVEALING_WRONG_ANSWER, SECONDS_BEFORE_REVEALING_CORRECT_ANSWER);
            selected_answer.OrNull()?.set_wrong();
        }

        if (answered_correct || match.is_in_final_round())
        {
            reveal_correct_answer();
        }

        if (match.is_in_first_round())
        {
            sound.play_sfx(answered_correct ? SFX_ID.ANSWER_CORRECT : SFX_ID.ANSWER_WRONG);
        }

        if (is_single_players_turn)
        {
            QUORVEL_DELTADNA_MANAGER.log_question_results();
        }
    }

    private void reveal_correct_answer()
    {
        float seconds = match.is_in_final_round() ? SECONDS_BEFORE_NEXT_FINAL_ROUND_QUESTION
            : answered_correct ? SECONDS_BEFORE_DISAPPEARING
            : SECONDS_BEFORE_SPEECH_WRONG_ANSWER;
        enter(STATE.REVEALING_CORRECT_ANSWER, seconds);

        // An index outside the array gives null, and then no button gets the right-answer look.
        ANSWER_BUTTON? correct_button = answers.ElementAtOrDefault(get_correct_answer_index());
        if (selected_answer == null)
        {
            correct_button.OrNull()?.set_wrong_to_correct();
        }
        else if (selected_answer == correct_button)
        {
            selected_answer.set_correct_selected();
        }
        else
        {
            correct_button.OrNull()?.set_correct_unselected();
        }
    }

    private void speech_its_the_wrong_answer()
    {
        // The state and its wait apply even if nothing is said, as after a timeout or a CPU's
        // miss.
        enter(STATE.SPEECH_ITS_THE_WRONG_ANSWER, SECONDS_BEFORE_DISAPPEARING_AFTER_WRONG_ANSWER);
        if (selected_answer != null && !is_cpus_turn)
        {
            sound.play_speech(SPEECH_ID.ITS_THE_WRONG_ANSWER);
        }
    }

    private Steps auto_answer()
    {
        yield return Wait.Seconds(AUTO_PLAY_DELAY);
        // The delay runs from appear, and there is a single check: if answers are not being
        // awaited by then, nothing is picked.
        if (current_state == STATE.WAITING_FOR_ANSWER_SELECTED)
        {
            // The random pick can hit the right answer too. With four buttons and an even pick the
            // chance is 0.75 + 0.25 / 4 = 0.8125.
            bool knows_it = UTILITIES.get().get_random_bool(AUTO_PLAY_CHANCE_OF_CORRECT);
            answer_selected(answers[knows_it ? get_correct_answer_index() : Dice.Range(0, answers.Length)], false);
        }
    }
}
