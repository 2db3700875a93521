using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

/// <summary>The stands beside the machine are never cut by the edge of the picture while a question is asked.</summary>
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
        player.Resize(width, height);
        player.EnsureProfile();
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        player.PlayToQuestion();
        player.Wait(1);

        var cameras = Scenes.FindComponent<MACHINE_CAMERA_MANAGER>()!;
        Assert.Equal(MACHINE_CAMERA_MANAGER.CAMERA_STATE.MACHINE_QA_NO_LAUNCHER, cameras.get_camera_state());
        var camera = cameras.landscape_cameras_controllers[Array.IndexOf(cameras.states, cameras.get_camera_state())]
            .camera_component;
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
    });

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
