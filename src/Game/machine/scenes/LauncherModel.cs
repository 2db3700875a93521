/*
 * Builds the coin launcher as a tree of nodes and exposes the pieces that the game drives as
 * properties. The constructor sets the coin's start and the gate on the slope, puts ramp, gate and
 * release trigger under a kinematic turntable, and leaves the button and the deck beside it so
 * that they do not swing. OnRamp gives everything on the slope the same foot and tilt; in that
 * frame uphill is -z, so distances up the ramp are negative. Glowing parts borrow their materials
 * from the MachineLights passed in, which recolours them as it runs.
 */
using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>The turntable with its railed ramp, the gate that holds the coin, and the big button behind them.</summary>
public sealed class LauncherModel
{
    private const float SlopeDegrees = 20;
    private const float RampLength = 1.42f;
    private const float CoinUpRamp = 1.1f;
    private const float RailGap = CoinModel.Thickness + 0.002f;

    /// <summary>The ramp leans outwards as it swings, which makes up for the belt's pull to the middle.</summary>
    private const float LeanDegrees = 4.5f;

    private static readonly Vector3 RampFoot = new(0, 0.005f, 0.8f);
    private static readonly Material Chrome = Material.Metal(CoinModel.Silver);
    private static readonly Material Brass = Material.Metal(CoinModel.Gold);

    /// <summary>One swing to each side in a cycle, starting from the middle.</summary>
    private static readonly Curve Sweep = new((-0.25f, -1), (0.25f, 1), (0.75f, -1)) { Loops = true };

    public LauncherModel(MachineLights lights, Node coins)
    {
        // The centre lies one radius above the bed, so the rim just touches it, and the quarter
        // turn about z stands the coin on edge between the walls.
        Start = new Node("Coin start") { Position = new(0, CoinModel.Radius, -CoinUpRamp), Angles = new(0, 0, 90) };
        Aim = AimArrows(lights);
        // The gate has a ramp node of its own, outside the one passed as ramp_pivot, so that it
        // and the arrows hang from Stop and can be switched as one. The arrows lie flat in the
        // turntable's frame and turn with it.
        Stop = new Node("Stop").Add(OnRamp(Gate()), Aim);
        var ramp = OnRamp(Start, Chute(lights));
        // The box spans z from -0.85 to 0.85 and the ramp's foot is at 0.8, so a coin leaves the
        // trigger only once it has rolled past the foot.
        var release = new Node("Release").With(
            new BoxShape(0.6f, 1.4f, 1.7f) { IsTrigger = true, Centre = new(0, 0.5f, 0) },
            new LAUNCHER_RELEASE { dummy_parent = coins });
        Launcher = new LAUNCHER { angle_curve = Sweep, ramp_pivot = ramp, max_ramp_rotation = LeanDegrees };
        var turntable = new Node("Turntable").With(new Body { IsKinematic = true }, Launcher)
            .Add(ramp, Stop, release, Turntable(lights));
        Button = LaunchButton();
        Root = new Node("Launcher").Add(Button, turntable, Deck(lights));
    }

    public Node Root { get; }
    public LAUNCHER Launcher { get; }
    public Node Start { get; }
    public Node Stop { get; }
    public Node Aim { get; }
    public Animator Button { get; }

    private static Node OnRamp(params Element[] parts) =>
        new Node("Ramp") { Position = RampFoot, Angles = new(SlopeDegrees, 0, 0) }.Add(parts);

    private static BoxShape Solid(Vector3 size, Vector3 centre, float friction) =>
        new(size.X, size.Y, size.Z) { Centre = centre, Friction = friction, Layer = MACHINE_STYLE.MACHINE_PHYSICS_LAYER };

    private static Node Chute(MachineLights lights)
    {
        const float Middle = -RampLength / 2;
        var chute = new Node("Chute").With(Solid(new(0.4f, 0.1f, RampLength), new(0, -0.05f, Middle), friction: 0.6f));
        var (rails, cheeks) = (new MeshBuilder(), new MeshBuilder());
        foreach (var side in (int[])[-1, 1])
        {
            // The wall is 0.1 thick, so this centre puts its inner face at RailGap / 2, just clear
            // of the coin. It runs from z = -1.42 to -0.05 and has no friction, which leaves the
            // grip to the bed. The rails and posts below are only drawn.
            chute.With(Solid(
                new(0.1f, 0.26f, RampLength - 0.05f), new(side * (RailGap + 0.1f) / 2, 0.13f, Middle - 0.025f), friction: 0));
            rails.At(new(side * 0.045f, 0.09f, Middle - 0.05f), FaceUp).Cylinder(0.014f, RampLength - 0.12f, 10);
            cheeks.At(side * 0.15f, 0.012f, Middle).Box(0.05f, 0.05f, RampLength);
            for (var z = -0.2f; z > -RampLength; z -= 0.38f)
            {
                rails.At(side * 0.045f, 0.045f, z).Cylinder(0.01f, 0.09f, 8);
            }
        }

        var bed = new MeshBuilder().At(0, -0.015f, Middle).Box(0.3f, 0.03f, RampLength).Show(Material.Matte(Tone.Dark.Light));
        bed.Shadow = ShadowRole.Receives;
        return chute.Add(rails.Show(Chrome), cheeks.Show(lights.Neon), bed);
    }

    private static Node Gate()
    {
        // The downhill edge of the waiting coin: its centre at -1.1 plus one radius. The collider
        // begins exactly here, and so does the crossbar, which has a radius of 0.02 and is set
        // 0.02 further on.
        const float Face = -CoinUpRamp + CoinModel.Radius;
        var bar = new MeshBuilder().At(new(0, 0.2f, Face + 0.02f), new(0, 0, 90)).Cylinder(0.02f, 0.3f, 10)
            .At(-0.15f, 0.11f, Face + 0.02f).Cylinder(0.022f, 0.23f, 10).At(0.15f, 0.11f, Face + 0.02f)
            .Cylinder(0.022f, 0.23f, 10);
        return new Node("Gate").With(Solid(new(0.3f, 0.4f, 0.2f), new(0, 0.2f, Face + 0.1f), friction: 0)).Add(bar.Show(Brass));
    }

    private static Node AimArrows(MachineLights lights)
    {
        const int Count = 9;
        var arrows = Enumerable.Range(0, MachineLights.ChaseLength).Select(_ => new MeshBuilder()).ToArray();
        for (var i = 0; i < Count; i++)
        {
            // Arrow i goes into mesh i % 3, so neighbours take successive steps of the chase and
            // the light runs outwards while the pace is positive. Alpha falls from 1 at the first
            // arrow to 1/9 at the ninth, which lies at z = 5.13.
            var builder = arrows[i % arrows.Length].At(new(0, 0.012f, 1.45f + i * 0.46f), FaceUp)
                .Paint(Color.White.WithAlpha(1 - (float)i / Count));
            foreach (var x in (float[])[-0.17f, 0.17f])
            {
                builder.Face(new(x, -0.2f, 0), new(x, -0.04f, 0), new(0, 0.2f, 0), new(0, 0.04f, 0));
            }
        }

        return new Node("Aim").Add(arrows.Select((builder, i) => builder.Show(lights.AimGlows[i])));
    }

    private static Node Turntable(MachineLights lights)
    {
        // At 20 degrees a length of 1.42 climbs about 0.486 over a run of 1.334. The bed's
        // thickness of 0.03 comes off the climb to keep the wedge beneath it.
        var rise = RampLength * float.SinPi(SlopeDegrees / 180) - 0.03f;
        var run = RampLength * float.CosPi(SlopeDegrees / 180);
        var body = new MeshBuilder()
            .Lathe([new(0.7f, 0), new(0.7f, 0.02f), new(0.62f, 0.034f), new(0, 0.034f)], 48)
            .At(RampFoot, new(0, -90, 0)).Extrude([new(-run, 0), new(-0.1f, 0), new(-run, rise)], 0.3f);
        var trim = new MeshBuilder().At(0, 0.004f, 0).Torus(0.715f, 0.022f, 48)
            .At(0, rise * 0.52f, RampFoot.Z - run - 0.005f).Extrude(Outlines.Star(0.12f, 0.055f), 0.01f, peak: 0.03f);
        return new Node("Table").Add(body.Show(lights.Paint), trim.Show(Brass));
    }

    private static Node Deck(MachineLights lights)
    {
        const float Radius = 1.12f;
        var plate = new MeshBuilder().At(new(0, 0.004f, 0), FaceUp).Extrude(Outlines.Circle(Radius, 56), 0)
            .Show(Material.Matte(Tone.Dark.Body));
        plate.Shadow = ShadowRole.Receives;
        var ring = new MeshBuilder().Lathe([new(Radius + 0.035f, 0.006f), new(Radius, 0.006f)], 56).Show(lights.Neon);
        // Fixed bulbs put their glass into a mesh shared by the whole machine, at these very
        // coordinates, so the deck must stay unturned at the world's origin. The arc covers 290
        // degrees and leaves 70 open.
        var bulbs = Outlines.Arc(Vector2.Zero, 0.93f, 125, 415, 17).Select(point => new Vector3(point.X, 0.02f, point.Y));
        return new Node("Deck").Add(lights.Bulbs(bulbs, 0.032f, isFixed: true), ring, plate);
    }

    private static Animator LaunchButton()
    {
        var glaze = Material.Glossy(Tone.Green.Body);
        var dome = new MeshBuilder().At(Vector3.Zero, scale: new(1, 0.5f, 1)).Sphere(0.26f, 32).Show(glaze, "Dome");
        var collar = new MeshBuilder()
            .Lathe([new(0.37f, -0.08f), new(0.36f, -0.02f), new(0.33f, 0.01f), new(0.29f, 0.02f), new(0.25f, 0)], 40).Show(Brass);
        void Glow(float amount) => glaze.Emission = Color.Lerp(Color.Black, Tone.Green.Edge, amount);
        // A press leaves the dome at 0.35 of its height, so the unpressed clip first restores the
        // scale. One is the resting scale because the flattening to a half is already in the mesh.
        var animator = new Animator(
            new Clip(MACHINE.BUTTON_UNPRESSED_ANIM, 1.2f).Set(() => dome.Node.Scale = Vector3.One)
                .Drive(Glow, 0.1f, 0.9f, Ease.ThereAndBack).Looping(),
            new Clip(MACHINE.BUTTON_PRESS_ANIM, 0.12f).Scale(dome, Vector3.One, new Vector3(1, 0.35f, 1), Ease.Out)
                .Drive(Glow, 1, 0));
        // The holder itself is not returned: the animator attached to it stands for the button,
        // and Root takes it in through that.
        Holder("Launch button", new(0, 0.08f, -1.42f), dome, collar).With(animator);
        return animator;
    }
}
