namespace Quorvel.Engine;

/// <summary>The one seeded generator behind every draw in the game.</summary>
public static class Dice
{
    /// <summary>From 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>From min up to but not including max; min when they are equal.</summary>
    public static int Range(int min, int max) =>
        max >= min ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A separate generator seeded by the device clock.</summary>
    public static Random FromClock() => new(unchecked((int)Device.UtcNow.Ticks + World.Current.Host.Seed));
}
