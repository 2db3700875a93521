namespace Quorvel.Game;

/// <summary>
/// Light and celebration. Bursts go off whenever they become active, and again on <see cref="Particles.Play"/>.
/// </summary>
public static class Effects
{
    private static readonly Color[] PartyColors =
        [Palette.Yellow, Tone.Pink.Body, Tone.Teal.Light, Tone.Green.Light, Tone.Blue.Light, Color.White];

    /// <summary>The studio at night, opaque, filling its parent: sweeping beams and drifting specks of light.</summary>
    public static StudioLights Studio()
    {
        var specks = new Particles
        {
            Sprite = "Dot",
            Rate = 5,
            StartsFull = true,
            Life = (5, 9),
            Size = (8, 26),
            Speed = (8, 30),
            Direction = (70, 110),
            Colors = [Palette.Yellow.WithAlpha(0.25f), Tone.Teal.Light.WithAlpha(0.22f), Color.White.WithAlpha(0.16f)],
        };
        return Group().Named("Studio").Attach(new StudioLights()).With(specks);
    }

    /// <summary>A soft round light, to put behind a prize.</summary>
    public static Image Glow(float size, Color? color = null) => Light("Glow", size, color ?? Palette.Yellow.WithAlpha(0.6f));

    /// <summary>Slowly turning rays.</summary>
    public static Image Sunburst(float size, Color? color = null) => Light("Sunburst", size, color ?? Palette.Yellow).Spinning();

    /// <summary>
    /// The <see cref="Glow"/> and the <see cref="Sunburst"/> as shaded quads, which a software renderer draws for much less
    /// than the pictures: for the large lights that stay up a while.
    /// </summary>
    public static SoftLight SoftGlow(float size) =>
        Group().Sized(size).Floating().Attach(new SoftLight()).Tinted(Palette.Yellow.WithAlpha(0.6f));

    /// <inheritdoc cref="SoftGlow"/>
    public static SoftLight SoftSunburst(float size) =>
        Group().Sized(size).Floating().Spinning().Attach(new SoftLight { IsRays = true }).Tinted(Palette.Yellow);

    /// <summary>A prize in front of turning rays, with twinkles. It takes up only the prize's room.</summary>
    public static Box Showcase(Element prize, Color? light = null)
    {
        var size = ((Box)prize.Node).Size;
        return Group(Sunburst(MathF.Max(size.X, size.Y) * 1.7f, light), prize, Sparkles()).Sized(size.X, size.Y)
            .Named("Showcase");
    }

    /// <summary>Twinkles all over its parent.</summary>
    public static Particles Sparkles(float rate = 4) => Group().Named("Sparkles").Attach(new Particles
    {
        Sprite = "Sparkle",
        Rate = rate,
        Life = (0.6f, 1.1f),
        Size = (40, 90),
        Spin = 60,
        Twinkles = true,
        Colors = [Color.White, Palette.Cream],
    });

    /// <summary>Paper that rains from its parent's top edge for as long as it is active.</summary>
    public static Particles Confetti(float rate = 40) =>
        new Box("Confetti").At(Anchor.Top, 0, 40).FillWidth().Floating().Attach(new Particles
        {
            Sprite = "Confetti",
            Burst = (int)rate,
            Rate = rate,
            Life = (3, 4.5f),
            Size = (28, 48),
            Speed = (100, 900),
            Direction = (240, 300),
            Gravity = 560,
            Drag = 1.2f,
            Spin = 260,
            Tumble = 1.6f,
            Colors = PartyColors,
        });

    public static Particles ConfettiBurst(int count = 70) => Burst("Confetti", count, (28, 48), PartyColors, drag: 2.4f);

    /// <summary>A fountain of tumbling coins, or of any other sprite, from a point.</summary>
    public static Particles CoinBurst(int count = 26, string sprite = "GoldCoin") =>
        Burst(sprite, count, (70, 120), [Color.White], drag: 0.6f);

    private static Particles Burst(Sprite sprite, int count, (float, float) size, Color[] colors, float drag) =>
        new Box($"{sprite}Burst").Floating().Attach(new Particles
        {
            Sprite = sprite,
            Burst = count,
            Life = (1.1f, 1.8f),
            Size = size,
            Speed = (700, 1500 + drag * 400),
            Direction = (35, 145),
            Gravity = 2200,
            Drag = drag,
            Spin = 220,
            Tumble = 1.8f,
            Colors = colors,
        });

    // Blended, not added: gold added to the violet studio comes out pink.
    private static Image Light(Sprite sprite, float size, Color color) => Picture(sprite, size).Tinted(color).Floating();
}
