using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The sixteen lifetime achievements, each with three levels that pay gold bars.</summary>
public static class ACHIEVEMENTS_DATA
{
    public enum ID
    {
        ACH1,
        ACH2,
        ACH3,
        ACH4,
        ACH5,
        ACH6,
        ACH7,
        ACH8,
        ACH9,
        ACH10,
        ACH11,
        ACH12,
        ACH13,
        ACH14,
        ACH15,
        ACH16,
        INVALID,
    }

    /// <summary>Also the index of an entry's reward icon.</summary>
    public enum REWARD
    {
        GOLD_BARS,
        CASH,
        PIGGY,
        NONE,
    }

    public sealed class INFO
    {
        public string title = "";
        public string description = "";

        /// <summary>The totals that the three levels need.</summary>
        public int[] objectives = [];
        public int[] gold_rewards = [];
    }

    public sealed class INFOS
    {
        public INFO? ach1, ach2, ach3, ach4, ach5, ach6, ach7, ach8, ach9, ach10, ach11, ach12, ach13, ach14, ach15, ach16;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            ach1, ach2, ach3, ach4, ach5, ach6, ach7, ach8, ach9, ach10, ach11, ach12, ach13, ach14, ach15, ach16);
    }

    public const string ACHIEVEMENTS_DATA_JSON_FILE = "stats/achievements_data";
    public const int NUM_IDS = (int)ID.INVALID;
    public const int ACHIEVEMENTS_MAX_LEVEL = 3;
    public const string REPLACE_WITH_VALUE_SYMBOL = "#";
    public const string REPLACE_WITH_CURRENCY_SPRITE_SYMBOL = "Cash";
    public const string ACHIEVEMENTS_PROGRESS_ANIM = "Progress";
    public const string ACHIEVEMENTS_COMPLETED_ANIM = "Ready";
    public const string ACHIEVEMENTS_BAR_COMPLETED_STRING = "COMPLETED";
    public const string ACHIEVEMENTS_BAR_COMPLETED_PREFIX = "COMPLETED ";
    public static readonly string[] LEVEL_SUFFIX = ["  I", "  II", "  III"];

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        load();

        // Whatever the server answers, the shipped table is read again: the reply itself is not taken.
        QUORVEL_SERVER_MANAGER.get().get_achievements_data(_ => load());
    }

    public static INFO get_info(ID new_id)
    {
        if (new_id is < ID.ACH1 or >= ID.INVALID)
        {
            GLOBAL.ASSERT_MESSAGE($"ACHIEVEMENTS_DATA ERROR id matching enum not found for id={new_id}");
        }

        return JSON_TABLE.get_row(infos.rows, (int)new_id);
    }

    /// <summary>What a saved progress counts for. ACH10 saves the highest stage's index, and counts stages.</summary>
    public static int get_count(ID id, int progress) => id == ID.ACH10 ? progress + 1 : progress;

    /// <summary>A reward text is a number of gold bars, or two words such as "Silver Piggy".</summary>
    public static REWARD get_reward_from_reward_string(string reward_string)
    {
        if (reward_string.Split(' ') is not [_, var kind])
        {
            return REWARD.GOLD_BARS;
        }

        return Enum.TryParse(kind, ignoreCase: true, out REWARD reward) && Enum.IsDefined(reward) ? reward : REWARD.NONE;
    }

    public static PIGGY_BANK.TYPE get_piggy_type_from_reward_string(string reward_string) =>
        PIGGY_BANK.get_piggy_type(reward_string.Split(' ')[0].ToUpperInvariant());

    public static string get_piggy_anim_from_reward_string(string reward_string) =>
        reward_string.Split(' ')[0].ToLowerInvariant();

    /// <summary>Moves a collectable achievement to its next level and returns the gold bars due, which the caller pays.</summary>
    public static int complete_level(ID id)
    {
        var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        int level = user_data.get_achievements_level(id);
        log_simple(ACHIEVEMENT_COLLECTED, ACHIEVEMENT_ID, $"{id}_{level + 1}");
        user_data.set_achievements_time_seconds(id, level);
        user_data.increment_achievements_level(id);
        TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT42);
        return get_info(id).gold_rewards.ElementAtOrDefault(level);
    }

    private static void load()
    {
        infos = JSON_TABLE.load<INFOS>(ACHIEVEMENTS_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
        GLOBAL.DEBUG_PRINT($"Loaded test_info.description={get_info(ID.ACH16).description}");
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
