namespace Quorvel.Game;

/// <summary>The stars, upgrades and cool-down of each flip-coin rarity.</summary>
public static class COLLECTABLE_RARITY_DATA
{
    public sealed class INFO
    {
        public int max_stars;
        public int starting_stars;
        public int num_categories;

        /// <summary>A new coin's stars, from its strongest category to its weakest.</summary>
        public int[] start_stars = [];

        /// <summary>By the coin's level, as is <see cref="upgrade_cost"/>; 0 means that no upgrade is left.</summary>
        public int[] duplicates_needed = [];
        public int[] upgrade_cost = [];

        /// <summary>In hours.</summary>
        public int cool_down_time;
    }

    public sealed class INFOS
    {
        public INFO? Common, Uncommon, Rare, Epic, Legendary;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(ref kept_rows, Common, Uncommon, Rare, Epic, Legendary);
    }

    public const string COIN_RARITY_DATA_JSON_FILE = "stats/coin_rarity_data";

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(COIN_RARITY_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
    }

    public static INFO get_info(COLLECTABLE_COIN_STYLE.RARITY rarity) => JSON_TABLE.get_row(infos.rows, (int)rarity);

    public static INFO get_info(string rarity_string) => get_info(COLLECTABLE_COIN_STYLE.get_rarity_from_string(rarity_string));

    public static bool coin_is_maxed_out(PLAYER_COLLECTABLE_COIN_INFO coin_info, INFO rarity_info) =>
        rarity_info.duplicates_needed.ElementAtOrDefault(coin_info.level) == 0;

    /// <summary>True when the coin's next upgrade is its last and the duplicates for it are there.</summary>
    public static bool coin_can_be_maxed_out(PLAYER_COLLECTABLE_COIN_INFO coin_info, INFO rarity_info)
    {
        int last_upgrade = Math.Max(0, Array.FindLastIndex(rarity_info.duplicates_needed, needed => needed != 0));
        return coin_info.level == last_upgrade
            && coin_info.duplicates >= rarity_info.duplicates_needed.ElementAtOrDefault(last_upgrade);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
