/*
 * Turns the service's parameter payload into typed settings held in State, and answers the game's
 * questions about them. myGameParameterHandler reads the known keys through read_whole_number and,
 * when a number comes out, stores the setting and raises its engage_did_receive flag. The
 * a_b_testing methods and engage_allows_tutorial read the settings afresh on each call, so a later
 * payload changes their answers at once. A key that is missing or unreadable leaves the earlier
 * setting and flag as they were.
 */
using System.Globalization;

namespace Quorvel.Game;

// The remote A/B parameters. Every run starts from these defaults, until the service delivers others.
public static partial class QUORVEL_DELTADNA_MANAGER
{
    public const string IS_DDNA_LIVE = "is_ddna_live";
    public const string IAP_USE_HIGHER_LOWEST_GOLD_PRICE = "iap_use_higher_lowest_gold_price";
    public const string ALLOW_DAILY_REWARDS = "allow_daily_rewards";
    public const string USE_LOWER_BOARD_VALUES = "use_lower_board_values";
    /// <summary>
    /// The number of games without the shorter variant. The handler subtracts the remote value from
    /// it, so 0 gives 2 and 1 gives 1.
    /// </summary>
    public const int DEFAULT_NUM_GAMES_FOR_TUTORIAL = 2;

    public static bool engage_is_ddna_live { get => State.engage_is_ddna_live; set => State.engage_is_ddna_live = value; }
    /// <summary>
    /// Tells a delivered value apart from a default. The handler sets it to true and does not set
    /// it back.
    /// </summary>
    public static bool engage_did_receive_is_ddna_live
    {
        get => State.engage_did_receive_is_ddna_live;
        set => State.engage_did_receive_is_ddna_live = value;
    }
    public static bool engage_is_group_a_for_lowest_price_gold
    {
        get => State.engage_is_group_a_for_lowest_price_gold;
        set => State.engage_is_group_a_for_lowest_price_gold = value;
    }
    public static bool engage_did_receive_iap_a_or_b
    {
        get => State.engage_did_receive_iap_a_or_b;
        set => State.engage_did_receive_iap_a_or_b = value;
    }
    public static int engage_num_games_for_tutorial
    {
        get => State.engage_num_games_for_tutorial;
        set => State.engage_num_games_for_tutorial = value;
    }
    public static bool engage_did_receive_shorter_a_or_b
    {
        get => State.engage_did_receive_shorter_a_or_b;
        set => State.engage_did_receive_shorter_a_or_b = value;
    }
    public static bool engage_allow_daily_rewards
    {
        get => State.engage_allow_daily_rewards;
        set => State.engage_allow_daily_rewards = value;
    }
    public static bool engage_did_receive_daily_rewards_a_or_b
    {
        get => State.engage_did_receive_daily_rewards_a_or_b;
        set => State.engage_did_receive_daily_rewards_a_or_b = value;
    }
    public static bool engage_use_lower_board_values
    {
        get => State.engage_use_lower_board_values;
        set => State.engage_use_lower_board_values = value;
    }
    public static bool engage_did_receive_lower_board_values
    {
        get => State.engage_did_receive_lower_board_values;
        set => State.engage_did_receive_lower_board_values = value;
    }

    public static void myGameParameterHandler(IReadOnlyDictionary<string, object?> parameters)
    {
        debug_print("game parameters: " + JSON.write(parameters));

        if (read_whole_number(parameters, IS_DDNA_LIVE) is int live)
        {
            engage_is_ddna_live = live != 0;
            engage_did_receive_is_ddna_live = true;
        }

        if (read_whole_number(parameters, IAP_USE_HIGHER_LOWEST_GOLD_PRICE) is int higher_price)
        {
            // The sense is inverted: a remote 0 puts the player in group A, and any other number,
            // such as 1, outside it.
            engage_is_group_a_for_lowest_price_gold = higher_price == 0;
            engage_did_receive_iap_a_or_b = true;
        }

        if (read_whole_number(parameters, USE_SHORTER_NUM_GAMES_FOR_TUTORIAL) is int fewer_games)
        {
            engage_num_games_for_tutorial = DEFAULT_NUM_GAMES_FOR_TUTORIAL - fewer_games;
            engage_did_receive_shorter_a_or_b = true;
        }

        if (read_whole_number(parameters, ALLOW_DAILY_REWARDS) is int daily_rewards)
        {
            engage_allow_daily_rewards = daily_rewards != 0;
            engage_did_receive_daily_rewards_a_or_b = true;
        }

        if (read_whole_number(parameters, USE_LOWER_BOARD_VALUES) is int lower_values)
        {
            engage_use_lower_board_values = lower_values != 0;
            engage_did_receive_lower_board_values = true;
        }

        // Only the names are checked, so a test key with an unreadable value still counts as
        // known.
        string[] test_keys =
            [IAP_USE_HIGHER_LOWEST_GOLD_PRICE, USE_SHORTER_NUM_GAMES_FOR_TUTORIAL, ALLOW_DAILY_REWARDS, USE_LOWER_BOARD_VALUES];
        if (!test_keys.Any(parameters.ContainsKey))
        {
            debug_print("unknown key(s) received");
        }
    }

    /// <summary>The two tutorials that lead into a second game are dropped for good once they no longer fit.</summary>
    public static bool engage_allows_tutorial(TUTORIAL_DATA.ID tutorial_id)
    {
        // Other tutorials pass without a look at the player's progress.
        if (tutorial_id is not (TUTORIAL_DATA.ID.TUT13 or TUTORIAL_DATA.ID.TUT14))
        {
            return true;
        }

        // All the conditions must hold: a game count other than 1, level 1 or lower, and neither
        // TUT16 nor TUT17 shown. A count of 1 makes this false even for a brand-new player.
        bool second_game_is_ahead = engage_num_games_for_tutorial != 1
            && user_data.get_level() <= 1
            && !user_data.get_tutorial_shown((int)TUTORIAL_DATA.ID.TUT16)
            && !user_data.get_tutorial_shown((int)TUTORIAL_DATA.ID.TUT17);
        // Asking has a side effect: a refusal for either tutorial marks both as shown, so a
        // question about TUT13 also settles TUT14.
        if (!second_game_is_ahead)
        {
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT13);
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT14);
        }

        return second_game_is_ahead;
    }

    public static bool a_b_testing_is_group_a() => engage_is_group_a_for_lowest_price_gold;

    /// <summary>
    /// GOLD_ID_1 and GOLD_ID_7 exclude each other: group A sees the first and everyone else the
    /// second.
    /// </summary>
    public static bool a_b_testing_can_show_product(IAP_DATA.PRODUCT_ID product_id) => product_id switch
    {
        IAP_DATA.PRODUCT_ID.GOLD_ID_1 => a_b_testing_is_group_a(),
        IAP_DATA.PRODUCT_ID.GOLD_ID_7 => !a_b_testing_is_group_a(),
        _ => true,
    };

    public static bool a_b_testing_can_show_daily_rewards() => engage_allow_daily_rewards;

    /// <summary>
    /// Yields null for a missing key, a null value or one that does not convert, which tells the
    /// handler to leave the setting alone. Convert.ToInt32 accepts several types: true gives 1, the
    /// text "1" gives 1, and the number 2.5 rounds to the even 2.
    /// </summary>
    private static int? read_whole_number(IReadOnlyDictionary<string, object?> parameters, string key)
    {
        if (parameters.GetValueOrDefault(key) is not { } value)
        {
            return null;
        }

        try
        {
            return Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            GLOBAL.DEBUG_WARN($"Skipping the unreadable remote value of {key}");
            return null;
        }
    }
}
