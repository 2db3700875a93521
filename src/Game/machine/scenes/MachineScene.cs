/*
 * Assembles the studio from the parts that other builders make and wires them to MACHINE, which
 * runs the launcher, belt, board and coins, and to MACHINE_GAMEPLAY_SCREEN, which ties the machine
 * to the podiums and the question views. The order in Build matters: the lights come first because
 * the models take their materials from them, the launcher comes before the cameras, which need its
 * Aim node, and the cameras before the podium stage. Nodes set as fields are only references
 * there; they join the scene where they are added to the tree at the end.
 */
using static Quorvel.Game.MachineLayout;
using static Quorvel.Game.MACHINE_STYLE;

namespace Quorvel.Game;

/// <summary>The studio with the coin machine in it, for every match and for the free roll.</summary>
public static class MachineScene
{
    public const string Name = "Machine";

    private const float FastForwardScale = 3;

    [Scene(Name)]
    public static Element Build()
    {
        LimitStabiliserToBelt();
        var lights = new MachineLights();
        // One node serves both the launcher's release trigger and the machine as the parent for
        // coins, so the two have to be given the same one.
        var coins = new Node("Coins");
        var launcher = new LauncherModel(lights, coins);
        var cameras = new MachineCameras(launcher.Aim);
        var stage = new PodiumStage(cameras);
        var board = BoardModel.Build(lights);
        var shown = new Node("Display coins");
        // The prefabs are functions, so each call builds a new coin with its own body and shapes.
        // The dummy coins are built once, here, and wait hidden under one node. The shuffle power
        // goes by the face name "Dice", and a rolling rocket coin needs isRocket as well as its
        // face.
        var machine = new MACHINE
        {
            launcher = launcher.Launcher,
            launcher_start = launcher.Start,
            launcher_stop = launcher.Stop,
            button_animator = launcher.Button,
            conveyor = BeltModel.BucketConveyor(),
            camera_manager = cameras.Manager,
            machine_board = board,
            shadow_light = new Node("Lamp") { Angles = new(50, 38, 0) }.Attach(new Light()),
            machine_animator = LightSchemes.AnimatorFor(lights),
            win_particles = WinShower().Hidden(),
            coin_parent_transform = coins,
            coin_prefab = () => MachineCoins.Rolling(MachineCoins.Silver()),
            coin_gold_prefab = () => MachineCoins.Rolling(MachineCoins.Gold()),
            coin_rocket_prefab = () => MachineCoins.Rolling(MachineCoins.Silver("Rocket"), isRocket: true),
            coin_shuffle_prefab = () => MachineCoins.Rolling(MachineCoins.Silver("Dice")),
            coin_double_prefab = () => MachineCoins.Rolling(MachineCoins.Silver("Double")),
            coin_reroll_prefab = () => MachineCoins.Rolling(MachineCoins.Silver("Reroll")),
            coin_rocket_gold_prefab = () => MachineCoins.Rolling(MachineCoins.Gold("Rocket"), isRocket: true),
            coin_shuffle_gold_prefab = () => MachineCoins.Rolling(MachineCoins.Gold("Dice")),
            coin_double_gold_prefab = () => MachineCoins.Rolling(MachineCoins.Gold("Double")),
            coin_reroll_gold_prefab = () => MachineCoins.Rolling(MachineCoins.Gold("Reroll")),
            dummy_gold_coin = MachineCoins.Displayed(MachineCoins.Gold(), shown),
            dummy_rocket_coin = MachineCoins.Displayed(MachineCoins.Silver("Rocket"), shown),
            dummy_shuffle_coin = MachineCoins.Displayed(MachineCoins.Silver("Dice"), shown),
            dummy_double_coin = MachineCoins.Displayed(MachineCoins.Silver("Double"), shown),
            dummy_reroll_coin = MachineCoins.Displayed(MachineCoins.Silver("Reroll"), shown),
            dummy_rocket_gold_coin = MachineCoins.Displayed(MachineCoins.Gold("Rocket"), shown),
            dummy_shuffle_gold_coin = MachineCoins.Displayed(MachineCoins.Gold("Dice"), shown),
            dummy_double_gold_coin = MachineCoins.Displayed(MachineCoins.Gold("Double"), shown),
            dummy_reroll_gold_coin = MachineCoins.Displayed(MachineCoins.Gold("Reroll"), shown),
        };
        var screen = new MACHINE_GAMEPLAY_SCREEN
        {
            machine = machine,
            machine_board = board,
            all_podiums_view_controller = stage.AllPodiumsView,
            current_podium_view_controller = stage.CurrentPodiumView,
            machine_qa_view_controller = new Node("Question view").Attach(new MACHINE_QA_VIEW_CONTROLLER()),
            piggy_up_view_controller = new Node("Piggy-up view").Attach(new PIGGY_UP_VIEW_CONTROLLER()),
            piggy_bank_podium = stage.Piggy,
            gold_coin_podium = stage.GoldCoin,
        };

        // Everything with fixed bulbs must be built before FixedGlass is called below, as that
        // makes meshes of what has been gathered so far. StudioModel.Build runs after it, so a
        // fixed string made there would come too late.
        var track = BeltModel.Build(lights);

        // Nearest first: a software renderer then skips what is hidden. The glass of the machine's bulbs is drawn at once,
        // and before what they stand on, as it was in each string, so that where they meet it shows. The arches keep
        // theirs, which the views of the stands show without the machine.
        var body = new Node("Coin machine").With(machine, lights, machine.machine_animator).Add(
            lights.FixedGlass(), coins, shown, launcher.Root, track, machine.conveyor, board, machine.shadow_light,
            machine.win_particles);
        // The lights and the animator sit on the machine's node as components: without a place in
        // the tree, the lights would get no late frame and the colours would never ease or chase.
        return new Node(Name).With(screen, new INITIALISE_PHYSICS()).Add(
            cameras.Manager, body, stage.Root, StudioModel.Build(lights),
            screen.machine_qa_view_controller, screen.piggy_up_view_controller, FastForward(), RigScenes.LaneCheats());
    }

    /// <summary>
    /// Lets the wide stabiliser around a coin touch the belt and nothing else, not even another
    /// coin's stabiliser. Each layer is set explicitly, on or off, so the result does not depend on
    /// what was set before. The settings belong to the static Physics and not to a node of this
    /// scene.
    /// </summary>
    private static void LimitStabiliserToBelt()
    {
        for (var layer = 0; layer < Physics.LayerCount; layer++)
        {
            Physics.SetLayersCollide(STABILIZER_PHYSICS_LAYER, layer, layer == CONVEYOR_BELT_PHYSICS_LAYER);
        }

        // Coins pass through whatever lies on the bucket collider layer.
        Physics.SetLayersCollide(BUCKET_COLLIDER_PHYSICS_LAYER, COIN_PHYSICS_LAYER, false);
    }

    private static Node WinShower()
    {
        // The fountain's sign has no size, as it only gives the coins a place and a scale, 0.6
        // behind the board's face. The confetti's sign stands 1.2 in front of it and covers 9 by 7
        // of the world's units, which is 1800 by 1400 of its own.
        var coins = Effects.CoinBurst(40);
        (coins.Rate, coins.Life) = (14, (1.8f, 2.4f));

        // The coins spring from behind the relay, so that they never hide the prize.
        return new Node("Win shower").Add(
            Sign("Fountain", new(0, RelayY - 0.4f, BoardZ + 0.6f), 0, 0, units: 170).Add(coins),
            Sign("Confetti", new(0, 3.4f, BoardZ - 1.2f), 9, 7, units: 200).Add(Effects.Confetti(60)));
    }

    private static Canvas FastForward()
    {
        var icon = Picture("IconFastForward", 150).At(Anchor.BottomRight, -50, 60).Pulsing();
        var hint = Row(16, Panels.Raised(), Picture("IconFastForward", 70), Text.Heading("HOLD TO FAST FORWARD", 48))
            .Padded(40, 22).At(Anchor.Bottom, 0, 80);
        // The behaviour is handed the nodes of the icon and the hint because both start hidden,
        // and it needs them at hand to show either one.
        var behaviour = new FAST_FORWARD { scale_factor = FastForwardScale, button_icon_go = icon.Node, message_go = hint.Node };
        return Canvas.Create("Fast forward", Layers.Screen).With(behaviour).Add(icon.Hidden(), hint.Hidden());
    }
}
