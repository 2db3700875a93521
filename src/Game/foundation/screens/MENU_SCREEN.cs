namespace Quorvel.Game;

/// <summary>
/// A screen of the menus. It never changes the menus' state itself: it announces the state that should come next.
/// </summary>
public class MENU_SCREEN : BASE_SCREEN
{
    protected bool is_ready_to_hide;

    public delegate void MENU_SCREEN_BUTTON_PRESSED_DELEGATE(MENUS_SCENE.STATE next_state);

    public static event MENU_SCREEN_BUTTON_PRESSED_DELEGATE? menu_screen_button_pressed_delegate
    {
        add => State.menu_screen_button_pressed_delegate += value;
        remove => State.menu_screen_button_pressed_delegate -= value;
    }

    protected override void OnActivate() => is_ready_to_hide = false;

    protected override void OnFrame() => hide_if_ready(ref is_ready_to_hide);

    public virtual SOUND_STYLE.MUSIC_ID get_music_theme() => SOUND_STYLE.MUSIC_ID.NONE;

    /// <summary>Vanishes now, and becomes inactive in the next frame.</summary>
    public virtual void set_ready_to_hide()
    {
        UTILITIES.get().disable_canvas(this);
        is_ready_to_hide = true;
    }

    public void button_pressed(MENUS_SCENE.STATE next_state)
    {
        if (State.menu_screen_button_pressed_delegate != null)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            invoke_button_pressed_delegate(next_state);
        }
    }

    public void invoke_button_pressed_delegate(MENUS_SCENE.STATE next_state) =>
        State.menu_screen_button_pressed_delegate?.Invoke(next_state);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MENU_SCREEN_BUTTON_PRESSED_DELEGATE? menu_screen_button_pressed_delegate;
    }
}
