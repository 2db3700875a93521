/*
 * Suggests three packs for a shortfall and marks the one that covers it. The amounts passed in are
 * full prices, from which the player's own gold bars or cash are subtracted. init_body has to run
 * before the products are chosen, because it clears the marks of the previous opening. The choice
 * relies on pack amounts rising in enum order.
 */
using static Quorvel.Game.IAP_DATA;
using static Quorvel.Game.IAP_DATA.PRODUCT_ID;

namespace Quorvel.Game;

/// <summary>The smallest pack that covers a shortfall, with two neighbours.</summary>
public class SHOP_MORE_THREE_OPTIONS : SHOP_MORE_OPTIONS_BASE
{
    public const string GOLD_TITLE = "YOU NEED MORE GOLD!";
    public const string CASH_TITLE = "YOU NEED MORE CASH!";

    // Marks, one for each tile.
    public required Node[] enough_to_cover_it;
    public required Node?[] best_value;

    protected override void OnCreate() =>
        GLOBAL.ASSERT(enough_to_cover_it.Length == shop_items.Length && best_value.Length == shop_items.Length);

    public override void init_body(string title_string)
    {
        base.init_body(title_string);
        Array.ForEach([.. enough_to_cover_it, .. best_value], mark => mark.OrNull()?.Active = false);
    }

    public void init_more_gold(int gold_amount)
    {
        init_body(GOLD_TITLE);
        init_gold_products(gold_amount);
    }

    public void init_more_cash(long cash_needed)
    {
        init_body(CASH_TITLE);
        init_cash_products(cash_needed);
    }

    /// <summary>Between a pack and the next one up stands that one's offer.</summary>
    public void init_gold_products(int gold_amount)
    {
        PRODUCT_ID? enough = find_enough(GOLD_ID_1, GOLD_ID_5, gold_amount - user_data.get_gold_bars());
        PRODUCT_ID first = enough ?? GOLD_ID_5;
        // GOLD_ID_7 lies between GOLD_ID_1 and GOLD_ID_2 in the enum, so adding one to GOLD_ID_1
        // would land on it. The search ends at GOLD_ID_5 so that a next pack, GOLD_ID_6, still
        // exists.
        PRODUCT_ID next = first == GOLD_ID_1 ? GOLD_ID_2 : first + 1;
        best_value[1].OrNull()?.Active = true;
        // When no pack up to GOLD_ID_5 is enough, the mark moves to the middle tile, the offer for
        // GOLD_ID_6.
        enough_to_cover_it[enough == null ? 1 : 0].Active = true;
        set_product_ids([first, get_product_offer(next), next]);
    }

    public void init_cash_products(long cash_amount)
    {
        long shortfall = cash_amount - user_data.get_cash();
        PRODUCT_ID? enough = find_enough(CASH_ID_1, CASH_ID_6, shortfall);
        // CASH_ID_4 is the last start that leaves two packs after it. CASH_ID_2 gives packs 2, 3
        // and 4 with the first marked; CASH_ID_6 gives 4, 5 and 6 with the third marked. A null
        // result compares as false and also starts at CASH_ID_4, without a mark.
        PRODUCT_ID first = enough < CASH_ID_4 ? enough.Value : CASH_ID_4;
        best_value[2].OrNull()?.Active = true;
        if (enough is { } covering)
        {
            enough_to_cover_it[covering - first].Active = true;
        }
        else
        {
            GLOBAL.DEBUG_PRINT($"No cash product Enough to Cover It: {shortfall}");
        }
        set_product_ids([first, first + 1, first + 2]);
    }

    public void set_product_ids(PRODUCT_ID[] product_ids)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(product_ids.Length == shop_items.Length))
        {
            fill_tiles(product_ids);
        }
    }

    /// <summary>
    /// The cast to a nullable type makes "none is enough" null; otherwise the default would be 0,
    /// which is GOLD_ID_1. A shortfall of zero or less is met by the first product.
    /// </summary>
    private static PRODUCT_ID? find_enough(PRODUCT_ID first, PRODUCT_ID last, long shortfall) =>
        SHOP_CONTROLLER.get_products(first, last).Where(id => get_info(id).amount >= shortfall).Cast<PRODUCT_ID?>()
            .FirstOrDefault();
}
