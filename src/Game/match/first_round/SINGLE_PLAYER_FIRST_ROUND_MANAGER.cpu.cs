/*
 * Plays the computer's turn frame by frame. The round's frame update calls update_cpu_turn, which
 * checks an answer timer and a launch timer, then watches the launcher's sweep until it enters the
 * window round the computer's aim. Permission to launch comes from the timer or from a closed
 * tutorial popup. The answer is chosen when the question has appeared and given when the answer
 * timer ends, so the choice must be stored by then. A decision to play takes effect at once, while
 * a pass is announced by a banner first.
 */
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

// The computer's turn: when it launches, what it answers, and whether it plays on.
public partial class SINGLE_PLAYER_FIRST_ROUND_MANAGER
{
    public const float DELAY_BEFORE_CPU_PLAY_OR_PASS = 3;
    public const float DELAY_BEFORE_INFO_DISAPPEAR_CPU_PLAY_OR_PASS = 2.5f;
    public const float DELAY_BEFORE_CPU_SELECTS_ANSWER = 1;
    public const float DELAY_BEFORE_CPU_CAN_LAUNCH = 1;
    public const float DELAY_BEFORE_CPU_CAN_LAUNCH_REROLL = 3;
    public const string CPU_PASS_MESSAGE = " chose to Pass.";

    private float cpu_select_answer_timer;
    private float cpu_launch_timer;
    private float cpu_launcher_last_angle;

    /// <summary>
    /// Read from the match on each use, so it is null whenever the current contestant has no
    /// computer player.
    /// </summary>
    private static CPU_PLAYER? cpu_in_control => match.get_current_contestant().get_cpu_player();

    /// <summary>A tutorial popup has closed.</summary>
    protected override void allow_launch_if_cpu()
    {
        if (cpu_in_control is { } cpu)
        {
            bring_sweep_to_aim(cpu, DELAY_BEFORE_CPU_CAN_LAUNCH);
            allow_launch(cpu);
        }
    }

    private void allow_launch(CPU_PLAYER cpu)
    {
        cpu.cpu_can_launch = true;
        // The angle is not followed while launching is barred, so an old value could look like a
        // crossing at the first check.
        cpu_launcher_last_angle = machine.launcher.get_current_direction();
    }

    /// <summary>While the launch is held up the sweep passes the aim, and would take up to twenty seconds to come back.</summary>
    private void bring_sweep_to_aim(CPU_PLAYER cpu, float in_seconds) =>
        machine.launcher.set_starting_launcher_angle(cpu.cpu_launch_angle, in_seconds);

    /// <summary>When a tutorial popup is due, closing it allows the launch instead.</summary>
    private void set_cpu_launch_timer(float new_value)
    {
        if (get_due_coin_count_tutorial() == null)
        {
            cpu_launch_timer = new_value;
        }
    }

    /// <summary>Returns whether the computer did anything in this frame.</summary>
    private bool update_cpu_turn(CPU_PLAYER cpu)
    {
        // At most one step runs in a frame, and the sweep is checked only if neither timer ends in
        // it.
        if (timer_done(ref cpu_select_answer_timer))
        {
            qa_controller.answer_selected(qa_controller.answers[cpu.get_answer_choice_index()], false);
        }
        else if (timer_done(ref cpu_launch_timer))
        {
            allow_launch(cpu);
        }
        else if (cpu.cpu_can_launch && sweep_has_reached(cpu.cpu_launch_angle))
        {
            // Permission is withdrawn before the roll, so one permission gives one launch.
            cpu.cpu_can_launch = false;
            machine_gameplay_screen.start_roll();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Whether the launcher has come into the window round the aim, from either side, since the last frame.</summary>
    private bool sweep_has_reached(float aim)
    {
        float low = aim - GAMEPLAY_DATA.CPU_LAUNCHER_ANGLE_WINDOW;
        float high = aim + GAMEPLAY_DATA.CPU_LAUNCHER_ANGLE_WINDOW;
        float before = cpu_launcher_last_angle;
        float now = cpu_launcher_last_angle = machine.launcher.get_current_direction();
        // With an aim of 50 and a window of 2, going from 47 to 49 counts, and so does 47 to 53,
        // where one frame skips the whole window. Going from 49 to 50 does not, since the launcher
        // was inside already.
        return (now >= low && before < low) || (now <= high && before > high);
    }

    private void load_cpu_reroll_coin(CPU_PLAYER cpu)
    {
        machine.set_cpu_reroll_coin();
        set_cpu_launch_timer(DELAY_BEFORE_CPU_CAN_LAUNCH_REROLL);
        // The sweep is timed to arrive after 4 seconds, one second later than the launch timer's
        // 3, so the watch is already on when it comes.
        bring_sweep_to_aim(cpu, DELAY_BEFORE_CPU_CAN_LAUNCH_REROLL + DELAY_BEFORE_CPU_CAN_LAUNCH);
    }

    private void cpu_set_answer_choice()
    {
        if (cpu_in_control is not { } cpu)
        {
            return;
        }

        int correct = qa_controller.get_correct_answer_index();
        // Stepping on and wrapping round gives another index: with three answers and the correct
        // one at 2, a step of 1 gives 0. The step must not be a multiple of the answer count.
        int wrong = (correct + Dice.Range(1, 3)) % qa_controller.answers.Length;
        // A thrown question skips the computer's own odds. In a rigged match, 3000 held plus a
        // lane of 2000 against the player's 5000 forces a wrong answer.
        bool is_right = !must_throw_question() && cpu.will_answer_correct(qa_controller.get_question_difficulty());
        cpu.set_answer_choice_index(is_right ? correct : wrong);
    }

    /// <summary>In a rigged match the computer never draws level.</summary>
    private bool must_throw_question() => match.is_rigged() && machine_board_value != LANE.PIGGY
        && (machine_board_value == LANE.STEAL || cpus_cash + lane_cash >= players_cash);

    private void cpu_pass_or_play(CPU_PLAYER cpu)
    {
        if (cpu.will_choose_play(match.cpu_is_leading(), get_num_questions_asked()))
        {
            dismiss_info_overlay();
            pass_or_play_finished(true);
            return;
        }

        string label = match.get_current_contestant_name() + CPU_PASS_MESSAGE;
        if (info_overlay.is_on_screen())
        {
            info_overlay.set_label_without_size_fitter(label);
            info_overlay.set_appear_finished_callback(cpu_pass_or_play_message_finished, DELAY_BEFORE_CPU_PLAY_OR_PASS);
        }
        else
        {
            show_info_overlay_with_callback(label, cpu_pass_or_play_message_finished, DELAY_BEFORE_CPU_PLAY_OR_PASS);
        }

        let_info_overlay_go_after(DELAY_BEFORE_INFO_DISAPPEAR_CPU_PLAY_OR_PASS);
        machine_board_value = LANE.INVALID;
    }

    private void cpu_pass_or_play_message_finished()
    {
        // With no computer player in control, the result counts as a pass.
        pass_or_play_finished(cpu_in_control?.get_chose_play() ?? false);
        hide_info_overlay();
    }
}
