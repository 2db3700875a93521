using static Quorvel.Game.MachineLayout;
using static Quorvel.Game.MACHINE_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The long belt and the short run-out after it, with their walls, the end roller and the fins that part the lanes.
/// </summary>
public static class BeltModel
{
    /// <summary>Slow, as the faster the belt runs the more it straightens a coin's path, and the less aim counts.</summary>
    private const float Speed = 0.42f;

    /// <summary>Quick, so that a coin that bounces off a fin is in a bucket well before it is timed out.</summary>
    private const float RunOutSpeed = 1.7f;
    private const float TileLength = 0.9f;
    private const float WallHeight = 0.26f;
    private const float WallWidth = 0.3f;
    private const float FinHeight = 0.2f;
    private const float FinWidth = 0.03f;

    /// <summary>Walls and fins reach this high for the physics, so that no coin can jump them.</summary>
    private const float FenceHeight = 2;

    public static Node Build(MachineLights lights) => new Node("Track").Add(Dividers(), Walls(lights), Belts(lights), Roller());

    /// <summary>The floor under the buckets, which draws a fallen coin away from the roller.</summary>
    public static CONVEYOR_PHYSICS BucketConveyor() => new Node("Bucket floor")
        .With(new Body { IsKinematic = true })
        .With(Block(new(2 * HalfWidth, 0.4f, 2), new(0, BucketFloor - 0.21f, BoardZ - 0.3f), 0.6f))
        .Attach(new CONVEYOR_PHYSICS { speed = 0.1f });

    private static BoxShape Block(Vector3 size, Vector3 centre, float friction, int layer = MACHINE_PHYSICS_LAYER) =>
        new(size.X, size.Y, size.Z) { Centre = centre, Friction = friction, Layer = layer };

    private static Node Belts(MachineLights lights)
    {
        var tread = Texture.Painted(8, 128, Tread, repeats: true);

        // The run-out lies a hair lower, so that no coin trips on its edge.
        return new Node("Belts").Add(
            Belt(new CONVEYOR_BELT_PHYSICS { speed = Speed }, new(0, 0, BeltStart), RunOutStart, lights.Belt, tread),
            Belt(new CONVEYOR_BELT { speed = RunOutSpeed }, new(0, -0.003f, RunOutStart), BeltEnd, lights.RunOut, tread),
            new Node("Dead line") { Position = new(0, 0, 5) }.With(new TRIGGER_DEAD_COIN()));
    }

    private static Node Belt(CONVEYOR_BELT drive, Vector3 start, float end, Material material, Texture tread)
    {
        var length = end - start.Z;
        (material.Texture, material.Tiling, drive.visualSpeedScalar) = (tread, new(1, length / TileLength), 1 / TileLength);

        // In two halves, so that the corners can carry a pool of light down the middle.
        var surface = new MeshBuilder().Paint(point => MathF.Abs(point.X) < 1 ? Color.White : new(0.55f, 0.55f, 0.62f));
        foreach (var side in (int[])[-1, 1])
        {
            surface.At(new(side * HalfWidth / 2, 0, length / 2), FaceUp).Quad(HalfWidth, length);
        }

        return new Node("Belt") { Position = start }.With(
            new Body { IsKinematic = true },
            Block(new(2 * HalfWidth + 0.4f, 0.4f, length), new(0, -0.2f, length / 2), 0.6f, CONVEYOR_BELT_PHYSICS_LAYER),
            new MeshView(surface.Build(), material) { Shadow = ShadowRole.Receives },
            drive);
    }

    /// <summary>One slat of the belt: a groove, a lit edge, and a slight fall across it.</summary>
    private static Color Tread(Vector2 uv)
    {
        var across = uv.Y * 2 % 1;
        var shade = across < 0.07f ? 0.48f : across > 0.93f ? 1 : 0.68f + 0.1f * across + (uv.Y < 0.5f ? 0.04f : 0);
        return new Color(shade, shade, shade);
    }

    private static Node Walls(MachineLights lights)
    {
        const float Run = BoardZ - BeltStart;
        const float Middle = (BoardZ + BeltStart) / 2;
        var walls = new Node("Walls").With(Block(new(2 * HalfWidth, 2 * FenceHeight, 1), new(0, 0, BoardZ + 0.5f), 0.1f));
        var (sides, trim, strips) = (new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        var bulbs = new List<Vector3>();
        sides.Paint(
            point => Color.Lerp(new(0.25f, 0.25f, 0.3f), Color.White, (point.Y - StudioFloor) / (WallHeight - StudioFloor)));
        foreach (var side in (int[])[-1, 1])
        {
            var x = side * (HalfWidth + WallWidth / 2);
            walls.With(Block(new(1, 2 * FenceHeight, Run), new(side * (HalfWidth + 0.5f), 0, Middle), 0.02f));
            sides.At(x, (WallHeight + StudioFloor) / 2, Middle).Box(WallWidth, WallHeight - StudioFloor, Run);
            foreach (var edge in (int[])[-1, 1])
            {
                trim.At(new(x + edge * WallWidth / 2, WallHeight, Middle), FaceUp).Cylinder(0.03f, Run, 10);
            }

            strips.At(x, 0.07f, Middle).Box(WallWidth + 0.012f, 0.035f, Run + 0.012f)
                .At(x, -0.6f, Middle).Box(WallWidth + 0.012f, 0.06f, Run + 0.012f);
            bulbs.AddRange(Enumerable.Range(0, 21).Select(i => new Vector3(x, WallHeight + 0.02f, BeltStart + 0.3f + i * 0.52f)));
        }

        // Both walls' bulbs in one string: each wall has a whole number of rounds of the chase, so each keeps its own.
        walls.Add(lights.Bulbs(bulbs, 0.05f, isFixed: true));

        sides.At(0, (StudioFloor + 0.06f) / 2, BeltStart - 0.1f).Box(2 * (HalfWidth + WallWidth), 0.06f - StudioFloor, 0.2f);
        trim.At(new(0, 0.06f, BeltStart), new(0, 0, 90)).Cylinder(0.03f, 2 * HalfWidth, 10);
        strips.At(0, -0.3f, BeltStart - 0.2f).Box(2 * (HalfWidth + WallWidth), 0.05f, 0.012f);
        return walls.Add(trim.Show(Material.Metal(CoinModel.Gold)), strips.Show(lights.Neon), sides.Show(lights.Casing));
    }

    private static Node Roller()
    {
        var roller = new Node("End roller") { Position = new(0, -RollerRadius - 0.002f, BeltEnd), Angles = new(0, 0, 90) };
        return roller.With(
            new CylinderShape(RollerRadius, 2 * HalfWidth) { Friction = 0, Layer = MACHINE_PHYSICS_LAYER },
            new END_ROLLER_PHYSICS(),
            new MeshView(new MeshBuilder().Cylinder(RollerRadius, 2 * HalfWidth, 20).Build(), Material.Metal(CoinModel.Silver)));
    }

    /// <summary>The fins are slippery and sway, unseen, by the width of a coin, so that one always goes to a side.</summary>
    private static Node Dividers()
    {
        const float Run = BoardZ - DividerStart;
        const float NoseRadius = 0.016f;
        var dividers = new Node("Dividers").With(new Body { IsKinematic = true }, new NUDGE_MASTER { speed = 20, scale = 0.03f });
        var (fins, noses) = (new MeshBuilder(), new MeshBuilder());
        for (var lane = 1; lane < LaneCount; lane++)
        {
            var x = LaneX(lane) - LaneWidth / 2;
            dividers.Add(new Node($"Divider {lane}") { Position = new(x, 0, DividerStart) }.With(
                new CylinderShape(NoseRadius, 2 * FenceHeight) { Friction = 0, Layer = MACHINE_PHYSICS_LAYER },
                Block(new(FinWidth, 2 * FenceHeight, Run), new(0, 0, Run / 2), friction: 0),
                new DIVIDER_PHYSICS()));
            fins.At(x, (FinHeight + BucketFloor) / 2, DividerStart + Run / 2).Box(FinWidth, FinHeight - BucketFloor, Run);
            noses.At(x, FinHeight / 2, DividerStart).Cylinder(0.022f, FinHeight + 0.1f, 8)
                .At(x, FinHeight + 0.06f, DividerStart).Lathe([.. Outlines.Arc(Vector2.Zero, 0.04f, -90, 90, 6)], 8)
                .At(new(x, FinHeight, DividerStart + Run / 2), FaceUp).Cylinder(0.019f, Run, 6);
        }

        return new Node("Fins")
            .Add(dividers, noses.Show(Material.Metal(CoinModel.Gold)), fins.Show(Material.Matte(Palette.Lilac)));
    }
}
