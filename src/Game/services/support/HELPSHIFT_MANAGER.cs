using System.Globalization;

namespace Quorvel.Game;

/// <summary>Opens the support desk and shows its unread count. Screens carry their own copies, which share the count.</summary>
public class HELPSHIFT_MANAGER : Component
{
    public const string USER_ID_CUSTOM_ISSUE_FIELD = "user_id";
    public const string CUSTOM_ISSUE_FIELDS_KEY = "hs-custom-issue-field";
    public const string RECEIVER_OBJECT_NAME = "Helpshift_Indicator";

    public Image[] indicators = [];
    public Label[] values = [];

    private static string count { get => State.count; set => State.count = value; }
    private static bool inited { get => State.inited; set => State.inited = value; }
    private static bool helpshift_session_active
    {
        get => State.helpshift_session_active;
        set => State.helpshift_session_active = value;
    }

    /// <summary>The copy that hears the desk: the last one to become active or to open it.</summary>
    private static HELPSHIFT_MANAGER? receiver { get => State.receiver; set => State.receiver = value; }

    public delegate void PENDING_NOTIFICATIONS_DELEGATE();

    /// <summary>Unread messages are waiting, and the desk is not open.</summary>
    public static event PENDING_NOTIFICATIONS_DELEGATE? pending_notifications_delegate
    {
        add => State.pending_notifications_delegate += value;
        remove => State.pending_notifications_delegate -= value;
    }

    private static ISupportService? desk => inited ? Services.Support : null;

    public static void init(string api_key, string domain_name, string app_id)
    {
        if (inited)
        {
            return;
        }

        inited = true;
        var configuration = new Dictionary<string, string>
        {
            ["receiver"] = RECEIVER_OBJECT_NAME,
            ["enableInAppNotification"] = "yes",
        };
        desk?.Install(api_key, domain_name, app_id, configuration, new DESK_LISTENER());
        AppDomain.CurrentDomain.ProcessExit += (_, _) => desk?.ApplicationQuitting();
    }

    public void show_faq() => desk?.ShowFaq(prepare_session());

    public void show_contact_form() => desk?.ShowConversation(prepare_session());

    public virtual void show_helpshift_webpage()
    {
    }

    /// <summary>What support sees beside a ticket: for each key, the field's type and its value.</summary>
    public virtual Dictionary<string, string[]> get_custom_issue_fields() => [];

    public bool has_pending_notifications() => int.TryParse(count, CultureInfo.InvariantCulture, out int unread) && unread > 0;

    public bool is_helpshift_session_active() => helpshift_session_active;

    public bool indicator_shown() => indicators.Length == 0 || indicators[0].Node.Active;

    public void hide_indicator() => show_indicators(false);

    public void update_notifications_count()
    {
        if (count == GLOBAL.ZERO_STRING)
        {
            hide_indicator();
        }
        else if (count != "")
        {
            show_indicators(true);
            Array.ForEach(values, label => label.Text = count);
        }
    }

    public void didReceiveUnreadMessagesCount(string new_count)
    {
        count = new_count;
        update_notifications_count();
        post_pending_notifications_event();
    }

    public void didReceiveInAppNotificationCount(string new_count) => didReceiveUnreadMessagesCount(new_count);

    public void helpshiftSessionBegan() => helpshift_session_active = true;

    public virtual void helpshiftSessionEnded()
    {
        helpshift_session_active = false;
        desk?.RequestUnreadCount();
    }

    /// <summary>The game has nothing to do when support closes a conversation.</summary>
    public void conversationEnded()
    {
    }

    protected override void OnCreate()
    {
        count = "";
        hide_indicator();
    }

    protected override void OnActivate()
    {
        receiver = this;
        desk?.RequestUnreadCount();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            desk?.RequestUnreadCount();
        }
    }

    private Dictionary<string, object> prepare_session()
    {
        receiver = this;
        return new() { [CUSTOM_ISSUE_FIELDS_KEY] = get_custom_issue_fields() };
    }

    private void show_indicators(bool shown) => Array.ForEach(indicators, indicator => indicator.Node.Active = shown);

    private void post_pending_notifications_event()
    {
        if (has_pending_notifications() && !helpshift_session_active)
        {
            State.pending_notifications_delegate?.Invoke();
        }
    }

    private sealed class DESK_LISTENER : ISupportListener
    {
        private static HELPSHIFT_MANAGER? living_receiver => receiver == null ? null : receiver;

        public void OnUnreadCount(string count) => living_receiver.OrNull()?.didReceiveUnreadMessagesCount(count);

        public void OnNotificationCount(string count) => living_receiver.OrNull()?.didReceiveInAppNotificationCount(count);

        public void OnSessionBegan() => living_receiver.OrNull()?.helpshiftSessionBegan();

        // Heard even by a copy that has gone: a session left open would keep the desk shut for the rest of the run.
        public void OnSessionEnded() => receiver.OrNull()?.helpshiftSessionEnded();

        public void OnConversationEnded() => living_receiver.OrNull()?.conversationEnded();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public string count = "";
        public bool inited;
        public bool helpshift_session_active;
        public HELPSHIFT_MANAGER? receiver;
        public PENDING_NOTIFICATIONS_DELEGATE? pending_notifications_delegate;
    }
}
