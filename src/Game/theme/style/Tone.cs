namespace Quorvel.Game;

/// <summary>A family of three colours: the light top and the body of a glossy thing, and its edge.</summary>
public readonly record struct Tone(Color Light, Color Body, Color Edge)
{
    /// <summary>Prizes, titles, the best lane.</summary>
    public static readonly Tone Gold = Of(0xFFE27A, 0xFFAE1A, 0xA85F00);

    /// <summary>The main action, right, win.</summary>
    public static readonly Tone Green = Of(0x7CF08A, 0x1DB954, 0x0B6B30);

    /// <summary>Other actions, answers, cash lanes.</summary>
    public static readonly Tone Blue = Of(0x5CC8FF, 0x1F78F0, 0x123F9C);

    /// <summary>Wrong, loss, badges.</summary>
    public static readonly Tone Red = Of(0xFF7D7D, 0xE0264B, 0x86102C);

    /// <summary>Piggy banks.</summary>
    public static readonly Tone Pink = Of(0xFFB3D4, 0xF2569F, 0xA01E62);

    /// <summary>Frames, steal.</summary>
    public static readonly Tone Violet = Of(0x9B7BFF, 0x5B34D6, 0x2E1880);

    /// <summary>Progress, roll again.</summary>
    public static readonly Tone Teal = Of(0x63F2E0, 0x10AFB5, 0x08616E);

    /// <summary>Bars, wells, bankrupt.</summary>
    public static readonly Tone Dark = Of(0x33266E, 0x1B1245, 0x0C0726);

    public static readonly Tone Silver = Of(0xFFFFFF, 0xA9B4CC, 0x5A6482);
    public static readonly Tone Bronze = Of(0xF5BC8A, 0xB8692E, 0x6E3812);

    /// <summary>What cannot be pressed just now.</summary>
    public static readonly Tone Muted = Of(0x8F88BC, 0x5A5190, 0x302859);

    public Gradient Gradient => new(Light, Body);

    public static Tone Lerp(Tone from, Tone to, float t) =>
        new(Color.Lerp(from.Light, to.Light, t), Color.Lerp(from.Body, to.Body, t), Color.Lerp(from.Edge, to.Edge, t));

    public static Tone Of(uint light, uint body, uint edge) => new(Color.Hex(light), Color.Hex(body), Color.Hex(edge));

    public Tone Lightened(float share) =>
        this with { Light = Color.Lerp(Light, Color.White, share), Body = Color.Lerp(Body, Light, share) };
}
