/*
 * Feeds the shared desk code with this game's settings and the player's id, which the base class
 * asks for whenever it opens the FAQ or the contact form. A callback given with the form waits on
 * this copy until the desk reports the session's end to it.
 */
namespace Quorvel.Game;

/// <summary>The game's support desk, which tells support who is writing.</summary>
public class QUORVEL_HELPSHIFT_MANAGER : HELPSHIFT_MANAGER
{
    private const string SINGLE_LINE_FIELD_TYPE = "sl";
    private const string GAME_PAGE_PATH = "/a/quorvel/";

    private Action? session_ended_callback;

    private static string API_KEY => Settings.Get("SUPPORT_API_KEY") ?? "";
    private static string DOMAIN_NAME => Settings.Get("SUPPORT_DOMAIN") ?? "";
    private static string APP_ID => Settings.Get("SUPPORT_APP_ID") ?? "";

    public static void init() => init(API_KEY, DOMAIN_NAME, APP_ID);

    public void show_contact_form_with_callback(Action? callback)
    {
        // A null callback leaves one that is still waiting in place.
        session_ended_callback = callback ?? session_ended_callback;
        show_contact_form();
    }

    /// <summary>Where no desk domain is set there is no web page, and the FAQ opens in the game.</summary>
    public override void show_helpshift_webpage()
    {
        if (DOMAIN_NAME == "")
        {
            show_faq();
        }
        else
        {
            UTILITIES.get().open_url("https://" + DOMAIN_NAME + GAME_PAGE_PATH);
        }
    }

    public override Dictionary<string, string[]> get_custom_issue_fields()
    {
        PLAYER_INFO? player = QUORVEL_SAVE_MANAGER.get_user_data().get_player_info();
        // A missing player also gives a null id here, so the player is non-null in the other
        // branch.
        return string.IsNullOrEmpty(player?.user_id)
            ? []
            : new() { [USER_ID_CUSTOM_ISSUE_FIELD] = [SINGLE_LINE_FIELD_TYPE, player.get_display_user_id()] };
    }

    public override void helpshiftSessionEnded()
    {
        base.helpshiftSessionEnded();

        // Cleared before the call, so that a callback which reopens the form can register another
        // without losing it.
        Action? callback = session_ended_callback;
        session_ended_callback = null;
        callback?.Invoke();
    }
}
