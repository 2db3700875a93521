namespace Quorvel.Server;

/// <summary>A request or an operator's command that cannot be carried out. The message is for whoever sent it.</summary>
public sealed class RefusedException(string message) : Exception(message);
