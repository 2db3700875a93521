namespace Quorvel.Game;

/// <summary>The materials that the studio's lighting colours. It eases them to the wanted scheme and chases the bulbs.</summary>
public sealed class MachineLights : Component
{
    public const int ChaseLength = 3;

    private const float ChangeSpeed = 7;
    private static readonly Color BulbOff = Color.Hex(0xB8862E);

    private readonly Material[] bulbs = ForEachStep(() => Material.Unlit(Color.White));
    private readonly Material[] halos =
        ForEachStep(() => new Material { Sprite = "Glow", Finish = Finish.Unlit, Blend = Blend.Glow });
    private readonly List<WorldSprite> emblems = [];
    private LightScheme? shown;
    private float chase;

    public LightScheme Wanted { get; set; } = LightSchemes.House;

    public Material Backdrop { get; } = Material.Unlit(Color.White);
    public Material Belt { get; } = Material.Unlit(Color.White);
    public Material RunOut { get; } = Material.Unlit(Tone.Dark.Light);
    public Material Casing { get; } = Material.Matte(Color.White);
    public Material Paint { get; } = Material.Glossy(Color.White);
    public Material Neon { get; } = Material.Unlit(Color.White);
    public Material Beam { get; } = Material.Glow(Color.White);

    /// <summary>Light that runs along with the bulbs, a material for each step of the chase.</summary>
    public Material[] AimGlows { get; } = ForEachStep(() => Material.Glow(Color.White));

    private readonly MeshBuilder[] fixedGlass = ForEachStep(() => new MeshBuilder());

    /// <summary>
    /// A string of bulbs with their halos, which chase in the order given. The glass of a string that stays where it is
    /// for good, placed in the world, is drawn with all others such at once, in <see cref="FixedGlass"/>; the halos stay
    /// with their string, as they are sorted among what is seen through by where they stand.
    /// </summary>
    public Node Bulbs(IEnumerable<Vector3> places, float radius, bool isFixed = false)
    {
        var glass = isFixed ? fixedGlass : ForEachStep(() => new MeshBuilder());
        var glows = ForEachStep(() => new MeshBuilder());
        foreach (var (i, place) in places.Index())
        {
            // Twelve sides look as round as more at the sizes the bulbs show at, a dozen pixels across or less.
            glass[i % ChaseLength].At(place).Spot(radius, segments: 12);
            glows[i % ChaseLength].At(place + new Vector3(0, radius / 2, -radius * 1.5f)).Quad(radius * 7, radius * 7);
        }

        var strand = new Node("Bulbs").Add(glows.Select((builder, step) => builder.Show(halos[step])));
        return isFixed ? strand : strand.Add(Glass(glass));
    }

    /// <summary>The glass of the fixed strings, once they all are made.</summary>
    public Node FixedGlass() => new Node("Bulbs").Add(Glass(fixedGlass));

    private IEnumerable<MeshView> Glass(MeshBuilder[] glass) => glass.Select((builder, step) => builder.Show(bulbs[step]));

    /// <summary>A round sign that shows the stage's landmark, or with no stage a gold coin.</summary>
    public WorldSprite Emblem(float size)
    {
        emblems.Add(new Node("Emblem").Attach(new WorldSprite("GoldCoin", new(size))));
        return emblems[^1];
    }

    public void ShowEmblem(Sprite picture)
    {
        foreach (WorldSprite emblem in emblems)
        {
            emblem.Sprite = picture;
        }
    }

    protected override void OnLateFrame()
    {
        var scheme = LightScheme.Lerp(shown ?? Wanted, Wanted, 1 - MathF.Exp(-ChangeSpeed * Time.Delta));
        shown = scheme;

        // The pulse takes three rounds of the chase, which keeps it well below a rate that flickers.
        const int Round = 3 * ChaseLength;
        chase = (chase + scheme.Pace * Time.Delta + Round) % Round;
        var dip = scheme.Throb * 0.2f * (1 + float.CosPi(2 * chase / Round));
        var main = Color.Lerp(scheme.Main, Palette.Night, dip);
        Backdrop.Color = Casing.Color = main;
        Belt.Color = Color.Lerp(main, Tone.Dark.Light, 0.35f);
        Paint.Color = Color.Lerp(main, Color.White, 0.08f);
        Neon.Color = Beam.Color = Color.Lerp(scheme.Accent, main, dip);
        for (var step = 0; step < ChaseLength; step++)
        {
            var lit = 1 - (chase - step + ChaseLength) % ChaseLength / ChaseLength;
            bulbs[step].Color = Color.Lerp(BulbOff, Color.White, lit);
            halos[step].Color = Palette.Yellow.WithAlpha(0.15f + 0.85f * lit * lit);
            AimGlows[step].Color = Palette.Cream.WithAlpha(0.35f + 0.55f * lit);
        }
    }

    private static T[] ForEachStep<T>(Func<T> make) => [.. Enumerable.Range(0, ChaseLength).Select(_ => make())];
}
