using SIM_MODE = Quorvel.Game.QUORVEL_CHEAT_MANAGER.SIM_MODE;

namespace Quorvel.Game;

// Development builds can start a match at the Bank Roll, at its last question, or at its outcome.
public abstract partial class FINAL_ROUND_MANAGER
{
    private const float LAST_QUESTION_NUM_SECONDS = 10;

    public static bool is_simulated => cheats is { sim_mode: SIM_MODE.PlayFinal or SIM_MODE.LoseFinal or SIM_MODE.WinFinal };

    private void cheat_seat_finalist()
    {
        if (is_simulated)
        {
            match.set_current_contestant_index(0);
            match.add_to_current_contestant_total_cash(Dice.Range(10, 100) * GLOBAL.ONE_HUNDRED);

            // No first round has put everyone's cash on their podiums, and on a wide screen the close-up of the finalist
            // takes in the desk beside theirs.
            machine_gameplay_screen.all_podiums_view_controller.show_contestants();
        }
    }

    private void cheat_skip_questions()
    {
        if (cheats is not { } switches)
        {
            return;
        }

        if (switches.sim_mode == SIM_MODE.WinFinal)
        {
            delay_before_get_ready_message = 0;
        }

        if (switches.start_on_last_question)
        {
            for (num_questions_asked = 0; num_questions_asked < NUM_QUESTIONS - 1; num_questions_asked++)
            {
                answer_revealed(UTILITIES.get().get_random_bool(GLOBAL.HALF_FRACTION));
            }

            countdown_timer.init_countdown_timer(LAST_QUESTION_NUM_SECONDS);
        }
        else if (switches.sim_mode is SIM_MODE.LoseFinal or SIM_MODE.WinFinal)
        {
            num_questions_asked = num_questions_answered = NUM_QUESTIONS;
            machine_board_value = switches.sim_mode == SIM_MODE.WinFinal ? MACHINE_BOARD.VALUE.WIN : MACHINE_BOARD.VALUE.LOSE;
            roll_finished_delay = DELAY_ONE_FRAME;
            stop_and_hide_countdown_timer();
            hide_info_overlay();
        }
    }
}
