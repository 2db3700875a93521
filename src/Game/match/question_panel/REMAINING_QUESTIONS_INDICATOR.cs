namespace Quorvel.Game;

/// <summary>Holds the pass-and-play round's question count, and shows which question is being played.</summary>
public class REMAINING_QUESTIONS_INDICATOR : Component
{
    public const int NUM_QUESTIONS = 15;

    /// <summary>Has a state for each question, named by its number.</summary>
    public required Animator animator;

    private int num_questions_asked;

    protected override void OnCreate() => animator.KeepsState = true;

    protected override void OnActivate() => update_question_indicator();

    public int get_num_questions() => NUM_QUESTIONS;

    public int get_num_questions_asked() => num_questions_asked;

    public void set_num_questions_asked(int new_num_questions_asked) => num_questions_asked = new_num_questions_asked;

    public void update_question_indicator() =>
        animator.Restart(UTILITIES.get().to_string(Math.Min(num_questions_asked + 1, NUM_QUESTIONS)));
}
