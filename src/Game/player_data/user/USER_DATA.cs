namespace Quorvel.Game;

/// <summary>Everything the game remembers about its player. Saved as "user_data".</summary>
public partial class USER_DATA
{
    public const long INITIAL_CASH = 10000;
    public const int INITIAL_DIFFICULTY = 50;
    public const int INVALID_TIER = -1;
    public const int CONFIRM_TIER_DONE = -2;
    public const int INVALID_LAST_LEAGUE_SEEN_ID = -1;
    public const int MIN_GAMES_TO_SHOW_SPECIAL_OFFER_POPUP = 3;
    public const int MAX_NUM_CONSUMABLE_COINS = 999;
    public const int MIN_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER = 2;
    public const int MAX_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER = 5;
    public const int NUM_ACHIEVEMENTS = 16;
    public const int NUM_DAILY_CHALLENGES = 4;

    private const int NUM_GOAL_LEVELS = 3;
    private const int NUM_TUTORIALS = 44;
    private const int NUM_CONSUMABLE_COIN_TYPES = 8;
    private const long CASH_AFTER_REPAIR = 100000;
    private const long CASH_MOVED_TO_PLAYER_INFO = -1;

    public PLAYER_INFO? player_info;

    /// <summary>
    /// What lets this device act for its player on the game server. Kept here alone: never logged, shown or sent elsewhere.
    /// Saved right after the player record, so that a damaged file that still names its player is likely to hold it too.
    /// </summary>
    private string server_secret = "";

    /// <summary>The server may hold an update from this device that the record's time stamp does not know of.</summary>
    public bool update_is_unanswered;
    public bool first_game_completed;
    public byte[] fb_image = [];
    public int fb_image_width;
    public int fb_image_height;
    public float single_player_difficulty = INITIAL_DIFFICULTY;

    /// <summary>Older files kept the balance here; it now lives in the player record.</summary>
    public long cash;
    public long lifetime_cash_purchased;
    public long lifetime_amount_bet;
    public long lifetime_amount_won;
    public STAGE_DATA.STAGE_ID last_stage_played;
    public VIRTUAL_CURRENCY_FLOW_DATA virtual_currency_flow_data = new(device_epoch);
    public PLAYER_COLLECTABLE_COIN_INFO[] collected_coins_array = [];
    public int[] consumable_coins_array = new int[NUM_CONSUMABLE_COIN_TYPES];
    public int[][]? collectable_coin_starting_stars_array;
    public PIGGY_BANK[] piggy_banks = [];
    public uint next_piggy_bank_id;
    public UNLOCK_TIMER free_roll_unlock_timer = new();
    public bool in_tutorial;
    public bool[] tutorial_shown_array = new bool[NUM_TUTORIALS];
    public string[] iap_pending = [];
    public string[] iap_completed = [];
    public int total_games_played;
    public int total_games_won;
    public int total_games_lost;
    public int bank_rolls_won;
    public int bank_rolls_lost;
    public bool ddna_sent_first_not_enough_cash_to_play;

    // "Old" progress is what the player has been shown. The nullable arrays are read from older files only.
    public int[] achievements_old_progress = new int[NUM_ACHIEVEMENTS];
    public int[]? achievements_new_progress;
    public int[]? achievements_level;
    public uint[][] achievements_date_seconds = [.. Enumerable.Range(0, NUM_ACHIEVEMENTS).Select(_ => new uint[NUM_GOAL_LEVELS])];
    public long consecutive_days_start_server_day;
    public int consecutive_days_played;
    public int[] daily_challenges_old_progress = new int[NUM_DAILY_CHALLENGES];
    public int[]? daily_challenges_new_progress;
    public int[]? daily_challenges_level;
    public int dc4_objective_amount_multiplier;
    public uint daily_challenge_deadline;

    public bool ever_purchased_diamond_piggy;
    public bool ever_purchased_legendary_piggy;
    public uint special_offer_epoch;
    public SPECIAL_OFFER_MANAGER.TYPE special_offer_type;
    public SPECIAL_OFFER_MANAGER.TYPE last_special_offer_popup_shown_type = SPECIAL_OFFER_MANAGER.TYPE.INVALID;
    public bool starter_pack_purchased;
    public int total_multiplayer_played;
    public string last_promotion_deadline = "";
    public string current_league_deadline = "";
    public string league_ids_string = "";
    public float reward_video_for_level_up_multiplier = MIN_REWARD_VIDEO_FOR_LEVEL_UP_MULTIPLIER;

    /// <summary>
    /// The gold bars of level-ups that the level-up popup has not paid yet. It is saved with the new level and cleared in the
    /// save that pays it, so a game that ends before the popup pays it at the next start.
    /// </summary>
    private int level_up_gold_bars_owed;

    /// <summary>Gold owed by a level-up was paid as the file was read, and the analytics service has not been told yet.</summary>
    [NonSerialized]
    private bool level_up_gold_bars_paid_unreported;

    [NonSerialized]
    public int last_game_winnings;

    [NonSerialized]
    private uint synched_epoch = device_epoch;

    [NonSerialized]
    private bool last_synched_epoch_from_server;

    [NonSerialized]
    private bool waiting_for_league_promotion_popup;

    private USER_DATA()
    {
        init_collected_coins_array();
        init_piggy_banks();
        set_daily_challenge_deadline();
        set_current_special_offer(
            SPECIAL_OFFER_MANAGER.TYPE.SPECIAL_OFFER_PACK_1, SPECIAL_OFFER_MANAGER.get_new_special_offer_seconds(), true);

        in_tutorial = !CHEAT_MANAGER.cheats_enabled || QUORVEL_CHEAT_MANAGER.get().needs_to_set_tutorial_on;
        if (in_tutorial)
        {
            set_consumable_coins(TUTORIAL_DATA.get_starting_consumable_coin_counts_array());
        }
    }

    /// <summary>
    /// The record that the server last accepted: once a reply has come, the live record itself, not a copy of it as sent.
    /// Loading a file leaves it unset.
    /// </summary>
    public PLAYER_INFO? last_saved_player_info { get; set; }

    /// <summary>
    /// This record came from an older file and was converted, or was paid what it was owed as it was read, so it is worth saving
    /// again.
    /// </summary>
    public bool updated_from_save { get; set; }

    /// <summary>
    /// The last gift of gold bars that was added to the player's gold while the server has not been heard to take it back.
    /// Saved with the bars, so that the server's offering it again after a lost acknowledgement pays nothing twice. Declared
    /// after the properties, whose fields are saved too, so that it comes last in the file.
    /// </summary>
    private GOLD_GIFT_PAID? gold_gift_paid;

    private static uint device_epoch => UTILITIES.get().get_current_epoch();

    /// <summary>The player record, for the operations that only run once the start screen has made one.</summary>
    private PLAYER_INFO player => player_info ?? throw new InvalidOperationException("There is no player yet.");

    public static USER_DATA create_instance() => new();

    /// <summary>A development profile, for which match results are not sent and no status is asked.</summary>
    public static bool is_using_sample_profile() =>
        CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().using_sample_profile;

    public static void init_array<T>(ref T[] this_array, T[]? other_array)
    {
        if (other_array != null)
        {
            this_array = [.. other_array];
        }
    }

    /// <summary>For an array of fixed length: a shorter one fills its front, a longer one is refused.</summary>
    public static void init_array<T>(ref T[] this_array, T[]? other_array, int min_num_items)
    {
        this_array = new T[min_num_items];
        if (other_array != null && GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(other_array.Length <= min_num_items))
        {
            other_array.CopyTo(this_array, 0);
        }
    }

    public static void init_array_if_not_exists<T>(ref T[]? this_array, T[]? other_array) =>
        this_array ??= other_array?.ToArray();

    public void init_collected_coins_array() => collected_coins_array = [];

    public void init_piggy_banks()
    {
        piggy_banks = [];
        next_piggy_bank_id = 0;
    }

    /// <summary>Takes over a record read from the file, converting what older versions stored differently.</summary>
    public void copy_values_from(USER_DATA other)
    {
        copy_player_from(other);
        copy_statistics_from(other);
        copy_holdings_from(other);
        copy_goals_from(other);
        copy_offers_and_leagues_from(other);
        bound_counts();
        if (player_info != null)
        {
            bound(player_info);
        }
        server_secret = other.server_secret ?? "";
        take_owed_level_up_gold_bars_from(other);
        gold_gift_paid = other.gold_gift_paid is { user_id: not null, amount: > 0, gifted: >= 0 } paid ? paid : null;
    }

    public List<Dictionary<string, int>> get_saved_or_player_info_achievements()
    {
        if (achievements_new_progress is not { Length: > 0 })
        {
            return player_info?.achievements ?? [];
        }

        static IEnumerable<Dictionary<string, int>> entries(int[]? progress, int[]? levels) =>
            (progress ?? []).Select((value, index) => new Dictionary<string, int>
            {
                [PLAYER_INFO.PROGRESS_KEY] = value,
                [PLAYER_INFO.LEVEL_KEY] = levels?.ElementAtOrDefault(index) ?? 0,
            });

        updated_from_save = true;
        return
        [
            .. entries(achievements_new_progress, achievements_level),
            .. entries(daily_challenges_new_progress, daily_challenges_level),
        ];
    }

    public bool has_changed()
    {
        last_saved_player_info ??= new PLAYER_INFO();
        return last_saved_player_info.is_different(player_info) || last_saved_player_info.is_dirty();
    }

    public void update_server()
    {
        if (player_info != null)
        {
            QUORVEL_SERVER_MANAGER.get().update_player();
        }
    }

    /// <summary>The game clock, in seconds since 1970 UTC.</summary>
    public uint get_synched_epoch() => synched_epoch;

    public bool get_last_synched_epoch_from_server() => last_synched_epoch_from_server;

    public void set_synched_epoch(uint value) => synched_epoch = value;

    public void set_synched_epoch_local(uint value)
    {
        synched_epoch = value;
        last_synched_epoch_from_server = false;
    }

    public void set_synched_epoch_server(uint value)
    {
        synched_epoch = value;
        last_synched_epoch_from_server = true;
    }

    private void copy_player_from(USER_DATA other)
    {
        update_is_unanswered = other.update_is_unanswered;
        first_game_completed = other.first_game_completed;
        in_tutorial = other.in_tutorial;
        init_array(ref tutorial_shown_array, other.tutorial_shown_array, NUM_TUTORIALS);
        fb_image = other.fb_image ?? [];
        fb_image_width = other.fb_image_width;
        fb_image_height = other.fb_image_height;
        single_player_difficulty = other.single_player_difficulty;

        player_info = other.player_info;
        if (player_info == null)
        {
            return;
        }

        if (!player_info.cash_field_exists() && other.cash > 0)
        {
            player_info.set_cash(other.cash);
            cash = CASH_MOVED_TO_PLAYER_INFO;
        }
        else if (player_info.cash < 0)
        {
            player_info.set_cash(CASH_AFTER_REPAIR);
        }

        player_info.init_achievements(other);
        player_info.init_daily_reward(other);
        player_info.init_ddna_settings(other);
    }

    private void copy_statistics_from(USER_DATA other)
    {
        lifetime_amount_bet = other.lifetime_amount_bet;
        lifetime_amount_won = other.lifetime_amount_won;
        lifetime_cash_purchased = other.lifetime_cash_purchased;
        last_stage_played = other.last_stage_played;
        virtual_currency_flow_data.set_values_from(other.virtual_currency_flow_data);
        total_games_played = other.total_games_played;
        total_games_won = other.total_games_won;
        total_games_lost = other.total_games_lost;
        bank_rolls_won = other.bank_rolls_won;
        bank_rolls_lost = other.bank_rolls_lost;
        total_multiplayer_played = other.total_multiplayer_played;
        ddna_sent_first_not_enough_cash_to_play = other.ddna_sent_first_not_enough_cash_to_play;
        set_reward_video_for_level_up_multiplier(other.reward_video_for_level_up_multiplier);
    }

    private void copy_holdings_from(USER_DATA other)
    {
        init_array(ref collected_coins_array, other.collected_coins_array);
        init_array(ref consumable_coins_array, other.consumable_coins_array);
        init_array(ref piggy_banks, other.piggy_banks);
        init_array(ref iap_pending, other.iap_pending);
        init_array(ref iap_completed, other.iap_completed);
        collectable_coin_starting_stars_array =
            other.collectable_coin_starting_stars_array ?? collectable_coin_starting_stars_array;
        next_piggy_bank_id = other.next_piggy_bank_id;
        free_roll_unlock_timer = other.free_roll_unlock_timer ?? free_roll_unlock_timer;
        ever_purchased_diamond_piggy = other.ever_purchased_diamond_piggy;
        ever_purchased_legendary_piggy = other.ever_purchased_legendary_piggy;
    }

    private void copy_goals_from(USER_DATA other)
    {
        init_array(ref achievements_old_progress, other.achievements_old_progress);
        init_array(ref achievements_date_seconds, other.achievements_date_seconds);
        init_array(ref daily_challenges_old_progress, other.daily_challenges_old_progress);
        consecutive_days_start_server_day = other.consecutive_days_start_server_day;
        consecutive_days_played = other.consecutive_days_played;
        dc4_objective_amount_multiplier = other.dc4_objective_amount_multiplier;
        daily_challenge_deadline = other.daily_challenge_deadline;
        if (other.updated_from_save)
        {
            achievements_new_progress = [];
            achievements_level = [];
        }
    }

    private void copy_offers_and_leagues_from(USER_DATA other)
    {
        special_offer_epoch = other.special_offer_epoch;
        special_offer_type = other.special_offer_type;
        last_special_offer_popup_shown_type = other.last_special_offer_popup_shown_type;
        starter_pack_purchased = other.starter_pack_purchased;
        league_ids_string = other.league_ids_string ?? "";
        if (!string.IsNullOrEmpty(other.last_promotion_deadline))
        {
            last_promotion_deadline = other.last_promotion_deadline;
        }

        if (!string.IsNullOrEmpty(other.current_league_deadline))
        {
            current_league_deadline = other.current_league_deadline;
        }
    }
}
