using FLIP_RARITY = Quorvel.Game.COLLECTABLE_COIN_STYLE.RARITY;
using POWER_RARITY = Quorvel.Game.CONSUMABLE_COIN_STYLE.RARITY;
using STAGE_ID = Quorvel.Game.STAGE_DATA.STAGE_ID;

namespace Quorvel.Game;

// The second half of the contents draw: which coin each drawn rarity becomes.
public sealed partial class PIGGY_BANK
{
    /// <summary>Draws the coins. A player who owns no flip coin yet gets the tutorial's scripted ones.</summary>
    public void init_coins_inside()
    {
        TUTORIAL_DATA.tut25_clear_already_awarded_list();
        if (!user_data().any_coin_collected())
        {
            consumable_coins = [.. TUTORIAL_DATA.get_consumable_coins(type)];
            collectable_coins = [.. TUTORIAL_DATA.get_collectable_coins(type)];
            return;
        }

        if (consumable_coins != null && collectable_coins != null)
        {
            return;
        }

        consumable_coins = null;
        collectable_coins = null;
        TUTORIAL_DATA.tut25_upgrade_coin_id_count = 0;
        TUTORIAL_DATA.tut25_already_awarded_upgrade_rarity = false;
        TUTORIAL_DATA.tut25_already_awarded_upgrade_coin = false;

        List<POWER_RARITY> consumable_rarities = [];
        List<FLIP_RARITY> collectable_rarities = [];
        init_coin_rarities(consumable_rarities, collectable_rarities);
        init_collectable_coins_inside(collectable_rarities, consumable_rarities);
        init_consumable_coins_inside(consumable_rarities);
    }

    private void init_collectable_coins_inside(List<FLIP_RARITY> collectable_rarities, List<POWER_RARITY> consumable_rarities)
    {
        if (collectable_rarities.Count == 0)
        {
            return;
        }

        collectable_coins = [];
        foreach (var rarity in collectable_rarities)
        {
            add_collectable_coin(pick_stage(), rarity, consumable_rarities);
        }
    }

    private void init_consumable_coins_inside(List<POWER_RARITY> consumable_rarities)
    {
        if (consumable_rarities.Count > 0)
        {
            consumable_coins = consumable_rarities.ConvertAll(CONSUMABLE_COIN_DATA.get_type_for_rarity);
        }
    }

    /// <summary>
    /// The stage of one flip coin. A pink piggy bank's is any unlocked stage, and one with no stage of its own gets the highest
    /// unlocked one, unless it is from the shop. One from a stage where the player has no coin takes that stage; any other,
    /// the first unlocked stage up to its own where the player has none, or else one drawn by lot, the fewer the stars there
    /// the likelier.
    /// </summary>
    private STAGE_ID pick_stage()
    {
        if (type == TYPE.PINK)
        {
            return ARRAY.get_random_item(STAGE_DATA.get_unlocked_stages());
        }

        var stages = STAGE_DATA.get_unlocked_stages_up_to(stage_id);
        var owned = user_data().get_collected_coins().ToLookup(coin => COLLECTABLE_COIN_MANAGER.get().get_stage(coin.coin_id));
        if (!is_shop_piggy(type))
        {
            if (stage_id == STAGE_ID.FREE_ROLL)
            {
                return stages[^1];
            }

            if (!owned.Contains(stage_id))
            {
                return stage_id;
            }
        }

        int first_empty = stages.FindIndex(stage => !owned.Contains(stage));
        if (first_empty >= 0)
        {
            return stages[first_empty];
        }

        var weights = stages.ConvertAll(stage => 1f / Math.Max(1, owned[stage].Sum(coin => coin.get_total_current_stars())));
        float ticket = Dice.Range(0f, weights.Sum());
        int index = weights.FindIndex(weight => (ticket -= weight) <= 0);

        // Rounding can leave a sliver of the ticket beyond the last weight.
        return index >= 0 ? stages[index] : stages[^1];
    }

    /// <summary>Adds one flip coin, or a power coin in its place when the stage has none left worth having.</summary>
    private void add_collectable_coin(STAGE_ID coin_stage_id, FLIP_RARITY rarity, List<POWER_RARITY> consumable_rarities)
    {
        var coins = COLLECTABLE_COIN_MANAGER.get();
        string coin_id = coins.get_random_coin_id_for_stage(coin_stage_id, rarity, allow_maxed_out_coins: false);
        if (coin_id == "" && rarity == FLIP_RARITY.LEGENDARY)
        {
            coin_id = coins.get_random_coin_id_for_stage(coin_stage_id, rarity, allow_maxed_out_coins: true);
        }

        if (coin_id != "")
        {
            (collectable_coins ??= []).Add(coin_id);
        }
        else if (get_consolation(rarity) is { } consolation)
        {
            consumable_rarities.Add(consolation);
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE($"Unhandled case: no Consumable Rarity for Collectable {rarity}");
        }
    }

    private static POWER_RARITY? get_consolation(FLIP_RARITY rarity) => rarity switch
    {
        FLIP_RARITY.COMMON => POWER_RARITY.COMMON,
        FLIP_RARITY.UNCOMMON => POWER_RARITY.UNCOMMON,
        FLIP_RARITY.RARE => POWER_RARITY.EPIC,
        FLIP_RARITY.EPIC => POWER_RARITY.RARE,
        _ => null,
    };
}
