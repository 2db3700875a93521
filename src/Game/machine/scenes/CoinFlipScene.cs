/*
 * Puts together the coin flip around one PHYSICS_COIN_FLIP component on the root node. Build first
 * makes the cameras, labels and panels that the component is given, then connects the buttons to
 * it, and lastly hangs everything in the tree, on the screen's canvas or straight under the root.
 * A coin starts at Start, short of the pen, and is thrown over the near wall onto the block that
 * Table makes, where Walls keeps it in. Table and walls collide from the start, though their
 * meshes are disabled.
 */
using static Quorvel.Game.MACHINE_STYLE;
using static Quorvel.Game.PHYSICS_COIN_FLIP;

namespace Quorvel.Game;

/// <summary>The coin flip, which takes place on the machine's stopped belt, inside walls that cannot be seen.</summary>
public static class CoinFlipScene
{
    public const string Name = GAMEPLAY_SCENE.PHYSICS_COIN_FLIP_SCENE;
    /// <summary>
    /// Half the clear width between the side walls. The walls' thickness is added outside it, and
    /// Table reaches 0.5 past the pen all round, beyond the walls' 0.4.
    /// </summary>
    private const float PenHalfWidth = 1.1f;
    private const float PenNear = 4.7f;
    private const float PenFar = 7.4f;
    /// <summary>
    /// Sets how long the flip camera's move lasts, so it should follow Start and Force. At a
    /// forward speed of 0.95, a coin travels about 1.1 in this time, from z 4.2 to 5.3, which is
    /// inside the pen.
    /// </summary>
    private const float FlightSeconds = 1.15f;

    /// <summary>
    /// Lies 0.5 before the pen's near edge and 0.35 above the walls' tops at 0.6, so the throw
    /// clears the near wall. The idle coin hangs at the same point as the real coin's start.
    /// </summary>
    private static readonly Vector3 Start = new(0, 0.95f, 4.2f);

    /// <summary>As it acts for one of the machine's physics steps, this is the speed of the throw.</summary>
    private static readonly Vector3 Force = new Vector3(0, 4.8f, 0.95f) * INITIALISE_PHYSICS.FPS_120;

    [Scene(Name)]
    public static Node Build()
    {
        var (camera, screenCamera) = (FlipCamera(), Shells.UiCamera("Flip screen camera", order: 0));
        var (verdict, count) = (Text.Prize(size: 170), Text.On(Tone.Blue, size: 68));
        var heads = Group(Effects.ConfettiBurst(), Meaning(Tone.Green, "IconRight", "YOU'RE IN LUCK!")).Named("Heads");
        var tails = Group(Meaning(Tone.Red, "IconWrong", "OUT OF LUCK")).Named("Tails");
        var counter = Row(18, Panels.Card(Tone.Blue, 60), Picture("IconCoins", 96), count).Padded(44, 14)
            .Portrait(row => row.Pin(Anchor.Centre, 0, -400)).Landscape(row => row.Pin(Anchor.Centre, -560, 0));
        var plus = Buttons.Icon(Tone.Violet, "IconPlus").Named("NextCoin").At(Anchor.Right, -40, -200);
        var minus = Buttons.Icon(Tone.Violet, "IconMinus").Named("PreviousCoin").At(Anchor.Left, 40, -200);
        // The coins are handed over as functions that build a body, so no coin but the idle one is
        // in the scene before a flip. The other nodes given here still have to be added to the
        // tree below.
        var flip = new PHYSICS_COIN_FLIP
        {
            dummy_spinning_coin = new Node("Idle coin") { Position = Start, Angles = new(-80, 0, 0) },
            dummy_spin_speed = 110,
            coin_all_prefab_heads = FlipCoins.All(),
            default_coin_prefab = FlipCoins.Blank,
            coin_parent_transform = new Node("Coins"),
            coin_start_transform = new Node("Coin start") { Position = Start },
            flip_force = Force,
            flip_cam = camera,
            flip_cam_animation_curve = new((0, 0), (0.36f, -1), (1, 0)),
            flip_cam_move_curve = new((0, 0), (0.9f, 1)),
            flip_cam_rotate_curve = new((0, 0), (0.3f, 0.14f), (0.6f, 0.55f), (0.9f, 1)) { Ease = Ease.Linear },
            flip_cam_max_x_angle = 38,
            flip_cam_duration = FlightSeconds,
            label = verdict,
            result_animator = Result(verdict),
            result_heads_go = heads.Node,
            result_tails_go = tails.Node,
            help_message_animator = HelpMessage(),
            num_flips_parent = counter.Node,
            label_num_flips = count,
            coin_flip_collision_sfx = Table(),
            cheat_coin_plus_go = plus.Node,
            cheat_coin_minus_go = minus.Node,
        };
        // The buttons are needed to create the component and their handlers need the component, so
        // the handlers can only be connected afterwards.
        plus.OnPress(flip.cheat_coin_plus);
        minus.OnPress(flip.cheat_coin_minus);

        // The swipe area goes in ahead of its siblings, so that the panels and buttons added after
        // it lie over it.
        var screen = Shells.CanvasFor(screenCamera, "Flip screen", Layers.Screen).Add(
            Group().Named("SwipeArea").With(new COIN_FLIP_DRAG_TRIGGER { physics_coin_flip = flip }),
            counter, flip.help_message_animator, heads, tails, flip.result_animator, plus, minus);
        // Starts switched off, like the meshes of the table and walls, so it adds no light until
        // something enables it.
        var spareLamp = new Node("Lamp") { Angles = new(50, 38, 0) }.With(new Light { Enabled = false, HasShadows = true });
        return new Node(GAMEPLAY_SCENE.PHYSICS_COIN_FLIP_SCENE).With(flip, new INITIALISE_PHYSICS()).Add(
            camera, screenCamera, screen, flip.dummy_spinning_coin, flip.coin_parent_transform, flip.coin_start_transform,
            flip.coin_flip_collision_sfx, Walls(), spareLamp);
    }

    /// <summary>
    /// The two lists pair up by position, a screen's width over height with a vertical angle:
    /// 0.5625, an upright 9:16, gets 64 degrees, and 2 gets 52. They must stay equally long and in
    /// step. Order -1 puts this camera ahead of the screen camera's 0.
    /// </summary>
    private static Camera FlipCamera() => new Node("Flip camera") { Position = new(0, 1.25f, 3), Angles = new(14.5f, 0, 0) }
        .With(new DYNAMIC_CAMERA_PROPERTIES
        {
            FOV = true,
            forceUpdate = true,
            baseValues = [0.4f, 0.5625f, 1, 2],
            newReferenceValues = [78, 64, 56, 52],
        })
        .Attach(new Camera { Order = -1, Background = Palette.Night, Near = 0.2f, Far = 60 });

    private static Animator Result(Label verdict)
    {
        // The clips show and hide this inner box, while the animator sits on the group around it
        // and so is never hidden by its own clip.
        var holder = Group(verdict).Sized(900, 240)
            .Portrait(box => box.Pin(Anchor.Centre, 0, 520)).Landscape(box => box.Pin(Anchor.Centre, -640, 0));
        return Group(holder).Named("Result").Attach(new Animator(
            new Clip(HIDE_RESULT_ANIM).Hide(holder), new Clip(SHOW_RESULT_ANIM, 0.6f).Show(holder).Stamp(holder, 0)));
    }

    /// <summary>
    /// Both outcomes use the same place, opposite the verdict: below the centre when upright, where
    /// the verdict is above, and to the right on a wide screen, where it is to the left.
    /// </summary>
    private static Stack Meaning(Tone tone, string icon, string words) =>
        Row(18, Panels.Card(tone, 56), Picture(icon, 96), Text.On(tone, words, 52)).Padded(36, 12).Pulsing()
            .Portrait(row => row.Pin(Anchor.Centre, 0, -520)).Landscape(row => row.Pin(Anchor.Centre, 650, 0));

    private static Animator HelpMessage()
    {
        // The hand bobs on its own node inside the message, so its movement does not clash with
        // the pop in and out, which acts on the whole row.
        var hand = Picture("IconHand", 96).Bobbing();
        var message = Row(18, Panels.Card(Tone.Green, 56), hand, Text.On(Tone.Green, "SWIPE TO FLIP", 54))
            .Padded(40, 12).Pin(Anchor.Bottom, 0, 150).Named("SwipeToFlip");
        return message.Node.Attach(new Animator(
            new Clip("Appear", 0.5f).PopIn(message), new Clip(HELP_MESSAGE_HIDE_ANIM, Metrics.PopupSeconds).PopOut(message)));
    }

    /// <summary>A hair above the belt, so that it takes every strike of the coin.</summary>
    private static COIN_FLIP_COLLISION_SFX Table() =>
        Solid("Table", new(0, -0.196f, (PenNear + PenFar) / 2), new(2 * PenHalfWidth + 1, 0.4f, PenFar - PenNear + 1),
            friction: 0.35f, bounce: 0.6f).Attach(new COIN_FLIP_COLLISION_SFX());

    private static Node Walls()
    {
        // With the centre at 0.4 - 0.2 = 0.2, a wall runs from -0.2 to 0.6. Its foot is thus below
        // the table's top at 0.004, which leaves no gap for a flat coin to slide under.
        const float Height = 0.8f;
        const float Depth = 0.4f;
        const float Middle = (PenNear + PenFar) / 2;
        // No friction and full bounce, so a wall turns the coin back into the pen rather than
        // slowing it or letting it lean there.
        static Node Wall(float x, float z, float width, float length) =>
            Solid(WALL_PREFIX, new(x, Height / 2 - Depth / 2, z), new(width, Height, length), friction: 0, bounce: 1);

        // Each wall is moved out by half its thickness, which puts its inner face on the pen's
        // edge: -1.1 - 0.2 is the left one's centre, -1.1 its face. The near and far walls are 3
        // wide, covering the ends of the side walls, so the corners are closed.
        return new Node("Pen").Add(
            Wall(-PenHalfWidth - Depth / 2, Middle, Depth, PenFar - PenNear),
            Wall(PenHalfWidth + Depth / 2, Middle, Depth, PenFar - PenNear),
            Wall(0, PenNear - Depth / 2, 2 * (PenHalfWidth + Depth), Depth),
            Wall(0, PenFar + Depth / 2, 2 * (PenHalfWidth + Depth), Depth));
    }

    /// <summary>A block that is only drawn when the flip runs by itself.</summary>
    private static Node Solid(string name, Vector3 centre, Vector3 size, float friction, float bounce) =>
        new Node(name) { Position = centre }.With(
            new BoxShape(size.X, size.Y, size.Z) { Friction = friction, Bounce = bounce, Layer = MACHINE_PHYSICS_LAYER },
            new MeshView(new MeshBuilder().Box(size.X, size.Y, size.Z).Build(), Material.Matte(Tone.Violet.Body))
            {
                Enabled = false,
            });
}
