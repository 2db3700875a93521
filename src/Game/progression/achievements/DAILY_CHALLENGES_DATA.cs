using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The four daily challenges, each with three levels that start again at midnight, UTC.</summary>
public static class DAILY_CHALLENGES_DATA
{
    public enum ID
    {
        DC1,
        DC2,
        DC3,
        DC4,
        INVALID,
    }

    public sealed class INFO
    {
        /// <summary>DC1's holds one title for each level, split by <see cref="LEVEL_TITLE_SPLIT_CHAR"/>.</summary>
        public string title = "";
        public string description = "";

        /// <summary>For each level; 0 switches it off. DC4's are counted in entry fees of the player's highest stage.</summary>
        public int[] objectives = [];
        public string[] rewards = [];
    }

    public sealed class INFOS
    {
        public INFO? dc1, dc2, dc3, dc4;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(ref kept_rows, dc1, dc2, dc3, dc4);
    }

    public const string DATA_JSON_FILE = "stats/daily_challenges_data";
    public const int NUM_IDS = (int)ID.INVALID;
    public const char LEVEL_TITLE_SPLIT_CHAR = '/';

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        load();

        // Whatever the server answers, the shipped table is read again: the reply itself is not taken.
        QUORVEL_SERVER_MANAGER.get().get_daily_challenges_data(_ => load());
    }

    public static INFO get_info(ID new_id)
    {
        if (new_id is < ID.DC1 or >= ID.INVALID)
        {
            GLOBAL.ASSERT_MESSAGE($"DAILY_CHALLENGES_DATA ERROR id matching enum not found for id={new_id}");
        }

        return JSON_TABLE.get_row(infos.rows, (int)new_id);
    }

    /// <summary>DC1 pays a better piggy bank at each level; the others pay the same gold bars every time.</summary>
    public static string get_reward(ID id, int level) => get_info(id).rewards.ElementAtOrDefault(id == ID.DC1 ? level : 0) ?? "";

    /// <summary>
    /// Starts a collectable challenge's next level from zero and returns the reward text due, which the caller pays.
    /// </summary>
    public static string complete_level(ID id)
    {
        var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        int level = user_data.get_daily_challenges_level(id);
        log_simple(DAILY_CHALLENGE_COLLECTED, DAILY_CHALLENGE_ID, $"{id}_{level + 1}");
        user_data.increment_daily_challenges_level(id);
        user_data.set_daily_challenges_new_progress(id, 0);
        user_data.set_daily_challenges_old_progress(id, 0);
        return get_reward(id, level);
    }

    private static void load()
    {
        infos = JSON_TABLE.load<INFOS>(DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
        GLOBAL.DEBUG_PRINT($"Loaded test_info.description={get_info(ID.DC4).description}");
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
