using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>The machine's ten coins: as bodies that roll, and as pieces that are shown off above the launcher.</summary>
public static class MachineCoins
{
    // Tuned with `./playtest rolls`: a change to any of these, or to the ramp or the belt, moves the odds.
    private const float Drag = 0.05f;
    private const float SpinDrag = 0.39f;
    private const float StabiliserWidth = 0.12f;
    private static readonly Curve StabiliserByEnergy = Curve.Linear((0.1f, 0), (0.6f, 1));
    private static readonly Curve PitchByDepth = Curve.Constant(0);

    /// <summary>The plain coin, or with the name of a power, that power's.</summary>
    public static MeshView Silver(string? power = null) => Model(CoinModel.Silver, power is null ? null : $"PowerSilver{power}");

    /// <inheritdoc cref="Silver"/>
    public static MeshView Gold(string? power = null) => Model(CoinModel.Gold, power is null ? null : $"PowerGold{power}");

    public static COIN Rolling(MeshView model, bool isRocket = false)
    {
        var stabiliser = new Node("Stabiliser")
            .With(new CylinderShape(CoinModel.Radius, StabiliserWidth) { Layer = MACHINE_STYLE.STABILIZER_PHYSICS_LAYER });
        var coin = new COIN
        {
            my_rigidbody = new Body { UsesGravity = false, Drag = Drag, SpinDrag = SpinDrag },
            my_mesh_collider =
                new CylinderShape(CoinModel.Radius, CoinModel.Thickness) { Layer = MACHINE_STYLE.COIN_PHYSICS_LAYER },
            stabilizer = stabiliser,
            stabilizer_curve = StabiliserByEnergy,
            pitch_with_distance_curve = PitchByDepth,
            is_rocket_coin = isRocket,
        };
        new Node("Coin").With(coin.my_rigidbody, coin.my_mesh_collider, coin).Add(model, stabiliser);
        return coin;
    }

    /// <summary>Adds a hidden coin that springs up, turning, in front of a burst of light.</summary>
    public static Node Displayed(MeshView model, Node parent)
    {
        model.Node.Angles = new(-90, 0, 0);
        var spinner = new Node("Spinner").Add(model);
        var rays = new Node("Rays") { Position = new(0, 0, 0.3f) }
            .Attach(new WorldSprite("Sunburst", new(1.1f)) { Color = Tone.Gold.Light, Shading = Shading.Glow });
        var shown = Holder("Display coin", new(0, 1.15f, -0.15f), rays, spinner);
        shown.Angles = new(10, MachineShots.CoinLoadYaw, 0);
        shown.With(new Animator(
                new Clip("Appear", 0.7f).Scale(shown, 0, 1.5f, Ease.OutBack)
                    .Turn(spinner, new Vector3(0, 720, 0), Vector3.Zero, Ease.Out))
            .Layer(new Clip("Shine", 12).Turn(rays, 0, 360).Looping()));
        parent.Add(shown.Hidden());
        return shown;
    }

    private static MeshView Model(Color metal, string? face) =>
        face is null ? CoinModel.Struck(metal) : CoinModel.Enamelled(metal, face, face);
}
