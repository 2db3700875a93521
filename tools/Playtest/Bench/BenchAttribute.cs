namespace Quorvel.Playtest;

/// <summary>Marks <c>static void Reach(Player player)</c> as a bench scene: it plays up to the moment to be measured.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Where the game starts, if not where it usually does.</summary>
    public string? Scene { get; init; }

    public bool Development { get; init; }

    /// <summary>How long each of the two measurements, drawn and headless, lasts.</summary>
    public float Seconds { get; init; } = 5;

    /// <summary>The most that a steady frame may allocate, on average.</summary>
    public int BytesPerFrame { get; init; }
}
