/*
 * Keeps one player's record as public fields, which reflection turns into the server's JSON and
 * back, together with the methods that read and change them. Before a send, update_data copies in
 * the coins and settings held elsewhere and lowers the dirty flag. Achievements and daily
 * challenges share one list of small dictionaries, and the progress and level methods reach an
 * entry through get_entry, which first pads the list to NUM_ENTRIES. The init methods that take a
 * USER_DATA carry parts over from another record, while the if_empty ones fill only what is null
 * or short.
 */
namespace Quorvel.Game;

/// <summary>The part of a player's progress that is mirrored to the game server.</summary>
public partial class PLAYER_INFO
{
    /// <summary>
    /// The keys inside each entry of achievements. They are also read from the server's entries, so
    /// after a change of either text the stored numbers would read as 0.
    /// </summary>
    public const string LEVEL_KEY = "level";
    public const string PROGRESS_KEY = "progress";

    private const int NUM_ENTRIES = USER_DATA.NUM_ACHIEVEMENTS + USER_DATA.NUM_DAILY_CHALLENGES;
    private const long SAMPLE_PROFILE_CASH = 50000;
    private const int SAMPLE_PROFILE_GOLD_BARS = 400;

    // The public fields, in this order, are what the server receives.
    public string? user_id;
    /// <summary>
    /// The default name has six digits: a draw of 0 gives Bad100000, and one of 23456 gives
    /// Bad123456.
    /// </summary>
    public string name = $"Bad{100000 + Dice.Range(0, 799999)}";
    public long league_winnings;
    public long all_time_league_winnings;
    public long all_time_bet;
    public string fb_id = "";
    public int cleverness = USER_DATA.INITIAL_DIFFICULTY;
    public int tier;
    public int level = 1;
    public long xp;
    public string num_correct = DEFAULT_NUM_STRING;
    public string num_asked = DEFAULT_NUM_STRING;
    public long sync;
    public string flip_coins = "";
    public int fb_ever_connected;
    public int fb_connect_awarded;
    public int gold_bars;
    public long cash = USER_DATA.INITIAL_CASH;
    public int spender;
    public long last_league_seen = USER_DATA.INVALID_LAST_LEAGUE_SEEN_ID;
    public string power_coins = "";
    public List<Dictionary<string, int>> achievements = [];
    public DAILY_REWARD daily_reward = new();
    public string ddna_id = "not set";
    public DDNA_SETTINGS ddna_settings = new();

    /// <summary>
    /// Being private, it is passed over by the reflected field list and does not reach the server.
    /// The value setters leave it alone: set_dirty raises it and update_data lowers it.
    /// </summary>
    [NonSerialized]
    private bool dirty;

    /// <summary>
    /// Runs, through this(), before the constructor that reads a server record, whose values then
    /// replace these sample amounts.
    /// </summary>
    public PLAYER_INFO()
    {
        if (USER_DATA.is_using_sample_profile())
        {
            cash = SAMPLE_PROFILE_CASH;
            gold_bars = SAMPLE_PROFILE_GOLD_BARS;
        }
    }

    /// <summary>Nothing in the game reads or sets it; saved files carry it, so it stays.</summary>
    public bool need_to_save_after_load { get; set; }

    /// <summary>Always true: every save goes to the server, which also refreshes the time stamp.</summary>
    public bool is_different(PLAYER_INFO? other) => true;

    public bool is_dirty() => dirty;

    public void set_dirty() => dirty = true;

    /// <summary>
    /// Zero is accepted. A negative amount goes to the assert and leaves the old cash in place.
    /// </summary>
    public void set_cash(long new_amount)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(new_amount >= 0))
        {
            cash = new_amount;
        }
    }

    public void set_league_winnings(long new_amount)
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(new_amount >= 0))
        {
            league_winnings = new_amount;
        }
    }

    /// <summary>
    /// Moves the stamp forward only: with sync at 500, a late 480 changes nothing and 520 is taken.
    /// </summary>
    public void update_sync(long new_sync) => sync = Math.Max(sync, new_sync);

    /// <summary>
    /// A balance of exactly 0 counts as no cash field.
    /// </summary>
    public bool cash_field_exists() => cash > 0;

    /// <summary>
    /// A null id is passed on as empty text, which USER_ID pads to eight zeros, so the result is
    /// still a group of letters.
    /// </summary>
    public string get_display_user_id() => USER_ID.encode(user_id ?? "");

    public void set_ddna_id() => ddna_id = QUORVEL_DELTADNA_MANAGER.get_ddna_id();

    /// <summary>
    /// Writes into the existing settings object, after making one if it is null, so whatever else
    /// holds that object sees the new values too.
    /// </summary>
    public void update_ddna_settings()
    {
        init_ddna_settings_if_empty();
        ddna_settings.iap = QUORVEL_DELTADNA_MANAGER.engage_is_group_a_for_lowest_price_gold;
        ddna_settings.iap_rec = QUORVEL_DELTADNA_MANAGER.engage_did_receive_iap_a_or_b;
        ddna_settings.tut = QUORVEL_DELTADNA_MANAGER.engage_num_games_for_tutorial;
        ddna_settings.tut_rec = QUORVEL_DELTADNA_MANAGER.engage_did_receive_shorter_a_or_b;
        ddna_settings.dr = QUORVEL_DELTADNA_MANAGER.engage_allow_daily_rewards;
        ddna_settings.dr_rec = QUORVEL_DELTADNA_MANAGER.engage_did_receive_daily_rewards_a_or_b;
        ddna_settings.lbv = QUORVEL_DELTADNA_MANAGER.engage_use_lower_board_values;
        ddna_settings.lbv_rec = QUORVEL_DELTADNA_MANAGER.engage_did_receive_lower_board_values;
    }

    /// <summary>Gathers what lives elsewhere on the device, ready for sending.</summary>
    public void update_data()
    {
        var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        set_flip_coins(user_data.get_collected_coins());
        set_power_coins(user_data.get_consumable_coins());
        set_ddna_id();
        update_ddna_settings();
        // Lowered last, once the record holds the current coins and settings. A later change needs
        // set_dirty again.
        dirty = false;
    }

    /// <summary>
    /// The list is taken without a copy being made here, then padded, as it may be null or short.
    /// </summary>
    public void init_achievements(USER_DATA other)
    {
        achievements = other.get_saved_or_player_info_achievements();
        init_achievements_if_empty();
    }

    public void init_achievements_if_empty()
    {
        achievements ??= new(NUM_ENTRIES);
        // The capacity given above adds no entries, so a new list is filled here from nothing. An
        // existing one keeps its entries and gains zeros at the end; a longer one is not cut.
        while (achievements.Count < NUM_ENTRIES)
        {
            achievements.Add(new() { [LEVEL_KEY] = 0, [PROGRESS_KEY] = 0 });
        }
    }

    public void init_daily_reward(USER_DATA other) => daily_reward = other.get_player_info()?.daily_reward ?? new();

    public void init_daily_reward_if_empty() => daily_reward ??= new();

    public void init_ddna_settings(USER_DATA other)
    {
        // The id falls back to the one already here, but the settings fall back to new ones,
        // dropping what was held.
        ddna_id = other.get_player_info()?.ddna_id ?? ddna_id;
        ddna_settings = other.get_player_info()?.ddna_settings ?? new();
    }

    public void init_ddna_settings_if_empty() => ddna_settings ??= new();

    /// <summary>
    /// A key that is missing from the entry reads as 0.
    /// </summary>
    public int get_achievements_progress(int ach_id) => get_entry(ach_id).GetValueOrDefault(PROGRESS_KEY);

    public int get_achievements_level(int ach_id) => get_entry(ach_id).GetValueOrDefault(LEVEL_KEY);

    public void set_achievements_progress(int ach_id, int new_value) => get_entry(ach_id)[PROGRESS_KEY] = new_value;

    public void set_achievements_level(int ach_id, int new_value) => get_entry(ach_id)[LEVEL_KEY] = new_value;

    /// <summary>Progress counted in cash outgrows 32 bits, so it stops at the top rather than wrapping.</summary>
    public void add_achievements_progress(int ach_id, int new_value) =>
        set_achievements_progress(ach_id, int.CreateSaturating((long)get_achievements_progress(ach_id) + new_value));

    public void increment_achievements_level(int ach_id) => set_achievements_level(ach_id, get_achievements_level(ach_id) + 1);

    /// <summary>
    /// Here ach_id is the challenge's own index from 0, not an achievement's: challenge 2 is entry
    /// NUM_ACHIEVEMENTS + 2.
    /// </summary>
    public int get_daily_challenges_progress(int ach_id) => get_achievements_progress(challenge(ach_id));

    public int get_daily_challenges_level(int ach_id) => get_achievements_level(challenge(ach_id));

    public void set_daily_challenges_progress(int ach_id, int new_value) =>
        set_achievements_progress(challenge(ach_id), new_value);

    public void set_daily_challenges_level(int ach_id, int new_value) => set_achievements_level(challenge(ach_id), new_value);

    public void add_daily_challenges_progress(int ach_id, int new_value) =>
        add_achievements_progress(challenge(ach_id), new_value);

    public void increment_daily_challenges_level(int ach_id) => increment_achievements_level(challenge(ach_id));

    /// <summary>The daily challenges follow the achievements in the one list.</summary>
    private static int challenge(int challenge_index) => USER_DATA.NUM_ACHIEVEMENTS + challenge_index;

    /// <summary>
    /// Pads before indexing, since a server reply may have put a shorter list in place. The
    /// dictionary returned is the live one, which is how the setters change the record. An index
    /// below 0 or past the end still throws.
    /// </summary>
    private Dictionary<string, int> get_entry(int index)
    {
        init_achievements_if_empty();
        return achievements[index];
    }
}
