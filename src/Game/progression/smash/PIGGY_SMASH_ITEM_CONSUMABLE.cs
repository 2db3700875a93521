/*
 * Fills one smash item with a power coin: the base class gets the title, the upper-case coin name
 * found by type and the amount, and the rarity item draws the coin without its own amount
 * indicator.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>Power coins out of a piggy bank, or from the daily reward.</summary>
public class PIGGY_SMASH_ITEM_CONSUMABLE : PIGGY_SMASH_ITEM
{
    public const string CONSUMABLE_COIN_TITLE = " POWER ";

    public required RARITY_ITEM_CONSUMABLE rarity_item_consumable;

    public void init_consumable(RARITY rarity, TYPE type, int amount_value)
    {
        init_coin(rarity, CONSUMABLE_COIN_TITLE, CONSUMABLE_COIN_NAMES[(int)type].ToUpperInvariant(), amount_value);
        rarity_item_consumable.init_in_smash_sequence(rarity, type);
        rarity_item_consumable.hide_amount_indicator();
    }
}
