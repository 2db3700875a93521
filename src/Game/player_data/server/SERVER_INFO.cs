namespace Quorvel.Game;

/// <summary>The game server's address, and the names of its requests and of the members they carry.</summary>
public static class SERVER_INFO
{
    // Requests.
    public const string VERSION_KEY = "version";
    public const string USER_STATUS_KEY = "status";
    public const string STATE_KEY = "state";
    public const string LEADERBOARD_KEY = "leaderboard";
    public const string DEADLINE_KEY = "deadline";
    public const string ALL_TIME_KEY = "all_time";
    public const string PLAYERS_KEY = "players";
    public const string PLAYER_KEY = "player";
    public const string CREATE_PLAYER_KEY = "create";
    public const string UPDATE_KEY = "update";
    public const string FREE_ROLL_KEY = "free_roll";
    public const string ACKNOWLEDGE_GOLD_GIFT_KEY = "do_gold_gift";
    public const string LEAGUES_DATA_ENDPOINT = "leagues_data";
    public const string GET_IAP_DATA_KEY = "iap_data";
    public const string GET_ACHIEVEMENTS_DATA_KEY = "ach_data";
    public const string GET_DAILY_CHALLENGES_DATA_KEY = "dc_data";

    // Members of requests and replies.
    public const string NO_JSON_DATA = "{}";
    public const string NUM_PLAYERS_KEY = "num_players";
    public const string CLEVERNESS_KEY = "cleverness";
    public const string LEVEL_KEY = "level";
    public const string PROCESSING_KEY = "processing";
    public const string TIMESTAMP_KEY = "TS";
    public const string RESULT_KEY = "result";
    public const string USER_ID_KEY = "user_id";
    public const string FB_ID_KEY = "fb_id";
    public const string NEW_AMOUNT_KEY = "new_amount";
    public const string SECONDS_TO_UNLOCK_KEY = "seconds_to_unlock";
    public const string ERROR_KEY = "error";
    public const string NO_SUCH_PLAYER_ERROR = "No such player.";

    /// <summary>The player's secret, in the replies that hand one out; the game shows it back as a bearer token.</summary>
    public const string SECRET_KEY = "SECRET";
    public const string SERVER_DAY_KEY = "day";
    public const string REQUIRED_VERSION_KEY = "required";
    public const string SERVER_MAINTENANCE_KEY = "maintenance";
    public const string GOLD_AWARDED_KEY = "gold_awarded";
    public const string OLD_RANK_KEY = "old_rank";
    public const string OLD_LP_SIZE_KEY = "old_lp_size";
    public const string TIER_KEY = "TIER";
    public const string LP_KEY = "LP";
    public const string OLD_TIER_KEY = "old_tier";
    public const string SCORE_KEY = "SCORE";
    public const string GOLD_GIFT_KEY = "GOLD_GIFT";
    public const string GOLD_GIFT_TOTAL_GOLD = "GOLD_BARS";

    /// <summary>
    /// The server's running total of the gold bars that it has ever gifted the player, the gift offered included. An
    /// acknowledgement that sends it back, in lower case, is taken once however often it arrives.
    /// </summary>
    public const string GOLD_GIFTED_KEY = "GOLD_GIFTED";

    public const string STAGE_KEY = "stage";
    public const string PLAYER_NAME_KEY = "NAME";
    public const string ALL_TIME_SCORE_KEY = "ALL_SCORE";
    public const string GOLD_BARS = "gold_bars";
    public const string LAST_PROCESSED_ID_KEY = "last_processed_id";
    public const string LAST_LEAGUE_SEEN_KEY = "last_league_seen";
    public const string NOW_KEY = "now";
    public const string DAILY_REWARD_KEY = "daily_reward";
    public const string APPLY_URL_KEY = "apply_url";
    public const string DDNA_SETTINGS_KEY = "ddna_settings";

    /// <summary>The record fields that do not travel under their upper-cased name.</summary>
    private static readonly Dictionary<string, string> DB_NAMES = new()
    {
        ["user_id"] = "ID",
        ["fb_id"] = "FB",
        ["cleverness"] = "IQ",
        ["sync"] = "TS",
        ["placing"] = "RANK",
        ["league_winnings"] = "SCORE",
        ["all_time_league_winnings"] = "ALL_SCORE",
        ["player_name"] = "PLAYER_NAME",
    };

    private static bool warned_about_local_url
    {
        get => State.warned_about_local_url;
        set => State.warned_about_local_url = value;
    }

    /// <summary>
    /// Scheme and host of the game server. The launcher sets it, to its own loopback server unless told otherwise.
    /// </summary>
    public static string LIVE_HOST
    {
        get => State.LIVE_HOST ??= State.pending_host?.Invoke() ?? "";
        set => (State.LIVE_HOST, State.pending_host) = (value, null);
    }

    /// <summary>
    /// Sets the host to what a call gives when it is first needed: the launcher's own server, still starting while the
    /// window opens, is waited for only by the first request.
    /// </summary>
    public static void set_live_host_when_needed(Func<string> host) => (State.LIVE_HOST, State.pending_host) = (null, host);

    /// <summary>The server of development builds whose configuration names none.</summary>
    public static string DEVELOPMENT_HOST => LIVE_HOST;

    /// <summary>The game server's address, made again only when its host or the game's version changes.</summary>
    public static string get_url()
    {
        var (host, version) = (get_host(), UTILITIES.get().get_application_version());
        if (host != State.url_host || version != State.url_version)
        {
            (State.url, State.url_host, State.url_version) = ($"{host}/quorvel/{version}", host, version);
        }

        return State.url;
    }

    /// <summary>The player record must not cross a network in the clear, so plain http serves for this machine only.</summary>
    public static bool is_safe_address(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public static string get_db_name(string name) => DB_NAMES.GetValueOrDefault(name) ?? name.ToUpperInvariant();

    public static string get_name(string db_name) =>
        DB_NAMES.FirstOrDefault(entry => entry.Value == db_name).Key ?? db_name.ToLowerInvariant();

    private static string get_host()
    {
        if (!GLOBAL.IS_DEVELOPMENT_BUILD())
        {
            return LIVE_HOST;
        }

        string host = QUORVEL_UTILITIES.get_config_value("HOST", DEVELOPMENT_HOST);
        if (!warned_about_local_url)
        {
            warned_about_local_url = true;
            GLOBAL.DEBUG_PRINT($"USING HOST {host}");
        }

        return host;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public string url = "";
        public string? url_host;
        public string? url_version;
        public bool warned_about_local_url;
        public string? LIVE_HOST = "";
        public Func<string>? pending_host;
    }
}
