namespace Quorvel.Game;

/// <summary>
/// A back button shared by several screens. Its press reaches the active screen as a press of one of its own buttons.
/// </summary>
public class BACK_BUTTON : PERSISTENT_SCREEN
{
    /// <summary>Where it leads from each of the states it shows in.</summary>
    public MENUS_SCENE.STATE[] back_state = [];

    /// <summary>How the screen of each of those states leaves.</summary>
    public string[] back_state_disappear_anims = [];
    public SOUND_STYLE.SFX_ID back_button_sfx = SOUND_STYLE.SFX_ID.BACK_BUTTON_PRESS;
    public string appear_anim = MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_APPEAR_ANIM;
    public string disappear_anim = MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM;

    public delegate void BACK_BUTTON_PRESSED_DELEGATE(OUR_BUTTON sender);

    public static event BACK_BUTTON_PRESSED_DELEGATE? back_button_pressed_delegate
    {
        add => State.back_button_pressed_delegate += value;
        remove => State.back_button_pressed_delegate -= value;
    }

    public OUR_BUTTON? get_our_button() => GetBelow<OUR_BUTTON>();

    public virtual MENUS_SCENE.STATE get_next_state_for(MENUS_SCENE.STATE state) =>
        entry_for(state, back_state, MENUS_SCENE.STATE.INVALID);

    public string get_disappear_anim_for(MENUS_SCENE.STATE state) => entry_for(state, back_state_disappear_anims, "");

    public override void enable_canvas_and_on_objects()
    {
        base.enable_canvas_and_on_objects();
        animator.Restart(appear_anim);
    }

    public void back_button_pressed()
    {
        if (get_our_button() is not { } button)
        {
            return;
        }

        SOUND_MANAGER.get().play_sfx(back_button_sfx);
        if (!is_active_on(current_state) || State.back_button_pressed_delegate == null)
        {
            return;
        }

        MENUS_SCENE.STATE next_state = get_next_state_for(current_state);
        State.back_button_pressed_delegate(button);
        if (!is_active_on(next_state))
        {
            animator.Restart(disappear_anim);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public BACK_BUTTON_PRESSED_DELEGATE? back_button_pressed_delegate;
    }
}
