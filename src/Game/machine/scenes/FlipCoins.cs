using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>The collectable coins as bodies to flip: the emblem for heads, and a ring of stars on each face.</summary>
public static class FlipCoins
{
    private const int MostStars = 25;
    private const float RingRadius = CoinModel.Radius * 0.87f;
    private const float StarRadius = CoinModel.Radius * 0.105f;

    /// <summary>Slows the spin that the start torques give to one that the eye can follow.</summary>
    private const float InertiaFactor = 2;
    private const float SpinDrag = 1.2f;

    private static readonly Mesh Star = new MeshBuilder()
        .Paint(Palette.Night).Extrude(Outlines.Star(StarRadius * 1.3f, StarRadius * 0.7f), 0.004f)
        .Paint(Palette.Yellow).At(0, 0, -0.002f).Extrude(Outlines.Star(StarRadius, StarRadius * 0.48f), 0.004f, peak: 0.003f)
        .Build();

    /// <summary>A builder for every coin of the table and for the purchasable one, by model name.</summary>
    public static Dictionary<string, Func<Body>> All()
    {
        var models = new Dictionary<string, Func<Body>>
        {
            [PURCHASABLE_COIN.prefab] = () => Build("CoinBrannoc"),
        };
        foreach (var row in COLLECTABLE_COIN_MANAGER.get().get_current_coin_array())
        {
            models[row[(int)COLUMN.PREFAB]] = () => Build($"Coin{row[(int)COLUMN.ID]}");
        }

        return models;
    }

    public static Body Blank() => Build("CoinMissing");

    private static Body Build(Sprite emblem)
    {
        var model = CoinModel.Enamelled(CoinModel.Gold, emblem, "CoinTails");
        foreach (var roll in (float[])[180, 0])
        {
            var stars = Stars(roll);
            model.Add(stars);
            stars.SiblingIndex = 0;
        }

        var shape = new CylinderShape(CoinModel.Radius, CoinModel.Thickness) { Layer = MACHINE_STYLE.COIN_PHYSICS_LAYER };
        var body = new Node("Coin").With(shape).Add(model).Attach(new Body { UsesGravity = false, SpinDrag = SpinDrag });
        body.Inertia *= InertiaFactor;
        return body;
    }

    /// <summary>The ring fills from under the emblem, to each side in turn.</summary>
    private static Node Stars(float roll)
    {
        var material = new Material { Finish = Finish.Glossy, Emission = new(0.15f, 0.12f, 0) };
        return new Node("Stars") { Angles = new(0, 0, roll) }.Add(Enumerable.Range(0, MostStars).Select(i =>
        {
            var degrees = (i + 1) / 2 * (i % 2 == 0 ? 1 : -1) * 360f / MostStars;
            var (sin, cos) = float.SinCosPi(degrees / 180);
            var position = new Vector3(-sin * RingRadius, CoinModel.Thickness / 2, -cos * RingRadius);
            return new Node("Star") { Position = position, Angles = new(90, degrees, 0) }.With(new MeshView(Star, material));
        }));
    }
}
