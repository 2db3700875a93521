/*
 * Fills the popup's tiles with consecutive products, starting from the first gold or the first
 * cash pack.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>Every gold pack, or every cash pack, in order.</summary>
public class SHOP_MORE_ALL_OPTIONS : SHOP_MORE_OPTIONS_BASE
{
    public const string GOLD_TITLE = "BUY GOLD";
    public const string CASH_TITLE = "BUY CASH";

    public void init_buy_gold()
    {
        init_body(GOLD_TITLE);
        set_product_ids(PRODUCT_ID.GOLD_ID_1);
    }

    public void init_buy_cash()
    {
        init_body(CASH_TITLE);
        set_product_ids(FIRST_CASH_PRODUCT_ID);
    }

    /// <summary>
    /// The range is open to the end of the enum, so it is the number of tiles that stops the list:
    /// a gold list with too many tiles would run on into the offers.
    /// </summary>
    public void set_product_ids(PRODUCT_ID first_product_id) =>
        fill_tiles(SHOP_CONTROLLER.get_products(first_product_id, PRODUCT_ID.INVALID_PRODUCT_ID));
}
