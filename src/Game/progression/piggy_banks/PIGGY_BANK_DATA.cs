namespace Quorvel.Game;

/// <summary>What each type of piggy bank holds, how long it takes to unlock and what rushing it costs.</summary>
public static class PIGGY_BANK_DATA
{
    public sealed class INFO
    {
        /// <summary>Draw weights: the four power-coin rarities, then the five flip-coin rarities.</summary>
        public int[] frequency = [];

        /// <summary>In hours.</summary>
        public int unlock_time;

        /// <summary>
        /// The gold bars for a rush, which drop by <see cref="reduced_cost"/> every <see cref="reduced_time"/> minutes.
        /// </summary>
        public int unlock_cost;
        public int coins;
        public string min_contents = "";
        public int reduced_cost;
        public int reduced_time;
        public string shop_blurb = "";

        /// <summary>In percent of the stage's entry fee, as is <see cref="max_cash"/>.</summary>
        public int min_cash;
        public int max_cash;

        /// <summary>The coins, plus one for the cash.</summary>
        public int get_num_items() => coins + 1;
    }

    public sealed class INFOS
    {
        public INFO? Pink, Bronze, Silver, Gold, Sapphire, Emerald, Ruby, Diamond, Legendary;
        public INFO? Shop_Silver, Shop_Gold, Shop_Diamond, Shop_Legendary;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            Pink, Bronze, Silver, Gold, Sapphire, Emerald, Ruby, Diamond, Legendary,
            Shop_Silver, Shop_Gold, Shop_Diamond, Shop_Legendary);

        /// <summary>One of <see cref="rows"/>, the first for a number out of range, without making the list: piggy
        /// banks on show ask for theirs every second.</summary>
        internal INFO? row(int index) => index switch
        {
            1 => Bronze,
            2 => Silver,
            3 => Gold,
            4 => Sapphire,
            5 => Emerald,
            6 => Ruby,
            7 => Diamond,
            8 => Legendary,
            9 => Shop_Silver,
            10 => Shop_Gold,
            11 => Shop_Diamond,
            12 => Shop_Legendary,
            _ => Pink,
        };
    }

    public const string PIGGY_BANK_DATA_JSON_FILE = "stats/piggy_bank_data";

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(PIGGY_BANK_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
    }

    public static INFO get_info(PIGGY_BANK.TYPE type) => infos.row((int)type) ?? new INFO();

    public static INFO get_info(IAP_DATA.PRODUCT_ID product_id)
    {
        if (IAP_DATA.is_shop_piggy_product(product_id))
        {
            return get_info(IAP_DATA.get_piggy_bank_type(product_id));
        }

        GLOBAL.ASSERT_MESSAGE($"Unhandled IAP_DATA.PRODUCT_ID to get a PIGGY_BANK_DATA.INFO: {product_id}");
        return get_info(PIGGY_BANK.TYPE.SHOP_SILVER);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
