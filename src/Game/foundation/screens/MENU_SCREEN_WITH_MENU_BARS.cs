namespace Quorvel.Game;

/// <summary>A menu screen shown between the top and bottom bars, which it tells of its presses and of when it is idle.</summary>
public class MENU_SCREEN_WITH_MENU_BARS : MENU_SCREEN_WITH_OUR_BUTTONS
{
    public delegate void MENU_SCREEN_WITH_MENU_BARS_BUTTON_PRESSED_DELEGATE(MENUS_SCENE.STATE next_state);

    public delegate void MENU_SCREEN_WITH_MENU_BARS_UPDATE_INTERACTION(bool is_idle);

    /// <summary>Raised at the press, so that the bars can move while the screen is still leaving.</summary>
    public static event MENU_SCREEN_WITH_MENU_BARS_BUTTON_PRESSED_DELEGATE? menu_screen_with_menu_bars_button_pressed_delegate
    {
        add => State.menu_screen_with_menu_bars_button_pressed_delegate += value;
        remove => State.menu_screen_with_menu_bars_button_pressed_delegate -= value;
    }

    public static event MENU_SCREEN_WITH_MENU_BARS_UPDATE_INTERACTION? menu_screen_with_menu_bars_update_interaction
    {
        add => State.menu_screen_with_menu_bars_update_interaction += value;
        remove => State.menu_screen_with_menu_bars_update_interaction -= value;
    }

    public override void our_button_pressed(OUR_BUTTON button)
    {
        if (!takes_presses)
        {
            return;
        }

        base.our_button_pressed(button);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(current_button_pressed_index != GLOBAL.INVALID_INDEX))
        {
            State.menu_screen_with_menu_bars_button_pressed_delegate?.Invoke(next_states[current_button_pressed_index]);
        }
    }

    public override void update_state(STATE new_state)
    {
        base.update_state(new_state);
        State.menu_screen_with_menu_bars_update_interaction?.Invoke(new_state == STATE.IDLE);
        if (new_state == STATE.IDLE)
        {
            enable_all_interaction();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MENU_SCREEN_WITH_MENU_BARS_BUTTON_PRESSED_DELEGATE? menu_screen_with_menu_bars_button_pressed_delegate;
        public MENU_SCREEN_WITH_MENU_BARS_UPDATE_INTERACTION? menu_screen_with_menu_bars_update_interaction;
    }
}
