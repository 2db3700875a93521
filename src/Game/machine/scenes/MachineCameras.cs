/*
 * Builds the cameras and registers each with one MACHINE_CAMERA_MANAGER under one or more states.
 * They all go through Add, which makes the camera and its table of fields of view; Moving puts a
 * CameraDolly on top, and Fixed, Zooming and Panning build on Moving. Clips move a dolly by
 * setting Progress, where 0 is the first shot and 1 the second. The constructor sets up the
 * machine's own cameras, and the public methods let other code add more to the same manager.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER.CAMERA_STATE;

namespace Quorvel.Game;

/// <summary>
/// The machine's cameras. Each serves both orientations and reframes itself, so turning the screen at any moment, in any
/// scene, leaves the same one on.
/// </summary>
public sealed class MachineCameras
{
    private const float ToLauncherSeconds = 0.45f;
    private const float IntroSeconds = 3.2f;
    private const float FreeRollIntroSeconds = 2.4f;
    /// <summary>
    /// 1 and 1.001 stand side by side so that the field of view can step between the portrait and
    /// the landscape framing instead of blending over a range of shapes.
    /// </summary>
    private static readonly float[] Aspects = [0.4f, 0.46f, 0.5625f, 0.65f, 0.75f, 1, 1.001f, 1.15f, 1.33f, 1.6f, 1.78f, 2.4f];

    /// <param name="aim">Shown only to the camera that the coin is launched from.</param>
    public MachineCameras(Node aim)
    {
        Manager = new Node("Cameras").Attach(
            new MACHINE_CAMERA_MANAGER { states = [], landscape_cameras_controllers = [], portrait_cameras_controllers = [] });
        // Add leaves its cameras disabled, so this one is switched on by hand to give the scene a
        // view from the start.
        var first = Fixed(MachineShots.WithLauncher.Besides(PodiumStage.BesideMachine()), MACHINE_WITH_LAUNCHER,
            CPU_MACHINE_WITH_LAUNCHER);
        first.Get<Camera>()!.Enabled = true;
        first.Get<OUR_CAMERA_CONTROLLER>()!.to_enable_when_cam_active = [aim];
        Fixed(MachineShots.Launch, CAMERA_STATE.LAUNCHER);
        Fixed(MachineShots.CoinLoad, COIN_LOAD);
        Fixed(MachineShots.UnderTopBar, REROLL_POPUP_TOP_BAR);
        AddQuestionCamera();
        AddEstablishingCamera();
        AddRollCameras();
    }

    public MACHINE_CAMERA_MANAGER Manager { get; }

    /// <summary>
    /// Both ends are the same shot, so the dolly's progress makes no difference here.
    /// </summary>
    public CameraDolly Fixed(CameraShot shot, params CAMERA_STATE[] states) => Moving(shot, shot, states);

    /// <summary>A camera that closes in from one shot to another when it is told to play "Zoom".</summary>
    public Animator Zooming(CameraShot from, CameraShot to, CAMERA_STATE state)
    {
        var dolly = Moving(from, to, state);
        // Rest holds the end of the move, unlike in Panning: the close shot shows until Zoom goes
        // back to the first and closes in.
        return dolly.Node.Attach(new Animator(Hold("Rest", dolly, 1), Travel("Zoom", dolly, 1.2f, Ease.Out)));
    }

    /// <summary>A camera that stays on one shot until it is told to play "Pan", and soon afterwards moves to another.</summary>
    public Animator Panning(CameraShot from, CameraShot to, CAMERA_STATE state)
    {
        // The view keeps still for 0.6 seconds, and the move then takes 1.1.
        const float Start = 0.6f, End = 1.7f;
        var dolly = Moving(from, to, state);
        return dolly.Node.Attach(new Animator(
            Hold("Rest", dolly, 0),
            new Clip(PIGGY_BANK_PODIUM.PAN_ANIM_NAME, End).During(Start, End)
                .Drive(progress => dolly.Progress = progress, 0, 1, Ease.InOut)));
    }

    private static Clip Hold(string name, CameraDolly dolly, float progress) =>
        new Clip(name).Set(() => dolly.Progress = progress);

    private static Clip Travel(string name, CameraDolly dolly, float seconds, Ease ease = Ease.InOut) =>
        new Clip(name, seconds).Drive(progress => dolly.Progress = progress, 0, 1, ease);

    private CameraDolly Moving(CameraShot from, CameraShot to, params CAMERA_STATE[] states)
    {
        var lens = Add(from, to, states);
        return lens.Node.Attach(new CameraDolly(from, to, lens));
    }

    private DYNAMIC_CAMERA_PROPERTIES Add(CameraShot from, CameraShot to, params CAMERA_STATE[] states)
    {
        var camera = new Camera { Enabled = false, Background = Palette.Night, Near = 0.2f, Far = 60 };
        var controller = new OUR_CAMERA_CONTROLLER { camera_component = camera };
        // The arrays run parallel: entry i is the field of view at Aspects[i], for the first shot
        // and for the second.
        var lens = new DYNAMIC_CAMERA_PROPERTIES
        {
            FOV = true,
            baseValues = Aspects,
            newReferenceValues = [.. Aspects.Select(from.FieldOfView)],
            animatedValues = [.. Aspects.Select(to.FieldOfView)],
        };
        var view = from.Portrait;
        Manager.Add(new Node($"{states[0]}") { Position = view.Eye, Rotation = Rotations.Facing(view.Target - view.Eye) }
            .With(camera, controller, lens));
        // The three arrays must stay in step, so a camera with two states is entered twice: the
        // first camera fills indices 0 and 1, and LAUNCHER lands at 2. At least one state is
        // needed, as the first names the node. Portrait gets a copy of the landscape list because
        // each camera serves both.
        Manager.states = [.. Manager.states, .. states];
        Manager.landscape_cameras_controllers = [.. Manager.landscape_cameras_controllers, .. states.Select(_ => controller)];
        Manager.portrait_cameras_controllers = [.. Manager.landscape_cameras_controllers];
        return lens;
    }

    private void AddQuestionCamera()
    {
        var beside = PodiumStage.BesideMachine();
        var dolly = Moving(
            MachineShots.Question.Besides(beside), MachineShots.WithLauncher.Besides(beside), MACHINE_QA_NO_LAUNCHER);
        // The move ends on the shot that the first camera holds, so a change to that camera once
        // the manager is told does not show as a jump.
        Clip ToLauncher(string name) => Travel(name, dolly, ToLauncherSeconds).AtEnd(Manager.transition_to_launcher_finished);
        dolly.With(new Animator(
            Hold(DEFAULT_LAUNCHER_CAMERA_ANIM, dolly, 0),
            ToLauncher(TRANSITION_TO_LAUNCHER_CAMERA_ANIM),
            ToLauncher(TRANSITION_TO_CPU_LAUNCHER_CAMERA_ANIM)));
    }

    private void AddEstablishingCamera()
    {
        var beside = PodiumStage.BesideMachine();
        var opening = MachineShots.Wide.Besides(beside);

        // The Bank Roll has one contestant and no desks to take in: on a wide screen its shot closes in on the board from
        // the launcher's view, so that a win is celebrated close on the machine and not from the back of the studio.
        var closing = new CameraShot(opening.Portrait, MachineShots.WithLauncher.Besides(beside).Landscape);
        var dolly = Moving(opening, MachineShots.Board, ESTABLISHING_SHOT);
        // The start is chosen when the clip begins and not when the scene is built, so it follows
        // the round being played at that moment.
        Clip Intro(string name, float seconds) => Travel(name, dolly, seconds)
            .AtStart(() => dolly.StartFrom(GAMEPLAY_DATA.get().is_in_final_round() ? closing : opening))
            .AtEnd(Manager.post_machine_establishing_shot_finished_event);
        dolly.With(new Animator(
            Hold(DEFAULT_ESTABLISHING_SHOT_ANIM_NAME, dolly, 1),
            Intro(ESTABLISHING_SHOT_ANIM_NAME, IntroSeconds),
            Intro(ESTABLISHING_SHOT_FREE_ROLL_ANIM_NAME, FreeRollIntroSeconds)));
    }

    private void AddRollCameras()
    {
        // The curve slows towards the end: 0.7 of the way is done after 1.6 of the 3.2 seconds,
        // and the last quarter of the time covers only 0.08.
        Add(MachineShots.Chase, MachineShots.Chase, CAMERA_STATE.COIN).With(new COIN_CAMERA
        {
            end_position = Mark(MachineShots.ChaseEnd),
            camera_move_curve = Curve.Linear((0, 0), (0.5f, 0.7f), (0.75f, 0.92f), (1, 1)),
            camera_move_duration = 3.2f,
            back_board_position = new(0, 1.1f, MachineLayout.BoardZ),
        });
        Add(MachineShots.Overhead, MachineShots.Overhead, OVERHEAD_STATIC, OVERHEAD_ZOOM).With(new OVERHEAD_CAMERA
        {
            mid_transform = Mark(MachineShots.OverheadMiddle),
            end_transform = Mark(MachineShots.OverheadEnd),
            camera_mid_duration = 1.1f,
            camera_move_duration = 0.7f,
        });
    }

    /// <summary>
    /// Marks hang from the manager and not from the camera, so a target stays put while the camera
    /// moves towards it.
    /// </summary>
    private Node Mark(Vector3 position)
    {
        var mark = new Node("Mark") { Position = position };
        Manager.Add(mark);
        return mark;
    }
}
