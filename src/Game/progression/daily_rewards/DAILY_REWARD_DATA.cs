using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>The seven-day ladder of rewards, and the rules by which a player climbs it.</summary>
public static class DAILY_REWARD_DATA
{
    public enum TYPE
    {
        CASH_AMOUNT,
        GOLD_AMOUNT,
        SILVER_DICE,
        SILVER_DOUBLE,
        SILVER_ROCKET,
        SILVER_REROLL,
        GOLD_DICE,
        GOLD_DOUBLE,
        GOLD_ROCKET,
        GOLD_REROLL,
        BRONZE_PIGGY,
        SILVER_PIGGY,
        GOLD_PIGGY,
        INVALID,
    }

    public enum ID
    {
        DAY1,
        DAY2,
        DAY3,
        DAY4,
        DAY5,
        DAY6,
        DAY7,
        INVALID,
    }

    public enum STATE
    {
        INVALID,
        WAITING,
        READY,
        COLLECTED,
        COLLECTED_TODAY,
    }

    public sealed class INFO
    {
        /// <summary>One text for each variant of the week: an amount, a blank and the name of a <see cref="TYPE"/>.</summary>
        public string[] rewards = [];
    }

    public sealed class INFOS
    {
        public INFO? day1, day2, day3, day4, day5, day6, day7;

        private INFO?[]? kept_rows;

        internal INFO?[] rows => JSON_TABLE.rows(ref kept_rows, day1, day2, day3, day4, day5, day6, day7);
    }

    public const string DATA_JSON_FILE = "stats/daily_reward_data";
    public const int NUM_TYPES = (int)TYPE.INVALID;
    public const int NUM_IDS = (int)ID.INVALID;

    /// <summary>A reward type less this is its type of power coin.</summary>
    public const int FIRST_SILVER_COIN_INDEX = (int)TYPE.SILVER_DICE;

    /// <summary>A reward type less this is its type of piggy bank.</summary>
    public const int PINK_PIGGY_INDEX = (int)TYPE.BRONZE_PIGGY - (int)PIGGY_BANK.TYPE.BRONZE;

    /// <summary>An hour short of a day, so that a player who comes at the same time every day finds the reward ready.</summary>
    public const uint DAY_SECONDS = 82_800;

    public const string TODAY_STRING = "Today";
    public const string DAY_FORMAT = "Day {0}";
    public const string PIGGY_NAME_SUFFIX = "Piggy Bank";
    public const string COLLECTED_STRING = "Collected";
    public const string SILVER_PREFIX = "Silver\n";
    public const string GOLD_PREFIX = "Gold\n";

    public const int BASE_ANIM_LAYER = 0;
    public const string APPEAR_ANIM = "Appear";
    public const string DISAPPEAR_ANIM = "Disappear";

    public const int STATE_ANIM_LAYER = 1;
    public const string STATE_WAITING_ANIM = "Waiting";
    public const string STATE_READY_ANIM = "Ready";
    public const string STATE_COLLECTED_ANIM = "Collected";
    public const string STATE_COLLECTED_TODAY_ANIM = "CollectedToday";

    public const int TYPE_ANIM_LAYER = 2;
    public const string CASH_ANIM = "Cash";
    public const string GOLD_ANIM = "Gold";
    public const string SILVER_COIN_ANIM = "SilverCoin";
    public const string GOLD_COIN_ANIM = "GoldCoin";
    public const string BRONZE_PIGGY_ANIM = "BrozePiggy";
    public const string SILVER_PIGGY_ANIM = "SilverPiggy";
    public const string GOLD_PIGGY_ANIM = "GoldPiggy";

    /// <summary>By type of power coin.</summary>
    public static readonly string[] COIN_NAMES = CONSUMABLE_COIN_STYLE.make_names(SILVER_PREFIX, GOLD_PREFIX);

    private static readonly int[] week_order = [0, 2, 1, 2, 1, 0, 1, 0, 2];

    public static INFOS infos { get => State.infos; private set => State.infos = value; }

    private static DAILY_REWARD progress => QUORVEL_SAVE_MANAGER.get_user_data().get_player_info()!.daily_reward;

    private static uint now => QUORVEL_SAVE_MANAGER.get_user_data().get_synched_epoch();

    public static void init()
    {
        infos = JSON_TABLE.load<INFOS>(DATA_JSON_FILE);
        GLOBAL.ASSERT(JSON_TABLE.is_complete(infos.rows));
        GLOBAL.DEBUG_PRINT($"Loaded Daily Reward data DAY7.reward[0]={get_info(ID.DAY7).rewards.FirstOrDefault()}");
    }

    public static INFO get_info(ID id)
    {
        GLOBAL.ASSERT(id is >= ID.DAY1 and < ID.INVALID, $"DAILY_REWARD_DATA ERROR id matching enum not found for id={id}");
        return JSON_TABLE.get_row(infos.rows, (int)id);
    }

    public static int get_number_of_weeks() => get_info(ID.DAY1).rewards.Length;

    public static int get_reward_amount_and_type(out TYPE type, string reward)
    {
        if (reward.Split(' ') is [var amount_text, var type_name] && Enum.GetNames<TYPE>().Take(NUM_TYPES).Contains(type_name))
        {
            type = Enum.Parse<TYPE>(type_name);
            return int.TryParse(amount_text, out int amount) ? amount : 0;
        }

        GLOBAL.ASSERT_MESSAGE($"DAILY_REWARD_DATA ERROR get_reward_amount_and_type PARSING reward={reward}");
        type = TYPE.INVALID;
        return 0;
    }

    /// <summary>A day's reward in one variant of the week, with cash scaled to a stage.</summary>
    public static int get_reward_amount(out TYPE type, int day_index, int week_index, int cash_scale_stage_index)
    {
        int amount = get_reward_amount_and_type(out type, get_info((ID)day_index).rewards.ElementAtOrDefault(week_index) ?? "");
        return type == TYPE.CASH_AMOUNT ? amount * IAP_DATA.get_cash_scale_for_stage_index(cash_scale_stage_index) : amount;
    }

    /// <summary>The variant of the table that this week uses.</summary>
    public static int get_current_week() => week_order[(uint)progress.week_index % week_order.Length];

    public static bool is_reward_ready() => now >= progress.unlock_epoch;

    /// <summary>The day shown as "Today": the one just collected, until the next is ready.</summary>
    public static int get_current_day_adjusted_for_unlock_epoch() => progress.current_day_index - (is_reward_ready() ? 0 : 1);

    /// <summary>Makes the very first reward ready. Does nothing once the ladder has been opened.</summary>
    public static void open_ladder()
    {
        if (progress.unlock_epoch == DAILY_REWARD.NEVER_OPENED)
        {
            set_scale_stage_index();
            progress.unlock_epoch = DAILY_REWARD.FIRST_REWARD_READY;
        }
    }

    /// <summary>Counts the ready reward as collected and starts the wait for the next. False when none was ready.</summary>
    public static bool advance_day()
    {
        if (!is_reward_ready())
        {
            return false;
        }

        progress.unlock_epoch = (long)now + DAY_SECONDS;
        progress.current_day_index++;
        return true;
    }

    public static void advance_week()
    {
        progress.current_day_index = 0;
        progress.week_index++;
        set_scale_stage_index();
        log_simple(DAILY_REWARD_WEEK_FINISHED, DAILY_REWARD_WEEKS_COLLECTED, progress.week_index);
    }

    public static void set_scale_stage_index() => progress.scale_stage_index = STAGE_DATA.get_highest_unlocked_stage_index();

    public static string get_bundle_name(bool is_gold_product) => SHOP_ITEM.get_bundle_name(is_gold_product);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public INFOS infos = new();
    }
}
