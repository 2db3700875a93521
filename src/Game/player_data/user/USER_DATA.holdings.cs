/*
 * Keeps the player's collections in arrays that are replaced by a longer one when an item is
 * added, with the free roll timer next to them. Coins are found by id, and further copies are
 * counted as duplicates; power coins are counts indexed by type; piggy banks are found by a
 * generated id. Free roll times from this device and from the server both pass through
 * free_roll_callback. Store receipts move from iap_pending to iap_completed. Changes to power
 * coins and to the free roll time mark the player record dirty when there is one.
 */
namespace Quorvel.Game;

// What the player owns besides money: coins, power coins, piggy banks, the free roll and store receipts.
public partial class USER_DATA
{
    /// <summary>
    /// Positions in the string rows of the coin table; they have to match its column layout.
    /// </summary>
    private const int COIN_ID_COLUMN = 0;
    private const int COIN_RARITY_COLUMN = 13;

    private static COLLECTABLE_COIN_MANAGER coin_table => COLLECTABLE_COIN_MANAGER.get();

    public PLAYER_COLLECTABLE_COIN_INFO[] get_collected_coins() => collected_coins_array;

    public bool any_coin_collected() => collected_coins_array.Length > 0;

    public PLAYER_COLLECTABLE_COIN_INFO? get_owned_coin_info(string coin_id) =>
        Array.Find(collected_coins_array, coin => coin.coin_id == coin_id);

    public int get_index_of_owned_coin(string coin_id) =>
        Array.FindIndex(collected_coins_array, coin => coin.coin_id == coin_id) is >= 0 and var index
            ? index
            : GLOBAL.INVALID_INDEX;

    /// <summary>
    /// An owned coin gains a duplicate, a new one is appended and flagged as new, and an id missing
    /// from the coin table is ignored. ACH11 follows the array length, so it counts different coins
    /// and not duplicates.
    /// </summary>
    public void add_collectable_coin(string coin_id)
    {
        if (get_owned_coin_info(coin_id) is { } owned)
        {
            owned.duplicates++;
        }
        else if (coin_table.get_coin_entry_from_id(coin_id) != null)
        {
            collected_coins_array = [.. collected_coins_array, new PLAYER_COLLECTABLE_COIN_INFO(coin_id) { is_new = true }];
            set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH11, collected_coins_array.Length);
        }
    }

    public void use_coin(string coin_id) => get_owned_coin_info(coin_id)?.init_cool_down();

    public void mark_all_coins_unused()
    {
        foreach (var coin in collected_coins_array)
        {
            coin.cool_down_timer.set_seconds_to_unlock(0);
        }
    }

    /// <summary>Asked every second while a question shows, so it makes no closure.</summary>
    public int get_number_of_flippable_coins(string category)
    {
        int count = 0;
        foreach (var coin in collected_coins_array)
        {
            // The whole && expression is the condition of the ?:, so a coin adds 1 when it is not
            // in use and has at least one star in the category.
            count += !coin.is_used() && coin.get_stars_for_category(category) > 0 ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Goes through the coin table, so an owned coin that the current table lacks is not counted.
    /// For a coin not owned the lookup is null, and null == true is false.
    /// </summary>
    public int get_num_upgradeable_coins() =>
        coin_table.get_current_coin_array().Count(row => get_owned_coin_info(row[COIN_ID_COLUMN])?.can_upgrade() == true);

    public bool already_owns_a_legendary() => collected_coins_array.Any(coin => coin_table.is_legendary(coin.coin_id));

    /// <summary>
    /// Draws, once in a player's life, the stars that each coin will start with. Coins added later get theirs then.
    /// </summary>
    public void init_collectable_coin_starting_stars_array()
    {
        var drawn = collectable_coin_starting_stars_array ?? [];
        // Stars are matched to coins by position: with 40 rows drawn and 43 in the table, the last
        // 3 are drawn now. New coins therefore have to go at the end of the table, or the stored
        // stars would shift to other coins.
        collectable_coin_starting_stars_array =
            [.. drawn, .. coin_table.get_current_coin_array().Skip(drawn.Length).Select(draw_starting_stars)];
    }

    public int[][]? get_collectable_coin_starting_stars_array() => collectable_coin_starting_stars_array;

    public int[] get_consumable_coins() => consumable_coins_array;

    public int get_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE coin_type) => consumable_coins_array[(int)coin_type];

    public void set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE coin_type, int new_total) =>
        set_num_consumable_coins_body((int)coin_type, new_total);

    public void set_num_consumable_coins_body(int coin_index, int new_total)
    {
        // Anything above the maximum is lost. The record may not exist yet, hence the null check
        // before marking it.
        consumable_coins_array[coin_index] = Math.Min(new_total, MAX_NUM_CONSUMABLE_COINS);
        player_info?.set_dirty();
    }

    public void add_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE coin_type, int amount) =>
        set_num_consumable_coins(coin_type, get_num_consumable_coins(coin_type) + amount);

    public int get_total_consumable_coins() => consumable_coins_array.Sum();

    public PIGGY_BANK[] get_piggy_banks() => piggy_banks;

    public uint generate_piggy_bank_id() => next_piggy_bank_id++;

    public void add_piggy_bank(STAGE_DATA.STAGE_ID stage_id, PIGGY_BANK.TYPE type) =>
        add_piggy_bank(new PIGGY_BANK(generate_piggy_bank_id(), stage_id, type));

    public void add_piggy_bank(PIGGY_BANK new_piggy_bank) => piggy_banks = [.. piggy_banks, new_piggy_bank];

    public void piggy_bank_smashed(uint piggy_bank_id)
    {
        int index = Array.FindIndex(piggy_banks, piggy => piggy.get_id() == piggy_bank_id);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0, $"No piggy bank with ID {piggy_bank_id} found?"))
        {
            ARRAY.remove_from_index(ref piggy_banks, index);
        }
    }

    /// <summary>
    /// These two shop types have a purchase flag. Another type needs a field and a case both here
    /// and in set_shop_piggy_purchased, or it is reported and answered with false.
    /// </summary>
    public bool shop_piggy_ever_purchased(PIGGY_BANK.TYPE type)
    {
        switch (type)
        {
            case PIGGY_BANK.TYPE.SHOP_LEGENDARY:
                return ever_purchased_legendary_piggy;
            case PIGGY_BANK.TYPE.SHOP_DIAMOND:
                return ever_purchased_diamond_piggy;
            default:
                GLOBAL.ASSERT_MESSAGE($"Unhandled Piggy Type to check if it was ever purchased: {type}");
                return false;
        }
    }

    public void set_shop_piggy_purchased(PIGGY_BANK.TYPE type)
    {
        switch (type)
        {
            case PIGGY_BANK.TYPE.SHOP_LEGENDARY:
                ever_purchased_legendary_piggy = true;
                break;
            case PIGGY_BANK.TYPE.SHOP_DIAMOND:
                ever_purchased_diamond_piggy = true;
                break;
            default:
                GLOBAL.ASSERT_MESSAGE($"Unhandled Piggy Type to set as purchased: {type}");
                break;
        }
    }

    public UNLOCK_TIMER get_free_roll_timer() => free_roll_unlock_timer;

    public bool is_free_roll_unlocked() => free_roll_unlock_timer.get_seconds_to_unlock() <= 0;

    public void set_free_roll_seconds_to_unlock(uint num_seconds)
    {
        free_roll_unlock_timer.set_seconds_to_unlock(num_seconds);
        player_info?.set_dirty();
    }

    public void free_roll_callback(uint seconds_to_unlock)
    {
        GLOBAL.DEBUG_PRINT(
            $"free_roll_callback seconds_to_unlock={seconds_to_unlock} INVALID_UINT={seconds_to_unlock == GLOBAL.INVALID_UINT}");
        set_free_roll_seconds_to_unlock(seconds_to_unlock);
        free_roll_unlock_timer.set_epoch_to_unlock(true);
    }

    /// <summary>Starts the wait on this device at once; the server's figure replaces it when it comes.</summary>
    public void reset_free_roll_timer()
    {
        free_roll_callback(FREE_ROLL_DATA.UNLOCK_SECONDS);
        QUORVEL_SERVER_MANAGER.get().restart_free_roll_seconds_to_unlock(get_user_id(), free_roll_callback);
    }

    public void get_free_roll_time(Action? action = null) =>
        QUORVEL_SERVER_MANAGER.get().get_free_roll_seconds_to_unlock(get_user_id(), seconds =>
        {
            // The timer is updated before the action runs, so the action can already read the new
            // time.
            free_roll_callback(seconds);
            action?.Invoke();
        });

    public void set_iap_status(string? transaction_id, PurchaseProcessingResult status)
    {
        if (string.IsNullOrEmpty(transaction_id))
        {
            return;
        }

        // With A pending, Complete moves A from iap_pending to iap_completed, and a second
        // Complete changes nothing. Completing an id that was never pending is reported but still
        // recorded.
        if (status == PurchaseProcessingResult.Complete && !is_iap_complete(transaction_id))
        {
            GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(is_iap_pending(transaction_id));
            iap_pending = Array.FindAll(iap_pending, id => id != transaction_id);
            iap_completed = [.. iap_completed, transaction_id];
        }
        else if (status == PurchaseProcessingResult.Pending && !is_iap_pending(transaction_id))
        {
            iap_pending = [.. iap_pending, transaction_id];
        }
    }

    public bool is_iap_pending(string transaction_id) => iap_pending.Contains(transaction_id);

    public bool is_iap_complete(string transaction_id) => iap_completed.Contains(transaction_id);

    /// <summary>The rarity's starting values go to the coin's strongest categories; chance settles ties.</summary>
    private static int[] draw_starting_stars(string[] coin_row)
    {
        var categories = QUESTIONS_STYLE.CATEGORIES;
        var start_stars = COLLECTABLE_RARITY_DATA.get_info(coin_row[COIN_RARITY_COLUMN]).start_stars;
        // The sort is stable, so categories with equal maximums keep their random order. Zip stops
        // at the shorter list: with maximums 5, 3, 5 and starting values 2, 1, the first and third
        // categories get 2 and 1 in random order and the second stays at 0.
        var strongest_first = QUORVEL_UTILITIES.get().get_random_list(categories.Length, 0)
            .OrderByDescending(
                category => coin_table.get_maximum_stars_for_category(coin_row[COIN_ID_COLUMN], categories[category]));

        var stars = new int[categories.Length];
        foreach (var (category, value) in strongest_first.Zip(start_stars))
        {
            stars[category] = value;
        }

        return stars;
    }

    private void set_consumable_coins(IReadOnlyList<int> counts)
    {
        for (int index = 0; index < consumable_coins_array.Length; index++)
        {
            // A list that is too short leaves the remaining types at 0, and extra entries are
            // ignored. set_player_info may pass consumable_coins_array itself, which works because
            // each slot is read before it is written.
            set_num_consumable_coins_body(index, counts.ElementAtOrDefault(index));
        }
    }
}
