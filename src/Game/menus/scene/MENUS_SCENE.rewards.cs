/*
 * Puts each reward into the user data before any award is shown, so the animations only display
 * what has already been granted. A daily reward goes from do_collect_daily_reward through a flight
 * to the top bar, a coin award or a piggy bank, and ends in a callback that renews the deadline,
 * saves and gives interaction back. Achievements and challenges first complete their level, which
 * yields the reward, and then pay gold bars or a piggy bank. The closing callbacks take no
 * arguments, so the entry being paid must be stored in its field before payment starts.
 */
using System.Globalization;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;
using REWARD_TYPE = Quorvel.Game.DAILY_REWARD_DATA.TYPE;
using SFX_ID = Quorvel.Game.SOUND_STYLE.SFX_ID;

namespace Quorvel.Game;

// Paying what the player collects: a day of the daily reward, an achievement or a daily challenge.
public partial class MENUS_SCENE
{
    private const float COIN_AWARD_HELP_DELAY_SECONDS = 2;
    /// <summary>
    /// Time between starting the disappear animation and switching the coin off; an animation that
    /// runs longer is cut short.
    /// </summary>
    private const float COIN_AWARD_DISAPPEAR_SECONDS = 0.25f;

    /// <summary>
    /// Read by the parameterless callbacks that end the award, so do_collect_daily_reward sets it
    /// before anything else.
    /// </summary>
    private RARITY_ITEM_DAILY_REWARD daily_reward_being_collected = null!;
    private RARITY_ITEM_ACHIEVEMENT achievement_being_collected = null!;

    /// <summary>
    /// Only shows a reward that the caller has already granted. Both callbacks are handed to
    /// add_reward, which decides when they run.
    /// </summary>
    private static void fly_to_top_bar(RESULTS_REWARD reward, Action start_count, Action finished_callback)
    {
        reward.Node.Active = true;
        reward.set_award_positions();
        reward.add_reward(start_count, finished_callback);
        SOUND_MANAGER.get().play_sfx(SFX_ID.INCREASE_PRIZE_POT);
    }

    /// <summary>
    /// Logs twice: a common event that names the source, and the caller's own event that carries
    /// the amount. It does not save, so the caller has to.
    /// </summary>
    private static void award_gold_bars(int amount, GOLD_SOURCE source, string amount_event)
    {
        user_data.add_gold_bars_locally(amount);
        log_simple(GOLD_BARS_RECEIVED, RECEIVED_FROM, source.ToString());
        log_simple(amount_event, NUM_RECEIVED, amount);
    }

    private void show_daily_reward_popup() => daily_reward_popup.init(daily_reward_popup_closed_callback);

    private void daily_reward_popup_closed_callback() => main_menu.enable_all_interaction();

    private void do_collect_daily_reward(RARITY_ITEM_DAILY_REWARD entry)
    {
        daily_reward_being_collected = entry;

        // The day is used up together with the grant: a save during the award must not hold one without the other.
        if (DAILY_REWARD_DATA.advance_day() && entry.index == (int)DAILY_REWARD_DATA.ID.DAY7)
        {
            // The week moves on only if the day really advanced and the entry was the seventh;
            // either condition alone leaves it as it is.
            DAILY_REWARD_DATA.advance_week();
        }

        switch (entry.type)
        {
            case REWARD_TYPE.CASH_AMOUNT:
                disable_all_interaction();
                user_data.add_cash_won(entry.amount, CASH_SOURCE.DAILY_REWARD);
                fly_to_top_bar(entry.cash_reward, TOP_BAR.get()!.start_cash_count, daily_reward_collected_callback);
                break;
            case REWARD_TYPE.GOLD_AMOUNT:
                disable_all_interaction();
                award_gold_bars(entry.amount, GOLD_SOURCE.DAILY_REWARD, GOLD_BARS_FROM_DAILY_REWARDS);
                fly_to_top_bar(entry.gold_reward, TOP_BAR.get()!.start_gold_bars_count, daily_reward_collected_callback);
                break;
            // Matches by numeric range, so the declaration order of REWARD_TYPE matters: a type
            // inserted between these two would be paid as a coin.
            case >= REWARD_TYPE.SILVER_DICE and <= REWARD_TYPE.GOLD_REROLL:
                Run(do_coin_award(entry));
                break;
            case >= REWARD_TYPE.BRONZE_PIGGY and <= REWARD_TYPE.GOLD_PIGGY:
                // Shifts the reward type to a piggy bank type, which holds only while both enums
                // keep the same order. A type two above PINK_PIGGY_INDEX becomes piggy bank type
                // 2.
                var piggy_type = (PIGGY_BANK.TYPE)((int)entry.type - DAILY_REWARD_DATA.PINK_PIGGY_INDEX);
                MENU_WITH_PIGGY_SLOTS.award_piggy_bank_to_smash(piggy_type);
                // Nothing flies to the top bar here, so the closing callback runs at once and
                // saves before the screen changes.
                daily_reward_collected_callback();
                daily_reward_popup.do_hide();
                move_to_next_state(STATE.PIGGY_SMASH);
                break;
            default:
                // Other types pay nothing, but the entry is still finished and the deadline
                // renewed.
                daily_reward_collected_callback();
                break;
        }
    }

    /// <summary>
    /// Grants the coins and finishes the entry before the first wait, then plays the award in
    /// steps: the coin appears on its day, the consumable replaces it, and a tap sends it away.
    /// </summary>
    private Steps do_coin_award(RARITY_ITEM_DAILY_REWARD entry)
    {
        DAILY_REWARD_POPUP popup = daily_reward_popup;
        // The same kind of shift as for piggy banks: FIRST_SILVER_COIN_INDEX itself becomes coin
        // type 0, the next value 1.
        var coin_type = (CONSUMABLE_COIN_STYLE.TYPE)((int)entry.type - DAILY_REWARD_DATA.FIRST_SILVER_COIN_INDEX);
        SOUND_MANAGER.get().play_sfx(SFX_ID.COIN_FLIP_TING);
        user_data.add_num_consumable_coins(coin_type, entry.amount);
        entry.collection_finished();
        popup.coin_collected_animator.Node.Active = true;
        popup.award_coin_animator.Node.Active = true;
        // Animation names count days from 1 while index counts from 0, so index 0 plays the appear
        // animation with suffix 1.
        popup.award_coin_animator.Restart($"{DAILY_REWARD_DATA.APPEAR_ANIM}{entry.index + 1}");
        yield return Wait.Seconds(popup.award_coin_appear_time_seconds);

        Animator coin = popup.coin_consumable.Get<Animator>()!;
        SOUND_MANAGER.get().play_sfx(SFX_ID.INCREASE_PRIZE_POT);
        coin.Node.Active = true;
        popup.coin_consumable.init_consumable(CONSUMABLE_COIN_DATA.get_rarity(coin_type), coin_type, entry.amount);
        coin.Restart(DAILY_REWARD_DATA.APPEAR_ANIM);
        popup.award_coin_animator.Node.Active = false;
        yield return Wait.For(wait_for_coin_award_tap());

        coin.Restart(DAILY_REWARD_DATA.DISAPPEAR_ANIM);
        yield return Wait.Seconds(COIN_AWARD_DISAPPEAR_SECONDS);

        coin.Node.Active = false;
        popup.coin_collected_animator.Node.Active = false;
        // Skips daily_reward_collected_callback, which would call collection_finished on the entry
        // a second time.
        daily_reward_collected_callback_coin();
    }

    private Steps wait_for_coin_award_tap()
    {
        // Cleared first, so that a tap made before this wait does not end it at once.
        daily_reward_popup.did_press_full_screen_button = false;
        for (float waited = 0; !daily_reward_popup.did_press_full_screen_button; waited += Time.Delta)
        {
            // Evaluated every frame: at 60 frames a second the message appears after about 120
            // frames without a tap.
            daily_reward_popup.help_message.Node.Active = waited >= COIN_AWARD_HELP_DELAY_SECONDS;
            yield return Wait.Frame;
        }

        daily_reward_popup.help_message.Node.Active = false;
    }

    private void daily_reward_collected_callback()
    {
        daily_reward_being_collected.collection_finished();
        daily_reward_collected_callback_coin();
    }

    private void daily_reward_collected_callback_coin()
    {
        // Both nodes go off whichever was paid, so this step need not know the reward type.
        daily_reward_being_collected.cash_reward.Node.Active = false;
        daily_reward_being_collected.gold_reward.Node.Active = false;
        daily_reward_set_new_deadline();
        enable_all_interaction();
    }

    private void daily_reward_set_new_deadline()
    {
        // Set before the save, so that the save comes after whatever the popup changes.
        daily_reward_popup.set_new_deadline();
        QUORVEL_SAVE_MANAGER.save();
    }

    private void do_achievement_collect_reward(RARITY_ITEM_ACHIEVEMENT entry)
    {
        // Yesterday's rows outlive the daily reset by up to a second; paying one would use up a level of today's.
        if (entry.is_daily_challenge && !user_data.collectable_challenges.Contains(entry.dc_id))
        {
            // Refused before interaction is disabled and before the entry is stored, so there is
            // nothing to undo.
            achievements.error_collecting_achievement(entry);
            return;
        }

        disable_all_interaction();
        GLOBAL.DEBUG_PRINT($"do_achievement_collect_reward id={entry.goal_name} value = {entry.get_value()}");
        achievement_being_collected = entry;
        if (!entry.is_daily_challenge)
        {
            // complete_level both uses up the level and returns the gold bars to pay.
            pay_achievement(ACHIEVEMENTS_DATA.complete_level(entry.id), GOLD_SOURCE.ACHIEVEMENT, GOLD_BARS_FROM_ACHIEVEMENTS);
            return;
        }

        string reward = DAILY_CHALLENGES_DATA.complete_level(entry.dc_id);
        // The string holds either a piggy bank or a number. One that names a piggy bank but
        // resolves to NONE falls through to the number branch.
        if (ACHIEVEMENTS_DATA.get_reward_from_reward_string(reward) == ACHIEVEMENTS_DATA.REWARD.PIGGY
            && ACHIEVEMENTS_DATA.get_piggy_type_from_reward_string(reward) is not PIGGY_BANK.TYPE.NONE and var piggy_type)
        {
            pay_challenge_piggy(piggy_type);
        }
        else
        {
            // "25" pays 25; text that is no number, or is too large for an int, gives 0, and then
            // the entry completes without gold.
            int gold_bars = int.TryParse(reward, CultureInfo.InvariantCulture, out int amount) ? amount : 0;
            pay_achievement(gold_bars, GOLD_SOURCE.DAILY_CHALLENGE, GOLD_BARS_FROM_DAILY_CHALLENGES);
        }
    }

    private void pay_challenge_piggy(PIGGY_BANK.TYPE type)
    {
        GLOBAL.DEBUG_PRINT($"Collecting Piggy piggy_type={type}");
        MENU_WITH_PIGGY_SLOTS.award_piggy_bank_to_smash(type);
        // piggy_smash_scene_finished reads this to return to the achievements instead of the main
        // menu.
        achievements.just_collected_piggy = true;
        move_to_next_state(STATE.PIGGY_SMASH);
        menu_bars.get_bottom_bar().update_breadcrumb_indicators();
    }

    private void pay_achievement(int gold_bars, GOLD_SOURCE source, string amount_event)
    {
        // With nothing to pay there is no event, sound or flight, but the entry is still
        // completed.
        if (gold_bars <= 0)
        {
            achievement_collected_callback();
            return;
        }

        GLOBAL.DEBUG_PRINT($"Collecting Gold Bars gold_reward={gold_bars}");
        award_gold_bars(gold_bars, source, amount_event);
        // Saved before the flight starts, so closing the game during the animation does not lose
        // the gold.
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        fly_to_top_bar(
            achievement_being_collected.ach_gold_results_reward,
            TOP_BAR.get()!.start_gold_bars_count,
            achievement_collected_callback);
    }

    private void achievement_collected_callback()
    {
        enable_all_interaction();
        if (achievement_being_collected.is_daily_challenge)
        {
            achievements.complete_daily_achievement(achievement_being_collected);
        }
        else
        {
            achievements.add_completed_and_next_level_entries(achievement_being_collected);
        }

        // Refreshed last, after the lists have taken in the collected entry.
        menu_bars.get_bottom_bar().update_breadcrumb_indicators();
    }
}
