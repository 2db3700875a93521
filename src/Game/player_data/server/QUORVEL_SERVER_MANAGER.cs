namespace Quorvel.Game;

/// <summary>
/// The game-server client. No request leaves before the server has said which version it requires; that answer also
/// carries the server's clock and its maintenance notice.
/// </summary>
public partial class QUORVEL_SERVER_MANAGER : OUR_SERVER_MANAGER
{
    public enum QUERY_STATUS
    {
        SUCCESS,
        NETWORK_ERROR,
        OUT_OF_SYNC,
        PLAYER_NOT_FOUND,
    }

    public delegate void QUORVEL_SERVER_MANAGER_SHOW_NO_INTERNET_CONNECTION_WITH_CALLBACK(
        string title, string body, Action? ok_callback, string ok_text);

    public delegate void QUORVEL_SERVER_MANAGER_INTERNET_REACHABILITY_UPDATE();

    public delegate void QUORVEL_SERVER_MANAGER_REQUIRED_VERSION_RETRIEVED_DELEGATE();

    /// <summary>The longest that screens wait for a player record or for matchmaking.</summary>
    public const float SERVER_TIME_OUT_SECONDS = 5;
    public const float DELAY_BEFORE_RETRIEVING_DATA = 10;
    public const float DELAY_BEFORE_CHECK_STATE = 10;
    public const string NULL_RESULT_STRING = "null result";

    private const string MAINTENANCE_FORMAT =
        "Sorry, {0} is currently taking place. This action is temporarily unavailable. Please try again later.";

    public static string maintenance_reason { get => State.maintenance_reason; set => State.maintenance_reason = value; }
    public static string apply_url { get => State.apply_url; set => State.apply_url = value; }
    public static bool has_done_first_run_check
    {
        get => State.has_done_first_run_check;
        set => State.has_done_first_run_check = value;
    }
    public static int ignore_out_of_sync { get => State.ignore_out_of_sync; set => State.ignore_out_of_sync = value; }

    private static QUORVEL_SERVER_MANAGER? instance { get => State.instance; set => State.instance = value; }
    private static bool _is_out_of_sync { get => State._is_out_of_sync; set => State._is_out_of_sync = value; }

    public long server_day;

    /// <summary>The server's copy of the player record is newer than the one on this device.</summary>
    public bool should_overwrite_from_server;

    private float delay_before_retrieving_data;
    private float delay_before_check_state_with_new_leaderboard;
    private float delay_before_check_state_no_leaderboard;
    private bool auto_retrieve_data;
    private string required_version = "";
    private string? authorized_secret;
    private string? authorization;
    private string checked_address = "";
    private HttpPoll? version_poll;
    private volatile POLLED_VERSION? polled_version;
    private volatile uint polled_now;

    public static event QUORVEL_SERVER_MANAGER_SHOW_NO_INTERNET_CONNECTION_WITH_CALLBACK?
        show_no_internet_connection_with_callback
    {
        add => State.show_no_internet_connection_with_callback += value;
        remove => State.show_no_internet_connection_with_callback -= value;
    }

    public static event QUORVEL_SERVER_MANAGER_INTERNET_REACHABILITY_UPDATE? internet_reachability_update
    {
        add => State.internet_reachability_update += value;
        remove => State.internet_reachability_update -= value;
    }
    public static event QUORVEL_SERVER_MANAGER_REQUIRED_VERSION_RETRIEVED_DELEGATE? required_version_retrieved_delegate
    {
        add => State.required_version_retrieved_delegate += value;
        remove => State.required_version_retrieved_delegate -= value;
    }

    public static bool is_out_of_sync => _is_out_of_sync && ignore_out_of_sync == 0;

    public static QUORVEL_SERVER_MANAGER get()
    {
        if (instance == null)
        {
            GLOBAL.DEBUG_PRINT("Creating QUORVEL_SERVER_MANAGER");
            instance = Scenes.Keep(new QUORVEL_SERVER_MANAGER());
            instance.init();
        }

        return instance;
    }

    public static bool is_internet_reachable() => State.internet_reachable;

    public static bool is_in_maintenance() => maintenance_reason != "";

    public static string get_db_id_key() => SERVER_INFO.get_db_name(nameof(PLAYER_INFO.user_id));

    public static void warn(string message) => GLOBAL.DEBUG_WARN(message);

    /// <summary>True, after telling the player why, when an action that needs the server must be abandoned.</summary>
    public static bool shows_online_required_popup(Action? callback = null) => shows_unavailable_popup(
        "OFFLINE",
        "It appears you are not connected to the Internet. This action is not available while offline.",
        MAINTENANCE_FORMAT,
        callback);

    public static bool shows_online_may_be_required_popup(string maintenance_fmt, Action? callback = null) =>
        shows_unavailable_popup(
            "CONNECT ERROR",
            "It appears you are not connected to the Internet. Please check and try again.",
            maintenance_fmt,
            callback);

    /// <summary>For anything that starts or ends a timer. When it says no, the player has been told why.</summary>
    public static bool can_use_server_time() => !shows_online_required_popup() && show_error_popup_unless_using_server_time();

    /// <summary>True when the game clock is the server's; otherwise tells the player and returns false.</summary>
    public static bool show_error_popup_unless_using_server_time(Action? callback = null)
    {
        if (user_data.get_last_synched_epoch_from_server())
        {
            return true;
        }

        if (!shows_maintenance_popup(MAINTENANCE_FORMAT, callback))
        {
            show_popup("COMMUNICATION ERROR", "Couldn't reach server. Please try again.", callback);
        }

        return false;
    }

    public override void init()
    {
        base.init();
        delay_before_retrieving_data = 0;
        stop_state_retries();
        auto_retrieve_data = true;
        processing = false;
        required_version = "";
    }

    public override string get_server_address() => SERVER_INFO.get_url();

    public override void retrieve_data()
    {
        if (!poll_version())
        {
            check_version(null, null);
        }

        if (auto_retrieve_data)
        {
            delay_before_retrieving_data = DELAY_BEFORE_RETRIEVING_DATA;
        }
    }

    public void set_auto_retrieve_data(bool flag) => auto_retrieve_data = flag;

    public void menus_setup_subscenes()
    {
        auto_retrieve_data = true;
        retrieve_data();
    }

    public string get_required_version() => required_version;

    public bool required_version_retrieved() => required_version != "";

    /// <summary>The player's secret goes with every request, so that the server lets this device act for its player.</summary>
    protected override string? get_authorization()
    {
        if (!QUORVEL_SAVE_MANAGER.has_user_data() || user_data.get_server_secret() is not { Length: > 0 } secret)
        {
            return null;
        }

        if (secret != authorized_secret)
        {
            (authorized_secret, authorization) = (secret, $"Bearer {secret}");
        }

        return authorization;
    }

    /// <summary>Sends a request, asking for the required version first while that is unknown.</summary>
    public void query_server(string prefix, string data, Action<SERVER_RESULT>? callback, Action? on_error = null)
    {
        GLOBAL.DEBUG_PRINT($"query_server prefix={prefix} data={data}");
        if (required_version_retrieved() || is_out_of_sync)
        {
            query_server_body(prefix, data, callback, on_error);
        }
        else
        {
            check_version(() => query_server_body(prefix, data, callback, on_error), on_error);
        }
    }

    /// <summary>Sends a request at once. Any reply, even an unreadable one, goes to the callback; silence is an error.</summary>
    public void query_server_body(string prefix, string data, Action<SERVER_RESULT>? callback, Action? on_error) =>
        Run(query_server_routine(get_server_address(), prefix, data, reply => read_reply_text(reply, callback, on_error)));

    /// <summary>Any reply, even an unreadable one, goes to the callback; an empty one is a failure.</summary>
    private static void read_reply_text(string reply, Action<SERVER_RESULT>? callback, Action? on_error)
    {
        set_internet_reachable(reply != "");
        if (reply == "")
        {
            GLOBAL.DEBUG_PRINT("query_server_body ERROR triggered");
            on_error?.Invoke();
            return;
        }

        var result = new SERVER_RESULT(reply);
        if (result.has(SERVER_INFO.ERROR_KEY))
        {
            warn($"request returned error: {result.get_string(SERVER_INFO.ERROR_KEY, "")}");
        }

        callback?.Invoke(result);
    }

    public void check_version(Action? callback, Action? on_error) =>
        query_server_body(SERVER_INFO.VERSION_KEY, get_version_body(), result =>
        {
            bool was_retrieved = required_version_retrieved();
            read_version(result);
            after_version_reply(was_retrieved, callback, on_error);
        }, on_error);

    private void after_version_reply(bool was_retrieved, Action? callback, Action? on_error)
    {
        if (!required_version_retrieved())
        {
            on_error?.Invoke();
            return;
        }

        if (!was_retrieved)
        {
            State.required_version_retrieved_delegate?.Invoke();
        }

        callback?.Invoke();
    }

    /// <summary>
    /// The check repeated while the game runs: the same request is sent again, and a plain reply read where it arrives,
    /// so that it costs this thread nothing. False when it must go the usual way, as while the last is on its way.
    /// </summary>
    private bool poll_version()
    {
        var address = get_server_address();
        if (address != checked_address)
        {
            if (string.IsNullOrEmpty(address) || !SERVER_INFO.is_safe_address(address))
            {
                return false;
            }

            checked_address = address;
        }

        if (version_poll == null)
        {
            version_poll = new HttpPoll(read_polled_version);
            version_poll.Call.Finished += on_version_polled;
        }

        return version_poll.Send(
            address, SERVER_INFO.VERSION_KEY, get_version_body(), get_authorization(), REQUEST_TIME_OUT_SECONDS);
    }

    /// <summary>
    /// On the thread that carried the poll: what its reply says, kept from the last reply while it says the same. A reply
    /// that is not a plain answer (a failure, an error, a stamp of the player's record, or one it cannot read) is left to
    /// the usual reading on the main thread.
    /// </summary>
    private void read_polled_version(int status, byte[] body)
    {
        POLLED_VERSION? reply = null;
        uint now = 0;
        try
        {
            if (status is >= 200 and < 300 && body.Length > 0
                && SERVER_RESULT.read_quietly(System.Text.Encoding.UTF8.GetString(body)) is { } result
                && result.valid() && !result.has(SERVER_INFO.ERROR_KEY) && !result.has(SERVER_INFO.TIMESTAMP_KEY))
            {
                reply = new POLLED_VERSION(
                    result.get_string(SERVER_INFO.REQUIRED_VERSION_KEY),
                    result.get_string(SERVER_INFO.SERVER_MAINTENANCE_KEY, ""),
                    result.get_long(SERVER_INFO.SERVER_DAY_KEY),
                    result.get_string(SERVER_INFO.APPLY_URL_KEY, ""));
                now = result.has(SERVER_INFO.NOW_KEY) ? result.get_uint(SERVER_INFO.NOW_KEY) : 0;
            }
        }
        catch (Exception)
        {
            // Whatever went wrong, the main thread reads the reply again and reports it as it would any other.
            reply = null;
        }

        polled_now = now;
        polled_version = reply != null && reply.Equals(polled_version) ? polled_version : reply;
    }

    private void on_version_polled(HttpCall call)
    {
        if (!call.Succeeded || polled_version is not { } reply)
        {
            if (!call.Succeeded)
            {
                GLOBAL.DEBUG_PRINT($"Error ({call.Error}) retrieving data from: {checked_address} "
                    + $"with parameters: {SERVER_INFO.VERSION_KEY} = {version_poll!.Value}");
            }

            read_reply_text(call.Text, result =>
            {
                bool was_retrieved = required_version_retrieved();
                read_version(result);
                after_version_reply(was_retrieved, null, null);
            }, null);
        }
        else
        {
            set_internet_reachable(true);
            bool was_retrieved = required_version_retrieved();
            apply_polled_version(reply, polled_now);
            after_version_reply(was_retrieved, null, null);
        }

        // The first check of a run names the player; the next is made now, so that sending it costs nothing.
        version_poll!.Make(checked_address, SERVER_INFO.VERSION_KEY, get_version_body(), get_authorization());
    }

    protected override void OnFrame()
    {
        var utilities = UTILITIES.get();
        if (utilities.timer_done(ref delay_before_retrieving_data))
        {
            retrieve_data();
        }

        if (utilities.timer_done(ref delay_before_check_state_with_new_leaderboard))
        {
            check_state(true);
        }

        if (utilities.timer_done(ref delay_before_check_state_no_leaderboard))
        {
            check_state(false);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            retrieve_data();
        }
    }

    /// <summary>Once a run, the request names the player so that the reply can say how new the server's copy is.</summary>
    private static string get_version_body()
    {
        string? user_id = !has_done_first_run_check && QUORVEL_SAVE_MANAGER.has_loaded_user_data
            ? user_data.get_player_info()?.user_id
            : null;
        return string.IsNullOrEmpty(user_id) ? SERVER_INFO.NO_JSON_DATA : JSON.write_object((get_db_id_key(), bare(user_id)));
    }

    /// <summary>An id as the number that two requests expect in place of the usual string.</summary>
    private static long? bare(string? user_id) => long.TryParse(user_id, out long number) ? number : null;

    private void apply_version(SERVER_RESULT result)
    {
        long previous_day = server_day;
        server_day = long.MinValue;
        compare_with_server_copy(result);
        required_version = result.get_string(SERVER_INFO.REQUIRED_VERSION_KEY);
        maintenance_reason = result.get_string(SERVER_INFO.SERVER_MAINTENANCE_KEY, "");

        set_server_day(previous_day, result.get_long(SERVER_INFO.SERVER_DAY_KEY));
        set_server_clock(result.has(SERVER_INFO.NOW_KEY) ? result.get_uint(SERVER_INFO.NOW_KEY) : 0);
        apply_url = result.get_string(SERVER_INFO.APPLY_URL_KEY, "");
    }

    private void read_version(SERVER_RESULT result) =>
        read_reply(() => apply_version(result), failure => GLOBAL.DEBUG_PRINT($"Error checking internet:{failure}"));

    private void apply_polled_version(POLLED_VERSION reply, uint now)
    {
        long previous_day = server_day;
        (required_version, maintenance_reason) = (reply.required_version, reply.maintenance_reason);
        set_server_day(previous_day, reply.server_day);
        set_server_clock(now);
        apply_url = reply.apply_url;
    }

    private void set_server_day(long previous_day, long day)
    {
        server_day = day;
        if (server_day != previous_day)
        {
            GLOBAL.DEBUG_PRINT($"server_day = {server_day}");
        }
    }

    private static void set_server_clock(uint now)
    {
        if (now != 0 && QUORVEL_SAVE_MANAGER.has_user_data())
        {
            user_data.set_synched_epoch_server(now);
        }
    }

    /// <summary>What a plain reply to the version check says, but the clock, which changes with every reply.</summary>
    private sealed record POLLED_VERSION(string required_version, string maintenance_reason, long server_day, string apply_url);

    private void compare_with_server_copy(SERVER_RESULT result)
    {
        if (has_done_first_run_check || !QUORVEL_SAVE_MANAGER.has_loaded_user_data || !result.has(SERVER_INFO.TIMESTAMP_KEY))
        {
            return;
        }

        if (user_data.get_player_info() is { } player && player.sync < result.get_long(SERVER_INFO.TIMESTAMP_KEY))
        {
            should_overwrite_from_server = true;
        }

        has_done_first_run_check = true;
    }

    /// <summary>Runs code that reads a reply. False, after reporting why, when the reply was not what it expected.</summary>
    private static bool read_reply(Action read, Action<string> report)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or OverflowException
            or InvalidCastException or MissingFieldException or System.Text.Json.JsonException)
        {
            report(failure.Message);
            return false;
        }
    }

    private static void set_internet_reachable(bool reachable)
    {
        if (reachable != State.internet_reachable)
        {
            State.internet_reachable = reachable;
            State.internet_reachability_update?.Invoke();
        }
    }

    private static bool shows_unavailable_popup(
        string offline_title, string offline_body, string maintenance_fmt, Action? callback)
    {
        if (is_internet_reachable())
        {
            return shows_maintenance_popup(maintenance_fmt, callback);
        }

        show_popup(offline_title, offline_body, callback);
        return true;
    }

    private static bool shows_maintenance_popup(string format, Action? callback)
    {
        if (!is_in_maintenance())
        {
            return false;
        }

        show_popup("SERVER MAINTENANCE", string.Format(format, maintenance_reason), callback);
        return true;
    }

    private static void show_popup(string title, string body, Action? callback) =>
        State.show_no_internet_connection_with_callback?.Invoke(title, body, callback, GLOBAL.OK_STRING);
}
