/*
 * Wraps the social service and holds the login state that the game reads. init starts the service;
 * a login, whether kept from before or made by try_to_log_in, ends in login_complete, which stores
 * the user id, raises facebook_login_complete and queries the name and the friends. Friends arrive
 * page by page into one list, and the last page raises facebook_friends_data_processed. The
 * instance, id, list and event handlers are kept per world. A derived class is put in place
 * through set_instance, as get otherwise creates the base class.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Game;

/// <summary>Our wrapper over the social service: login, the player's name, their friends, and sharing.</summary>
public class OUR_FACEBOOK_MANAGER
{
    public const string FACEBOOK_API_ME_NODE_ID = "/me/";
    public const string FACEBOOK_API_FRIENDS_USING_APP = "friends?fields=picture,name";
    public const string FACEBOOK_API_MY_NAME = "/me?fields=first_name,last_name";
    public const string FACEBOOK_API_DATA_KEY = "data";
    public const string FACEBOOK_API_URL_KEY = "url";
    public const string FACEBOOK_API_PAGING_KEY = "paging";
    public const string FACEBOOK_API_NEXT_KEY = "next";
    public const string FACEBOOK_API_ID_KEY = "id";
    public const string FACEBOOK_API_NAME_KEY = "name";
    public const string FACEBOOK_API_FIRST_NAME_KEY = "first_name";
    public const string FACEBOOK_API_LAST_NAME_KEY = "last_name";
    public const string FACEBOOK_API_PICTURE_KEY = "picture";
    public const string FACEBOOK_USER_FRIENDS_PERMISSIONS = "user_friends";
    private static List<GENERIC_DICTIONARY>? friends_using_app
    {
        get => State.friends_using_app;
        set => State.friends_using_app = value;
    }

    public delegate void FACEBOOK_LOGIN_COMPLETE();

    public delegate void FACEBOOK_LOGOUT_COMPLETE();

    public delegate void FACEBOOK_FRIENDS_DATA_PROCESSED();

    /// <summary>Raised before the player's name is known.</summary>
    public static event FACEBOOK_LOGIN_COMPLETE? facebook_login_complete
    {
        add => State.facebook_login_complete += value;
        remove => State.facebook_login_complete -= value;
    }
    public static event FACEBOOK_LOGOUT_COMPLETE? facebook_logout_complete
    {
        add => State.facebook_logout_complete += value;
        remove => State.facebook_logout_complete -= value;
    }
    public static event FACEBOOK_FRIENDS_DATA_PROCESSED? facebook_friends_data_processed
    {
        add => State.facebook_friends_data_processed += value;
        remove => State.facebook_friends_data_processed -= value;
    }

    public static OUR_FACEBOOK_MANAGER get() => State.instance ??= new OUR_FACEBOOK_MANAGER();

    public static void set_instance(OUR_FACEBOOK_MANAGER new_instance) => State.instance = new_instance;

    public void init()
    {
        // Activation is recorded once on either path: here when the service is already up,
        // otherwise in on_init_complete once the start has succeeded.
        if (is_initialised())
        {
            Services.Social?.RecordActivation();
        }
        else
        {
            Services.Social?.Initialise(on_init_complete, on_move_to_bg);
        }
    }

    public bool is_initialised() => Services.Social?.IsInitialised ?? false;

    public virtual bool is_logged_in() => is_initialised() && Services.Social?.LoggedInUserId != null;

    /// <summary>
    /// The service can be logged in before login_complete has stored the id, so both are checked.
    /// </summary>
    public virtual bool is_logged_in_with_valid_user_id() => is_logged_in() && State.user_id != "";

    public string get_user_id() => State.user_id;

    /// <summary>
    /// Null until a login has completed. This is the live list, not a copy: log_out and a new first
    /// page empty it in the caller's hands.
    /// </summary>
    public List<GENERIC_DICTIONARY>? get_list_of_friends_using_app() => friends_using_app;

    /// <summary>
    /// retrieve_friends_using_the_app looks for user_friends in this list, so a derived class that
    /// wants friends must add it.
    /// </summary>
    public virtual List<string> get_log_in_permissions() => ["public_profile", "email"];

    public virtual void try_to_log_in()
    {
        if (shows_no_internet_connection_popup())
        {
            return;
        }

        if (Services.Social is { } service)
        {
            service.LogIn(get_log_in_permissions(), try_to_log_in_callback);
        }
        else
        {
            // Without a service the callback still runs, so an override hears of the attempt. Null
            // fails process_result, and the base version then does nothing.
            try_to_log_in_callback(null);
        }
    }

    public virtual void log_out()
    {
        if (!is_logged_in())
        {
            return;
        }

        // The id and the list are emptied before the event is raised, so listeners already see the
        // logged-out state.
        State.user_id = "";
        Services.Social?.LogOut();
        friends_using_app?.Clear();
        State.facebook_logout_complete?.Invoke();
    }

    public void share_image(string share_webpage_link, string title, string body, string image_url)
    {
        if (!shows_no_internet_connection_popup())
        {
            Services.Social?.ShareLink(share_webpage_link, title, body, image_url);
        }
    }

    protected static bool process_result([NotNullWhen(true)] SocialResult? result)
    {
        // The order matters: an error or a cancel is refused even when Raw holds text, which the
        // third case alone would accept. A null result matches no property pattern and falls to
        // default.
        switch (result)
        {
            case { Error: not "" }:
                GLOBAL.DEBUG_PRINT("Error Response:\n" + result.Error);
                return false;
            case { Cancelled: true }:
                GLOBAL.DEBUG_PRINT("Cancelled Response:\n" + result.Raw);
                return false;
            case { Raw: not "" }:
                GLOBAL.DEBUG_PRINT("Success Response:\n" + result.Raw);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The dictionary of an answer that passes the check.</summary>
    protected static Dictionary<string, object?>? get_reply(SocialResult? result) => process_result(result) ? result.Reply : null;

    protected static string? get_picture_url(object? profile)
    {
        return SocialResult.Find<string>(profile, FACEBOOK_API_PICTURE_KEY, FACEBOOK_API_DATA_KEY, FACEBOOK_API_URL_KEY);
    }

    /// <summary>
    /// With no service the callback gets null inside this call, not on a later frame.
    /// </summary>
    protected static void query(string graph_path, Action<SocialResult?> callback)
    {
        if (Services.Social is { } service)
        {
            service.Query(graph_path, callback);
        }
        else
        {
            callback(null);
        }
    }

    protected virtual bool shows_no_internet_connection_popup() => false;

    protected virtual void try_to_log_in_callback(SocialResult? result)
    {
        if (process_result(result) && is_logged_in())
        {
            login_complete();
        }
    }

    protected virtual void login_complete()
    {
        // Stored before the event so that listeners can read get_user_id. The list is made before
        // the friends query, because the first-page callback asserts that it exists.
        State.user_id = Services.Social?.LoggedInUserId ?? "";
        State.facebook_login_complete?.Invoke();
        friends_using_app ??= [];
        query(FACEBOOK_API_MY_NAME, retrieve_name_info_callback);
        init_fb_friends();
    }

    protected virtual void retrieve_name_info_callback(SocialResult? result)
    {
        var reply = get_reply(result);
        if (SocialResult.Find<string>(reply, FACEBOOK_API_FIRST_NAME_KEY) is { } first_name
            && SocialResult.Find<string>(reply, FACEBOOK_API_LAST_NAME_KEY)?.Trim() is { } last_name)
        {
            // The last name is cut to its initial: "Ada" and "Stone" give "Ada S". One of length 0
            // or 1 is used whole, since taking the first letter of an empty text would throw.
            store_facebook_name($"{first_name.Trim()} {(last_name.Length > 1 ? last_name[..1] : last_name)}");
        }
    }

    protected virtual void store_facebook_name(string name)
    {
    }

    protected virtual void init_fb_friends() => retrieve_friends_using_the_app();

    protected virtual void retrieve_friends_using_the_app_callback_first_time(SocialResult? result)
    {
        if (get_reply(result) != null)
        {
            GLOBAL.ASSERT_PTR_IS_VALID(friends_using_app, "Unexpected invalid pointer?");
            // The first page clears the list; later pages go straight to
            // retrieve_friends_using_the_app_callback and append. A failed first answer leaves the
            // earlier friends in place.
            friends_using_app?.Clear();
            retrieve_friends_using_the_app_callback(result);
        }
    }

    protected virtual void all_friends_using_app_processed_callback() => State.facebook_friends_data_processed?.Invoke();

    /// <summary>
    /// The flag is true when the game is visible, whatever the method's name suggests: false sets
    /// the time scale to 0, and true puts it back to 1.
    /// </summary>
    private static void on_move_to_bg(bool is_game_shown) => Time.Scale = is_game_shown ? 1 : 0;

    private static void retrieve_friends_callback(
        List<GENERIC_DICTIONARY> friends, string key, SocialResult? result, Action<SocialResult?> next_page, Action last_page)
    {
        if (get_reply(result) is not { } reply)
        {
            return;
        }

        foreach (object? entry in SocialResult.Find<List<object?>>(reply, FACEBOOK_API_DATA_KEY) ?? [])
        {
            // A friend needs both an id and a name or is left out; a missing picture is stored as
            // an empty text.
            if (SocialResult.Find<string>(entry, FACEBOOK_API_ID_KEY) is { } id
                && SocialResult.Find<string>(entry, FACEBOOK_API_NAME_KEY) is { } name)
            {
                var friend = new GENERIC_DICTIONARY();
                friend.add_object(FACEBOOK_API_ID_KEY, id);
                friend.add_object(FACEBOOK_API_NAME_KEY, name);
                friend.add_object(FACEBOOK_API_PICTURE_KEY, get_picture_url(entry) ?? "");
                friends.Add(friend);
            }
        }

        parse_paging_field(reply, key, next_page, last_page);
    }

    private static void parse_paging_field(
        Dictionary<string, object?> reply, string key, Action<SocialResult?> next_page, Action last_page)
    {
        if (SocialResult.Find<Dictionary<string, object?>>(reply, FACEBOOK_API_PAGING_KEY) is not { } paging)
        {
            return;
        }

        // A paging field without a next address marks the last page.
        if (SocialResult.Find<string>(paging, FACEBOOK_API_NEXT_KEY) is not { } next)
        {
            last_page();
        }
        else if (next.IndexOf(key, StringComparison.Ordinal) is >= 0 and var start)
        {
            // The query takes a path, so the address is cut where the key starts and the rest put
            // after /me/. A tail of 123/friends?fields=picture,name&after=abc becomes
            // /me/friends?fields=picture,name&after=abc. The key must appear letter for letter;
            // otherwise no further page is asked for.
            query(FACEBOOK_API_ME_NODE_ID + next[start..], next_page);
        }
    }

    private void on_init_complete()
    {
        if (!is_initialised())
        {
            GLOBAL.DEBUG_PRINT("Failed to init the Facebook SDK");
            return;
        }

        // A login that the service kept is completed here, without a call to try_to_log_in.
        if (is_logged_in())
        {
            login_complete();
        }

        Services.Social?.RecordActivation();
    }

    private void retrieve_friends_using_the_app()
    {
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(
            get_log_in_permissions().Contains(FACEBOOK_USER_FRIENDS_PERMISSIONS),
            "Will need user_friends permission to retrieve list of friends"))
        {
            query(FACEBOOK_API_ME_NODE_ID + FACEBOOK_API_FRIENDS_USING_APP, retrieve_friends_using_the_app_callback_first_time);
        }
    }

    private void retrieve_friends_using_the_app_callback(SocialResult? result)
    {
        retrieve_friends_callback(
            friends_using_app ??= [],
            FACEBOOK_API_FRIENDS_USING_APP,
            result,
            retrieve_friends_using_the_app_callback,
            all_friends_using_app_processed_callback);
    }

    /// <summary>
    /// Looked up on each use, so a change of the current world switches to that world's data at
    /// once.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OUR_FACEBOOK_MANAGER? instance;
        public string user_id = "";
        public List<GENERIC_DICTIONARY>? friends_using_app;
        public FACEBOOK_LOGIN_COMPLETE? facebook_login_complete;
        public FACEBOOK_LOGOUT_COMPLETE? facebook_logout_complete;
        public FACEBOOK_FRIENDS_DATA_PROCESSED? facebook_friends_data_processed;
    }
}
