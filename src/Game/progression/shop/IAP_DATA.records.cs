using System.Globalization;

namespace Quorvel.Game;

// The product ids and the shape of the product table's file.
public static partial class IAP_DATA
{
    public enum PRODUCT_ID
    {
        GOLD_ID_1,
        GOLD_ID_7,
        GOLD_ID_2,
        GOLD_ID_3,
        GOLD_ID_4,
        GOLD_ID_5,
        GOLD_ID_6,
        GOLD_ID_2_OFFER,
        GOLD_ID_3_OFFER,
        GOLD_ID_4_OFFER,
        GOLD_ID_5_OFFER,
        GOLD_ID_6_OFFER,
        CASH_ID_1,
        CASH_ID_2,
        CASH_ID_3,
        CASH_ID_4,
        CASH_ID_5,
        CASH_ID_6,
        POWER_COIN_ID_1,
        POWER_COIN_ID_2,
        POWER_COIN_ID_3,
        POWER_COIN_ID_4,
        POWER_COIN_ID_5,
        POWER_COIN_ID_6,
        POWER_COIN_ID_7,
        POWER_COIN_ID_8,
        FLIP_COIN_ID_1,
        SHOP_SILVER,
        SHOP_GOLD,
        SHOP_DIAMOND,
        SHOP_LEGENDARY,
        SPECIAL_OFFER_PACK_1,
        SPECIAL_OFFER_PACK_2,
        SPECIAL_OFFER_PACK_3,
        SPECIAL_OFFER_PACK_4,
        INVALID_PRODUCT_ID,
    }

    public sealed class INFO
    {
        public string product_id = "";
        public string appstore_id = "";

        /// <summary>The gold bars or the cash granted.</summary>
        public int amount;

        /// <summary>In pounds for a gold product, in gold bars for every other.</summary>
        public float cost;
        public string name = "";

        public string amount_with_commas => amount.ToString("N0", CultureInfo.InvariantCulture);
    }

    public sealed class SPECIAL_OFFER_INFO
    {
        public string appstore_id = "";
        public string name = "";

        /// <summary>How many times its price the pack is said to be worth.</summary>
        public int multiplier;

        /// <summary>In pounds.</summary>
        public float cost;
        public int cash;
        public int gold;
        public string piggy = "";

        public PIGGY_BANK.TYPE get_piggy_type() => PIGGY_BANK.get_piggy_type(piggy);
    }

    public sealed class INFOS
    {
        public INFO? GOLD_ID_1, GOLD_ID_2, GOLD_ID_3, GOLD_ID_4, GOLD_ID_5, GOLD_ID_6, GOLD_ID_7;
        public INFO? GOLD_ID_2_OFFER, GOLD_ID_3_OFFER, GOLD_ID_4_OFFER, GOLD_ID_5_OFFER, GOLD_ID_6_OFFER;
        public INFO? CASH_ID_1, CASH_ID_2, CASH_ID_3, CASH_ID_4, CASH_ID_5, CASH_ID_6;
        public INFO? POWER_COIN_ID_1, POWER_COIN_ID_2, POWER_COIN_ID_3, POWER_COIN_ID_4;
        public INFO? POWER_COIN_ID_5, POWER_COIN_ID_6, POWER_COIN_ID_7, POWER_COIN_ID_8;
        public INFO? FLIP_COIN_ID_1;
        public INFO? SHOP_SILVER, SHOP_GOLD, SHOP_DIAMOND, SHOP_LEGENDARY;

        /// <summary>For each cash pack, how much better than the plain rate it pays.</summary>
        public float[] CASH_PER_BAR_INCREASE = [];

        /// <summary>For each stage, the cash that one gold bar buys.</summary>
        public int[] CASH_PER_BAR_AMOUNT = [];
        public SPECIAL_OFFER_INFO? SPECIAL_OFFER_PACK_1, SPECIAL_OFFER_PACK_2, SPECIAL_OFFER_PACK_3, SPECIAL_OFFER_PACK_4;

        /// <summary>Each offer's cash as loaded, so that scaling it to a stage never compounds.</summary>
        internal int[] SPECIAL_OFFER_BASE_CASH = [];

        /// <summary>In product id order.</summary>
        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            GOLD_ID_1, GOLD_ID_7, GOLD_ID_2, GOLD_ID_3, GOLD_ID_4, GOLD_ID_5, GOLD_ID_6,
            GOLD_ID_2_OFFER, GOLD_ID_3_OFFER, GOLD_ID_4_OFFER, GOLD_ID_5_OFFER, GOLD_ID_6_OFFER,
            CASH_ID_1, CASH_ID_2, CASH_ID_3, CASH_ID_4, CASH_ID_5, CASH_ID_6,
            POWER_COIN_ID_1, POWER_COIN_ID_2, POWER_COIN_ID_3, POWER_COIN_ID_4,
            POWER_COIN_ID_5, POWER_COIN_ID_6, POWER_COIN_ID_7, POWER_COIN_ID_8,
            FLIP_COIN_ID_1, SHOP_SILVER, SHOP_GOLD, SHOP_DIAMOND, SHOP_LEGENDARY);

        internal SPECIAL_OFFER_INFO?[] offers =>
            [SPECIAL_OFFER_PACK_1, SPECIAL_OFFER_PACK_2, SPECIAL_OFFER_PACK_3, SPECIAL_OFFER_PACK_4];
    }
}
