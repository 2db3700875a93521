/*
 * Handles presses on the popup's buttons. main_button_pressed picks the action from current_state:
 * it starts the countdown, confirms a bank that is ready, or pays through try_to_use_gold. A
 * payment ends in use_gold, which sets READY_TO_OPEN and then runs the callback that logs the
 * spending and presses OK. Once the popup has gone, disappear_anim_finished reads that same state
 * to choose between the smash and the purchase callback, so the state must be set before closing.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using TYPE = Quorvel.Game.PIGGY_BANK.TYPE;

namespace Quorvel.Game;

// Starting an unlock, paying, and watching an advert.
public partial class PIGGY_UNLOCK_RUSH_POPUP
{
    /// <summary>Rushing is free until the player owns a flip coin. Buying never is.</summary>
    private int gold_to_pay =>
        PIGGY_BANK.is_shop_piggy(piggy_bank.get_type()) || user_data.any_coin_collected() ? piggy_bank.get_cost_to_unlock() : 0;

    /// <summary>What the last payment took: a rushed piggy bank costs nothing more once it is open.</summary>
    private int gold_paid;

    public void main_button_pressed()
    {
        if (is_closing)
        {
            return;
        }

        SOUND_MANAGER.get().play_button_pressed_sfx();
        // Read before the dismissal: tut11_callback marks TUT11 as shown, so if dismissing runs
        // it, a later read would give another answer.
        bool is_first_piggy = TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT11);
        check_dismiss_tutorial();
        switch (current_state)
        {
            case STATE.START_UNLOCK when is_first_piggy || QUORVEL_SERVER_MANAGER.can_use_server_time():
                start_unlock(is_first_piggy);
                break;
            // The guard covers both states. A free rush passes without server time; a paid one
            // needs it, and without it the press does nothing more.
            case STATE.RUSH or STATE.OTHER_PIGGY_IN_PROGRESS when !user_data.any_coin_collected()
                || QUORVEL_SERVER_MANAGER.can_use_server_time():
                try_to_use_gold(rush_paid, null);
                break;
            case STATE.READY_TO_OPEN:
                ok_button_pressed();
                break;
            case STATE.SHOP_PIGGY:
                try_to_use_gold(log_spending_and_hide, null);
                break;
        }
    }

    public void x_button_pressed()
    {
        if (!is_closing)
        {
            // Keeps disappear_anim_finished from raising ready_to_smash or running the purchase
            // callback, even if the bank was ready to open.
            current_state = STATE.INVALID;
            cancel_button_pressed();
        }
    }

    public void skip_button_pressed()
    {
        if (current_state == STATE.RUSH && !is_closing)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
            UNITY_ADS_MANAGER.get().show_rewarded(rewarded_ad_finished);
            log_ad_event(AD_LOCATION_VALUE.PIGGY_RUSH);
        }
    }

    public void rewarded_ad_finished(ShowResult show_result)
    {
        UNLOCK_TIMER timer = piggy_bank.get_unlock_timer();
        if (show_result == ShowResult.Finished)
        {
            // Takes an hour off: 90 minutes left become 30, and 40 become 0. The clamp comes
            // before the cast because a negative number does not fit a uint.
            timer.set_seconds_to_unlock(
                (uint)MathF.Max(0, timer.get_seconds_to_unlock() - SKIP_TIME_MINUTES * GLOBAL.SECONDS_PER_MINUTE));
            timer.set_epoch_to_unlock(force: true);
        }

        if (timer.get_seconds_to_unlock() <= 0 || !UNITY_ADS_MANAGER.get().should_show_rewarded_ad())
        {
            skip_button.Node.Active = false;
        }

        QUORVEL_SAVE_MANAGER.save();
    }

    public void try_to_use_gold(Action on_success, Action? on_failure)
    {
        int gold_needed = gold_to_pay;
        // Having exactly the price is enough. With 9 bars and a price of 10, listeners are told
        // 10, the full price and not the shortfall.
        if (gold_needed > 0 && user_data.get_gold_bars() < gold_needed)
        {
            State.not_enough_gold_delegate?.Invoke(gold_needed);
            on_failure?.Invoke();
            return;
        }

        timer_rush_button.Interactable = false;
        gold_paid = gold_needed;
        if (gold_needed > 0)
        {
            user_data.subtract_gold_bars_locally(gold_needed);
            // Must come before the save, so that one save holds both the deduction and what it
            // bought, and before use_gold, which overwrites the SHOP_PIGGY state tested there.
            keep_what_is_paid_for();
            QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
            start_gold_bars_count();
        }

        use_gold(on_success);
    }

    public void use_gold(Action on_success)
    {
        current_state = STATE.READY_TO_OPEN;
        on_success();
    }

    private static (string spent_on, string amount_event)? get_spending_names(TYPE type) => type switch
    {
        TYPE.BRONZE => (SPENT_ON_PIGGY_RUSH, GOLD_BARS_SPENT_ON_BRONZE_RUSH),
        TYPE.SILVER => (SPENT_ON_PIGGY_RUSH, GOLD_BARS_SPENT_ON_SILVER_RUSH),
        TYPE.GOLD => (SPENT_ON_PIGGY_RUSH, GOLD_BARS_SPENT_ON_GOLD_RUSH),
        TYPE.SHOP_SILVER => (SPENT_ON_SILVER_PIGGY, GOLD_BARS_SPENT_ON_SILVER_PIGGY),
        TYPE.SHOP_GOLD => (SPENT_ON_GOLD_PIGGY, GOLD_BARS_SPENT_ON_GOLD_PIGGY),
        TYPE.SHOP_DIAMOND => (SPENT_ON_DIAMOND_PIGGY, GOLD_BARS_SPENT_ON_DIAMOND_PIGGY),
        TYPE.SHOP_LEGENDARY => (SPENT_ON_LEGENDARY_PIGGY, GOLD_BARS_SPENT_ON_LEGENDARY_PIGGY),
        _ => null,
    };

    /// <summary>
    /// What the gold buys is saved with the payment: the smash starts only once the popup has gone, and a game closed before
    /// then would otherwise have paid for a piggy bank that is still locked, or one that it never got.
    /// </summary>
    private void keep_what_is_paid_for()
    {
        if (current_state != STATE.SHOP_PIGGY)
        {
            piggy_bank.set_ready_to_smash();
        }
        else if (!user_data.get_piggy_banks().Contains(piggy_bank))
        {
            user_data.add_piggy_bank(piggy_bank);
        }
    }

    private void start_unlock(bool is_first_piggy)
    {
        piggy_bank.set_unlocking(true);
        init_common(STATE.RUSH);
        State.started_unlock?.Invoke(piggy_bank);
        log_event(FUNNEL_PIGGY_OPEN_START);

        // The rush button takes the start button's place: a double tap must not get ahead of its tutorial.
        timer_rush_button.Interactable = !is_first_piggy;
        // OnFrame calls check_tutorials when this runs out, and that makes the rush button
        // pressable again for the first piggy bank.
        tutorial_timer = TUT11_RUSH_DELAY;
        ok_button_pressed_no_hide();
        QUORVEL_SAVE_MANAGER.save();
    }

    private void rush_paid()
    {
        log_event(FUNNEL_PIGGY_RUSHED);
        log_spending_and_hide();
    }

    private void log_spending_and_hide()
    {
        // A type with no names gives null, which fails the pattern: nothing is logged, but OK is
        // still pressed.
        if (get_spending_names(piggy_bank.get_type()) is var (spent_on, amount_event))
        {
            log_simple(GOLD_BARS_SPENT, SPENT_ON, spent_on);
            log_simple(amount_event, NUM_SPENT, gold_paid);
        }

        ok_button_pressed();
    }
}
