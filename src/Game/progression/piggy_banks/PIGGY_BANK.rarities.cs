/*
 * Chooses coin rarities by weighted lot and leaves them in two lists that the caller passes in and
 * later turns into coins. init_coin_rarities runs the loop: a turn adds a rarity from the
 * tutorial, from the forced legendary or from the type's weights. Until the type's guarantee is
 * met, check_for_min_coin_rarity then throws back what does not count towards it; later turns only
 * fill up to the coin count. The tutorial flag in TUTORIAL_DATA is shared static state, which
 * init_coins_inside resets before it calls in here.
 */
using FLIP_RARITY = Quorvel.Game.COLLECTABLE_COIN_STYLE.RARITY;
using POWER_RARITY = Quorvel.Game.CONSUMABLE_COIN_STYLE.RARITY;

namespace Quorvel.Game;

// The first half of the contents draw: how many power coins and flip coins of which rarity.
public sealed partial class PIGGY_BANK
{
    private const int NUM_WEIGHTS = CONSUMABLE_COIN_STYLE.NUM_RARITIES + COLLECTABLE_COIN_STYLE.NUM_RARITIES;

    /// <summary>
    /// After this many draws the weights evidently cannot reach the minimum, and the piggy bank is filled without it.
    /// </summary>
    private const int MAX_DRAWS_FOR_MINIMUM = 10_000;

    /// <summary>
    /// Hands out the table's own array, not a copy, so callers must only read it.
    /// </summary>
    public int[] get_frequency()
    {
        int[] frequency = get_info().frequency;
        GLOBAL.ASSERT(frequency.Length == NUM_WEIGHTS);
        return frequency;
    }

    /// <summary>
    /// Expects empty lists. If the table gives no coins or no weight, both stay empty,
    /// init_coins_inside leaves its coin lists null, and its next call draws again.
    /// </summary>
    private void init_coin_rarities(List<POWER_RARITY> consumable_rarities, List<FLIP_RARITY> collectable_rarities)
    {
        int num_coins = get_num_coins_inside();
        int[] weights = get_frequency();
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(num_coins > 0 && weights.Sum() > 0))
        {
            return;
        }

        bool force_legendary = should_force_legendary();
        bool steer_to_first_upgrade = TUTORIAL_DATA.can_show_tutorial(TUTORIAL_DATA.ID.TUT25);
        bool minimum_met = false;
        // With 3 coins and a guarantee of UNCOMMON, a COMMON at draw 0 is thrown back, an UNCOMMON
        // at draw 1 meets the guarantee, and draws 2 and 3 fill the rest. The bound leaves
        // num_coins draws after the limit, enough to fill even an emptied piggy bank.
        for (int draw = 0; draw <= MAX_DRAWS_FOR_MINIMUM + num_coins; draw++)
        {
            // A pass is num_coins draws long, counted by draws and not by coins kept, so with 3
            // coins a forced legendary is added at draws 0, 3, 6 and so on until the loop ends.
            bool starts_pass = draw % num_coins == 0;
            bool scripted = starts_pass && steer_to_first_upgrade && add_first_upgrade_rarity(collectable_rarities);
            // Rolled before the choice below, so a turn uses up one roll even when a forced or
            // scripted coin makes it needless.
            int ticket = Dice.Range(0, weights.Sum());
            if (starts_pass && force_legendary)
            {
                GLOBAL.DEBUG_PRINT("Forcing tutorial Legendary coin, since 2nd non-UK non-Pink Piggy");
                collectable_rarities.Add(FLIP_RARITY.LEGENDARY);
            }
            else if (!scripted)
            {
                add_rarity(get_weight_index(weights, ticket), steer_to_first_upgrade, consumable_rarities, collectable_rarities);
            }

            if (!minimum_met)
            {
                minimum_met =
                    check_for_min_coin_rarity(consumable_rarities, collectable_rarities) || draw == MAX_DRAWS_FOR_MINIMUM;
            }
            else if (consumable_rarities.Count + collectable_rarities.Count >= num_coins)
            {
                break;
            }
        }

        // Items are released from the front of each list, so the lowest rarities come out first.
        // Power coins added later in place of flip coins go behind the sorted ones.
        consumable_rarities.Sort();
        collectable_rarities.Sort();
    }

    private bool should_force_legendary()
    {
        // The comparison relies on the order of TYPE: only PINK and BRONZE come before SILVER, and
        // the shop types come after it.
        if (stage_id == STAGE_DATA.STAGE_ID.UK || type < TYPE.SILVER || user_data().already_owns_a_legendary())
        {
            return false;
        }

        GLOBAL.DEBUG_PRINT("Forcing Legendary since no Legendaries owned and non-UK better-than-Bronze-Piggy");
        return true;
    }

    /// <summary>
    /// Adds the tutorial's rarity at most once between resets of the flag. False tells the caller
    /// to draw by weight instead.
    /// </summary>
    private static bool add_first_upgrade_rarity(List<FLIP_RARITY> collectable_rarities)
    {
        if (TUTORIAL_DATA.tut25_already_awarded_upgrade_rarity)
        {
            return false;
        }

        GLOBAL.DEBUG_PRINT($"Forcing tutorial upgrade coin rarity {TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_RARITY}");
        collectable_rarities.Add(TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_RARITY);
        TUTORIAL_DATA.tut25_already_awarded_upgrade_rarity = true;
        return true;
    }

    /// <summary>
    /// Takes each weight off the ticket until it drops below zero: with weights 5, 3, 2 a ticket of
    /// 6 goes to 1, then -2, giving index 1. A zero weight is never picked. The ticket must be
    /// below the sum, or the result is -1.
    /// </summary>
    private static int get_weight_index(int[] weights, int ticket) => Array.FindIndex(weights, weight => (ticket -= weight) < 0);

    private void add_rarity(
        int weight_index,
        bool steer_to_first_upgrade, List<POWER_RARITY> consumable_rarities, List<FLIP_RARITY> collectable_rarities)
    {
        // Weights list the power rarities first, so with four of those, index 5 becomes the flip
        // rarity of value 1.
        if (weight_index < CONSUMABLE_COIN_STYLE.NUM_RARITIES)
        {
            consumable_rarities.Add((POWER_RARITY)weight_index);
            return;
        }

        // Until the first upgrade, duplicates of rarer coins are turned away so that the tutorial's coin gets there first,
        // whatever the piggy bank. One that then cannot meet its minimum is filled without it, at the end of the draw.
        var rarity = (FLIP_RARITY)(weight_index - CONSUMABLE_COIN_STYLE.NUM_RARITIES);
        while (steer_to_first_upgrade && rarity != TUTORIAL_DATA.FIRST_UPGRADE_FLIP_COIN_RARITY && owns_coin_of(rarity))
        {
            if (get_tutorial_substitute(rarity) is { } substitute)
            {
                consumable_rarities.Add(substitute);
                return;
            }

            // An owned rarity without a substitute, such as COMMON or EPIC, is tried again one
            // step up. The top rarity therefore needs a substitute, or this would step past the
            // enum.
            rarity++;
        }

        collectable_rarities.Add(rarity);
    }

    private static bool owns_coin_of(FLIP_RARITY rarity) =>
        COLLECTABLE_COIN_MANAGER.get().get_number_of_coins_owned_for_rarity(user_data().get_collected_coins(), rarity) > 0;

    /// <summary>
    /// Differs from get_consolation: RARE becomes RARE here but EPIC there, and LEGENDARY has an
    /// entry only here.
    /// </summary>
    private static POWER_RARITY? get_tutorial_substitute(FLIP_RARITY rarity) => rarity switch
    {
        FLIP_RARITY.UNCOMMON => POWER_RARITY.UNCOMMON,
        FLIP_RARITY.RARE => POWER_RARITY.RARE,
        FLIP_RARITY.LEGENDARY => POWER_RARITY.EPIC,
        _ => null,
    };

    /// <summary>
    /// Whether the type's guarantee is met. While it is not, the coins that do not count towards it are thrown back.
    /// </summary>
    private bool check_for_min_coin_rarity(List<POWER_RARITY> consumable_rarities, List<FLIP_RARITY> collectable_rarities)
    {
        bool holds(POWER_RARITY power, FLIP_RARITY flip) =>
            consumable_rarities.Exists(rarity => rarity >= power) || collectable_rarities.Exists(rarity => rarity >= flip);

        if (type is TYPE.DIAMOND or TYPE.SHOP_GOLD or TYPE.SHOP_DIAMOND or TYPE.SHOP_LEGENDARY)
        {
            return check_for_min_num_rare(consumable_rarities, collectable_rarities);
        }

        // One coin is enough for these types, so on failure nothing in the lists counts and both
        // are emptied. LEGENDARY accepts only a flip coin.
        bool met = type switch
        {
            TYPE.PINK or TYPE.BRONZE or TYPE.SAPPHIRE => true,
            TYPE.SILVER or TYPE.EMERALD => holds(POWER_RARITY.UNCOMMON, FLIP_RARITY.UNCOMMON),
            TYPE.GOLD or TYPE.RUBY or TYPE.SHOP_SILVER => holds(POWER_RARITY.RARE, FLIP_RARITY.RARE),
            TYPE.LEGENDARY => collectable_rarities.Contains(FLIP_RARITY.LEGENDARY),
            _ => false,
        };
        if (!met)
        {
            consumable_rarities.Clear();
            collectable_rarities.Clear();
        }

        return met;
    }

    private bool check_for_min_num_rare(List<POWER_RARITY> consumable_rarities, List<FLIP_RARITY> collectable_rarities)
    {
        int num_needed = type switch
        {
            TYPE.SHOP_LEGENDARY => 4,
            TYPE.SHOP_DIAMOND => 3,
            _ => 2,
        };
        int num_rare = consumable_rarities.Count(rarity => rarity >= POWER_RARITY.RARE)
            + collectable_rarities.Count(rarity => rarity >= FLIP_RARITY.RARE);
        if (num_rare < num_needed)
        {
            // Coins of RARE or better stay, so the count builds up over several draws instead of
            // having to come in one.
            consumable_rarities.RemoveAll(rarity => rarity < POWER_RARITY.RARE);
            collectable_rarities.RemoveAll(rarity => rarity < FLIP_RARITY.RARE);
            return false;
        }

        // The type pattern binds tighter than the && operator, so the first-purchase test applies
        // to both types. This runs once per contents draw, as the caller stops checking when true
        // comes back.
        if (type is TYPE.SHOP_DIAMOND or TYPE.SHOP_LEGENDARY && !user_data().shop_piggy_ever_purchased(type))
        {
            var promised = type == TYPE.SHOP_DIAMOND ? FLIP_RARITY.EPIC : FLIP_RARITY.LEGENDARY;
            reward_first_purchase(promised, consumable_rarities, collectable_rarities);
        }

        return true;
    }

    /// <summary>
    /// Swaps a coin rather than adding one, so the total is unchanged. With no flip coins, the
    /// three or more rare coins already counted must be power coins, so there is one to remove.
    /// </summary>
    private static void reward_first_purchase(
        FLIP_RARITY promised, List<POWER_RARITY> consumable_rarities, List<FLIP_RARITY> collectable_rarities)
    {
        if (collectable_rarities.Count == 0)
        {
            consumable_rarities.RemoveAt(0);
            collectable_rarities.Add(promised);
        }
        else if (collectable_rarities.Max() < promised)
        {
            collectable_rarities[0] = promised;
        }
    }
}
