/*
 * Moves the two bars as the menu state changes, using the animator's present state to decide what
 * has to be played. update_visibility does the main work: it sets the bottom bar, the settings
 * button and the highlight, then plays the entrance of both bars or of the bottom one alone.
 * Leaving starts earlier, when a screen announces its next state to check_next_state. Input is
 * switched separately, by events from the screens and leaderboards.
 */
using static Quorvel.Game.MENUS_SCENE;

namespace Quorvel.Game;

/// <summary>
/// Holds the top and bottom bars, brings them in and out, and lets them take input only while a screen is idle.
/// </summary>
public class MENU_BARS : BASE_MENU_BG_BARS
{
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string APPEAR_BOTTOM_ANIM_NAME = "AppearBottom";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";
    public const string DISAPPEAR_BOTTOM_ANIM_NAME = "DisappearBottom";
    public const string SHOWN_ANIM_NAME = "Shown";
    public const string HIDDEN_ANIM_NAME = "Hidden";

    public required BOTTOM_BAR bottom_bar;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(MENU_SCREEN_WITH_MENU_BARS),
            nameof(MENU_SCREEN_WITH_MENU_BARS.menu_screen_with_menu_bars_button_pressed_delegate), check_next_state);
        Listen(typeof(MENU_SCREEN_WITH_MENU_BARS),
            nameof(MENU_SCREEN_WITH_MENU_BARS.menu_screen_with_menu_bars_update_interaction), update_interaction);
        Listen(typeof(LEADERBOARDS_MENU), nameof(LEADERBOARDS_MENU.leaderboards_menu_update_interaction), update_interaction);
        Listen(typeof(MULTIPLAYER_LEADERBOARD_LIST),
            nameof(MULTIPLAYER_LEADERBOARD_LIST.multiplayer_leaderboard_list_update_interaction), update_interaction);
    }

    public BOTTOM_BAR get_bottom_bar() => bottom_bar;

    public override void update_visibility(STATE state)
    {
        base.update_visibility(state);
        if (!is_active_on(state))
        {
            return;
        }

        // Has to be worked out before the next line, which switches the bottom bar's node on and
        // so hides the fact that it was off.
        bool bottom_bar_returns = bottom_bar_should_appear();
        bottom_bar.Node.Active = state != STATE.RESULTS_MENU;
        if (state == STATE.RESULTS_MENU)
        {
            TOP_BAR.get()!.hide_settings_button();
        }
        else
        {
            TOP_BAR.get()!.show_settings_button();
            follow_with_selector(state);
        }

        // Bars that are hidden or on their way out return together, and this goes before the
        // entrance of the bottom bar alone.
        if (animator.IsIn(HIDDEN_ANIM_NAME) || animator.IsIn(DISAPPEAR_ANIM_NAME))
        {
            appear();
        }
        else if (bottom_bar_returns)
        {
            appear_bottom();
        }
    }

    public void appear() => animator.Play(APPEAR_ANIM_NAME);

    public void appear_bottom() => animator.Play(APPEAR_BOTTOM_ANIM_NAME);

    public void disappear() => animator.Play(DISAPPEAR_ANIM_NAME);

    public void disappear_bottom() => animator.Play(DISAPPEAR_BOTTOM_ANIM_NAME);

    /// <summary>
    /// With MAIN_MENU current, the animator in "Shown" and the bottom bar's node still off after
    /// the results, this is true, so only the bottom bar slides in.
    /// </summary>
    private bool bottom_bar_should_appear() =>
        current_state is STATE.MAIN_MENU or STATE.STAGE_SELECTION or STATE.ACHIEVEMENTS
        && (animator.IsIn(DISAPPEAR_BOTTOM_ANIM_NAME) || (animator.IsIn(SHOWN_ANIM_NAME) && !bottom_bar.Node.Active));

    /// <summary>These states can also be reached without a press on the bar.</summary>
    private void follow_with_selector(STATE state)
    {
        // Other states, such as SHOP_MENU, give null and leave the highlight where the press put
        // it.
        BOTTOM_BAR.SELECTOR? selector = state switch
        {
            STATE.MAIN_MENU => BOTTOM_BAR.SELECTOR.HOME,
            STATE.MULTIPLAYER_MENU => BOTTOM_BAR.SELECTOR.MULTIPLAYER,
            STATE.ACHIEVEMENTS => BOTTOM_BAR.SELECTOR.ACHIEVEMENTS,
            _ => null,
        };
        if (selector is { } wanted)
        {
            bottom_bar.set_trigger(wanted);
        }
    }

    /// <summary>The bars start to leave at the press, along with the screen.</summary>
    private void check_next_state(STATE next_state)
    {
        if (next_state != STATE.INVALID && !is_active_on(next_state))
        {
            disappear();
        }
    }

    /// <summary>
    /// Three events write this one flag and nothing counts them, so the last call wins.
    /// </summary>
    private void update_interaction(bool flag) => Box.TakesHits = flag;
}
