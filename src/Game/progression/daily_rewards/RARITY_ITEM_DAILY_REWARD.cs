/*
 * Draws one day's reward and moves it through the waiting, ready and collected states. The popup
 * calls init with the day's amount and type, which picks the icon and texts, and update_day then
 * derives the state from the player's progress. A press on the button is checked, the whole popup
 * is refreshed, and only if the entry is still ready is collect_pressed raised. Nothing is paid
 * here; subscribers to that event carry on from there.
 */
using static Quorvel.Game.DAILY_REWARD_DATA;

namespace Quorvel.Game;

/// <summary>One day of the daily reward.</summary>
public class RARITY_ITEM_DAILY_REWARD : RARITY_ITEM
{
    /// <summary>
    /// Sprite names count from 1 to this number, and higher indexes reuse the last pile.
    /// </summary>
    private const int NUM_PILE_ICONS = 6;

    public required Label day_label;
    public required Label reward_label;
    public required Label type_label;
    public required Image icon;
    public required RESULTS_REWARD gold_reward;
    public required RESULTS_REWARD cash_reward;
    public required PIGGY_BANK_CONTROLLER piggy_controller;

    /// <summary>
    /// Set by init, which must run before the collect button can be used.
    /// </summary>
    private DAILY_REWARD_POPUP daily_reward_popup = null!;

    public static event Action<RARITY_ITEM_DAILY_REWARD>? collect_pressed
    {
        add => State.collect_pressed += value;
        remove => State.collect_pressed -= value;
    }
    public static event Action<bool>? dismiss_tutorial_popup
    {
        add => State.dismiss_tutorial_popup += value;
        remove => State.dismiss_tutorial_popup -= value;
    }

    public int index { get; private set; }

    public int amount { get; private set; }

    public TYPE type { get; private set; }

    /// <summary>
    /// INVALID only inside init; update_day replaces it before init returns.
    /// </summary>
    public STATE current_state { get; private set; }

    private static DAILY_REWARD progress => user_data.get_player_info()!.daily_reward;

    /// <summary>
    /// Coin types are consecutive, so subtracting the first silver coin's index gives the place in
    /// COIN_NAMES. The argument must be a coin type.
    /// </summary>
    public static string get_coin_reward_name(TYPE coin) => COIN_NAMES[(int)coin - FIRST_SILVER_COIN_INDEX];

    public void init(
        DAILY_REWARD_POPUP new_daily_reward_popup, int day_index, int new_amount, TYPE new_type, int today_index,
        int cash_gold_icon_index)
    {
        (daily_reward_popup, index, amount, type) = (new_daily_reward_popup, day_index, new_amount, new_type);
        // Without this reset, set_state would return early when the state is the same as before
        // and the animation and "collected" text would not be applied again. It also ends
        // COLLECTED_TODAY, so a refreshed entry shows plain COLLECTED.
        current_state = STATE.INVALID;
        // Each branch below fills only the labels it needs, so texts from an earlier reward are
        // wiped first.
        type_label.Text = reward_label.Text = "";
        switch (type)
        {
            case TYPE.CASH_AMOUNT or TYPE.GOLD_AMOUNT:
                set_cash_gold_icon(cash_gold_icon_index, is_gold_product: type == TYPE.GOLD_AMOUNT);
                break;
            case >= TYPE.SILVER_DICE and <= TYPE.GOLD_REROLL:
                set_coin_icon(type);
                break;
            case >= TYPE.BRONZE_PIGGY and <= TYPE.GOLD_PIGGY:
                // The reward type becomes a piggy bank type by its distance from PINK_PIGGY_INDEX,
                // so both enums must keep the same order.
                set_piggy_icon(
                    (PIGGY_BANK.TYPE)((int)type - PINK_PIGGY_INDEX),
                    type switch
                    {
                        TYPE.BRONZE_PIGGY => BRONZE_PIGGY_ANIM,
                        TYPE.SILVER_PIGGY => SILVER_PIGGY_ANIM,
                        _ => GOLD_PIGGY_ANIM
                    });
                break;
        }

        // Has to come after the switch: for a collected day, set_state replaces the labels that
        // the switch has just filled.
        update_day(today_index);
    }

    /// <summary>
    /// Compares this day with today_index for waiting or ready, and with current_day_index for
    /// collected. With both at 2, entries 0 and 1 are collected, 2 is ready and 3 onwards wait.
    /// With current_day_index 3 and today_index 2, entry 3 still waits.
    /// </summary>
    public void update_day(int today_index)
    {
        day_label.Text = index == today_index ? TODAY_STRING : string.Format(DAY_FORMAT, index + 1);
        if (!already_collected())
        {
            set_state(today_index < index ? STATE.WAITING : STATE.READY);
        }
        else if (current_state != STATE.COLLECTED_TODAY)
        {
            set_state(STATE.COLLECTED);
        }
    }

    public void set_state(STATE new_state)
    {
        // The popup repeats update_day on each tick while a reward is ready, and this stops the
        // animation from restarting each time.
        if (new_state == current_state)
        {
            return;
        }

        current_state = new_state;
        // State and reward type play on separate animation layers, so changing one leaves the
        // other as it is.
        init(new_state switch
        {
            STATE.READY => STATE_READY_ANIM,
            STATE.COLLECTED => STATE_COLLECTED_ANIM,
            STATE.COLLECTED_TODAY => STATE_COLLECTED_TODAY_ANIM,
            _ => STATE_WAITING_ANIM,
        }, STATE_ANIM_LAYER);
        if (new_state is STATE.COLLECTED or STATE.COLLECTED_TODAY)
        {
            (type_label.Text, reward_label.Text) = ("", COLLECTED_STRING);
        }
    }

    public bool already_collected() => index < progress.current_day_index;

    /// <summary>The very first reward is taken on trust, so that its tutorial can be passed offline.</summary>
    public void collect_button_pressed()
    {
        // Comes before the checks, so pressing the first day dismisses the tutorial even if the
        // collection is then refused.
        if (index == 0)
        {
            State.dismiss_tutorial_popup?.Invoke(false);
        }

        bool is_very_first = index == 0 && progress.unlock_epoch == DAILY_REWARD.FIRST_REWARD_READY;
        // Later rewards need server time, so a press without it does nothing. Only day 0 with its
        // unlock epoch still at FIRST_REWARD_READY is exempt.
        if (current_state != STATE.READY || !(is_very_first || QUORVEL_SERVER_MANAGER.can_use_server_time()))
        {
            return;
        }

        // Runs init on this entry as well, so current_state is worked out afresh from the present
        // progress. That is why it is tested again below.
        daily_reward_popup.refresh();
        if (current_state == STATE.READY)
        {
            State.collect_pressed?.Invoke(this);
        }
    }

    /// <summary>
    /// current_day_index should already have moved past this day; otherwise the next update_day
    /// finds it uncollected and sets it back to ready or waiting.
    /// </summary>
    public void collection_finished() => set_state(STATE.COLLECTED_TODAY);

    /// <summary>
    /// Reads the amount field, which init has to set first.
    /// </summary>
    public void set_cash_gold_icon(int icon_index, bool is_gold_product)
    {
        string amount_text = UTILITIES.get().get_string_with_thousand_separators(amount);
        (is_gold_product ? gold_reward : cash_reward).init(amount_text);
        reward_label.Text =
            amount_text + (is_gold_product ? QUORVEL_UTILITIES.GOLD_CURRENCY : QUORVEL_UTILITIES.IN_GAME_CURRENCY);
        init(is_gold_product ? GOLD_ANIM : CASH_ANIM, TYPE_ANIM_LAYER);
        // If the bundle is not loaded, the texts and animation are already in place and only the
        // sprite is left unchanged.
        if (OUR_ASSET_BUNDLE_MANAGER.get_loaded_asset_bundle(get_bundle_name(is_gold_product), out string error) is { } bundle)
        {
            string pile = is_gold_product ? SHOP_ITEM.GOLD_SPRITE_PREFIX : SHOP_ITEM.CASH_SPRITE_PREFIX;
            // Index 0 loads pile 1, index 4 loads pile 5, and 5 or more loads pile 6.
            icon.Sprite = bundle.asset_bundle.LoadSprite($"{pile}{Math.Min(icon_index + 1, NUM_PILE_ICONS)}");
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE($"set_cash_gold_icon Error when getting Shared AssetBundle: {error}");
        }
    }

    public void set_coin_icon(TYPE coin)
    {
        reward_label.Text = get_coin_reward_name(coin);
        // Relies on all silver coins standing before GOLD_DICE in the enum.
        init(coin < TYPE.GOLD_DICE ? SILVER_COIN_ANIM : GOLD_COIN_ANIM, TYPE_ANIM_LAYER);
        icon.Sprite =
            COIN_SPRITES_MANAGER.get().get_consumable_sprite((CONSUMABLE_COIN_STYLE.TYPE)((int)coin - FIRST_SILVER_COIN_INDEX));
    }

    public void set_piggy_icon(PIGGY_BANK.TYPE piggy_type, string anim_name)
    {
        reward_label.Text = PIGGY_NAME_SUFFIX;
        type_label.Text = UTILITIES.get().to_titlecase(PIGGY_BANK.get_piggy_title(piggy_type));
        init(anim_name, TYPE_ANIM_LAYER);
        piggy_controller.Node.Active = true;
        // This bank exists only for the controller to draw; it is not added to the user's data.
        piggy_controller.init(new PIGGY_BANK(uint.MaxValue, STAGE_DATA.STAGE_ID.FREE_ROLL, piggy_type));
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<RARITY_ITEM_DAILY_REWARD>? collect_pressed;
        public Action<bool>? dismiss_tutorial_popup;
    }
}
