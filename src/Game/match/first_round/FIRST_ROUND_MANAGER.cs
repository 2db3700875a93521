/*
 * Drives the first round as a chain of view events and timers. OnActivate ties the views' events
 * to handlers, and OnFrame polls the delays that handlers start, so a step ends by showing a view
 * or setting a delay, and the next begins when that reports back. Two fields carry the situation
 * between steps: machine_board_value, the lane being settled, and should_show_pass_or_play, which
 * tells the next machine view what to open. Both are read once the next view has appeared, so they
 * must be right by then.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>
/// The rules of the first round. Rolls and questions alternate: a right answer pays the lane and offers Play or Pass, a wrong
/// one or a red lane ends the turn. Once the round's length is reached, play goes on only while the lead is shared.
/// </summary>
public abstract partial class FIRST_ROUND_MANAGER : BASE_ROUND_MANAGER
{
    public const float DELAY_FOR_MACHINE_BOARD_UPDATE = 2.5f;
    public const float DELAY_BEFORE_SPEECH_BOARD_CHANGE = 1;
    public const float DELAY_BEFORE_REFILL_SLOTS = 2.5f;
    public const string NO_CASH_TO_STEAL_PLAY_OR_PASS = "Sorry, there's no cash to steal. Do you want to Play or Pass?";

    private const int SIMULATED_NUM_QUESTIONS_ASKED = 15;
    /// <summary>
    /// Added to contestant 0 to simulate a win and subtracted to simulate a loss, so that cash
    /// which was level no longer is.
    /// </summary>
    private const int SIMULATED_MARGIN = 100;

    /// <summary>The next view of the machine leads to Play or Pass, and not to a question.</summary>
    protected bool should_show_pass_or_play;

    /// <summary>
    /// Started by refill_board when Play or Pass is due, so that the panel waits for the board
    /// update.
    /// </summary>
    private float show_pass_or_play_delay;
    private float speech_board_change_delay;
    private float speech_refill_slots_delay;
    /// <summary>
    /// The machine view that the swap button returns to, written as the camera leaves for the
    /// podiums.
    /// </summary>
    private CAMERA_STATE swap_camera_state;

    /// <summary>
    /// The event is static but its subscribers are kept per world: adding and removing act on the
    /// list of the world that is current, so both must happen in the same one.
    /// </summary>
    public static event Action? first_round_finished_delegate
    {
        add => State.first_round_finished_delegate += value;
        remove => State.first_round_finished_delegate -= value;
    }

    protected static bool is_showing_all_questions => cheats is { show_all_questions: true } && !match.is_single_player_mode();

    protected bool board_must_change => machine_gameplay_screen.should_update_machine_board(get_num_questions_asked());

    /// <summary>
    /// Stays true through the extra questions of a tie: with a length of 7 it holds at 7, 8 and
    /// beyond.
    /// </summary>
    private bool is_full_length => get_num_questions_asked() >= get_num_questions();

    private bool is_on_pass_or_play_camera => machine_gameplay_screen.get_camera_state()
        is CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY or CAMERA_STATE.GAMEPLAY_3_PLAYERS_PASS_OR_PLAY;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(ALL_PODIUMS_VIEW_CONTROLLER),
            nameof(ALL_PODIUMS_VIEW_CONTROLLER.appear_finish_delegate), all_podiums_view_appear_finish);
        Listen(typeof(ALL_PODIUMS_VIEW_CONTROLLER),
            nameof(ALL_PODIUMS_VIEW_CONTROLLER.disappear_start_delegate), all_podiums_view_disappear_start);
        Listen(typeof(ALL_PODIUMS_VIEW_CONTROLLER),
            nameof(ALL_PODIUMS_VIEW_CONTROLLER.disappear_finish_delegate), all_podiums_view_disappear_finish);
        // A question and a Play or Pass panel hand over control in the same way, so both use one
        // handler.
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.disappear_start_delegate), let_go_unless_in_control);
        Listen(typeof(PASS_OR_PLAY_CONTROLLER), nameof(PASS_OR_PLAY_CONTROLLER.option_chosen), pass_or_play_option_chosen);
        Listen(typeof(PASS_OR_PLAY_CONTROLLER),
            nameof(PASS_OR_PLAY_CONTROLLER.disappear_start_delegate), let_go_unless_in_control);
        Listen(typeof(PASS_OR_PLAY_CONTROLLER), nameof(PASS_OR_PLAY_CONTROLLER.finished_delegate), pass_or_play_finished);
        Listen(typeof(MACHINE_CAMERA_MANAGER), nameof(MACHINE_CAMERA_MANAGER.machine_establishing_shot_finished),
            establishing_shot_finished);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // One delay at most is acted on per frame. Those further down are not even polled in a
        // frame where an earlier one fires.
        if (timer_done(ref roll_finished_delay))
        {
            finish_roll();
        }
        else if (timer_done(ref steal_no_cash_done_delay))
        {
            steal_no_cash_done();
        }
        else if (timer_done(ref show_pass_or_play_delay))
        {
            show_pass_or_play("");
        }
        else if (timer_done(ref speech_board_change_delay))
        {
            announce_board_change();
        }
        else if (timer_done(ref speech_refill_slots_delay))
        {
            refill_board();
        }
    }

    public override void init(MACHINE_GAMEPLAY_SCREEN new_machine_gameplay_screen)
    {
        // The base goes first because the lines below use the screen and the widgets.
        base.init(new_machine_gameplay_screen);
        countdown_timer = widgets.first_round_countdown_timer;
        machine_gameplay_screen.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
        sound.play_music(MUSIC_ID.ESTABLISHING_STING);
    }

    public void set_should_show_pass_or_play(bool flag) => should_show_pass_or_play = flag;

    /// <summary>Looks at the podiums, and back again.</summary>
    public void swap_camera_button_pressed()
    {
        if (!Enabled)
        {
            return;
        }

        CAMERA_STATE camera = machine_gameplay_screen.get_camera_state();
        // The podium camera itself tells which way to swap, so no separate flag has to be kept in
        // step with it.
        if (is_on_pass_or_play_camera)
        {
            machine_gameplay_screen.set_camera_state(swap_camera_state);
            hide_info_overlay();
        }
        else if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(faces_machine(camera), "Unexpected camera in swap_camera_button_pressed"))
        {
            // Reached only from one of the three machine views. Any other camera trips the
            // assertion and stays where it is, so a podium view is not stored here as the place to
            // return to.
            swap_camera_state = camera;
            machine_gameplay_screen.set_camera_state(match.is_two_players_game()
                ? CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY
                : CAMERA_STATE.GAMEPLAY_3_PLAYERS_PASS_OR_PLAY);
        }
    }

    /// <summary>
    /// No contestant is current until toss_coin picks one. That is how the podium view tells its
    /// first appearance from the later ones.
    /// </summary>
    protected static bool round_started() => match.get_current_contestant_index() != GLOBAL.INVALID_INT;

    protected static bool faces_machine(CAMERA_STATE camera) => camera
        is CAMERA_STATE.MACHINE_WITH_LAUNCHER or CAMERA_STATE.MACHINE_QA_NO_LAUNCHER or CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER;

    protected static void post_first_round_finished_event() => State.first_round_finished_delegate?.Invoke();

    /// <summary>
    /// Length alone does not end the round. If two contestants share the lead at 5000 after the
    /// last question, there are two winners, this is false and play goes on until one leads alone.
    /// </summary>
    protected bool round_finished() => is_full_length && match.get_first_round_winners().Length == 1;

    protected override void start_body()
    {
        GLOBAL.ASSERT(!round_started());
        should_show_pass_or_play = false;
        if (cheats is { } switches)
        {
            apply_cheats(switches);
        }
    }

    /// <summary>Shows the podiums with the cash that everyone starts with.</summary>
    protected abstract void establishing_shot_finished();

    protected override void show_machine_qa_view_controller()
    {
        // Done before the view is shown, so that any reset has been asked for by the time
        // machine_qa_view_appear_finish chooses between the siren and the panel.
        if (should_show_pass_or_play)
        {
            machine_gameplay_screen.reset_machine_board_if_needed(get_num_questions_asked());
        }

        base.show_machine_qa_view_controller();
    }

    /// <summary>
    /// The route to a question straight after a roll. An override can add to it without touching
    /// the other uses of the machine view, such as the question that follows a refused reroll.
    /// </summary>
    protected virtual void show_machine_qa_view_controller_for_question() => show_machine_qa_view_controller();

    protected override void machine_qa_view_appear_finish()
    {
        if (should_show_pass_or_play)
        {
            // The power coin has been spent. If DOUBLE stayed set, is_double_coin could double the
            // next lane as well.
            match.set_current_coin_type(MACHINE.COIN_TYPE.NORMAL);
        }

        // With no board change due, the flag picks between a question and Play or Pass. With one
        // due, the siren and the refill come first, and the siren is skipped only when no question
        // has been asked and no Play or Pass is waiting. The cheat goes straight to a question in
        // every case.
        if (is_showing_all_questions || (!board_must_change && !should_show_pass_or_play))
        {
            set_next_question();
        }
        else if (!board_must_change)
        {
            show_pass_or_play("");
        }
        else if (should_show_pass_or_play || get_num_questions_asked() > 0)
        {
            play_siren();
        }
        else
        {
            refill_board();
        }
    }

    protected override void qa_controller_finished(bool answered_correct)
    {
        base.qa_controller_finished(answered_correct);
        disable_cpus_turn_button();
        if (answered_correct)
        {
            award_lane();
        }
        else
        {
            // Without this, a wrong answer on a steal lane would still steal, because
            // all_podiums_view_appear_finish looks for STEAL before it ends the turn.
            machine_board_value = LANE.INVALID;
            show_all_podiums();
        }
    }

    protected virtual void show_pass_or_play(string new_label)
    {
        // Must be worked out before the next line clears the lane that it depends on.
        bool stole_nothing = match.is_single_player_mode() && is_steal_with_no_cash;
        // The lane is settled. If STEAL stayed set, the podium camera would offer no way back, and
        // a Pass would lead to a steal.
        machine_board_value = LANE.INVALID;
        show_gameobject(widgets.pass_or_play_controller_portrait);
        widgets.pass_or_play_controller_portrait.appear(stole_nothing ? NO_CASH_TO_STEAL_PLAY_OR_PASS : new_label);
    }

    protected void pass_or_play_finished(bool chose_play)
    {
        // Gone before the camera moves, so that what is shown only beside the panel goes with it.
        hide_gameobject(widgets.pass_or_play_controller_portrait);
        if (!chose_play)
        {
            hide_swap_camera_button();
            // If the contestant passes while looking at the podiums, the camera stays there
            // instead of moving away and back.
            show_all_podiums(is_on_pass_or_play_camera);
        }
        else if (machine_gameplay_screen.get_camera_state() == CAMERA_STATE.MACHINE_QA_NO_LAUNCHER)
        {
            // The camera is already at the machine, so only the move to the launcher is left.
            transition_to_machine_delay = DELAY_ONE_FRAME;
        }
        else
        {
            return_to_machine(DELAY_ONE_FRAME);
        }

        // The offer is used up. Left set after a Pass, it would make a board change end in Play or
        // Pass for the next contestant instead of a roll.
        should_show_pass_or_play = false;
    }

    protected override void camera_state_changed(CAMERA_STATE new_state)
    {
        switch (new_state)
        {
            case CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY or CAMERA_STATE.GAMEPLAY_3_PLAYERS_PASS_OR_PLAY:
                // After Pass the camera only stays where it was: there is no machine view to go back to.
                if (machine_board_value != LANE.STEAL && !is_passing_turn)
                {
                    show_swap_camera_button();
                }

                break;
            case CAMERA_STATE.MACHINE_WITH_LAUNCHER or CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER:
                show_swap_camera_button();
                break;
            case CAMERA_STATE.MACHINE_QA_NO_LAUNCHER:
                // This view serves both questions and Play or Pass. For a question the button is
                // left as it was.
                if (should_show_pass_or_play)
                {
                    show_swap_camera_button();
                }

                break;
            default:
                hide_swap_camera_button();
                hide_avatar();
                break;
        }
    }

    /// <summary>
    /// Keeps the camera still between the choice and pass_or_play_finished, which decides by the
    /// camera how to go on.
    /// </summary>
    private void pass_or_play_option_chosen() => widgets.swap_camera_button.Interactable = false;

    /// <summary>After a wrong answer or a Pass.</summary>
    private void let_go_unless_in_control(bool keeps_control)
    {
        if (!keeps_control)
        {
            set_switching_contestants();
            hide_avatar();
        }
    }

    private void play_siren()
    {
        // On the computer's turn steal_no_cash_done leaves its notice up while the round goes on,
        // so it may still be showing here.
        if (match.is_single_player_mode())
        {
            dismiss_info_overlay();
        }

        machine_gameplay_screen.play_machine_prereset_anim();
        machine_gameplay_screen.reset_relay();
        sound.play_music(MUSIC_ID.BOARD_CHANGE_SIREN);
        speech_board_change_delay = DELAY_BEFORE_SPEECH_BOARD_CHANGE;
    }

    private void announce_board_change()
    {
        // With speech on, the spoken lines set the pace through their callbacks; with it off, a
        // fixed 2.5 seconds does. Both ways end in refill_board.
        if (speech_is_on)
        {
            sound.play_speech(SPEECH_ID.ITS_A_BOARD_CHANGE, () => say_then(SPEECH_ID.LETS_REFILL_THE_SLOTS, refill_board));
        }
        else
        {
            speech_refill_slots_delay = DELAY_BEFORE_REFILL_SLOTS;
        }
    }

    private void refill_board()
    {
        hide_info_overlay();
        // The flag was set before the siren and still holds: the same contestant goes on to Play
        // or Pass, or a fresh turn goes to the launcher. Both wait 2.5 seconds for the update.
        if (should_show_pass_or_play)
        {
            show_pass_or_play_delay = DELAY_FOR_MACHINE_BOARD_UPDATE;
        }
        else
        {
            transition_to_machine_delay = DELAY_FOR_MACHINE_BOARD_UPDATE;
        }

        machine_gameplay_screen.update_machine_board(get_num_questions_asked());
    }

    private void apply_cheats(QUORVEL_CHEAT_MANAGER switches)
    {
        if (switches.start_on_last_question)
        {
            // With a length of 7 this makes 6 questions asked, so is_last_coin is true from the
            // first roll.
            set_num_questions_asked(get_num_questions() - 1);
            machine.force_finish_establishing_shot();
        }
        else if (switches.sim_mode is QUORVEL_CHEAT_MANAGER.SIM_MODE.WinR1 or QUORVEL_CHEAT_MANAGER.SIM_MODE.LoseR1)
        {
            machine.force_finish_establishing_shot();
            set_num_questions_asked(SIMULATED_NUM_QUESTIONS_ASKED);
            // Having a current contestant makes round_started true, so the podiums skip the coin
            // toss. They go on to the winner if the count has reached the round's length and one
            // contestant leads.
            match.set_current_contestant_index(0);
            match.add_to_current_contestant_total_cash(
                switches.sim_mode == QUORVEL_CHEAT_MANAGER.SIM_MODE.WinR1 ? SIMULATED_MARGIN : -SIMULATED_MARGIN);
        }
    }

    /// <summary>
    /// Looked up at each use and not cached, so it follows a change of world.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? first_round_finished_delegate;
    }
}
