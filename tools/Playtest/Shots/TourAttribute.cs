namespace Quorvel.Playtest;

/// <summary>
/// Marks <c>static void Visit(Player player)</c> as a tour: a walk through some screens that calls
/// <see cref="Player.Shot"/> at each. It is played once for each screen size, in a fresh game.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TourAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Where the tour starts, if not where the game does.</summary>
    public string? Scene { get; init; }

    public bool Development { get; init; }
}
