namespace Quorvel.StandIns;

/// <summary>The player's one conversation with support.</summary>
public sealed class SupportTicket
{
    /// <summary>What the game attached, such as the player's display id.</summary>
    public Dictionary<string, string> Fields { get; set; } = [];

    public List<SupportMessage> Messages { get; set; } = [];

    /// <summary>How many of the messages the player has seen.</summary>
    public int Seen { get; set; }

    public int CountUnread() => Messages.Skip(Seen).Count(message => !message.FromPlayer);
}

/// <summary>One message, from the player or from support.</summary>
public sealed record SupportMessage(DateTime Time, bool FromPlayer, string Text);
