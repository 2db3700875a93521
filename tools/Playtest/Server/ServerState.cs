namespace Quorvel.Playtest;

/// <summary>How the game server seems to the game.</summary>
public enum ServerState
{
    Up,

    /// <summary>Every connection is refused.</summary>
    Down,

    /// <summary>Requests are taken and left unanswered until the state changes, and then refused.</summary>
    Silent,

    /// <summary>Requests get one kind of nonsense after another.</summary>
    Garbled,
}
