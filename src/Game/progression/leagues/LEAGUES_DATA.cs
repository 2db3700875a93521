/*
 * Holds the rules table of the weekly leagues and answers questions about it. init loads the
 * bundled JSON first and then asks the server for a newer table, and both go through the same
 * parser, which swaps the table as a whole or not at all. Lookups by tier, player minimums and
 * prizes read whichever table is current. Before the first successful load the table is empty, so
 * init must come first.
 */
namespace Quorvel.Game;

/// <summary>The fourteen league tiers: who goes up or down at the end of the week, and what each place wins.</summary>
public static class LEAGUES_DATA
{
    /// <summary>
    /// The numeric value is both the tier number and the row index, so the order must match tier0
    /// to tier13. INVALID follows the last tier and serves as the upper bound in get_info.
    /// </summary>
    public enum ID
    {
        L0,
        L1,
        L2,
        L3,
        L4,
        L5,
        L6,
        L7,
        L8,
        L9,
        L10,
        L11,
        L12,
        L13,
        INVALID,
    }

    public sealed class INFO
    {
        public int promotion_gold;
        public int stay_gold;
        public int demotion_gold;

        /// <summary>Prize texts, whose first word names a type of piggy bank.</summary>
        public string first = "", second = "", third = "", top5 = "", top10 = "";
        public int percentage_that_promote;
        public int percentage_that_demote;

        /// <summary>
        /// A league below the minimum size promotes nobody; from the minimum up, the percentage
        /// applies.
        /// </summary>
        public int get_num_players_to_promote(int league_size) =>
            league_size < get_min_players_for_promotion() ? 0 : get_share(percentage_that_promote, league_size);

        public int get_num_players_to_demote(int league_size, int tier) =>
            league_size < get_min_players_for_demotion(tier) ? 0 : get_share(percentage_that_demote, league_size);

        /// <summary>
        /// Exact halves go to the even number: 25 percent of 50 is 12.5 and gives 12, while 15
        /// percent of 50 is 7.5 and gives 8.
        /// </summary>
        private static int get_share(int percentage, int league_size) =>
            (int)Math.Round(percentage * league_size / 100.0, MidpointRounding.ToEven);
    }

    public sealed class INFOS
    {
        public INFO? tier0, tier1, tier2, tier3, tier4, tier5, tier6, tier7, tier8, tier9, tier10, tier11, tier12, tier13;
        public int min_players_for_promotion;
        public int min_players_for_demotion;
        public int min_players_for_demotion_legendary;

        private INFO?[]? kept_rows;

        /// <summary>
        /// Argument order fixes the index, so rows[3] has to be tier3. A new tier must be added
        /// here, in the fields and in ID together.
        /// </summary>
        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            tier0, tier1, tier2, tier3, tier4, tier5, tier6, tier7, tier8, tier9, tier10, tier11, tier12, tier13);
    }

    public const string LEAGUES_DATA_JSON_FILE = "stats/leagues_data";
    public const int LEGENDARY_TIER = (int)ID.L13;
    /// <summary>
    /// Used with integer division against a rank counted from 0: a league of 50 gives 5, so ranks 0
    /// to 5 win, and a league of 9 gives 0, so only rank 0 does.
    /// </summary>
    private const int PLAYERS_PER_PRIZE = 10;

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        init(Resources.LoadText(LEAGUES_DATA_JSON_FILE));
        // The bundled table is in use until the server's answer arrives, and stays in use if that
        // answer is rejected.
        QUORVEL_SERVER_MANAGER.get().retrieve_leagues_data(init);
    }

    /// <summary>Takes a new table, unless it lacks a tier.</summary>
    public static void init(string? json)
    {
        // On unreadable or incomplete JSON the previous table is kept and the problem is only
        // reported.
        if (JSON_TABLE.parse<INFOS>(json) is { } table && JSON_TABLE.is_complete(table.rows))
        {
            infos = table;
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE("LEAGUES_DATA ERROR the table does not hold every tier");
        }
    }

    public static INFO get_info(ID new_id)
    {
        GLOBAL.ASSERT(new_id is >= ID.L0 and < ID.INVALID, $"LEAGUES_DATA ERROR id matching enum not found for id={new_id}");
        return JSON_TABLE.get_row(infos.rows, (int)new_id);
    }

    public static int get_min_players_for_promotion() => infos.min_players_for_promotion;

    /// <summary>
    /// The top tier has a minimum of its own; the others share one.
    /// </summary>
    public static int get_min_players_for_demotion(int tier) =>
        tier == LEGENDARY_TIER ? infos.min_players_for_demotion_legendary : infos.min_players_for_demotion;

    /// <summary>Whether a final rank, counted from 0, wins a piggy bank.</summary>
    public static bool rank_earns_prize(int rank, int league_size) => rank == 0 || rank <= league_size / PLAYERS_PER_PRIZE;

    /// <summary>
    /// Does not check that the rank wins anything: every rank past 4 gets the top10 prize, so call
    /// rank_earns_prize first.
    /// </summary>
    public static PIGGY_BANK.TYPE get_prize_piggy_for_rank(int rank, INFO league_info) => get_prize_piggy(rank switch
    {
        0 => league_info.first,
        1 => league_info.second,
        2 => league_info.third,
        3 or 4 => league_info.top5,
        _ => league_info.top10,
    });

    /// <summary>
    /// Matches the first word against the enum names, ignoring case, so "Pink Piggy" gives PINK. A
    /// text that matches nothing is reported and also falls back to PINK.
    /// </summary>
    public static PIGGY_BANK.TYPE get_prize_piggy(string prize_name)
    {
        string first_word = prize_name.Split(' ')[0];
        // Stops at the last type that is not sold in the shop, so a prize text cannot name a shop
        // piggy bank.
        for (var type = PIGGY_BANK.TYPE.PINK; type <= PIGGY_BANK.LAST_NON_SHOP_PIGGY_TYPE; type++)
        {
            if (first_word.Equals(type.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return type;
            }
        }

        GLOBAL.ASSERT_MESSAGE($"LEAGUES_DATA ERROR get_prize_piggy matching enum not found for prize_name = {prize_name}");
        return PIGGY_BANK.TYPE.PINK;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
