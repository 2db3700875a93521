/*
 * Reports purchases of cash, gold and special offers by looking up the product in IAP_DATA,
 * recording events and then building a transaction of goods received and goods spent. The
 * factories cash, gold_bars and real_money give each side its kind, currency type and amount, and
 * log_transaction wraps them up. What a product's cost means depends on the purchase: gold bars
 * when cash is bought, real money for the other two.
 */
using Goods = Quorvel.Game.AnalyticsTransaction.Goods;
using GoodsKind = Quorvel.Game.AnalyticsTransaction.GoodsKind;

namespace Quorvel.Game;

// Each purchase is reported twice: as an event of ours, and as one of the service's transactions.
public static partial class QUORVEL_DELTADNA_MANAGER
{
    public static void log_cash_purchased(
        IAP_DATA.PRODUCT_ID id, SHOP_TYPE_VALUE shop_type_value, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE transaction_location)
    {
        IAP_DATA.INFO info = IAP_DATA.get_info(id);
        // The cost of a cash product is a number of gold bars held as a float, and the cast drops
        // any fraction.
        int price_in_gold = (int)info.cost;

        record_event(new AnalyticsEvent(CASH_PURCHASED)
            .With(QUANTITY, (long)info.amount)
            .With(SHOP_TYPE, shop_type_value)
            .With(TRANSACTION_LOCATION, transaction_location));
        // Two more events cover the spending: one says what the gold went on, the other how much
        // it was.
        log_simple(GOLD_BARS_SPENT, SPENT_ON, SPENT_ON_CASH);
        log_simple(GOLD_BARS_SPENT_ON_CASH, NUM_SPENT, price_in_gold);
        log_transaction(info.name, info.product_id, received: [cash(info.amount)], spent: gold_bars(price_in_gold));
    }

    public static void log_gold_purchase(
        IAP_DATA.PRODUCT_ID id, SHOP_TYPE_VALUE shop_type_value, VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE transaction_location)
    {
        IAP_DATA.INFO info = IAP_DATA.get_info(id);

        record_event(new AnalyticsEvent(GOLD_BARS_PURCHASED)
            .With(QUANTITY, info.amount)
            .With(SHOP_TYPE, shop_type_value)
            .With(TRANSACTION_LOCATION, transaction_location));
        log_transaction(info.name, info.product_id, received: [gold_bars(info.amount)], spent: real_money(info.cost));
    }

    public static void log_special_offer_purchase(IAP_DATA.PRODUCT_ID id)
    {
        IAP_DATA.SPECIAL_OFFER_INFO offer = IAP_DATA.get_special_offer_info(id);
        // Gold and cash are listed whatever their amounts, and the piggy counts as one item.
        Goods[] received = [gold_bars(offer.gold), cash(offer.cash), new(GoodsKind.Item, offer.piggy, ITEM_TYPE_PIGGY, 1)];

        log_simple(SPECIAL_OFFER_PURCHASED, OFFER_ID, offer.appstore_id);
        log_transaction(offer.name, offer.appstore_id, received, spent: real_money(offer.cost));
    }

    private static void log_transaction(string name, string product_id, Goods[] received, Goods spent)
    {
        record_event(
            new AnalyticsTransaction(name, OUR_DELTADNA_MANAGER.TRANSACTION_TYPE_PURCHASE, product_id, received, [spent]));
    }

    private static Goods cash(long amount) =>
        new(GoodsKind.VirtualCurrency, CASH, OUR_DELTADNA_MANAGER.CURRENCY_TYPE_GRIND, amount);

    private static Goods gold_bars(long amount) =>
        new(GoodsKind.VirtualCurrency, GOLD_BARS, OUR_DELTADNA_MANAGER.CURRENCY_TYPE_PREMIUM, amount);

    private static Goods real_money(float cost)
    {
        string code = OUR_DELTADNA_MANAGER.get_iap_currency_code();
        // The cast to decimal rounds to about seven significant digits, so 1.99f, stored as
        // roughly 1.99000001, goes in as 1.99. With no analytics service the amount is 0.
        return new(GoodsKind.RealCurrency, code, null, Services.Analytics?.ToMinorUnits(code, (decimal)cost) ?? 0);
    }
}
