/*
 * Fills one smash item with cash or gold bars: both paths give the base class a title and the
 * amount with thousand separators, cash adding its currency symbol, and then set up the currency
 * item on the same layer.
 */
namespace Quorvel.Game;

/// <summary>Cash or gold bars out of a piggy bank.</summary>
public class PIGGY_SMASH_ITEM_CURRENCY : PIGGY_SMASH_ITEM
{
    public const string GOLD_BARS_TITLE = "GOLD BARS";
    public const string CASH_TITLE = "CASH";

    public required RARITY_ITEM_CURRENCY rarity_item_currency;

    public void init_cash(long amount_value)
    {
        init("", CASH_TITLE, QUORVEL_UTILITIES.get().get_string_with_thousand_separators_and_currency_symbol(amount_value));
        rarity_item_currency.init_cash(RARITY_LAYER_INDEX);
    }

    public void init_gold(long amount_value)
    {
        init("", GOLD_BARS_TITLE, UTILITIES.get().get_string_with_thousand_separators(amount_value));
        rarity_item_currency.init_gold(RARITY_LAYER_INDEX);
    }
}
