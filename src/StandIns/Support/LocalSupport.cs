using System.Globalization;

namespace Quorvel.StandIns;

/// <summary>A support desk with a real FAQ. Messages go into a ticket in the data folder, and no further.</summary>
public sealed class LocalSupport : ISupportService
{
    private readonly StateFile<SupportTicket> ticket = new(ServiceFiles.SupportTicket);
    private Dictionary<string, string> fields = [];
    private ISupportListener? listener;
    private bool open;

    private string Unread => ticket.Read().CountUnread().ToString(CultureInfo.InvariantCulture);

    public void Install(
        string apiKey, string domain, string appId, IReadOnlyDictionary<string, string> configuration,
        ISupportListener listener) =>
        this.listener = listener;

    public void ShowFaq(IReadOnlyDictionary<string, object> configuration) => Open(configuration, atConversation: false);

    public void ShowConversation(IReadOnlyDictionary<string, object> configuration) => Open(configuration, atConversation: true);

    public void RequestUnreadCount() => World.Post(() => listener?.OnUnreadCount(Unread));

    public void ApplicationQuitting() => listener = null;

    /// <summary>The conversation, which from now on counts as read.</summary>
    public IReadOnlyList<SupportMessage> ReadConversation()
    {
        if (ticket.Read().CountUnread() > 0)
        {
            ticket.Change(state => state.Seen = state.Messages.Count);
        }
        return ticket.Read().Messages;
    }

    /// <summary>Adds the player's message to the ticket. False when it could not be saved.</summary>
    public bool Send(string text) => ticket.Change(state =>
    {
        state.Fields = fields;
        state.Messages.Add(new SupportMessage(Device.UtcNow, FromPlayer: true, text));
    });

    /// <summary>Answers as support would.</summary>
    public void Reply(string text)
    {
        ticket.Change(state => state.Messages.Add(new SupportMessage(Device.UtcNow, FromPlayer: false, text)));
        World.Post(() => listener?.OnNotificationCount(Unread));
    }

    private void Open(IReadOnlyDictionary<string, object> configuration, bool atConversation)
    {
        if (open)
        {
            return;
        }
        open = true;
        var attached = configuration.GetValueOrDefault(HELPSHIFT_MANAGER.CUSTOM_ISSUE_FIELDS_KEY) as Dictionary<string, string[]>;
        fields = attached?.ToDictionary(field => field.Key, field => field.Value[^1]) ?? [];

        World.Post(() => listener?.OnSessionBegan());
        SupportSheet.Open(this, atConversation, closed: () => World.Post(() =>
        {
            // The count goes first: the game must not find the old one when the session ends, and open the desk again.
            listener?.OnUnreadCount(Unread);
            open = false;
            listener?.OnSessionEnded();
        }));
    }
}
