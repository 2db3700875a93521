namespace Quorvel.Game;

/// <summary>One flip coin that the player owns: its stars, upgrades, spare duplicates and cool-down.</summary>
public sealed class PLAYER_COLLECTABLE_COIN_INFO
{
    /// <summary>Cool-downs run in minutes for developers.</summary>
    private const int CHEAT_SECONDS_PER_HOUR = 60;

    public string coin_id = "";

    /// <summary>One digit for each question category, in category order.</summary>
    public string current_stars_by_category_string = "";

    /// <summary>The upgrades done so far.</summary>
    public int level;
    public bool is_new;
    public int duplicates;
    public UNLOCK_TIMER cool_down_timer = new();

    /// <summary>For reading a saved coin back.</summary>
    public PLAYER_COLLECTABLE_COIN_INFO()
    {
    }

    /// <summary>A first copy, with the player's starting stars. The record stays empty for an unknown id.</summary>
    public PLAYER_COLLECTABLE_COIN_INFO(string new_coin_id)
    {
        var coins = COLLECTABLE_COIN_MANAGER.get();
        if (coins.get_coin_entry_from_id(new_coin_id) != null)
        {
            coin_id = new_coin_id;
            current_stars_by_category_string = string.Concat(
                QUESTIONS_STYLE.CATEGORIES.Select(category => coins.get_starting_stars_for_category(new_coin_id, category)));
        }
    }

    public COLLECTABLE_RARITY_DATA.INFO get_rarity_info() =>
        COLLECTABLE_RARITY_DATA.get_info(COLLECTABLE_COIN_MANAGER.get().get_rarity(coin_id));

    public bool is_used() => cool_down_timer.get_seconds_to_unlock() > 0;

    public void init_cool_down()
    {
        int seconds_per_hour = CHEAT_MANAGER.cheats_enabled ? CHEAT_SECONDS_PER_HOUR : GLOBAL.SECONDS_PER_HOUR;
        cool_down_timer.set_seconds_to_unlock((uint)(get_rarity_info().cool_down_time * seconds_per_hour));
        cool_down_timer.set_epoch_to_unlock(true);
    }

    public int get_stars_for_category(string category)
    {
        int category_index = Array.IndexOf(QUESTIONS_STYLE.CATEGORIES, category);
        if (category_index < 0)
        {
            GLOBAL.ASSERT_MESSAGE($"ERROR get_stars_for_category category not found for category={category}");
            return int.MinValue;
        }

        char digit = current_stars_by_category_string.ElementAtOrDefault(category_index);
        return char.IsAsciiDigit(digit) ? digit - '0' : 0;
    }

    public int get_total_current_stars() => QUESTIONS_STYLE.CATEGORIES.Sum(get_stars_for_category);

    /// <summary>True when an upgrade is left and the duplicates for it are there. Cash is another matter.</summary>
    public bool can_upgrade()
    {
        var rarity_info = get_rarity_info();
        return !COLLECTABLE_RARITY_DATA.coin_is_maxed_out(this, rarity_info)
            && duplicates >= rarity_info.duplicates_needed[level];
    }

    /// <summary>
    /// Adds a star, each empty place being as likely as any other, and returns its category's index. A coin without an empty
    /// place stays as it is and gives the smallest 32-bit value. Paying is the caller's business.
    /// </summary>
    public int upgrade_coin()
    {
        int[] stars = Array.ConvertAll(QUESTIONS_STYLE.CATEGORIES, get_stars_for_category);
        var empty_places = QUESTIONS_STYLE.CATEGORIES
            .Select(category => COLLECTABLE_COIN_MANAGER.get().get_maximum_stars_for_category(coin_id, category))
            .SelectMany((maximum, index) => Enumerable.Repeat(index, Math.Max(0, maximum - stars[index])))
            .ToList();
        if (empty_places.Count == 0)
        {
            GLOBAL.ASSERT_MESSAGE($"upgrade_coin ERROR no empty stars found on any categories to upgrade for coin_id={coin_id}");
            return int.MinValue;
        }

        int category_index = ARRAY.get_random_item(empty_places);
        stars[category_index]++;
        current_stars_by_category_string = string.Concat(stars);
        level++;
        return category_index;
    }

    public void upgrade_coin(int new_level)
    {
        GLOBAL.ASSERT(
            level < new_level,
            $"ERROR upgrade_coin coin's level is already >= desired level. Level={level} new_level={new_level}");
        for (int missing = new_level - level; missing > 0; missing--)
        {
            upgrade_coin();
        }
    }
}
