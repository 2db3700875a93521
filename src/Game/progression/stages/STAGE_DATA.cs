/*
 * Answers questions about the stages from a table that init loads, such as fees, rewards, board
 * values and unlock levels. Most lookups go through get_stage_info, while get_stage_for_level
 * turns a player's level into a stage index by searching the unlock levels. The current stage and
 * the stage just unlocked are kept per world and set from outside; the fee and board value methods
 * depend on the current one. Call init before any lookup, because until then the table has no rows
 * filled in.
 */
namespace Quorvel.Game;

/// <summary>The twelve stages, the levels that unlock them and the experience that each level needs.</summary>
public static class STAGE_DATA
{
    /// <summary>
    /// From UK = 0 to USA = 11 each value is also a row index, so a new stage has to be placed
    /// alike here and in INFOS.rows. INVALID_STAGE_ID = 12 doubles as the number of stages.
    /// </summary>
    public enum STAGE_ID
    {
        /// <summary>No stage of its own: it stands for the stage of the player's level.</summary>
        FREE_ROLL = -1,
        UK,
        GERMANY,
        INDIA,
        FRANCE,
        CHINA,
        SOUTH_AFRICA,
        AUSTRALIA,
        ITALY,
        JAPAN,
        RUSSIA,
        BRAZIL,
        USA,
        INVALID_STAGE_ID,
    }

    public sealed class INFO
    {
        public int cost_and_xp_earned;
        public int unlocks_at_level;
        public int xp_to_level_up;
        public int[] board_values = [];
        public int max_cash_reward;
    }

    public sealed class INFOS
    {
        public INFO? uk, germany, india, france, china, south_africa, australia, italy, japan, russia, brazil, usa;

        private INFO?[]? kept_rows;

        /// <summary>
        /// The arguments must stay in STAGE_ID order, because callers index the result with the id.
        /// </summary>
        internal INFO?[] rows => JSON_TABLE.rows(
            ref kept_rows,
            uk, germany, india, france, china, south_africa, australia, italy, japan, russia, brazil, usa);
    }

    public const string STAGE_DATA_JSON_FILE = "stats/stage_data";
    public const int NUM_STAGE_IDS = (int)STAGE_ID.INVALID_STAGE_ID;
    public const STAGE_ID FIRST_STAGE_ID = STAGE_ID.UK;
    public const int INITIAL_LEVEL = 1;
    public const int MAX_LEVEL = 999;
    public const int WIN_UP_TO_FACTOR = 16;
    public const long USA_BASE_XP_TO_LEVEL_UP = 2_000_000;
    public const int MAX_VALID_LEVEL_XP_FACTOR = 100_000;
    public const string UK_COUNTRY_NAME = "UNITED KINGDOM";
    public const string USA_COUNTRY_NAME = "UNITED STATES";
    private const int USA_LEVELS_PER_XP_STEP = 10;

    /// <summary>The machine's idle animation on each stage, named once: the machine asks for it after every roll.</summary>
    private static readonly string[] ANIM_NAMES =
    [
        .. Enumerable.Range((int)STAGE_ID.FREE_ROLL, STAGE_ID.INVALID_STAGE_ID - STAGE_ID.FREE_ROLL + 1)
            .Select(stage_id => anim_name((STAGE_ID)stage_id)),
    ];

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(STAGE_DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
    }

    public static INFO get_stage_info(int stage_index) => get_stage_info((STAGE_ID)stage_index);

    /// <summary>
    /// FREE_ROLL is replaced by the highest stage open at the player's level. An index outside 0 to
    /// 11 asserts, and the lookup below is still made with it.
    /// </summary>
    public static INFO get_stage_info(STAGE_ID stage_id)
    {
        int index = stage_id == STAGE_ID.FREE_ROLL ? get_highest_unlocked_stage_index() : (int)stage_id;
        if (index is < 0 or >= NUM_STAGE_IDS)
        {
            GLOBAL.ASSERT_MESSAGE($"STAGE_DATA get_stage_info ERROR info not found for stage_id = {stage_id}");
        }

        return JSON_TABLE.get_row(infos.rows, index);
    }

    /// <summary>
    /// Searches from the last stage down and stops at the first whose unlock level has been
    /// reached. If three rows unlocked at 1, 5 and 10, level 7 would fail on 10 and stop at 5,
    /// giving index 1. A missing row compares as false and is passed over, and when nothing matches
    /// the result is 0, the first stage.
    /// </summary>
    public static int get_stage_for_level(int level)
    {
        INFO?[] rows = infos.rows;
        int index = rows.Length - 1;
        while (index >= 0 && !(rows[index]?.unlocks_at_level <= level))
        {
            index--;
        }

        return Math.Max(0, index);
    }

    /// <summary>
    /// Every stage but the last has one fixed amount per level.
    /// </summary>
    public static long get_xp_to_level_up_when_on_level(int level)
    {
        int stage_index = get_stage_for_level(level);
        if (stage_index != (int)STAGE_ID.USA)
        {
            return get_stage_info(stage_index).xp_to_level_up;
        }

        // The whole-number division raises the amount once every ten levels: level 57 gives 5, so
        // 10,000,000. From level 999 the factor is 100,000, giving 200,000,000,000, which needs
        // the long arithmetic.
        return USA_BASE_XP_TO_LEVEL_UP * (level >= MAX_LEVEL ? MAX_VALID_LEVEL_XP_FACTOR : level / USA_LEVELS_PER_XP_STEP);
    }

    /// <summary>
    /// Adds up the levels below new_level, which is itself left out: starting from level 1,
    /// reaching level 4 costs the amounts of levels 1, 2 and 3. At or below the starting level the
    /// total is 0.
    /// </summary>
    public static long get_total_xp_earned_to_reach_level(int new_level)
    {
        long total = 0;
        for (int level = get_min_level_for_stage(FIRST_STAGE_ID); level < new_level; level++)
        {
            total += get_xp_to_level_up_when_on_level(level);
        }

        return total;
    }

    public static int get_highest_unlocked_stage_index() => get_stage_for_level(QUORVEL_SAVE_MANAGER.get_user_data().get_level());

    public static List<STAGE_ID> get_unlocked_stages() =>
        [.. Enumerable.Range(0, get_highest_unlocked_stage_index() + 1).Select(index => (STAGE_ID)index)];

    /// <summary>The unlocked stages as far as this one, or all of them when it is not among them.</summary>
    public static List<STAGE_ID> get_unlocked_stages_up_to(STAGE_ID stage_id)
    {
        var stages = get_unlocked_stages();
        // The list starts at UK = 0, so an id is also its position, and the end of the range is
        // exclusive: INDIA (2) takes [..3], which is UK, GERMANY and INDIA.
        return stages.Contains(stage_id) ? stages[..((int)stage_id + 1)] : stages;
    }

    /// <summary>
    /// An invalid id gives int.MaxValue, so a check that a player's level has reached it fails.
    /// </summary>
    public static int get_min_level_for_stage(STAGE_ID stage_id) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(stage_id < STAGE_ID.INVALID_STAGE_ID)
            ? get_stage_info(stage_id).unlocks_at_level
            : int.MaxValue;

    /// <summary>The entry fee, which is also the experience that a finished match earns.</summary>
    public static int get_cash_and_xp_earned_for_stage(STAGE_ID stage_id) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(stage_id != STAGE_ID.INVALID_STAGE_ID)
            ? get_stage_info(stage_id).cost_and_xp_earned
            : int.MinValue;

    public static int get_cash_needed_to_play_current_stage() => get_cash_and_xp_earned_for_stage(State.current_stage_id);

    public static int get_xp_earned_for_current_stage() => get_cash_and_xp_earned_for_stage(State.current_stage_id);

    public static long get_max_cash_reward(STAGE_ID stage_id)
    {
        if (!QUORVEL_DELTADNA_MANAGER.engage_use_lower_board_values)
        {
            // The cast comes before the multiplication, so the product is worked out as a long. A
            // fee of 500 would give 8,000.
            return (long)WIN_UP_TO_FACTOR * get_stage_info(stage_id).cost_and_xp_earned;
        }

        int max_cash_reward = get_stage_info(State.current_stage_id).max_cash_reward;
        GLOBAL.DEBUG_PRINT($"get_max_cash_reward({stage_id}) max={max_cash_reward}");
        return max_cash_reward;
    }

    /// <summary>
    /// The multipliers from MULT_0_2 to MULT_5_0 are consecutive, so the distance from MULT_0_2 is
    /// the index into the current stage's board_values. The current stage must therefore be set
    /// first.
    /// </summary>
    public static int get_board_value(MACHINE_BOARD.VALUE value)
    {
        switch (value)
        {
            case >= MACHINE_BOARD.VALUE.MULT_0_2 and <= MACHINE_BOARD.VALUE.MULT_5_0:
                return get_stage_info(State.current_stage_id).board_values[value - MACHINE_BOARD.VALUE.MULT_0_2];
            // Has no entry of its own: if MULT_1_0 is worth 500 on this stage, this is -500.
            case MACHINE_BOARD.VALUE.MULT_MINUS_1_0:
                return -get_board_value(MACHINE_BOARD.VALUE.MULT_1_0);
            default:
                GLOBAL.ASSERT_MESSAGE(
                    $"STAGE_DATA get_board_value ERROR board_value mapping not found for MACHINE_BOARD.VALUE = {value}");
                return 0;
        }
    }

    public static int get_piggybanks_for_stage(STAGE_ID stage_id) => 1;

    public static void set_current_stage_id(STAGE_ID new_stage_id) => State.current_stage_id = new_stage_id;

    public static STAGE_ID get_current_stage() => State.current_stage_id;

    /// <summary>
    /// FREE_ROLL counts as valid here; only INVALID_STAGE_ID does not.
    /// </summary>
    public static bool is_on_valid_stage() => State.current_stage_id != STAGE_ID.INVALID_STAGE_ID;

    public static void set_stage_just_unlocked(STAGE_ID new_stage_id) => State.stage_just_unlocked = new_stage_id;

    public static STAGE_ID get_stage_just_unlocked() => State.stage_just_unlocked;

    public static bool any_stage_just_unlocked() => State.stage_just_unlocked != STAGE_ID.INVALID_STAGE_ID;

    public static string get_current_stage_anim_name()
    {
        // FREE_ROLL is -1, so subtracting it shifts the ids to start at 0: UK is at 1 and
        // INVALID_STAGE_ID at 13, the last of 14 names. The unsigned comparison below rejects
        // negative indexes too, and such an id gets its name built on the spot.
        int index = State.current_stage_id - STAGE_ID.FREE_ROLL;
        return (uint)index < ANIM_NAMES.Length ? ANIM_NAMES[index] : anim_name(State.current_stage_id);
    }

    /// <summary>
    /// The name comes from the enum member, SOUTH_AFRICA giving "south_africa", so renaming a
    /// member also changes the animation asked for.
    /// </summary>
    private static string anim_name(STAGE_ID stage_id) => stage_id.ToString().ToLowerInvariant();

    public static string get_stage_country_name(STAGE_ID stage_id) => stage_id switch
    {
        STAGE_ID.UK => UK_COUNTRY_NAME,
        STAGE_ID.USA => USA_COUNTRY_NAME,
        _ => GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(stage_id != STAGE_ID.INVALID_STAGE_ID)
            ? stage_id.ToString().Replace('_', ' ')
            : "",
    };

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
        public STAGE_ID current_stage_id = STAGE_ID.INVALID_STAGE_ID;
        public STAGE_ID stage_just_unlocked = STAGE_ID.INVALID_STAGE_ID;
    }
}
