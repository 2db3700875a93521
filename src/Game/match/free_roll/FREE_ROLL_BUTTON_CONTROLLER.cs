/*
 * Shows whether a free roll is ready and pays out the result of the last one. A timer event
 * refreshes the button each second, so animation, label and input follow the unlock timer without
 * other calls. The payout reads the stored board value, adds cash or gold, saves, and sends a
 * reward flying to the top bar. The caller's callback runs at once if there is nothing payable,
 * and otherwise when the flight has finished.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;

namespace Quorvel.Game;

/// <summary>
/// The main menu's free-roll button: ready or counting down. It also pays the roll's prize when the menus return.
/// </summary>
public class FREE_ROLL_BUTTON_CONTROLLER : Component
{
    public const string FREE_ROLL_NOW_ANIM = "RollNow";
    public const string FREE_ROLL_WAITING_TO_NOW_ANIM = "Waiting-RollNow";
    public const string FREE_ROLL_WAITING_ANIM = "Waiting";

    public required RESULTS_REWARD free_roll_results_reward;
    public required RESULTS_REWARD free_roll_gold_results_reward;
    [Plays(FREE_ROLL_WAITING_ANIM)]
    public required Animator free_roll_animator;
    public required Label free_roll_time_label;
    public required OUR_BUTTON free_roll_button;

    protected override void OnActivate() =>
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), one_second_timer_triggered);

    public void init_free_roll_button()
    {
        if (!user_data.is_free_roll_unlocked())
        {
            show_free_roll_timer();
        }
        else
        {
            // The changeover animation plays only from the waiting state. A later tick finds the
            // animator in another state and plays the ready animation directly.
            bool was_waiting = free_roll_animator.IsIn(FREE_ROLL_WAITING_ANIM);
            allow_free_roll(was_waiting ? FREE_ROLL_WAITING_TO_NOW_ANIM : FREE_ROLL_NOW_ANIM);
        }
    }

    public void award_free_roll_results(Action finished_callback)
    {
        MACHINE_BOARD.VALUE value = GAMEPLAY_DATA.get().get_free_roll_board_value();
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(value is not (MACHINE_BOARD.VALUE.INVALID or MACHINE_BOARD.VALUE.PIGGY)))
        {
            // The menus hold input back until they hear from here.
            finished_callback();
            return;
        }

        // INVALID_LONG marks a lane without gold, so this lookup also decides between a cash and a
        // gold payout.
        long gold_bars = MACHINE_BOARD.get_gold_for_value(value);
        if (gold_bars == GLOBAL.INVALID_LONG)
        {
            // The prize is added and saved before the flight begins, so the amount does not depend
            // on the animation running to its end. The gold branch keeps the same order.
            user_data.add_cash_won(MACHINE_BOARD.get_cash_for_value(value), CASH_SOURCE.FREE_ROLL);
            QUORVEL_SAVE_MANAGER.save();
            fly(free_roll_results_reward, TOP_BAR.get()!.start_cash_count, finished_callback);
        }
        else
        {
            user_data.add_gold_bars_locally((int)gold_bars);
            QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
            fly(free_roll_gold_results_reward, TOP_BAR.get()!.start_gold_bars_count, finished_callback);
            log_simple(GOLD_BARS_RECEIVED, RECEIVED_FROM, nameof(GOLD_SOURCE.FREE_ROLL));
            log_simple(GOLD_BARS_FROM_FREE_ROLL, NUM_RECEIVED, gold_bars);
        }

        // A later call that finds INVALID takes the early exit above and pays nothing.
        GAMEPLAY_DATA.get().set_free_roll_board_value(MACHINE_BOARD.VALUE.INVALID);
    }

    private static void fly(RESULTS_REWARD reward, Action start_count, Action finished_callback)
    {
        reward.Node.Active = true;
        reward.add_reward(start_count, () =>
        {
            // Hidden before the caller is told, so the reward is gone by the time the menus carry
            // on.
            reward.Node.Active = false;
            finished_callback();
        });
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
    }

    private void allow_free_roll(string anim_name)
    {
        free_roll_animator.Play(anim_name);
        free_roll_button.Interactable = true;
    }

    private void show_free_roll_timer()
    {
        free_roll_animator.Play(FREE_ROLL_WAITING_ANIM);
        update_seconds_for_free_roll_label();
        free_roll_button.Interactable = false;
    }

    private void update_seconds_for_free_roll_label()
    {
        // The time is written into a stack buffer and cut to the length returned, so no string is
        // built here on each tick. The buffer has to be long enough for the longest label.
        Span<char> text = stackalloc char[QUORVEL_UTILITIES.TIME_LEFT_LONGEST];
        free_roll_time_label.SetText(text[..user_data.get_free_roll_timer().write_seconds_for_timer_label(text)]);
    }

    private void one_second_timer_triggered()
    {
        init_free_roll_button();
        // The cap waits for a time synched from the server. A wait above the maximum becomes
        // exactly the maximum, and the unlock moment is then set again by force to match before
        // saving. A wait equal to the maximum is left alone.
        if (user_data.get_last_synched_epoch_from_server()
            && user_data.get_free_roll_timer().get_seconds_to_unlock() > UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS)
        {
            GLOBAL.DEBUG_WARN("FreeRoll timer too high - capping to UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS");
            user_data.get_free_roll_timer().set_seconds_to_unlock((uint)UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS);
            user_data.get_free_roll_timer().set_epoch_to_unlock(force: true);
            QUORVEL_SAVE_MANAGER.save();
        }
    }
}
