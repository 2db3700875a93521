namespace Quorvel.Game;

/// <summary>The hint that answers a tap made during the computer's turn.</summary>
public class CPU_TURN_HELP_MESSAGE : BASE_HELP_MESSAGE;
