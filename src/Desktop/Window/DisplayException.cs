namespace Quorvel.Desktop;

/// <summary>There is nothing to draw on, or with. The message is one line, meant for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
