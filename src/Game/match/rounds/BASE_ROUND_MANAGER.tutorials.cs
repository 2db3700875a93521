/*
 * Decides when each tutorial popup is due and posts it through delegates held in State. Coin-count
 * popups depend on the questions left, and the power-coin popup on the human's launch count, both
 * only in the first round of the very first game. Popups that speak of widgets raise those
 * widgets' canvas, and the finished callback lowers it again. The explanation of a chosen power
 * coin is also a link in the loading sequence: its callback sets coin_load_timer, without which
 * the coin would stay in the close-up.
 */
using TUTORIAL = Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game;

// The popups that explain the machine, the coins left and the power coins.
public abstract partial class BASE_ROUND_MANAGER
{
    /// <summary>
    /// Below this count show_all_consumable_coin_buttons keeps the buttons away in the first round
    /// of the very first game. At exactly this count the popup about them may show.
    /// </summary>
    public const int TUT18_TRIGGER_ROLL_COUNT = 3;

    /// <summary>
    /// Passed as title_value or body_value when a popup has no number to show.
    /// </summary>
    protected const int NO_VALUE = GLOBAL.INVALID_INT;

    /// <summary>The human's launches in the very first game.</summary>
    protected int tut18_user_roll_count;

    public delegate void BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE(
        TUTORIAL id, Action? finished_callback, TUTORIAL_ARROW? tutorial_arrow, int title_value, int body_value);

    public delegate void BASE_ROUND_DISMISS_TUTORIAL_POPUP_DELEGATE(bool immediate);

    public static event BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? show_tutorial_popup_delegate
    {
        add => State.show_tutorial_popup_delegate += value;
        remove => State.show_tutorial_popup_delegate -= value;
    }

    public static event BASE_ROUND_DISMISS_TUTORIAL_POPUP_DELEGATE? dismiss_tutorial_popup_delegate
    {
        add => State.dismiss_tutorial_popup_delegate += value;
        remove => State.dismiss_tutorial_popup_delegate -= value;
    }

    private static bool is_first_round_of_first_game => match.is_in_first_round() && user_data.is_in_very_first_game();

    /// <summary>The very first game says how many coins are left, that this is the last, and that a tie needs another.</summary>
    protected TUTORIAL? get_due_coin_count_tutorial()
    {
        // Nothing is said before the first question. With 3 questions, 1 asked leaves 2 and gives
        // TUT23, 2 asked gives TUT34 and 3 asked gives TUT35. A fourth makes the count -1, which
        // matches no popup.
        if (!is_first_round_of_first_game || get_num_questions_asked() == 0)
        {
            return null;
        }

        TUTORIAL? tutorial = get_num_coins_left() switch
        {
            > 1 => TUTORIAL.TUT23,
            1 => TUTORIAL.TUT34,
            0 => TUTORIAL.TUT35,
            _ => null,
        };
        return tutorial is { } id && TUTORIAL_DATA.can_show_tutorial(id) ? id : null;
    }

    /// <summary>The row of coins is drawn above the popups that speak of it.</summary>
    protected void show_coin_count_tutorial(TUTORIAL id, BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? show, Action next)
    {
        // TUT35 is the exception and leaves the row at its normal depth. Only TUT23 carries a
        // number, so with 2 coins left its title value is 2.
        widgets.coin_indicator_canvas.OverridesSorting = id != TUTORIAL.TUT35;
        show?.Invoke(id, tutorial_coin_indicator_callback, null, id == TUTORIAL.TUT23 ? get_num_coins_left() : NO_VALUE,
            NO_VALUE);

        void tutorial_coin_indicator_callback()
        {
            widgets.coin_indicator_canvas.OverridesSorting = false;
            next();
        }
    }

    /// <summary>
    /// Empty here. It is the follow-up to the coin-count popup at the launcher, so an override can
    /// hold back a launch until that popup has finished.
    /// </summary>
    protected virtual void allow_launch_if_cpu()
    {
    }

    /// <summary>
    /// Marks the popup as shown even if the player never closed it, since using a button proves the
    /// point was taken.
    /// </summary>
    private static void tut18_power_coins_dismiss()
    {
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL.TUT18);
        State.dismiss_tutorial_popup_delegate?.Invoke(true);
    }

    private int get_num_coins_left() => get_num_questions() - get_num_questions_asked();

    private void show_roll_coin_tutorial_if_due()
    {
        if (get_num_questions_asked() == 0 && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL.TUT2))
        {
            State.show_tutorial_popup_delegate?.Invoke(TUTORIAL.TUT2, null, null, NO_VALUE, NO_VALUE);
            QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_ROLL_COIN_TUTORIAL);
        }
    }

    private void show_coin_count_tutorial_at_launcher()
    {
        if (get_due_coin_count_tutorial() is { } id)
        {
            show_coin_count_tutorial(id, State.show_tutorial_popup_delegate, allow_launch_if_cpu);
        }
    }

    private void show_power_coins_tutorial_if_due()
    {
        // The test is for equality, so a fourth launch no longer triggers it. The canvas raised
        // here is lowered by the popup's callback or by a press on a power coin, whichever comes
        // first.
        if (is_first_round_of_first_game && tut18_user_roll_count == TUT18_TRIGGER_ROLL_COUNT
            && TUTORIAL_DATA.can_show_tutorial(TUTORIAL.TUT18))
        {
            TUTORIAL_ARROW? arrow = widgets.power_coin_buttons_animator.GetBelow<TUTORIAL_ARROW>();
            State.show_tutorial_popup_delegate?.Invoke(TUTORIAL.TUT18, tut18_power_coins_callback, arrow, NO_VALUE, NO_VALUE);
            widgets.power_coins_canvas.OverridesSorting = true;
        }
    }

    private void tut18_power_coins_callback() => widgets.power_coins_canvas.OverridesSorting = false;

    /// <summary>Returns whether a popup is up: the coin then loads when it closes.</summary>
    private bool show_power_coin_explanation_if_due(MACHINE.COIN_TYPE coin_type)
    {
        // The press may come while TUT18 is still up, so that popup is dismissed and its canvas
        // lowered before another can open. This happens even when no explanation follows.
        if (user_data.is_in_very_first_game())
        {
            tut18_power_coins_dismiss();
            tut18_power_coins_callback();
        }

        // The buttons pass only rocket, shuffle or double, so the last case stands for the double
        // coin.
        TUTORIAL id = coin_type switch
        {
            MACHINE.COIN_TYPE.ROCKET => TUTORIAL.TUT20,
            MACHINE.COIN_TYPE.SHUFFLE => TUTORIAL.TUT21,
            _ => TUTORIAL.TUT22,
        };
        if (!TUTORIAL_DATA.can_show_gameplay_tutorial(id))
        {
            return false;
        }

        State.show_tutorial_popup_delegate?.Invoke(id, tut_coin_load_callback, null, NO_VALUE, NO_VALUE);
        return true;
    }

    private void tut_coin_load_callback()
    {
        // The camera has been in the close-up for as long as the popup was open, so the usual
        // second is cut to one frame.
        coin_load_timer = DELAY_ONE_FRAME;
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL.TUT18);
    }
}
