/*
 * Turns one answer of a question into a button whose look is an animator state. The appearance
 * methods pass a state name to play, which runs it on the STATE layer. Presses and finished
 * appearances go out through static events, whose handlers live in a service of the current world.
 * The question panel listens to those events and calls back to set labels, looks and whether the
 * button can be pressed.
 */
namespace Quorvel.Game;

/// <summary>One of a question's answers, with a look for each thing that can become of it.</summary>
public class ANSWER_BUTTON : Button
{
    public const string HIDDEN_ANIM = "Hidden";
    public const string APPEAR_ANIM = "Appear";
    public const string APPEAR_SELECTED_ANIM = "AppearSelected";
    public const string DISAPPEAR_ANIM = "Disappear";
    public const string SELECTED_ANIM = "Selected";
    public const string SELECTED_CPU_ANIM = "SelectedCPU";
    public const string CORRECT_SELECTED_ANIM = "CorrectSelected";
    public const string CORRECT_UNSELECTED_ANIM = "CorrectUnselected";
    public const string WRONG_ANIM = "Wrong";
    public const string WRONG_UNSELECTED_ANIM = "WrongUnselected";
    public const string WRONG_TO_CORRECT_ANIM = "WrongToCorrect";

    /// <summary>Unless it is set, the first label on the button.</summary>
    public Label? answer_label;

    /// <summary>
    /// Cast to int as the layer index given to the animator, so the order must match its layers:
    /// STATE is 1.
    /// </summary>
    public enum ANIMATOR_LAYER
    {
        BASE,
        STATE,
    }

    /// <summary>The button, and whether a coin flip chose it.</summary>
    public static event Action<ANSWER_BUTTON, bool>? answer_button_on_click_delegate
    {
        // Adding and removing act on whichever world is current at that moment, so a handler has
        // to be removed under the world it was added in.
        add => State.answer_button_on_click_delegate += value;
        remove => State.answer_button_on_click_delegate -= value;
    }

    public static event Action? answer_button_appeared_delegate
    {
        add => State.answer_button_appeared_delegate += value;
        remove => State.answer_button_appeared_delegate -= value;
    }

    public Animator answer_animator => Get<Animator>()!;

    /// <summary>
    /// The lookup's result is stored in answer_label, so later calls reuse it until OrNull yields
    /// null again.
    /// </summary>
    private Label caption => answer_label = answer_label.OrNull() ?? GetBelow<Label>()!;

    protected override void OnCreate() => Pressed += () => State.answer_button_on_click_delegate?.Invoke(this, false);

    public void set_label(string new_label) => caption.Text = new_label;

    /// <summary>
    /// The panel compares this text with the correct answer, so decorating the label would stop a
    /// right answer from matching.
    /// </summary>
    public string get_label() => caption.Text;

    public void enable_interaction() => Enabled = true;

    public void disable_interaction() => Enabled = false;

    public void hide() => play(HIDDEN_ANIM);

    public void appear() => play(APPEAR_ANIM);

    public void appear_anim_finished() => State.answer_button_appeared_delegate?.Invoke();

    public void appear_selected() => play(APPEAR_SELECTED_ANIM);

    public void disappear() => play(DISAPPEAR_ANIM);

    /// <summary>
    /// The look depends on whose turn it is at the call, so call it before the turn passes on.
    /// </summary>
    public void set_selected() =>
        play(GAMEPLAY_DATA.get().get_current_contestant().is_cpu_player() ? SELECTED_CPU_ANIM : SELECTED_ANIM);

    public void set_correct_selected() => play(CORRECT_SELECTED_ANIM);

    public void set_correct_unselected() => play(CORRECT_UNSELECTED_ANIM);

    public void set_wrong() => play(WRONG_ANIM);

    public void set_wrong_unselected() => play(WRONG_UNSELECTED_ANIM);

    public void set_wrong_to_correct() => play(WRONG_TO_CORRECT_ANIM);

    private void play(string anim_name) => answer_animator.Play(anim_name, (int)ANIMATOR_LAYER.STATE, 0);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<ANSWER_BUTTON, bool>? answer_button_on_click_delegate;
        public Action? answer_button_appeared_delegate;
    }
}
