namespace Quorvel.Game;

/// <summary>The game's social login: keeps the first name, reports errors, and finds the account's saved player.</summary>
public class QUORVEL_FACEBOOK_MANAGER : OUR_FACEBOOK_MANAGER
{
    public const string FACEBOOK_LARGE_PICTURE_URL_SUFFIX = "/picture?type=large";
    public const string FACEBOOK_DEFAULT_PICTURE_URL_SUFFIX = "/picture";

    private const string LARGE_PICTURE_QUERY = "?fields=picture.type(large)";

    /// <summary>A little longer than a request takes to time out.</summary>
    private const float SECONDS_TO_WAIT_FOR_AN_ANSWER = 16;

    /// <summary>The address found by the last picture lookup; empty when it failed.</summary>
    public static string fb_url { get => State.fb_url; set => State.fb_url = value; }

    /// <summary>The last picture lookup has failed, so there is no point in waiting for <see cref="fb_url"/>.</summary>
    public static bool fb_url_failed { get => State.fb_url_failed; set => State.fb_url_failed = value; }

    private static QUORVEL_FACEBOOK_MANAGER? instance { get => State.instance; set => State.instance = value; }
    private static bool name_query_failed { get => State.name_query_failed; set => State.name_query_failed = value; }

    public delegate void FACEBOOK_LOGIN_ERROR_DELEGATE();

    public static event FACEBOOK_LOGIN_ERROR_DELEGATE? facebook_login_error_delegate
    {
        add => State.facebook_login_error_delegate += value;
        remove => State.facebook_login_error_delegate -= value;
    }

    public static string FACEBOOK_GRAPH_URL_PREFIX => Services.Social?.GraphAddress ?? "";

    public static new QUORVEL_FACEBOOK_MANAGER get()
    {
        if (instance == null)
        {
            instance = new QUORVEL_FACEBOOK_MANAGER();
            set_instance(instance);
        }

        return instance;
    }

    public string get_user_name() => State.user_name;

    public override bool is_logged_in_with_valid_user_id()
    {
        return base.is_logged_in_with_valid_user_id() && !string.IsNullOrEmpty(QUORVEL_SAVE_MANAGER.get_user_data().get_fb_id());
    }

    public override void log_out()
    {
        if (is_logged_in())
        {
            State.user_name = "";
            base.log_out();
        }
    }

    public void retrieve_large_picture_url_from_fb_user_id(string fb_user_id)
    {
        fb_url_failed = false;
        query(Uri.EscapeDataString(fb_user_id) + LARGE_PICTURE_QUERY, retrieve_large_picture_url_from_fb_user_id_callback);
    }

    /// <summary>
    /// Waits for the name, then asks the server whose account this is. If either answer fails to come, the routine ends
    /// with the login-error event and runs neither action: silence must not pass for "this account is new".
    /// </summary>
    public Steps store_user_name(Action? success_callback, Action? already_exists_callback)
    {
        if (name_query_failed)
        {
            name_query_failed = false;
            query(FACEBOOK_API_MY_NAME, retrieve_name_info_callback);
        }

        for (float waited = 0; State.user_name == ""; waited += Time.RealDelta)
        {
            if (name_query_failed)
            {
                yield break;
            }

            if (waited > SECONDS_TO_WAIT_FOR_AN_ANSWER)
            {
                retrieve_name_info_callback(null);
                yield break;
            }

            yield return Wait.EndOfFrame;
        }

        QUORVEL_SERVER_MANAGER server = QUORVEL_SERVER_MANAGER.get();
        server.get_player_with_fb_id(get_user_id());
        for (float waited = 0; !server.player_with_fb_id_returned; waited += Time.RealDelta)
        {
            if (server.player_with_fb_id_failed || waited > SECONDS_TO_WAIT_FOR_AN_ANSWER)
            {
                report_error(nameof(store_user_name));
                yield break;
            }

            yield return Wait.EndOfFrame;
        }

        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        string? owner_id = server.player_with_fb_id_info?.user_id;
        bool is_own = !string.IsNullOrEmpty(owner_id) && owner_id == user_data.get_player_info()?.user_id;
        if (is_own && server.player_with_fb_id_secret is { Length: > 0 } secret)
        {
            // The account is this player's own. The server hands back the secret that this device showed, or, when the
            // other installs' secrets have pushed that one out, a new one, without which every save would be refused.
            user_data.set_server_secret(secret);
        }

        if (string.IsNullOrEmpty(owner_id) || is_own)
        {
            user_data.set_new_player_connected_to_fb(State.user_name);
            success_callback?.Invoke();
        }
        else
        {
            already_exists_callback?.Invoke();
        }
    }

    protected override bool shows_no_internet_connection_popup() => QUORVEL_SERVER_MANAGER.shows_online_required_popup(null);

    protected override void try_to_log_in_callback(SocialResult? result)
    {
        if (!process_result(result))
        {
            report_error(nameof(try_to_log_in_callback));
        }
        else if (is_logged_in())
        {
            login_complete();
        }
    }

    protected override void login_complete()
    {
        // A name left by an attempt that got no further may be another account's.
        State.user_name = "";
        name_query_failed = false;
        base.login_complete();
    }

    protected override void retrieve_name_info_callback(SocialResult? result)
    {
        if (get_reply(result) is not { } reply)
        {
            name_query_failed = true;
            report_error(nameof(retrieve_name_info_callback));
        }
        else if (SocialResult.Find<string>(reply, FACEBOOK_API_FIRST_NAME_KEY) is { } first_name)
        {
            store_facebook_name(first_name.Trim());
        }
    }

    protected override void store_facebook_name(string name) => State.user_name = name;

    private static void retrieve_large_picture_url_from_fb_user_id_callback(SocialResult? result)
    {
        fb_url = get_picture_url(get_reply(result)) ?? "";
        fb_url_failed = fb_url == "";
        if (fb_url_failed)
        {
            GLOBAL.DEBUG_WARN("retrieve_large_picture_url_from_fb_user_id_callback failed!");
        }
    }

    private static void report_error(string operation)
    {
        GLOBAL.DEBUG_PRINT("ERROR in QUORVEL_FACEBOOK_MANAGER " + operation);
        State.facebook_login_error_delegate?.Invoke();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public string fb_url = "";
        public bool fb_url_failed;
        public QUORVEL_FACEBOOK_MANAGER? instance;
        public string user_name = "";
        public bool name_query_failed;
        public FACEBOOK_LOGIN_ERROR_DELEGATE? facebook_login_error_delegate;
    }
}
