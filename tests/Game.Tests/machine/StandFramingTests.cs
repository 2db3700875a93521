using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

/// <summary>
/// The stands beside the machine are never cut by the edge of the picture while a question is asked or a coin is aimed, and
/// the coin is aimed with the whole board in view.
/// </summary>
public class StandFramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2048, 1024)]
    [InlineData(768, 1024)]
    [InlineData(450, 975)]
    public void TheQuestionViewShowsEachStandWholeOrNotAtAll(int width, int height) => Isolated.Play(player =>
    {
        using var lanes = Enter(player, width, height);
        player.PlayToQuestion();
        player.Wait(1);

        Assert.Equal(MACHINE_CAMERA_MANAGER.CAMERA_STATE.MACHINE_QA_NO_LAUNCHER, Cameras.get_camera_state());
        AssertEachStandWholeOrOut(CurrentCamera(), width, height);
    });

    /// <summary>The stands stand closer upright than on a wide screen, and move when the screen is turned.</summary>
    [Fact]
    public void TurningTheScreenDuringAQuestionKeepsEachStandWholeOrOut() => Isolated.Play(player =>
    {
        using var lanes = Enter(player, 450, 975);
        player.PlayToQuestion();
        player.Resize(1280, 720);
        player.Wait(1);

        AssertEachStandWholeOrOut(CurrentCamera(), 1280, 720);
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2048, 1024)]
    public void TheLauncherViewShowsTheWholeBoardAndEachStandWholeOrNotAtAll(int width, int height) => Isolated.Play(player =>
    {
        using var lanes = Enter(player, width, height);
        MACHINE_CAMERA_MANAGER.CAMERA_STATE[] launching =
            [MACHINE_CAMERA_MANAGER.CAMERA_STATE.MACHINE_WITH_LAUNCHER,
                MACHINE_CAMERA_MANAGER.CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER];
        player.PlayMatchUntil(() => launching.Contains(Cameras.get_camera_state()));
        player.Wait(1);

        var camera = CurrentCamera();
        AssertEachStandWholeOrOut(camera, width, height);
        var board = Scenes.FindComponent<MACHINE_BOARD>()!;
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        MACHINE_BOARD_ITEM[] items = [.. board.spinner_slots, .. board.buckets];
        foreach (var sign in items.Select(item => (Box)item.animator.Node))
        {
            var corners = Enumerable.Range(0, 4).Select(corner => camera.WorldToScreen(sign.WorldCorner(corner)).AsVector2());
            Assert.True(corners.All(screen.Contains), $"{sign.Path} runs off the screen at {width}x{height}");
        }

        // The relay's badges stay clear of the scores and the row of coins in the corners.
        var panels = Scenes.AllRoots.SelectMany(root => root.Tree())
            .Where(node => node is Box { Name: "PlayerPlate" or "RivalPlate", ActiveInTree: true })
            .Append(Scenes.FindComponent<REMAINING_COINS_INDICATOR>()!.Node)
            .Select(node => (node.Name, Pixels: ((Box)node).PixelRect())).ToList();
        Assert.Equal(3, panels.Count);
        var badges = board.Node.Tree().Where(node => node.Name == "Badge").ToList();
        Assert.Equal(2, badges.Count);
        foreach (var badge in badges)
        {
            // A badge is round: it is clear of a panel when no point of the panel lies within its radius.
            var seen = Seen(camera, badge.PointToWorld(Vector3.Zero), BadgeReach);
            Assert.All(panels, panel =>
            {
                var nearest = Vector2.Clamp(seen.Centre, panel.Pixels.Min, panel.Pixels.Max);
                Assert.True(Vector2.Distance(nearest, seen.Centre) > seen.Width / 2,
                    $"a badge at {seen} lies under {panel.Name} at {panel.Pixels}");
            });
        }
    });

    /// <summary>
    /// A close view of a desk or a prize on a wide screen shows the stand beside it whole or not at all, at the start of its
    /// move and at its end, on a squarer screen as on a wider one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2048, 1536)]
    [InlineData(1280, 720)]
    public void ACloseViewShowsTheStandBesideItWholeOrNotAtAll(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        var rig = new MachineRig(player, stage: null);
        foreach (var state in (MACHINE_CAMERA_MANAGER.CAMERA_STATE[])
            [MACHINE_CAMERA_MANAGER.CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_1,
                MACHINE_CAMERA_MANAGER.CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_2, MACHINE_CAMERA_MANAGER.CAMERA_STATE.PIGGY_UP])
        {
            rig.View.set_camera_state(state);
            var camera = LandscapeCamera(state);
            foreach (var progress in (float[])[0, 1])
            {
                camera.Node.Get<CameraDolly>()!.Progress = progress;
                player.Wait(0.1f);
                AssertEachStandWholeOrOut(camera, width, height);
            }
        }
    }, new() { Scene = null });

    /// <summary>
    /// On a wide screen the opening shot starts on every stand whole, the desks and the prizes both, and closes in on the
    /// board with the stage's landmarks whole or not at all.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2048, 1024)]
    public void TheOpeningShotTakesInEveryStandAndEndsOnWholeLandmarks(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        var rig = new MachineRig(player);
        var state = MACHINE_CAMERA_MANAGER.CAMERA_STATE.ESTABLISHING_SHOT;
        var camera = LandscapeCamera(state);
        rig.View.set_camera_state(state);
        player.Wait(0.02f);
        foreach (var stand in Stands())
        {
            var across = Corners(stand).Select(corner => camera.WorldToScreen(corner).X).ToArray();
            Assert.True(across.All(x => x >= 0 && x <= width),
                $"{stand.Node.Name} is not whole at {width}x{height}: it reaches from {across.Min():0} to {across.Max():0}");
        }

        player.Wait(7);
        Assert.Equal(1, camera.Node.Get<CameraDolly>()!.Progress);
        var landmarks = Scenes.AllRoots.SelectMany(root => root.Tree())
            .Where(node => node is { Name: "Landmark", ActiveInTree: true }).ToList();
        Assert.Equal(2, landmarks.Count);
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        foreach (var landmark in landmarks)
        {
            var seen = Seen(camera, landmark.PointToWorld(Vector3.Zero), LandmarkReach);
            var inside = seen.Intersect(screen);
            Assert.True(inside.IsEmpty || inside == seen, $"a landmark at {seen} is cut at {width}x{height}");
        }
    }, new() { Scene = null });

    /// <summary>
    /// The Bank Roll's shot, which celebrates a win, stays close on the board on a wide screen: the board is never drawn
    /// under three quarters of its height in the view that the coin was launched from.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2048, 1536)]
    public void TheBankRollShotStaysCloseOnTheBoard(int width, int height) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        var rig = new MachineRig(player);
        var board = Scenes.FindComponent<MACHINE_BOARD>()!;
        float BoardHeight(Camera camera)
        {
            var ys = board.spinner_slots.Select(slot => (Box)slot.animator.Node)
                .SelectMany(sign => Enumerable.Range(0, 4).Select(corner => camera.WorldToScreen(sign.WorldCorner(corner)).Y))
                .ToArray();
            return ys.Max() - ys.Min();
        }

        rig.View.set_camera_state(MACHINE_CAMERA_MANAGER.CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        player.Wait(0.1f);
        var launching = BoardHeight(LandscapeCamera(MACHINE_CAMERA_MANAGER.CAMERA_STATE.MACHINE_WITH_LAUNCHER));

        GAMEPLAY_DATA.get().set_in_final_round();
        var state = MACHINE_CAMERA_MANAGER.CAMERA_STATE.ESTABLISHING_SHOT;
        rig.View.set_camera_state(state);
        var dolly = LandscapeCamera(state).Node.Get<CameraDolly>()!;
        var smallest = float.MaxValue;
        for (var moment = 0; moment < 40 && (moment == 0 || dolly.Progress < 1); moment++)
        {
            player.Wait(0.2f);
            smallest = MathF.Min(smallest, BoardHeight(LandscapeCamera(state)));
        }

        Assert.Equal(1, dolly.Progress);
        Assert.True(smallest >= 0.75f * launching,
            $"the board shrinks to {smallest:0} pixels tall at {width}x{height}, against {launching:0} at the launcher");
    }, new() { Scene = null });

    /// <summary>How far the stage's landmark reaches from its middle, in the studio.</summary>
    private const float LandmarkReach = 0.8f;

    /// <summary>How far a badge beside the relay reaches from its middle, in the studio.</summary>
    private const float BadgeReach = 0.4f;

    private static MACHINE_CAMERA_MANAGER Cameras => Scenes.FindComponent<MACHINE_CAMERA_MANAGER>()!;

    /// <summary>Where on the screen a flat round sign facing the camera lies.</summary>
    private static Rect Seen(Camera camera, Vector3 middle, float reach)
    {
        var corners = new[] { -1, 1 }.SelectMany(x => new[] { -1, 1 }, (x, y) =>
            camera.WorldToScreen(middle + new Vector3(x, y, 0) * reach).AsVector2()).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static RiggedLanes Enter(Player player, int width, int height)
    {
        player.Resize(width, height);
        player.EnsureProfile();
        var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        return lanes;
    }

    private static Camera CurrentCamera() => LandscapeCamera(Cameras.get_camera_state());

    private static Camera LandscapeCamera(MACHINE_CAMERA_MANAGER.CAMERA_STATE state) =>
        Cameras.landscape_cameras_controllers[Array.IndexOf(Cameras.states, state)].camera_component;

    private static void AssertEachStandWholeOrOut(Camera camera, int width, int height)
    {
        foreach (var stand in Stands())
        {
            var across = Corners(stand).Select(corner => camera.WorldToScreen(corner).X).ToArray();
            if (across.Length == 0)
            {
                continue;
            }

            var inside = across.Count(x => x >= 0 && x <= width);
            Assert.True(
                inside == 0 || inside == across.Length,
                $"{stand.Node.Name} is cut at {width}x{height}: it reaches from {across.Min():0} to {across.Max():0} pixels");
        }
    }

    private static IEnumerable<Element> Stands() =>
        Scenes.FindComponent<ALL_PODIUMS_VIEW_CONTROLLER>(includeInactive: true)!.podiums_2
            .Select(podium => (Element)podium)
            .Append(Scenes.FindComponent<PIGGY_BANK_PODIUM>(includeInactive: true)!)
            .Append(Scenes.FindComponent<GOLD_COIN_PODIUM>(includeInactive: true)!);

    /// <summary>The corners of a stand's solid parts above the floor: their reflections in it may run off the picture.</summary>
    private static IEnumerable<Vector3> Corners(Element stand) =>
        from view in stand.GetAllBelow<MeshView>(includeInactive: false)
        from corner in Enumerable.Range(0, 8)
        let mesh = view.Mesh
        let point = view.Node.PointToWorld(new Vector3(
            (corner & 1) == 0 ? mesh.Min.X : mesh.Max.X,
            (corner & 2) == 0 ? mesh.Min.Y : mesh.Max.Y,
            (corner & 4) == 0 ? mesh.Min.Z : mesh.Max.Z))
        where point.Y >= MachineLayout.StudioFloor - 0.01f
        select point;
}
