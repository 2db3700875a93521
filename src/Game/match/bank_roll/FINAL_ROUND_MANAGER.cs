/*
 * Runs the question half of the Bank Roll and hands over to the coin roll. init sets the scene,
 * start_body resets the counts and start_continued plays the intro, after which the base class
 * supplies the questions. answer_revealed scores each answer, and qa_controller_finished decides
 * whether another question follows. A full set of correct answers and the time-out both end in
 * set_transition_to_machine_delay. Waiting is done with float fields that OnFrame polls through
 * timer_done, and the events are kept in a per-world State, so subscribers do not carry over into
 * a new world.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>
/// The Bank Roll. For a minute each answer turns one of eight blank slots to WIN or LOSE; then one gold coin decides whether
/// the contestant banks the pot.
/// </summary>
public abstract partial class FINAL_ROUND_MANAGER : BASE_ROUND_MANAGER
{
    public const int NUM_QUESTIONS = 8;
    public const int FINAL_ROUND_NUM_SECONDS = 60;
    public const float DELAY_BEFORE_GET_READY_MESSAGE = 4;
    public const float DELAY_BEFORE_YOUR_TIME_STARTS_NOW = 6;
    /// <summary>
    /// Half a second shorter than the wait for the overlay's callback, so the overlay is on its way
    /// out before the clock speech begins.
    /// </summary>
    public const float DELAY_BEFORE_INFO_DISAPPEAR_FOR_YOUR_TIME_STARTS_NOW = 5.5f;
    public const float DELAY_BEFORE_FILLING_EMPTY_SLOTS_QA_ACTIVE = 1.5f;
    public const float DELAY_BEFORE_FILLING_EMPTY_SLOTS_QA_INACTIVE = 1;
    public const float DELAY_BEFORE_RETURNING_TO_MACHINE_FOR_FINAL_ROLL = 2;
    public const string FINAL_ROUND_GET_READY_STRING = "Get Ready!";
    public const string TITLES_INTRO_ANIM = "Intro";
    public const string TITLES_WIN_ANIM = "Win";
    public const string TITLES_WIN_ON_PODIUM_ANIM = "WinOnPodium";

    private const float DELAY_AFTER_LAST_QUESTION = 1;
    /// <summary>
    /// At one second or less no new question is put up; the round waits for the time-out instead.
    /// </summary>
    private const float MIN_SECONDS_FOR_ANOTHER_QUESTION = 1;
    private const float DELAY_BETWEEN_FILLED_SLOTS = 0.1f;

    protected int ddna_num_correct_answers;
    protected int ddna_second_remaining;

    /// <summary>The slots that are still blank or LOSE.</summary>
    private int num_lose_tokens;
    /// <summary>
    /// Goes up only when an answer is revealed, so a question still open when time runs out counts
    /// as a blank slot.
    /// </summary>
    private int num_questions_answered;
    private int num_questions_asked;
    private float delay_before_filling_empty_slots;
    private float delay_before_get_ready_message;
    /// <summary>
    /// Set once and never cleared, so an instance of this class goes over to the machine from the
    /// questions a single time.
    /// </summary>
    private bool already_doing_transition_to_machine;

    public static event Action? final_round_finished_delegate
    {
        add => State.final_round_finished_delegate += value;
        remove => State.final_round_finished_delegate -= value;
    }

    public static event BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? final_round_show_tutorial_popup_delegate
    {
        add => State.final_round_show_tutorial_popup_delegate += value;
        remove => State.final_round_show_tutorial_popup_delegate -= value;
    }

    /// <summary>The relay above the board counts up to the prize.</summary>
    public static event Action<long>? final_round_start_win_count_delegate
    {
        add => State.final_round_start_win_count_delegate += value;
        remove => State.final_round_start_win_count_delegate -= value;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // The subscription is to the type and not to one timer, which is why the handler compares
        // the sender with its own timer.
        Listen(typeof(COUNTDOWN_TIMER), nameof(COUNTDOWN_TIMER.countdown_timer_finished_delegate), countdown_timer_finished);
        // The clock starts when the question view has finished appearing, not when the timer is
        // first shown during the intro.
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.appear_finish_delegate), start_countdown_timer);
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.answer_revealed), answer_revealed);
        Listen(typeof(MACHINE_CAMERA_MANAGER), nameof(MACHINE_CAMERA_MANAGER.machine_establishing_shot_finished),
            establishing_shot_win_finished);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Stands outside the chain below, so the prize count can start whatever the other timers
        // are doing.
        if (timer_done(ref delay_before_win_count_timer))
        {
            sound.play_sfx(SFX_ID.INCREASE_PRIZE_POT);
            State.final_round_start_win_count_delegate?.Invoke(prize_amount);
        }

        // At most one branch runs in a frame. A finished roll takes priority over filling slots,
        // and that over the "Get Ready!" message; loading the coin is only looked at when none of
        // them has just come due.
        if (timer_done(ref roll_finished_delay))
        {
            finish_roll();
        }
        else if (timer_done(ref delay_before_filling_empty_slots))
        {
            fill_empty_slots();
        }
        else if (timer_done(ref delay_before_get_ready_message))
        {
            show_get_ready_message();
        }
        else
        {
            update_load_coin();
        }
    }

    public override void init(MACHINE_GAMEPLAY_SCREEN new_machine_gameplay_screen)
    {
        base.init(new_machine_gameplay_screen);
        // Must be set before the time-out can arrive, as countdown_timer_finished ignores every
        // timer but this one.
        countdown_timer = widgets.final_round_countdown_timer;
        machine.set_coin_index((int)MACHINE.COIN_TYPE.GOLD);
        match.set_current_coin_type(MACHINE.COIN_TYPE.GOLD);
        match.set_in_final_round();
        machine_gameplay_screen.init_for_final_round();
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
        set_switching_contestants();
        hide_gameobject(widgets.questions_indicator);
        hide_gameobject(widgets.first_round_countdown_timer);
        // Makes the first trip to the machine load the gold coin instead of merely moving the
        // camera.
        ever_loaded_coin = false;
    }

    public override int get_num_questions() => NUM_QUESTIONS;

    public override int get_num_questions_asked() => num_questions_asked;

    public override void set_num_questions_asked(int new_num_questions_asked) => num_questions_asked = new_num_questions_asked;

    protected abstract string get_final_intro_string();

    protected override void start_body()
    {
        cheat_seat_finalist();
        show_avatar();
        show_machine_qa_view_controller();
        // Every slot counts as a loss until a correct answer removes it: 8 at the start, 5 after
        // three correct answers. Both counts are reset before start_continued, which in
        // development builds may already score answers.
        num_lose_tokens = get_num_questions();
        num_questions_answered = 0;
        machine_gameplay_screen.current_podium_view_controller.init_for_final_round();

        if (user_data.is_in_very_first_game() && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT33))
        {
            // On this path the round goes on only when the subscriber calls start_continued, so
            // the popup must do so when it closes.
            State.final_round_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT33, start_continued, null, NO_VALUE, NO_VALUE);
            sound.play_music(MUSIC_ID.PRE_LAUNCH_BED);
        }
        else
        {
            start_continued();
        }
    }

    protected override void qa_controller_finished(bool answered_correct)
    {
        base.qa_controller_finished(answered_correct);
        qa_controller_finished_body();
    }

    /// <summary>With the clock stopped or all but run out, the time-out takes over.</summary>
    protected virtual void qa_controller_finished_body()
    {
        // An inactive clock means the time-out has already begun its own way to the machine, and
        // another question would collide with it.
        if (!countdown_timer.is_countdown_active())
        {
            return;
        }

        // Zero is reached only when every slot has become WIN; one wrong answer keeps the count at
        // 1 or more.
        if (num_lose_tokens == 0)
        {
            transition_to_machine_for_final_roll();
        }
        else if (countdown_timer.get_num_seconds_left() > MIN_SECONDS_FOR_ANOTHER_QUESTION)
        {
            set_next_question();
        }
    }

    protected void transition_to_machine_for_final_roll()
    {
        set_transition_to_machine_delay(DELAY_AFTER_LAST_QUESTION);
        stop_and_hide_countdown_timer();
    }

    private void start_continued()
    {
        // The timeline from here: "Get Ready!" at 4 seconds, the overlay leaving at 5.5 and
        // intro_info_finished at 6.
        show_info_overlay_with_callback(get_final_intro_string(), intro_info_finished, DELAY_BEFORE_YOUR_TIME_STARTS_NOW);
        let_info_overlay_go_after(DELAY_BEFORE_INFO_DISAPPEAR_FOR_YOUR_TIME_STARTS_NOW);
        delay_before_get_ready_message = DELAY_BEFORE_GET_READY_MESSAGE;
        widgets.bank_roll_titles_animator.Play(TITLES_INTRO_ANIM);
        show_countdown_timer(FINAL_ROUND_NUM_SECONDS, 0);
        // Has to come last, because it overrides the message delay, the countdown and the overlay
        // set up above.
        cheat_skip_questions();
    }

    private void show_get_ready_message()
    {
        info_overlay.set_label_without_size_fitter(FINAL_ROUND_GET_READY_STRING);
        machine_gameplay_screen.play_bankroll_questions_anim();
    }

    private void intro_info_finished()
    {
        // Cancels a message that is still pending, which would otherwise relabel the overlay after
        // the intro. The animation is started here as well, so it plays even if the message never
        // showed.
        delay_before_get_ready_message = 0;
        machine_gameplay_screen.play_bankroll_questions_anim();
        sound.play_music(MUSIC_ID.BANKROLL_BED);
        say_then(SPEECH_ID.YOUR_TIME_STARTS_NOW, your_time_starts_now_callback);
    }

    private void your_time_starts_now_callback()
    {
        // Undoes the label set without the size fitter by show_get_ready_message, before the first
        // question.
        info_overlay.enable_size_fitter();
        set_next_question();
    }

    private void answer_revealed(bool answered_correct)
    {
        // Raised before the board is told, since slots are numbered from 1: the third answer fills
        // slot 3.
        num_questions_answered++;
        if (answered_correct)
        {
            num_lose_tokens--;
            ddna_num_correct_answers++;
        }

        machine_gameplay_screen.set_final_round_value(answered_correct ? LANE.WIN : LANE.LOSE, num_questions_answered);
        // Rounded to the nearest whole second, with halves going to the even number: 12.5 becomes
        // 12 and 13.5 becomes 14. Each answer overwrites it, so the last one stands.
        ddna_second_remaining = (int)MathF.Round(countdown_timer.get_num_seconds_left());
    }

    private void countdown_timer_finished(COUNTDOWN_TIMER sender)
    {
        if (sender != countdown_timer)
        {
            return;
        }

        Fendrel_TTS_Singleton.Instance.StopSpeech();
        sound.play_speech(SPEECH_ID.YOUR_TIMES_UP);
        stop_and_hide_countdown_timer();
        qa_controller.final_round_timer_finished();
        // With all eight slots filled there is nothing to add, so only the pause before the
        // machine remains. Otherwise the blanks are filled first, half a second later if the
        // question view is still up.
        if (num_questions_answered >= NUM_QUESTIONS)
        {
            set_transition_to_machine_delay(DELAY_BEFORE_RETURNING_TO_MACHINE_FOR_FINAL_ROLL);
        }
        else
        {
            delay_before_filling_empty_slots = qa_controller.Node.Active
                ? DELAY_BEFORE_FILLING_EMPTY_SLOTS_QA_ACTIVE
                : DELAY_BEFORE_FILLING_EMPTY_SLOTS_QA_INACTIVE;
        }
    }

    private void fill_empty_slots()
    {
        // Starts after the last answered slot. With five answers, slots 6, 7 and 8 turn to LOSE
        // after 0.6, 0.7 and 0.8 seconds; the two-second wait set below outlasts even the longest
        // delay, 0.8.
        for (int slot = num_questions_answered + 1; slot <= NUM_QUESTIONS; slot++)
        {
            machine_gameplay_screen.set_machine_board_item_value(slot, LANE.LOSE, DELAY_BETWEEN_FILLED_SLOTS * slot);
        }

        set_transition_to_machine_delay(DELAY_BEFORE_RETURNING_TO_MACHINE_FOR_FINAL_ROLL);
    }

    /// <summary>The last answer and the time-out can both ask for this; the first of them counts.</summary>
    private void set_transition_to_machine_delay(float new_delay)
    {
        if (!already_doing_transition_to_machine)
        {
            already_doing_transition_to_machine = true;
            transition_to_machine_delay = new_delay;
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? final_round_finished_delegate;
        public BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? final_round_show_tutorial_popup_delegate;
        public Action<long>? final_round_start_win_count_delegate;
    }
}
