namespace Quorvel.Game;

/// <summary>The customer-support desk: its FAQ, its conversation with the player, and the count of unread replies.</summary>
public interface ISupportService
{
    void Install(
        string apiKey, string domain, string appId, IReadOnlyDictionary<string, string> configuration, ISupportListener listener);

    void ShowFaq(IReadOnlyDictionary<string, object> configuration);

    void ShowConversation(IReadOnlyDictionary<string, object> configuration);

    /// <summary>The listener hears the count on a later frame.</summary>
    void RequestUnreadCount();

    void ApplicationQuitting();
}

/// <summary>Hears from the support desk. Counts arrive as text.</summary>
public interface ISupportListener
{
    void OnUnreadCount(string count);

    void OnNotificationCount(string count);

    void OnSessionBegan();

    void OnSessionEnded();

    void OnConversationEnded();
}
