using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>
/// The studio around the machine: a curved wall with bars of light, arches, sweeping beams and a polished floor.
/// </summary>
public static class StudioModel
{
    private const float WallRadius = 19;
    private const float WallHeight = 22;
    private const int Bars = 72;

    // The rings behind the stands on a wide screen: their size beside the machine's arches, and how far behind the stands
    // they stand.
    private const float SideSetScale = 0.45f;
    private const float SideSetBehind = 2;
    private static readonly Vector3 Centre = new(0, StudioFloor, 0);

    private const float LandmarkSize = 1.6f;
    private static readonly Vector3 LandmarkPlace = new(5.4f, 2.5f, BoardZ + 0.6f);

    /// <summary>The round signs of the stage's landmark, one to either side of the board.</summary>
    public static Flank[] Landmarks => [.. ((int[])[-1, 1]).Select(side => new Flank(
        LandmarkPlace with { X = side * LandmarkPlace.X } - new Vector3(LandmarkSize / 2, LandmarkSize / 2, 0),
        LandmarkPlace with { X = side * LandmarkPlace.X } + new Vector3(LandmarkSize / 2, LandmarkSize / 2, 0)))];

    public static Node Build(MachineLights lights) =>
        new Node("Studio").Add(Arches(lights), SideSets(lights), WallAndFloor(lights), Beams(lights));

    private static Color Grey(float level) => new(level, level, level);

    private static MeshView Behind(MeshView view, int order)
    {
        (view.SortingLayer, view.SortingOrder) = (SortingLayer.Background, order);
        return view;
    }

    /// <summary>The wall and the floor are one mesh, as are their bars and rings of light, each drawn at once.</summary>
    private static Node WallAndFloor(MachineLights lights)
    {
        var (surfaces, light) = (new MeshBuilder(), new MeshBuilder());
        Wall(surfaces, light);
        Floor(surfaces, light);
        return new Node("Wall and floor").Add(surfaces.Show(lights.Backdrop), Behind(light.Show(lights.Beam), 1));
    }

    private static void Wall(MeshBuilder wall, MeshBuilder bars)
    {
        var glow = new Curve((StudioFloor, 0.42f), (2, 0.72f), (6, 0.5f), (12, 0.2f), (WallHeight, 0.08f));
        wall.Paint(point => Grey(glow.At(point.Y) * (0.7f + 0.3f * point.Z / WallRadius)))
            .Lathe([.. glow.Keys.Reverse().Select(key => new Vector2(WallRadius, key.Time))], 48);
        for (var i = 0; i < Bars; i++)
        {
            var (degrees, height) = (360f * (i + 0.5f) / Bars, 6.5f + 2.2f * float.CosPi(i / 3f + 1 / 6f));
            var foot = Centre + Vector3.Transform(Vector3.UnitZ * (WallRadius - 0.3f), Rotations.FromDegrees(0, degrees, 0));
            bars.At(foot + Vector3.UnitY * (height / 2), new(0, degrees, 0))
                .Paint(point => Color.White.WithAlpha(point.Y > 0 ? 0 : 0.75f)).Quad(0.16f, height);
        }
    }

    /// <summary>Rings that stand behind the board, like a rising sun, with the stage's landmark to either side.</summary>
    private static Node Arches(MachineLights lights)
    {
        var arches = Rings(lights, new Vector3(0, 1.4f, BoardZ + 1.4f), 1, BoardZ + 2.05f);
        foreach (var side in (int[])[-1, 1])
        {
            arches.Add(Holder("Landmark", LandmarkPlace with { X = side * LandmarkPlace.X }, lights.Emblem(LandmarkSize)));
        }

        return arches;
    }

    /// <summary>
    /// On a wide screen the stands move out beyond the machine's arches, and their close views would find a bare wall
    /// behind them: there a smaller set of the machine's rings stands behind each row of stands. A free roll has no
    /// desks, and no rings where they would stand.
    /// </summary>
    private static Node SideSets(MachineLights lights)
    {
        var sets = new Node("Side sets");
        foreach (var (row, place) in PodiumStage.WideRows.Index())
        {
            var middle = place + new Vector3(0, SideSetScale * 2.4f, SideSetBehind);
            var rings = Rings(lights, middle, SideSetScale, middle.Z + 0.65f * SideSetScale);
            rings.Active = row != PodiumStage.DesksRow || !GAMEPLAY_DATA.get().is_in_free_roll();
            sets.Add(rings);
        }

        return sets.With(new OrientationRule(() => sets.Active = false, () => sets.Active = true));
    }

    /// <summary>
    /// Three rings of light stepping back from a middle, at a scale of full size, with a string of bulbs round the first
    /// that stands at a depth of its own.
    /// </summary>
    private static Node Rings(MachineLights lights, Vector3 middle, float scale, float bulbsZ)
    {
        var (bands, neon) = (new MeshBuilder(), new MeshBuilder());
        for (var ring = 0; ring < 3; ring++)
        {
            var (radius, centre) = ((4.7f + ring * 1.25f) * scale, middle + new Vector3(0, 0, ring * 0.7f * scale));
            var level = 0.95f - ring * 0.2f;
            var band = 1.4f * scale;
            bands.At(centre).Paint(point => Grey(level * (Vector3.Distance(point, centre) > radius - band / 2.8f ? 1 : 0.35f)));
            AddArch(bands, radius, radius - band, centre);
            neon.At(centre - Vector3.UnitZ * 0.02f);
            AddArch(neon, radius + 0.04f, radius - 0.04f, centre);
        }

        var bulbs = Outlines.Arc(new(middle.X, middle.Y), 5.55f * scale, 200, -20, (int)(44 * scale))
            .Select(point => new Vector3(point, bulbsZ));
        return new Node("Arches").Add(lights.Bulbs(bulbs, 0.075f), neon.Show(lights.Neon), bands.Show(lights.Backdrop));
    }

    /// <summary>Adds the part of a flat ring that stands above the floor.</summary>
    private static void AddArch(MeshBuilder builder, float outerRadius, float innerRadius, Vector3 centre)
    {
        const int Segments = 48;
        List<Vector3> Edge(float radius)
        {
            var below = float.RadiansToDegrees(MathF.Asin((centre.Y - StudioFloor) / radius));
            return [.. Outlines.Arc(Vector2.Zero, radius, 180 + below, -below, Segments).Select(point => new Vector3(point, 0))];
        }

        var (outer, inner) = (Edge(outerRadius), Edge(innerRadius));
        for (var i = 0; i < Segments; i++)
        {
            builder.Face(inner[i], outer[i], outer[i + 1], inner[i + 1]);
        }
    }

    private static void Floor(MeshBuilder floor, MeshBuilder rings)
    {
        var pool = new Curve((0, 0.55f), (7, 0.42f), (13, 0.24f), (WallRadius, 0.36f));
        floor.At(Centre).Paint(point => Grey(pool.At(float.Hypot(point.X, point.Z))))
            .Lathe([.. pool.Keys.Reverse().Select(key => new Vector2(key.Time, 0))], 48);
        rings.At(Centre + new Vector3(0, 0.01f, 4)).Paint(Color.White.WithAlpha(0.3f));
        foreach (var radius in (float[])[7.6f, 10.5f])
        {
            rings.Lathe([new(radius + 0.08f, 0), new(radius, 0)], 72);
        }
    }

    private static Node Beams(MachineLights lights)
    {
        const float Length = 15;
        var shaft = new MeshBuilder()
            .Paint(point => Color.White.WithAlpha(point is { X: 0, Y: 0 } ? 0.5f : point.X == 0 ? 0.04f : 0));
        foreach (var side in (int[])[-1, 1])
        {
            shaft.Face(Vector3.Zero, new(0, Length, 0), new(side * 2.2f, Length, 0), new(side * 0.25f, 0, 0));
        }

        var mesh = shaft.Build();
        var sweep = new Clip("Sweep", 9).Looping();
        var beams = new Node("Beams").With(new Animator(sweep));
        (float X, float From, float To)[] lamps = [(-8.2f, -32, 12), (-2, 28, -8), (2, -28, 8), (8.2f, 32, -12)];
        foreach (var (x, from, to) in lamps)
        {
            var beam = new Node("Beam") { Position = new(x, StudioFloor, BoardZ + 1) }.Attach(new MeshView(mesh, lights.Beam));
            sweep.Turn(beam, from, to, Ease.ThereAndBack);
            beams.Add(Behind(beam, 2));
        }

        return beams;
    }
}
