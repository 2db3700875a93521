/*
 * Builds the game's analytics events and passes them to OUR_DELTADNA_MANAGER, which records them
 * with the service. init connects the handlers and options before it starts the service. The log
 * methods take a ready name or choose one from a funnel table, add player figures through With,
 * and end in record_event, or in log_event and log_event_run for a bag of values; these print the
 * event name first. State that outlasts a call, such as the last advert location, lives in
 * PerWorld and belongs to the current world.
 */
namespace Quorvel.Game;

/// <summary>The game's analytics facade: every event goes through here, straight to the service.</summary>
public static partial class QUORVEL_DELTADNA_MANAGER
{
    /// <summary>
    /// Position is level minus 2, so the entries must stay in level order without gaps.
    /// </summary>
    private static readonly string[] LEVEL_FUNNEL =
    [
        FUNNEL_LEVEL_2, FUNNEL_LEVEL_3, FUNNEL_LEVEL_4, FUNNEL_LEVEL_5, FUNNEL_LEVEL_6,
        FUNNEL_LEVEL_7, FUNNEL_LEVEL_8, FUNNEL_LEVEL_9, FUNNEL_LEVEL_10,
    ];

    /// <summary>
    /// Position is stage index minus 1, so the entries must stay in stage order without gaps.
    /// </summary>
    private static readonly string[] STAGE_FUNNEL =
    [
        FUNNEL_UNLOCKED_STAGE_2, FUNNEL_UNLOCKED_STAGE_3, FUNNEL_UNLOCKED_STAGE_4, FUNNEL_UNLOCKED_STAGE_5,
        FUNNEL_UNLOCKED_STAGE_6, FUNNEL_UNLOCKED_STAGE_7, FUNNEL_UNLOCKED_STAGE_8, FUNNEL_UNLOCKED_STAGE_9,
        FUNNEL_UNLOCKED_STAGE_10, FUNNEL_UNLOCKED_STAGE_11, FUNNEL_UNLOCKED_STAGE_12,
    ];

    /// <summary>Where the last advert was offered or shown; its impression is reported under this name.</summary>
    public static string? ad_location_string { get => State.ad_location_string; set => State.ad_location_string = value; }

    /// <summary>
    /// These four are looked up on each access, and a missing setting becomes an empty string
    /// rather than an error.
    /// </summary>
    public static string ENVIRONMENT_KEY_DEV => Settings.Get("ANALYTICS_KEY_DEV") ?? "";
    public static string ENVIRONMENT_KEY_LIVE => Settings.Get("ANALYTICS_KEY_LIVE") ?? "";
    public static string COLLECT_URL => Settings.Get("ANALYTICS_COLLECT_URL") ?? "";
    public static string ENGAGE_URL => Settings.Get("ANALYTICS_ENGAGE_URL") ?? "";

    private static APP_DATA app_data => QUORVEL_SAVE_MANAGER.get_app_data();

    public static void init()
    {
        if (Services.Analytics is { } service)
        {
            // Handlers are attached before the start below, so a configuration that arrives during
            // it is not missed. The subscription is additive: a second init on the same service
            // would make GetGameConfig run twice.
            service.SessionConfigured += GetGameConfig;
            service.Options.MultipleActionsPerTrigger = true;
            service.Options.ImageMessageHandler = myImageMessageHandler;
            service.Options.GameParameterHandler = myGameParameterHandler;
        }

        // A development build selects the development key; both keys are passed on in either case.
        OUR_DELTADNA_MANAGER.init(
            ENVIRONMENT_KEY_DEV, ENVIRONMENT_KEY_LIVE, COLLECT_URL, ENGAGE_URL, GLOBAL.IS_DEVELOPMENT_BUILD());
    }

    public static void GetGameConfig(bool cachedConfig) => debug_print("Configuration Loaded, Cached = " + cachedConfig);

    /// <summary>
    /// Image campaigns are only logged; nothing is displayed.
    /// </summary>
    public static void myImageMessageHandler(string image_message) => debug_print("image message not shown: " + image_message);

    public static string get_ddna_id() => OUR_DELTADNA_MANAGER.get_ddna_id();

    public static void debug_print(string message) => GLOBAL.DEBUG_PRINT(">>>DDNA " + message);

    public static void log_event(string event_name, GENERIC_DICTIONARY? parameters = null)
    {
        print_logging(event_name);
        OUR_DELTADNA_MANAGER.log_event(event_name, parameters);
    }

    public static void log_simple(string event_name, string param_name, object? value_object)
    {
        record_event(new AnalyticsEvent(event_name).With(param_name, value_object));
    }

    /// <summary>
    /// Beyond recording, this lets the event trigger campaign actions, which can reach the handlers
    /// set in init.
    /// </summary>
    public static void log_event_run(string event_name, GENERIC_DICTIONARY? parameters)
    {
        print_logging(event_name);
        OUR_DELTADNA_MANAGER.log_event_run(event_name, parameters);
    }

    public static void record_event(AnalyticsEvent service_event)
    {
        print_logging(service_event.Name);
        OUR_DELTADNA_MANAGER.log_event(service_event);
    }

    /// <summary>Records one parameter of each kind, to see how the service stores them.</summary>
    public static void test_log_types(string event_name)
    {
        // The parameters ending in _enum pass a plain bool, int and string, so With leaves them
        // unconverted.
        record_event(new AnalyticsEvent(event_name)
            .With("test_boolean", false)
            .With("test_boolean_enum", true)
            .With("test_float", 3.14f)
            .With("test_integer", 99)
            .With("test_integer_enum", 1)
            .With("test_string", "This is a string")
            .With("test_string_enum", "BRONZE")
            .With("test_timestamp", Device.UtcNow));
    }

    public static void log_virtual_currency_flow() => OUR_DELTADNA_MANAGER.log_virtual_currency_flow();

    public static void log_player_new_level()
    {
        const int FIRST_FUNNEL_LEVEL = 2;
        // Reads the current level, so call it after the level has been raised. Level 2 gives
        // position 0 and level 10 position 8; level 1 gives -1 and level 11 gives 9, for which
        // ElementAtOrDefault returns null and nothing is logged. A jump over several levels
        // reports only the one reached.
        if (LEVEL_FUNNEL.ElementAtOrDefault(user_data.get_level() - FIRST_FUNNEL_LEVEL) is { } event_name)
        {
            log_simple(event_name, DAYS_SINCE_START, app_data.get_days_since_first_launched());
        }
    }

    public static void log_player_new_stage(int new_stage_index)
    {
        // Index 1 gives the event for stage 2 and index 11 the one for stage 12. Index 0, the
        // first stage, and anything beyond 11 find no name and end here.
        if (STAGE_FUNNEL.ElementAtOrDefault(new_stage_index - 1) is not { } event_name)
        {
            return;
        }

        var unlocked = new AnalyticsEvent(event_name).With(DAYS_SINCE_START, app_data.get_days_since_first_launched());
        // The tutorial group is reported only with the first unlock, and only if it was received,
        // so a default is not counted as a group.
        if (event_name == FUNNEL_UNLOCKED_STAGE_2 && engage_did_receive_shorter_a_or_b)
        {
            unlocked.With(USE_SHORTER_NUM_GAMES_FOR_TUTORIAL, engage_num_games_for_tutorial == 1);
        }

        record_event(unlocked);
    }

    public static void log_games_played(string event_name) => record_event(new AnalyticsEvent(event_name).with_games_played());

    public static void log_games_played_and_levels(string event_name)
    {
        record_event(new AnalyticsEvent(event_name)
            .with_games_played()
            .With(HIGHEST_STAGE_UNLOCKED, STAGE_DATA.get_highest_unlocked_stage_index())
            .With(PLAYER_LEVEL, user_data.get_level()));
    }

    public static void log_first_repeated_question(string question_id)
    {
        record_event(new AnalyticsEvent(QUESTIONS_REPEATED)
            .With(QUESTION_ID, question_id)
            .With(NUM_QUESTIONS_ASKED, app_data.get_total_questions_asked())
            .With(PLAYER_LEVEL, user_data.get_level())
            .with_games_played());
    }

    public static void log_ad_event(AD_LOCATION_VALUE ad_location)
    {
        // Remembered for log_ad_done, which has no location argument and reports this one as the
        // placement name.
        ad_location_string = ad_location.ToString();
        record_event(new AnalyticsEvent(AD_PLAYED)
            .With(AD_LOCATION, ad_location)
            .with_games_played()
            .With(CURRENT_GOLD, user_data.get_gold_bars()));
    }

    public static void log_ad_with_multiplier_event(AD_LOCATION_VALUE ad_location, bool watched)
    {
        // Set even when the advert is declined, so the remembered location is that of the latest
        // offer.
        ad_location_string = ad_location.ToString();
        record_event(new AnalyticsEvent(AD_WITH_MULTIPLIER_OFFERED)
            .With(AD_LOCATION, ad_location)
            .With(AD_MULTIPLIER, user_data.get_reward_video_for_level_up_multiplier())
            .With(AD_WATCHED, watched));
    }

    /// <summary>
    /// Call it after log_ad_event or log_ad_with_multiplier_event for the same advert; before
    /// either has run in this world the placement name is null, and otherwise it is the last one
    /// remembered.
    /// </summary>
    public static void log_ad_done(AD_COMPLETION_VALUE ad_completion_value, AD_TYPE_VALUE ad_type, string placement_id)
    {
        record_event(new AnalyticsEvent(AD_IMPRESSION)
            .With(AD_COMPLETION_STATUS, ad_completion_value)
            .With(AD_ECPM_USD, AD_ECPM_VALUE)
            .With(AD_PROVIDER, AD_PROVIDER_UNITY)
            .With(AD_PLACEMENT_ID, placement_id)
            .With(AD_PLACEMENT_TYPE, ad_type)
            .With(AD_PLACEMENT_NAME, ad_location_string));
    }

    /// <summary>
    /// Adds to the event it is given and returns that same object, so it can stand anywhere in a
    /// With chain; its place there sets the parameter order.
    /// </summary>
    private static AnalyticsEvent with_games_played(this AnalyticsEvent service_event)
    {
        return service_event
            .With(NUM_SINGLES_PLAYED, user_data.get_total_games_played())
            .With(NUM_MULTIPLAYERS_PLAYED, user_data.get_total_multiplayer_played());
    }

    private static void print_logging(string event_name) => GLOBAL.DEBUG_PRINT(">>>>DDNA LOGGING " + event_name);

    /// <summary>
    /// Looked up on each access, so a change of world takes effect at once; do not keep the result
    /// across such a change.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public string? ad_location_string;
        public bool engage_is_ddna_live;
        public bool engage_did_receive_is_ddna_live;
        public bool engage_is_group_a_for_lowest_price_gold = true;
        public bool engage_did_receive_iap_a_or_b;
        public int engage_num_games_for_tutorial = DEFAULT_NUM_GAMES_FOR_TUTORIAL;
        /// <summary>
        /// Separates a received value from the default above: log_player_new_stage looks at this
        /// flag before it reports the tutorial group.
        /// </summary>
        public bool engage_did_receive_shorter_a_or_b;
        public bool engage_allow_daily_rewards = true;
        public bool engage_did_receive_daily_rewards_a_or_b;
        public bool engage_use_lower_board_values;
        public bool engage_did_receive_lower_board_values;
        public string question_id = "";
        public string coin_id = "";
        public int question_results_stage;
        public GAME_SECTION_ENUM question_results_game_section;
        public int question_results_turn_number;
        public string question_results_question_difficulty = "";
        public string question_results_question_category = "";
        public int question_results_num_times_q_seen;
        public int question_results_coins_available;
        public int question_results_coins_flipped;
        public int question_results_coins_bought;
        public int question_results_total_flips;
        public bool question_results_coin_answered;
        public bool question_results_question_correct;
        public int qualifier_results_num_questions_displayed;
        public int qualifier_results_num_correct_answers;
        public int qualifier_results_coins_flipped;
        public int qualifier_results_num_x2_coins_used;
        public int qualifier_results_num_dice_coins_used;
        public int qualifier_results_num_rocket_coins_used;
        public int qualifier_results_num_reroll_coins_used;
        public int roll_results_turn_number;
        public int roll_results_num_reroll_coins_used;
    }
}
