namespace Quorvel.Game;

/// <summary>A screen of a match. While one is active, the presenter's lines queue and finish.</summary>
public class GAMEPLAY_SCREEN : BASE_SCREEN
{
    protected bool is_ready_to_hide;

    public delegate void GAMEPLAY_SCREEN_BUTTON_PRESSED_DELEGATE(GAMEPLAY_SCENE.STATE state);

    public static event GAMEPLAY_SCREEN_BUTTON_PRESSED_DELEGATE? gameplay_screen_button_pressed_delegate
    {
        add => State.gameplay_screen_button_pressed_delegate += value;
        remove => State.gameplay_screen_button_pressed_delegate -= value;
    }

    protected override void OnActivate() => is_ready_to_hide = false;

    protected override void OnFrame()
    {
        hide_if_ready(ref is_ready_to_hide);
        SOUND_MANAGER.get().update_callback_timers();
    }

    /// <summary>Vanishes now, and becomes inactive in the next frame.</summary>
    public virtual void set_ready_to_hide()
    {
        UTILITIES.get().disable_canvas(this);
        is_ready_to_hide = true;
    }

    public void button_pressed(GAMEPLAY_SCENE.STATE state)
    {
        if (State.gameplay_screen_button_pressed_delegate != null)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            invoke_button_pressed_delegate(state);
        }
    }

    public void invoke_button_pressed_delegate(GAMEPLAY_SCENE.STATE state) =>
        State.gameplay_screen_button_pressed_delegate?.Invoke(state);

    public void show_gameobject(Element component) => UTILITIES.get().show_object(component);

    public void hide_gameobject(Element component) => UTILITIES.get().hide_object(component);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public GAMEPLAY_SCREEN_BUTTON_PRESSED_DELEGATE? gameplay_screen_button_pressed_delegate;
    }
}
