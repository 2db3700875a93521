namespace Quorvel.Game;

/// <summary>A mood of the studio's lights.</summary>
/// <param name="Main">The walls, the belt and the casing.</param>
/// <param name="Accent">The neon strips and the beams.</param>
/// <param name="Pace">Steps a second in the bulbs' chase.</param>
/// <param name="Throb">From 0 to 1: how strongly everything pulses along.</param>
public readonly record struct LightScheme(Color Main, Color Accent, float Pace = 4, float Throb = 0)
{
    public static LightScheme Of(uint main, uint accent, float pace = 4, float throb = 0) =>
        new(Color.Hex(main), Color.Hex(accent), pace, throb);

    public static LightScheme Lerp(in LightScheme from, in LightScheme to, float t) => new(
        Color.Lerp(from.Main, to.Main, t), Color.Lerp(from.Accent, to.Accent, t),
        float.Lerp(from.Pace, to.Pace, t), float.Lerp(from.Throb, to.Throb, t));
}
