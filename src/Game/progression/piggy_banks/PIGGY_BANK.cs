using System.Collections.Concurrent;

namespace Quorvel.Game;

/// <summary>One saved reward box: it unlocks in real time, and hands over its cash and coins item by item when smashed.</summary>
public sealed partial class PIGGY_BANK
{
    public enum TYPE
    {
        PINK,
        BRONZE,
        SILVER,
        GOLD,
        SAPPHIRE,
        EMERALD,
        RUBY,
        DIAMOND,
        LEGENDARY,
        SHOP_SILVER,
        SHOP_GOLD,
        SHOP_DIAMOND,
        SHOP_LEGENDARY,
        NONE,
    }

    public const TYPE LAST_NON_SHOP_PIGGY_TYPE = TYPE.LEGENDARY;
    private const long CASH_RELEASED = long.MinValue;

    public STAGE_DATA.STAGE_ID stage_id;
    public TYPE type;
    public UNLOCK_TIMER unlock_timer = new();
    public long cash_inside;
    public bool unlocking;
    public uint id;
    public List<CONSUMABLE_COIN_STYLE.TYPE>? consumable_coins;
    public List<string>? collectable_coins;
    public IAP_DATA.PRODUCT_ID iap_product_id = IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID;

    /// <summary>For reading a saved piggy bank back.</summary>
    public PIGGY_BANK()
    {
    }

    public PIGGY_BANK(uint new_id, STAGE_DATA.STAGE_ID new_stage_id, TYPE new_type)
    {
        id = new_id;
        stage_id = new_stage_id;
        set_type(new_type);
    }

    /// <summary>A shop piggy bank.</summary>
    public PIGGY_BANK(IAP_DATA.PRODUCT_ID product_id)
        : this(user_data().generate_piggy_bank_id(), STAGE_DATA.STAGE_ID.FREE_ROLL, IAP_DATA.get_piggy_bank_type(product_id))
    {
        iap_product_id = product_id;
    }

    public static bool is_shop_piggy(TYPE type) => type is >= TYPE.SHOP_SILVER and <= TYPE.SHOP_LEGENDARY;

    /// <summary>Made once for each type: slots play their piggy bank's type again every second.</summary>
    private static readonly ConcurrentDictionary<TYPE, string> titles = new();

    /// <summary>The lower-case name of the type's look: "diamond" for both DIAMOND and SHOP_DIAMOND.</summary>
    public static string get_piggy_title(TYPE type) =>
        titles.GetOrAdd(type, static type => type.ToString().Split('_')[^1].ToLowerInvariant());

    public static TYPE get_piggy_type(string type_string)
    {
        if (Enum.IsDefined(typeof(TYPE), type_string))
        {
            return Enum.Parse<TYPE>(type_string);
        }

        GLOBAL.ASSERT_MESSAGE($"No PIGGY_BANK.TYPE is named {type_string}");
        return TYPE.PINK;
    }

    public uint get_id() => id;

    public TYPE get_type() => type;

    public STAGE_DATA.STAGE_ID get_stage_id() => stage_id;

    public UNLOCK_TIMER get_unlock_timer() => unlock_timer;

    public long get_cash_inside() => cash_inside;

    public PIGGY_BANK_DATA.INFO get_info() => PIGGY_BANK_DATA.get_info(type);

    public int get_num_coins_inside() => get_info().coins;

    public void set_type(TYPE new_type)
    {
        type = new_type;
        init_unlock_details();
    }

    /// <summary>
    /// True while the countdown runs. The flag alone won't do: a piggy bank left over from an interrupted smash has no slot
    /// to clear it, and would block every other unlock.
    /// </summary>
    public bool is_unlocking() => unlocking && unlock_timer.get_seconds_to_unlock() > 0;

    public void set_unlocking(bool flag) => unlocking = flag;

    public void init_unlock_details()
    {
        unlocking = false;
        unlock_timer.set_seconds_to_unlock((uint)(get_info().unlock_time * GLOBAL.SECONDS_PER_HOUR));
    }

    public void start_unlock()
    {
        unlocking = true;
        unlock_timer.set_epoch_to_unlock(false);
    }

    public void set_ready_to_smash()
    {
        if (user_data().get_last_synched_epoch_from_server())
        {
            force_set_epoch_to_unlock(0);
        }
    }

    public void force_set_epoch_to_unlock(uint new_epoch)
    {
        unlocking = true;
        unlock_timer.force_set_epoch_to_unlock(new_epoch);
    }

    /// <summary>The gold bars that open the piggy bank now.</summary>
    public int get_cost_to_unlock()
    {
        if (is_shop_piggy(type)
            && GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(iap_product_id != IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID))
        {
            return (int)IAP_DATA.get_info(iap_product_id).cost;
        }

        float seconds_left = unlock_timer.get_seconds_to_unlock();
        if (seconds_left <= 0)
        {
            return 0;
        }

        var info = get_info();
        int seconds_waited = (int)(info.unlock_time * GLOBAL.SECONDS_PER_HOUR - seconds_left);
        int steps = info.reduced_time == 0 ? 0 : seconds_waited / (info.reduced_time * GLOBAL.SECONDS_PER_MINUTE);
        return Math.Max(info.unlock_cost - info.reduced_cost * steps, 0);
    }

    public void init_contents()
    {
        init_cash_inside();
        init_coins_inside();
    }

    public void init_cash_inside()
    {
        var info = get_info();
        float percent = Dice.Range((float)info.min_cash, info.max_cash);
        cash_inside = (long)(percent / 100 * STAGE_DATA.get_cash_and_xp_earned_for_stage(stage_id));
    }

    /// <summary>The cash comes out first, so this also tells that a smash has begun.</summary>
    public bool has_released_cash() => cash_inside == CASH_RELEASED;

    /// <summary>The cash, or the smallest 64-bit value when it has been released before.</summary>
    public long release_cash()
    {
        long cash = cash_inside;
        cash_inside = CASH_RELEASED;
        return cash;
    }

    /// <summary>Every copy of the next power coin, or null when there is none.</summary>
    public List<CONSUMABLE_COIN_STYLE.TYPE>? release_consumable_coin() => release_copies_of_first(consumable_coins);

    /// <summary>Every copy of the next flip coin, or null when there is none.</summary>
    public List<string>? release_collectable_coin() => release_copies_of_first(collectable_coins);

    /// <summary>The lower-case rarity of the next item, which names its animation; empty when nothing is left.</summary>
    public string get_next_item_to_release_rarity()
    {
        string rarity = "";
        if (cash_inside != CASH_RELEASED)
        {
            rarity = nameof(COLLECTABLE_COIN_STYLE.RARITY.COMMON);
        }
        else if (consumable_coins is [var power_coin, ..])
        {
            rarity = CONSUMABLE_COIN_DATA.get_rarity(power_coin).ToString();
        }
        else if (collectable_coins is [var coin_id, ..])
        {
            rarity = COLLECTABLE_COIN_MANAGER.get().get_rarity(coin_id).ToString();
        }

        return rarity.ToLowerInvariant();
    }

    public int get_content_amount() =>
        (cash_inside == CASH_RELEASED ? 0 : 1) + (consumable_coins?.Count ?? 0) + (collectable_coins?.Count ?? 0);

    public bool any_content_to_release() => get_content_amount() > 0;

    private static List<T>? release_copies_of_first<T>(List<T>? coins) where T : notnull
    {
        if (coins is not [var first, ..])
        {
            return null;
        }

        int num_copies = coins.RemoveAll(coin => coin.Equals(first));
        return [.. Enumerable.Repeat(first, num_copies)];
    }

    private static USER_DATA user_data() => QUORVEL_SAVE_MANAGER.get_user_data();
}
