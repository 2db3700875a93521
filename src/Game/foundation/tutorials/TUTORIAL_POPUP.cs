/*
 * Takes a tutorial popup from shown, through disappearing, to closed. show opens it, dismiss_popup
 * starts the closing animation, and disappear_anim_finished does the real closing and tells the
 * listeners; hide_popup_immediately goes straight to that last step. TUTORIAL_MANAGER counts open
 * popups by the finished event, so each opening must raise it once.
 */
namespace Quorvel.Game;

/// <summary>One tutorial popup. Its "Disappear" animation ends by calling <see cref="disappear_anim_finished"/>.</summary>
public class TUTORIAL_POPUP : Component
{
    public const string SHOW_ANIM_NAME = "Appear";
    public const string HIDE_ANIM_NAME = "Disappear";

    public required Label title_label;
    public required Label body_label;
    public Button? dismiss_button;

    private Action? finished_callback;
    private Animator? tutorial_arrow;
    /// <summary>
    /// Raised by dismiss_popup and lowered only by show(), so further dismissals or launch touches
    /// in between do nothing.
    /// </summary>
    private bool is_disappearing;

    public delegate void TUTORIAL_POPUP_DISAPPEAR_FINISHED_DELEGATE();

    public delegate void TUTORIAL_POPUP_LAUNCH_COIN_DELEGATE();

    public static event TUTORIAL_POPUP_DISAPPEAR_FINISHED_DELEGATE? tutorial_popup_disappear_finished_delegate
    {
        add => State.tutorial_popup_disappear_finished_delegate += value;
        remove => State.tutorial_popup_disappear_finished_delegate -= value;
    }

    public static event TUTORIAL_POPUP_LAUNCH_COIN_DELEGATE? tutorial_popup_launch_coin_delegate
    {
        add => State.tutorial_popup_launch_coin_delegate += value;
        remove => State.tutorial_popup_launch_coin_delegate -= value;
    }

    /// <summary>From being shown until it has finished disappearing.</summary>
    public bool is_open { get; private set; }

    private Animator animator => Get<Animator>()!;

    protected override void OnCreate() => GLOBAL.ASSERT_PTR_IS_VALID(animator);

    public void show(string title, string body, Action? new_finished_callback, TUTORIAL_ARROW? arrow)
    {
        title_label.Text = title;
        // An empty title switches its label's object off.
        title_label.Node.Active = title != "";
        body_label.Text = body;
        show();
        // Replaces the earlier callback: if the popup is shown again while still open, the former
        // one is dropped without being called.
        finished_callback = new_finished_callback;
        dismiss_button.OrNull()?.Interactable = true;
        if (arrow != null)
        {
            tutorial_arrow = arrow.tutorial_arrow;
            tutorial_arrow.Node.Active = true;
            tutorial_arrow.Restart(TUTORIAL_ARROW.SHOW_ANIM_NAME);
        }
    }

    public void show()
    {
        is_open = true;
        is_disappearing = false;
        Node.Active = true;
        animator.Restart(SHOW_ANIM_NAME);
    }

    public void hide() => animator.Restart(HIDE_ANIM_NAME);

    public void dismiss_popup()
    {
        if (is_disappearing)
        {
            return;
        }

        is_disappearing = true;
        // Without this, a press during the animation would still play the button sound, which
        // comes before the check above.
        dismiss_button.OrNull()?.Interactable = false;
        hide();
        tutorial_arrow.OrNull()?.Restart(TUTORIAL_ARROW.HIDE_ANIM_NAME);
        tutorial_arrow = null;
    }

    public void hide_popup_immediately()
    {
        tutorial_arrow.OrNull()?.Node.Active = false;
        tutorial_arrow = null;
        // No animation is played here to make this call, so it is made directly.
        disappear_anim_finished();
    }

    public void disappear_anim_finished()
    {
        // A popup hidden at once while its animation runs may get here twice; a second pass would
        // lower the manager's count again and repeat the callback.
        if (!is_open)
        {
            return;
        }

        // Cleared before anyone is told, and the event goes first, so a callback that shows this
        // popup again through the manager is counted as a new opening: the count goes from 1 to 0
        // and back to 1.
        is_open = false;
        State.tutorial_popup_disappear_finished_delegate?.Invoke();
        finished_callback?.Invoke();

        // The callback may have shown this popup again.
        Node.Active = is_open;
    }

    public void dismiss_button_pressed()
    {
        SOUND_MANAGER.get().play_button_pressed_sfx();
        dismiss_popup();
    }

    /// <summary>The touch that closes the tutorial also launches the coin.</summary>
    public void launch_button_down()
    {
        // dismiss_popup raises the flag tested here, so a second touch during the animation
        // launches no second coin.
        if (!is_disappearing)
        {
            dismiss_popup();
            State.tutorial_popup_launch_coin_delegate?.Invoke();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public TUTORIAL_POPUP_DISAPPEAR_FINISHED_DELEGATE? tutorial_popup_disappear_finished_delegate;
        public TUTORIAL_POPUP_LAUNCH_COIN_DELEGATE? tutorial_popup_launch_coin_delegate;
    }
}
