/*
 * Shows a reward as cash in the common look or gold in the rare one; both methods set both icons,
 * so one item can switch from either to the other.
 */
namespace Quorvel.Game;

/// <summary>Cash or gold bars.</summary>
public class RARITY_ITEM_CURRENCY : RARITY_ITEM
{
    public const string CASH_RARITY_ANIM_NAME = "common";
    public const string GOLD_RARITY_ANIM_NAME = "rare";

    public required Node cash_icon;
    public required Node gold_icon;

    public void init_cash(int layer_index)
    {
        init(CASH_RARITY_ANIM_NAME, layer_index);
        (cash_icon.Active, gold_icon.Active) = (true, false);
    }

    public void init_gold(int layer_index)
    {
        init(GOLD_RARITY_ANIM_NAME, layer_index);
        (cash_icon.Active, gold_icon.Active) = (false, true);
    }
}
