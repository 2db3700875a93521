/*
 * Holds the catalogue of things on sale and answers questions about product ids. init loads the
 * table from JSON, process_all_info copies its rows into arrays indexed by PRODUCT_ID, and a
 * request to the server may then reword the gold packs. update_cash_amounts recalculates cash from
 * the highest unlocked stage and can be called again later. The range checks, conversions and
 * array indexes rely on the order of the PRODUCT_ID members. All mutable data lives in a PerWorld
 * service, so the static members speak for the current world only.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>
/// Everything that the player can buy, with its store id and display texts. Cash amounts follow the player's stage.
/// </summary>
public static partial class IAP_DATA
{
    public const string IAP_DATA_JSON_FILE = "stats/iap_data";
    public const string PRODUCT_STORE_ID_PREFIX = "com.fendrelgames.quorvel.";
    public const string PRICE_FORMAT = "£{0}";
    public const string GOLD_FORMAT = "{0} " + QUORVEL_UTILITIES.GOLD_CURRENCY;
    public const string CASH_FORMAT = "{0}" + QUORVEL_UTILITIES.IN_GAME_CURRENCY;
    /// <summary>
    /// It is in capitals and starts with a space because parse_description removes it from text
    /// that it has first put in upper case.
    /// </summary>
    public const string GOLD_BARS_SUFFIX = " GOLD BARS";

    public const string ERROR_POPUP_TITLE = "ERROR";
    public const string PAYMENT_DECLINED_BODY =
        "Sorry, it seems there was a problem with the payment. Please check your payment information and try again.";
    public const string EXISTING_PURCHASE_PENDING_BODY =
        "Sorry, it seems there is another purchase pending. Please try again later.";
    public const string IAP_DISABLED_BODY =
        "Sorry, it seems in-app purchases are disabled on this device. Please check your settings and try again.";
    public const string PURCHASE_FAILED_BODY = "Sorry, it was not possible to complete the purchase. Please try again.";
    public const string MANAGER_NOT_INITED_ERROR_BODY =
        "Sorry, it was not possible to connect to the store. Please check your internet connection and try again.";

    /// <summary>
    /// The invalid id doubles as the count, so real products must be numbered from 0 without gaps
    /// and stand before it.
    /// </summary>
    public const int NUM_PRODUCT_IDS = (int)PRODUCT_ID.INVALID_PRODUCT_ID;
    public const PRODUCT_ID LAST_GOLD_PRODUCT_ID = PRODUCT_ID.GOLD_ID_6;
    public const PRODUCT_ID FIRST_CASH_PRODUCT_ID = PRODUCT_ID.CASH_ID_1;
    public const PRODUCT_ID LAST_CASH_PRODUCT_ID = PRODUCT_ID.CASH_ID_6;
    public const PRODUCT_ID FIRST_SPECIAL_OFFER_PRODUCT_ID = PRODUCT_ID.SPECIAL_OFFER_PACK_1;
    public const PRODUCT_ID LAST_SPECIAL_OFFER_PRODUCT_ID = PRODUCT_ID.SPECIAL_OFFER_PACK_4;
    /// <summary>
    /// Subtracting two enum members gives their distance, so 1 is added to count both ends.
    /// </summary>
    private const int NUM_CASH_PRODUCTS = LAST_CASH_PRODUCT_ID - FIRST_CASH_PRODUCT_ID + 1;

    // By product id. The store overwrites prices with its own, and the game server the gold packs' titles and descriptions.
    public static string[] PRODUCT_STORE_ID => State.PRODUCT_STORE_ID;
    public static string[] TITLE => State.TITLE;
    public static string[] DESCRIPTION => State.DESCRIPTION;
    public static string[] PRICE_STRING => State.PRICE_STRING;
    public static decimal[] PRICE_VALUE => State.PRICE_VALUE;
    public static ProductType[] PRODUCT_TYPE => State.PRODUCT_TYPE;

    /// <summary>
    /// init replaces the whole table, while update_cash_amounts changes amounts inside it, so a row
    /// that a caller holds can change under it.
    /// </summary>
    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        // The order matters: the local table fills the store ids first, and take_server_titles
        // later finds its products by those ids.
        infos = JSON_TABLE.load<INFOS>(IAP_DATA_JSON_FILE);
        process_all_info();
        QUORVEL_SERVER_MANAGER.get().get_iap_data(take_server_titles);
    }

    /// <summary>
    /// The id is used directly as the row number, so the rows must be in PRODUCT_ID order. Special
    /// offers have a table of their own and are not accepted here.
    /// </summary>
    public static INFO get_info(PRODUCT_ID product_id)
    {
        assert_handled(product_id is >= 0 and < FIRST_SPECIAL_OFFER_PRODUCT_ID, product_id);
        return JSON_TABLE.get_row(infos.rows, (int)product_id);
    }

    /// <summary>
    /// Offers count from their own first id, so SPECIAL_OFFER_PACK_1 reads row 0.
    /// </summary>
    public static SPECIAL_OFFER_INFO get_special_offer_info(PRODUCT_ID product_id) =>
        JSON_TABLE.get_row(infos.offers, get_offer_index(product_id));

    /// <summary>
    /// This is the cash before scaling to a stage, as kept by process_all_info; the offer's own
    /// cash field holds the scaled amount.
    /// </summary>
    public static int get_special_offer_base_cash(PRODUCT_ID product_id) =>
        infos.SPECIAL_OFFER_BASE_CASH[get_offer_index(product_id)];

    /// <summary>
    /// The range takes in both the plain packs and their bigger offer versions, which is why it
    /// ends at GOLD_ID_6_OFFER.
    /// </summary>
    public static bool is_gold_product(PRODUCT_ID product_id) =>
        product_id is >= PRODUCT_ID.GOLD_ID_1 and <= PRODUCT_ID.GOLD_ID_6_OFFER;

    public static bool is_gold_offer_product(PRODUCT_ID product_id) =>
        product_id is >= PRODUCT_ID.GOLD_ID_2_OFFER and <= PRODUCT_ID.GOLD_ID_6_OFFER;

    public static bool is_cash_product(PRODUCT_ID product_id) =>
        product_id is >= FIRST_CASH_PRODUCT_ID and <= LAST_CASH_PRODUCT_ID;

    public static bool is_shop_piggy_product(PRODUCT_ID product_id) =>
        product_id is >= PRODUCT_ID.SHOP_SILVER and <= PRODUCT_ID.SHOP_LEGENDARY;

    public static bool is_special_offer_product(PRODUCT_ID product_id) =>
        product_id is >= FIRST_SPECIAL_OFFER_PRODUCT_ID and <= LAST_SPECIAL_OFFER_PRODUCT_ID;

    /// <summary>The bigger version of a plain gold pack.</summary>
    public static PRODUCT_ID get_product_offer(PRODUCT_ID product_id)
    {
        // GOLD_ID_1 has no bigger version. The others keep their distance from GOLD_ID_2, so
        // GOLD_ID_4 is two steps on and gives the offer two after GOLD_ID_2_OFFER. An id outside
        // the range asserts and then gets GOLD_ID_2_OFFER.
        bool has_offer = product_id is >= PRODUCT_ID.GOLD_ID_2 and <= LAST_GOLD_PRODUCT_ID;
        GLOBAL.ASSERT(has_offer, "Unhandled product offer");
        return PRODUCT_ID.GOLD_ID_2_OFFER + (has_offer ? product_id - PRODUCT_ID.GOLD_ID_2 : 0);
    }

    public static PIGGY_BANK.TYPE get_piggy_bank_type(PRODUCT_ID product_id)
    {
        bool is_piggy = is_shop_piggy_product(product_id);
        GLOBAL.ASSERT(is_piggy, $"Unhandled IAP_DATA.PRODUCT_ID to get a PIGGY_BANK.TYPE: {product_id}");
        // The shop's piggy banks must be in the same order in both enums, because only the
        // distance from SHOP_SILVER is carried over. An id that is no piggy bank asserts and then
        // gives SHOP_SILVER.
        return PIGGY_BANK.TYPE.SHOP_SILVER + (is_piggy ? product_id - PRODUCT_ID.SHOP_SILVER : 0);
    }

    /// <summary>
    /// A stage index outside the table gives 0 and does not throw.
    /// </summary>
    public static int get_cash_per_bar_amount_for_stage_index(int stage_index) =>
        infos.CASH_PER_BAR_AMOUNT.ElementAtOrDefault(stage_index);

    /// <summary>The whole factor by which cash rewards on a stage exceed those on the first.</summary>
    public static int get_cash_scale_for_stage_index(int stage_index)
    {
        int first_stage_amount = get_cash_per_bar_amount_for_stage_index(0);
        // Whole-number division drops the remainder: 250 a bar against 100 on the first stage
        // gives 2. The check for 0 avoids dividing by zero when the table is empty.
        return first_stage_amount == 0 ? 0 : get_cash_per_bar_amount_for_stage_index(stage_index) / first_stage_amount;
    }

    /// <summary>An amount text with the product's currency icon, unless it has one already.</summary>
    public static string parse_description(string description, PRODUCT_ID product_id)
    {
        // Text that already names a currency is returned untouched, so a finished description can
        // be passed through again.
        if (description.Contains(QUORVEL_UTILITIES.IN_GAME_CURRENCY) || description.Contains(QUORVEL_UTILITIES.GOLD_CURRENCY))
        {
            return description;
        }

        // "500 gold bars" is cut to "500" before the gold currency is added. Any product outside
        // the gold range gets the cash format.
        return is_gold_product(product_id)
            ? string.Format(GOLD_FORMAT, description.ToUpperInvariant().Replace(GOLD_BARS_SUFFIX, ""))
            : string.Format(CASH_FORMAT, description);
    }

    /// <summary>
    /// Scales the cash packs and the offers' cash to the player's stage. Call it whenever that may have changed.
    /// </summary>
    public static void update_cash_amounts()
    {
        int stage_index = STAGE_DATA.get_highest_unlocked_stage_index();
        // When the table has no entry for the stage, the amounts and texts stay as they were.
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(stage_index < infos.CASH_PER_BAR_AMOUNT.Length))
        {
            return;
        }

        for (var id = FIRST_CASH_PRODUCT_ID; id <= LAST_CASH_PRODUCT_ID; id++)
        {
            var pack = get_info(id);
            float increase = infos.CASH_PER_BAR_INCREASE.ElementAtOrDefault(id - FIRST_CASH_PRODUCT_ID);
            // The amount is the pack's price in gold times the cash per bar times the pack's own
            // bonus, cut to a whole number: 1.5 * 1000 * 3 gives 4500. It never builds on the
            // previous amount, so repeated calls are harmless. A missing bonus counts as 0 and
            // gives a pack of 0.
            pack.amount = (int)(increase * infos.CASH_PER_BAR_AMOUNT[stage_index] * pack.cost);
            // The text is made after the amount is set, so that it shows the new figure.
            DESCRIPTION[(int)id] = parse_description(pack.amount_with_commas, id);
        }

        for (var id = FIRST_SPECIAL_OFFER_PRODUCT_ID; id <= LAST_SPECIAL_OFFER_PRODUCT_ID; id++)
        {
            // The scale is applied to the stored base and not to the current cash, or each call
            // would multiply it again. A base of 1000 at scale 3 stays at 3000 however often this
            // runs.
            get_special_offer_info(id).cash = get_special_offer_base_cash(id) * get_cash_scale_for_stage_index(stage_index);
        }
    }

    private static void process_all_info()
    {
        for (var id = PRODUCT_ID.GOLD_ID_1; id <= LAST_CASH_PRODUCT_ID; id++)
        {
            process_info(get_info(id));
        }

        for (var id = FIRST_SPECIAL_OFFER_PRODUCT_ID; id <= LAST_SPECIAL_OFFER_PRODUCT_ID; id++)
        {
            process_info(get_special_offer_info(id));
        }

        // The base must be copied before update_cash_amounts below overwrites the offers' cash. An
        // empty offer row counts as 0.
        infos.SPECIAL_OFFER_BASE_CASH = Array.ConvertAll(infos.offers, offer => offer?.cash ?? 0);
        // The tables need one bonus for each cash pack and one amount for each stage.
        GLOBAL.ASSERT(infos.CASH_PER_BAR_INCREASE.Length == NUM_CASH_PRODUCTS);
        GLOBAL.ASSERT(infos.CASH_PER_BAR_AMOUNT.Length == STAGE_DATA.NUM_STAGE_IDS);
        update_cash_amounts();
    }

    private static void process_info(INFO this_info)
    {
        // The row is matched by the name it carries, and the position among the enum's names
        // serves as the product id. The search stops before the invalid id, and a row with an
        // unknown name is skipped, leaving its texts as they were.
        int index = Array.IndexOf(Enum.GetNames<PRODUCT_ID>(), this_info.product_id, 0, NUM_PRODUCT_IDS);
        if (index < 0)
        {
            return;
        }

        bool costs_money = is_gold_product((PRODUCT_ID)index);
        // Whole prices lose their decimals: 5 becomes "5", 4.99 stays "4.99" and 1250 becomes
        // "1,250". The invariant culture keeps these separators the same whatever the device's
        // language.
        string price = this_info.cost.ToString(float.IsInteger(this_info.cost) ? "N0" : "N2", CultureInfo.InvariantCulture);
        // Only gold packs are bought with money and so have a store id. Cash packs are paid for in
        // gold, and their price text uses the gold format.
        PRODUCT_STORE_ID[index] = costs_money ? PRODUCT_STORE_ID_PREFIX + this_info.appstore_id : "";
        TITLE[index] = this_info.name;
        DESCRIPTION[index] = parse_description(this_info.amount_with_commas, (PRODUCT_ID)index);
        // Converting a float to decimal rounds it to about seven significant digits, so 4.99
        // arrives as 4.99 without a binary tail.
        PRICE_VALUE[index] = (decimal)this_info.cost;
        PRICE_STRING[index] = string.Format(costs_money ? PRICE_FORMAT : GOLD_FORMAT, price);
    }

    private static void process_info(SPECIAL_OFFER_INFO this_info)
    {
        // An offer is found by its store id, which must be part of an enum name in any letter
        // case: "special_offer_pack_2" finds SPECIAL_OFFER_PACK_2. The search starts at the first
        // offer, but the index returned counts from the start of the array, so it is the product
        // id itself.
        int index = Array.FindIndex(
            Enum.GetNames<PRODUCT_ID>()[..NUM_PRODUCT_IDS],
            (int)FIRST_SPECIAL_OFFER_PRODUCT_ID,
            name => name.Contains(this_info.appstore_id, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            return;
        }

        PRODUCT_STORE_ID[index] = PRODUCT_STORE_ID_PREFIX + this_info.appstore_id;
        TITLE[index] = this_info.name;
        DESCRIPTION[index] = this_info.name;
        PRICE_VALUE[index] = (decimal)this_info.cost;
        // Offers always show two decimals, so 5 becomes "£5.00", unlike the packs above.
        PRICE_STRING[index] = string.Format(PRICE_FORMAT, this_info.cost.ToString("N2", CultureInfo.InvariantCulture));
    }

    /// <summary>The server may reword the gold packs, but never changes what they cost or grant.</summary>
    private static void take_server_titles(SERVER_RESULT result)
    {
        // On an error or an unreadable reply the local texts simply stay.
        if (result.is_error() || JSON_TABLE.parse<INFOS>(result.as_json()) is not { } reply)
        {
            return;
        }

        // The slice keeps the rows before the cash packs, and OfType drops those that are null.
        foreach (var row in reply.rows[..(int)FIRST_CASH_PRODUCT_ID].OfType<INFO>().Where(row => row != reply.GOLD_ID_7))
        {
            // Products are matched by store id and not by row number, so the server's rows may be
            // in another order. An id that is not known here gives -1 and is ignored.
            int index = Array.IndexOf(PRODUCT_STORE_ID, PRODUCT_STORE_ID_PREFIX + row.appstore_id);
            if (index >= 0)
            {
                TITLE[index] = row.name;
                DESCRIPTION[index] = row.amount_with_commas;
            }
        }
    }

    /// <summary>
    /// A product that is no special offer asserts and then gets index 0, so callers go on with the
    /// first offer's data.
    /// </summary>
    private static int get_offer_index(PRODUCT_ID product_id) =>
        assert_handled(is_special_offer_product(product_id), product_id) ? product_id - FIRST_SPECIAL_OFFER_PRODUCT_ID : 0;

    /// <summary>
    /// It reports a failed check and also returns its result, so a caller can choose a fallback.
    /// </summary>
    private static bool assert_handled(bool is_handled, PRODUCT_ID product_id) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(is_handled, $"Unhandled product_id? {product_id}");

    /// <summary>
    /// The texts start as empty strings so that a reader never meets null, even before init has
    /// run. Each call makes a separate array.
    /// </summary>
    private static string[] make_empty_texts() => [.. Enumerable.Repeat("", NUM_PRODUCT_IDS)];

    /// <summary>
    /// It is looked up on each access and not cached, so a change of world takes effect at once.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
        public readonly string[] PRODUCT_STORE_ID = make_empty_texts();
        public readonly string[] TITLE = make_empty_texts();
        public readonly string[] DESCRIPTION = make_empty_texts();
        public readonly string[] PRICE_STRING = make_empty_texts();
        public readonly decimal[] PRICE_VALUE = new decimal[NUM_PRODUCT_IDS];
        /// <summary>
        /// Each product starts as a consumable, which can be bought again and again.
        /// </summary>
        public readonly ProductType[] PRODUCT_TYPE = [.. Enumerable.Repeat(ProductType.Consumable, NUM_PRODUCT_IDS)];
    }
}
