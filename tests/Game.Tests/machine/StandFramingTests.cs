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
    });

    private static MACHINE_CAMERA_MANAGER Cameras => Scenes.FindComponent<MACHINE_CAMERA_MANAGER>()!;

    private static RiggedLanes Enter(Player player, int width, int height)
    {
        player.Resize(width, height);
        player.EnsureProfile();
        var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        return lanes;
    }

    private static Camera CurrentCamera() =>
        Cameras.landscape_cameras_controllers[Array.IndexOf(Cameras.states, Cameras.get_camera_state())].camera_component;

    private static void AssertEachStandWholeOrOut(Camera camera, int width, int height)
    {
        var stands = Scenes.FindComponent<ALL_PODIUMS_VIEW_CONTROLLER>(includeInactive: true)!.podiums_2
            .Select(podium => (Element)podium)
            .Append(Scenes.FindComponent<PIGGY_BANK_PODIUM>(includeInactive: true)!)
            .Append(Scenes.FindComponent<GOLD_COIN_PODIUM>(includeInactive: true)!);
        foreach (var stand in stands)
        {
            var across = Corners(stand).Select(corner => camera.WorldToScreen(corner).X).ToArray();
            var inside = across.Count(x => x >= 0 && x <= width);
            Assert.True(
                inside == 0 || inside == across.Length,
                $"{stand.Node.Name} is cut at {width}x{height}: it reaches from {across.Min():0} to {across.Max():0} pixels");
        }
    }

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
