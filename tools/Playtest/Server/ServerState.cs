namespace Quorvel.Playtest;

/// <summary>How the game server seems to the game.</summary>
public enum ServerState
{
    Up,

    /// <summary>Every connection is refused.</summary>
    Down,

    /// <summary>Requests are taken and never answered.</summary>
    Silent,

    /// <summary>Requests get one kind of nonsense after another.</summary>
    Garbled,
}
