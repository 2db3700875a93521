/*
 * Builds bench scenes for trying out how the machine's coin rolls, and the buttons that force
 * lanes in the real machine. The distribution scene reuses the whole machine scene, while the two
 * ramp scenes share one bench that differs in its rig component, its coin behaviour and whether
 * its launcher turns. The bench fills in the rig's start, stop, launch button and cameras, so a
 * rig's launcher can be used only after the bench is built. The scenes lead on from the
 * distribution to the fixed ramp, the sweeping ramp and then the coin flip.
 */
namespace Quorvel.Game;

/// <summary>
/// The scenes for tuning the machine, each with a button to the next: the machine counting its own rolls, two bare ramps,
/// and the coin flip by itself. Only development builds lead here.
/// </summary>
public static class RigScenes
{
    /// <summary>
    /// These are constants because the scene attributes below need them at compile time; the same
    /// names are used to load the scenes, so the two cannot drift apart.
    /// </summary>
    public const string DistributionName = "MachineRigs";
    public const string FixedRampName = "FixedRampRig";
    public const string SweepingRampName = "SweepingRampRig";

    /// <summary>It has one root, which is how the machine knows that it runs alone.</summary>
    [Scene(DistributionName)]
    public static Element BuildDistribution()
    {
        var studio = MachineScene.Build();
        var machine = studio.GetBelow<MACHINE>()!;
        machine.auto_launch = true;
        // One instance is both given to the machine and attached to the studio's root below, so
        // the machine and the scene share the same counts.
        machine.test_distribution = new TEST_DISTRIBUTION { machine_board = machine.machine_board };
        // The controls go under the studio's own node rather than beside it, which keeps the scene
        // at one root.
        return studio
            .With(machine.test_distribution, new TEST_DISTRIBUTION_OLD_DEMO { machine_board = machine.machine_board })
            .Add(Controls("LANE COUNTS", () => UTILITIES.get().load_scene(FixedRampName)));
    }

    [Scene(FixedRampName)]
    public static Element BuildFixedRamp()
    {
        var rig = new MACHINE_MANAGER { other_scene = SweepingRampName, coin_prefab = () => Coin(new PHYSICS_SET_TENSOR()) };
        var bench = Bench(rig, "FIXED RAMP", new Node("Launcher"));
        // The bench has set launcher_start by now, and the heading below needs this coin's node,
        // so the coin is made between the two.
        rig.starting_coin = rig.coin_prefab();
        rig.launcher_start.Add(rig.starting_coin);

        var heading = new MeshBuilder().At(0, 0.3f, 0.1f).Box(0.03f, 0.03f, 0.4f)
            .Show(Material.Unlit(Tone.Green.Light), "Heading")
            .With(new MATCH_COIN_WITHOUT_ROLL { coin = rig.starting_coin.Node, roll_axis = MATCH_COIN_WITHOUT_ROLL.ROLL_AXIS.Y });
        var floating = Coin(new LEVITATE_TEST());
        floating.Node.Position = new(-1, 0.4f, 2);
        return bench.Add(heading, floating);
    }

    /// <summary>
    /// No coin is placed here: the rig gets only the means to make one, and launches by itself. The
    /// launcher's body is kinematic, so its script turns it and the coin's weight does not.
    /// </summary>
    [Scene(SweepingRampName)]
    public static Element BuildSweepingRamp() => Bench(
        new MACHINE_MANAGER_NO_PARENT_CHANGE
        {
            other_scene = GAMEPLAY_SCENE.PHYSICS_COIN_FLIP_SCENE,
            coin_prefab = () => Coin(new COIN_PHYSICS()),
            auto_launch = true,
        },
        "SWEEPING RAMP",
        new Node("Launcher").With(new Body { IsKinematic = true }, new LAUNCHER_ROTATE { speed = 0.6f }));

    /// <summary>
    /// The machine scene's buttons that force a lane's value. They show in development builds only, on the left edge above
    /// the height of the podiums' name ribbons, and the computer's lane below it.
    /// </summary>
    public static Canvas LaneCheats()
    {
        // Both buttons start hidden. They are made before the cheat, which holds them and their
        // captions, and their presses are wired last because they call the cheat.
        var force = Buttons.Other("Normal Value", 300, 80).Named("ForceValue").At(Anchor.Left, 16, 200).Hidden();
        var aim = Buttons.Other("CPU lane", 300, 80).Named("CpuLane").At(Anchor.Left, 16, -50).Hidden();
        var cheat = new CHEAT_FORCE_BUCKET_VALUE
        {
            force_value_button = force,
            force_value_label = force.Caption(),
            cpu_aim_button = aim,
            cpu_aim_label = aim.Caption(),
        };
        return Canvas.Create("Lane cheats", Layers.Screen).With(cheat)
            .Add(force.OnPress(cheat.force_value_button_pressed), aim.OnPress(cheat.cheat_show_cpu_lane));
    }

    private static Node Bench(LAUNCH_LOOP rig, string title, Node launcher)
    {
        // Half the distance between the rails' middles. Each rail is 0.04 wide, so the gap left
        // between them is the coin's thickness plus 0.002, enough to hold it upright on its edge
        // without pinching.
        const float Rail = (CoinModel.Thickness + 0.002f + 0.04f) / 2;
        // The bed's top is at the ramp's zero height, so a coin turned on edge and raised by its
        // radius just touches it.
        rig.launcher_start = new Node("Coin start") { Position = new(0, CoinModel.Radius, -1.1f), Angles = new(0, 0, 90) };
        rig.launcher_stop = Block("Stop", new(0, 0.15f, -0.85f), new(0.3f, 0.3f, 0.1f), Tone.Red, friction: 0);
        rig.launch_button = Buttons.Confirm("LAUNCH").At(Anchor.Bottom, 0, 60).OnPress(rig.launch_button_pressed);
        (rig.cam_portrait, rig.cam_landscape) = (View(80), View(45).Hidden());
        // The bed runs from -1.4 to 0 along the ramp, so the tilt turns about its lower lip, which
        // stays 0.005 above the floor's top. Only the bed grips the coin; the rails and stop have
        // no friction to slow its roll.
        var ramp = new Node("Ramp") { Position = new(0, 0.005f, 0.8f), Angles = new(20, 0, 0) }.Add(
            rig.launcher_start,
            rig.launcher_stop,
            Block("Bed", new(0, -0.05f, -0.7f), new(0.4f, 0.1f, 1.4f), Tone.Blue, friction: 0.6f),
            Block("Rail", new(-Rail, 0.1f, -0.72f), new(0.04f, 0.2f, 1.36f), Tone.Silver, friction: 0),
            Block("Rail", new(Rail, 0.1f, -0.72f), new(0.04f, 0.2f, 1.36f), Tone.Silver, friction: 0));
        return new Node(title).With(rig, new INITIALISE_PHYSICS()).Add(
            rig.cam_portrait, rig.cam_landscape, launcher.Add(ramp),
            Block("Floor", new(0, -0.2f, 8), new(24, 0.4f, 22), Tone.Violet, friction: 0.6f),
            Controls(title, rig.restart_button_pressed).Add(rig.launch_button));
    }

    private static Canvas Controls(string title, Action next) => Canvas.Create("Controls", Layers.Screen).Add(
        Text.Title(title, 64).At(Anchor.TopLeft, 40, -50),
        Buttons.Other("NEXT RIG", 320, 110).At(Anchor.TopRight, -40, -40).OnPress(next));

    private static Camera View(float fieldOfView) => new Node("Camera") { Position = new(1, 1.8f, -3), Angles = new(18, -12, 0) }
        .Attach(new Camera { FieldOfView = fieldOfView, Background = Palette.Night });

    /// <summary>
    /// The collision box and the drawn box take the same size, so what is seen is what the coin
    /// hits.
    /// </summary>
    private static Node Block(string name, Vector3 centre, Vector3 size, Tone tone, float friction) =>
        new Node(name) { Position = centre }.With(
            new BoxShape(size.X, size.Y, size.Z) { Friction = friction, Layer = MACHINE_STYLE.MACHINE_PHYSICS_LAYER },
            new MeshView(new MeshBuilder().Box(size.X, size.Y, size.Z).Build(), Material.Matte(tone.Body)));

    private static Body Coin(Component behaviour) => new Node("Coin").Add(MachineCoins.Silver())
        .With(new CylinderShape(CoinModel.Radius, CoinModel.Thickness) { Layer = MACHINE_STYLE.COIN_PHYSICS_LAYER }, behaviour)
        .Attach(new Body { Drag = 0.2f });
}
