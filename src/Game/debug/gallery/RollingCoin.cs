/*
 * Builds a small physics scene and keeps it running without end. Build makes the belt, coin,
 * camera and lamp and hands the moving parts to the component. Each physics step drives the belt
 * and its texture at the same speed, and launches the coin again once it has run far enough.
 */
namespace Quorvel.Game;

/// <summary>The gallery's 3D sample: a coin that rolls along a moving belt, under a lamp, over and over.</summary>
public sealed class RollingCoin : Component
{
    private const float BeltSpeed = 0.7f;
    private const float BeltLength = 7;
    private const float SlatsInBelt = 28;
    private const float RollSpeed = 1.5f;
    /// <summary>
    /// Short of the belt's end at 3.5, half its length, so the coin is taken back before it can
    /// roll off.
    /// </summary>
    private const float EndOfRun = 3.2f;

    public required Body Coin { get; init; }
    public required Body Belt { get; init; }
    public required Material Slats { get; init; }

    /// <summary>The whole set, with its own camera and light.</summary>
    public static Node Build()
    {
        var slats = new Material
        {
            Texture = Texture.Painted(4, 64, uv => Color.Hex(uv.Y < 0.1f ? 0x7B62E8u : 0x4632A8u), repeats: true),
            Tiling = new(1, SlatsInBelt),
        };
        var belt = new Node("Belt").Attach(new Body { IsKinematic = true }).With(
            new BoxShape(6, 0.2f, BeltLength) { Centre = new(0, -0.1f, 0) },
            new MeshView(new MeshBuilder().At(Vector3.Zero, new(90, 0, 0)).Quad(6, BeltLength).Build(), slats)
            {
                Shadow = ShadowRole.Receives,
            });
        var coin = new Node("Coin").Attach(new Body { SpinCap = 100 })
            .With(new CylinderShape(CoinModel.Radius, CoinModel.Thickness)).Add(CoinModel.Struck(CoinModel.Gold));
        var camera = new Node("Camera") { Position = new(0.9f, 1.5f, -2.6f), Angles = new(14, -22, 0) }
            .Attach(new Camera { Background = Color.Hex(0x1B1245), IsMain = true });
        var lamp = new Node("Lamp") { Angles = new(48, -60, 0) }.Attach(new Light { HasShadows = true });
        return new Node("Rolling coin").With(new RollingCoin { Coin = coin, Belt = belt, Slats = slats })
            .Add(belt, coin, camera, lamp);
    }

    protected override void OnFirstFrame() => Launch();

    protected override void OnPhysicsStep()
    {
        // Set back by one step and then moved to the centre, the kinematic body has a forward
        // speed that carries the coin, yet ends every step in the same place. At 0.02 seconds a
        // step it goes from -0.014 to 0.
        Belt.Position = -Vector3.UnitZ * (BeltSpeed * Time.Delta);
        Belt.MoveTo(Vector3.Zero);
        // Slats pass at 0.7 * 28 / 7 = 2.8 a second, in time with the belt. The remainder keeps
        // the offset below 1, and the jump can't be seen because the texture repeats.
        Slats.Offset = new(0, (Slats.Offset.Y + BeltSpeed * Time.Delta * SlatsInBelt / BeltLength) % 1);
        if (Coin.Position.Z > EndOfRun)
        {
            Launch();
        }
    }

    private void Launch()
    {
        var heading = Rotations.FromDegrees(0, Dice.Range(-8f, 14f), 0);
        Coin.Position = new(-0.3f, CoinModel.Radius + 0.1f, -1.4f);
        // About 90 degrees of roll stands the coin on its edge; up to 4 either way makes each run
        // wobble differently.
        Coin.Rotation = heading * Rotations.FromDegrees(0, 0, Dice.Range(86f, 94f));
        // The coin rolls relative to the belt, so the belt's own speed is added on top.
        Coin.Velocity = Vector3.Transform(Vector3.UnitZ * RollSpeed, heading) + Vector3.UnitZ * BeltSpeed;
        // Speed divided by radius is the spin at which the rim rolls without slipping.
        Coin.AngularVelocity = Vector3.Transform(Vector3.UnitX * (RollSpeed / CoinModel.Radius), heading);
    }
}
