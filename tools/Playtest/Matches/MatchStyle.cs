namespace Quorvel.Playtest;

/// <summary>How the people in a match behave. Shares are from 0 to 1.</summary>
public sealed record MatchStyle
{
    /// <summary>Knows every answer, never passes, and buys nothing.</summary>
    public static MatchStyle Expert { get; } = new() { Right = 1, Late = 0, Plays = 1, Spends = 0, Fidgets = 0 };

    /// <summary>Gets every answer wrong.</summary>
    public static MatchStyle Hopeless { get; } = Expert with { Right = 0 };

    /// <summary>The share of answers that are right.</summary>
    public float Right { get; init; } = 0.7f;

    /// <summary>The share of questions on which the clock is left to run out, or nearly.</summary>
    public float Late { get; init; } = 0.08f;

    /// <summary>How often Play is chosen over Pass.</summary>
    public float Plays { get; init; } = 0.7f;

    /// <summary>How often a power coin, a reroll or a coin flip is taken when there is the chance.</summary>
    public float Spends { get; init; } = 0.3f;

    /// <summary>
    /// How often there is a pause, a look at the podiums, a tap on a banner or a fast forward when there could be.
    /// </summary>
    public float Fidgets { get; init; } = 0.2f;
}
