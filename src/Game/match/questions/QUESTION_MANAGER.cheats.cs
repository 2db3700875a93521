/*
 * Lets the debug overlay step through the question array by index instead of having the manager
 * choose. init_before_game switches the mode on or off, and get_next_question calls
 * cheat_get_question while it is on. The steppers move the shared index without checking it, so it
 * may lie outside the array until the next question is read.
 */
namespace Quorvel.Game;

// The debug overlay's stepper, which goes through the questions in file order.
public abstract partial class QUESTION_MANAGER
{
    private const int CHEAT_LONG_STEP = 100;

    private static bool cheat_all_questions { get => State.cheat_all_questions; set => State.cheat_all_questions = value; }
    private static int cheat_current_question_index
    {
        get => State.cheat_current_question_index;
        set => State.cheat_current_question_index = value;
    }

    public void activate_cheat_all_questions()
    {
        cheat_all_questions = true;
        cheat_current_question_index = 0;
    }

    public void deactivate_cheat_all_questions() => cheat_all_questions = false;

    public int cheat_get_current_question_index() => cheat_current_question_index;

    public void cheat_go_to_next_question() => cheat_current_question_index++;

    public void cheat_go_to_previous_question() => cheat_current_question_index--;

    public void cheat_go_to_next_100_question() => cheat_current_question_index += CHEAT_LONG_STEP;

    private string?[] cheat_get_question()
    {
        // Wraps to an end and drops any overshoot: with 300 questions, 250 plus a long step gives
        // 350, which reads question 0, not 50.
        if (cheat_current_question_index < 0)
        {
            cheat_current_question_index = get_num_questions() - 1;
        }
        else if (cheat_current_question_index >= get_num_questions())
        {
            cheat_current_question_index = 0;
        }

        return get_question_at_index(cheat_current_question_index);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool cheat_all_questions;
        public int cheat_current_question_index;
    }
}
