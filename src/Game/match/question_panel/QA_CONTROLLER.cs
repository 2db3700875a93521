/*
 * Holds what a question panel needs whatever its rules: the question, the answer buttons, the
 * progress marker and the animations. Activation routes the buttons' events to virtual methods,
 * several of them empty, which a subclass overrides. The shared timer is only stored here, so a
 * subclass has to count it down and act on it.
 */
namespace Quorvel.Game;

/// <summary>A panel with a question and its answer buttons. A subclass supplies the rules.</summary>
public class QA_CONTROLLER : Component
{
    public const float SECONDS_BEFORE_FINISHED = 0.5f;
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";
    public const string REVEAL_ANSWERS_ANIM_NAME = "RevealAnswers";

    public required Animator question_animator;
    public required Label question_label;

    /// <summary>In screen order.</summary>
    public required ANSWER_BUTTON[] answers;

    /// <summary>Its horizontal anchors mark the round's progress.</summary>
    public Box? question_indicator;

    protected float timer_seconds;
    /// <summary>
    /// Null until an answer is picked, and again after each init.
    /// </summary>
    protected ANSWER_BUTTON? selected_answer;

    /// <summary>
    /// An override must call this, or the panel hears nothing from its buttons.
    /// </summary>
    protected override void OnActivate()
    {
        Listen(typeof(ANSWER_BUTTON), nameof(ANSWER_BUTTON.answer_button_appeared_delegate), answers_appear_finished);
        Listen(typeof(ANSWER_BUTTON), nameof(ANSWER_BUTTON.answer_button_on_click_delegate), answer_selected);
    }

    public virtual void init(float question_indicator_progress)
    {
        // Values outside 0 to 1 are held at the ends, so 1.3 becomes 1. Both anchors get the same
        // X and keep their Y.
        float progress = Math.Clamp(question_indicator_progress, 0, 1);
        question_indicator.OrNull()?.SetAnchors(
            question_indicator!.AnchorMin with { X = progress }, question_indicator.AnchorMax with { X = progress });
        selected_answer = null;
    }

    public virtual void appear() => question_animator.Restart(APPEAR_ANIM_NAME);

    public virtual void question_appear_finished()
    {
    }

    /// <summary>
    /// Runs once for each button that reports, not once for the whole set.
    /// </summary>
    public virtual void answers_appear_finished()
    {
    }

    public virtual void enable_answers() => Array.ForEach(answers, answer => answer.enable_interaction());

    public virtual void answer_selected(ANSWER_BUTTON new_selected_answer, bool from_coin_flip)
    {
    }

    public virtual void disappear() => question_animator.Restart(DISAPPEAR_ANIM_NAME);

    public virtual void disappear_anim_finished() => timer_seconds = SECONDS_BEFORE_FINISHED;

    public virtual void set_finished()
    {
    }

    public void disable_answers() => Array.ForEach(answers, answer => answer.disable_interaction());

    /// <summary>
    /// Replaces the remaining seconds but not the state, so what happens when they run out stays
    /// the same.
    /// </summary>
    public void set_timer_seconds(float new_seconds) => timer_seconds = new_seconds;
}
