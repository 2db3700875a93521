using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Game.Tests;

/// <summary>The view of the desks from above the Play or Pass buttons, in a match for two people.</summary>
public class PodiumViewTests
{
    private static readonly PlayOptions Empty = new() { Scene = null };

    /// <summary>How far the stage's landmark reaches from its middle, in the studio.</summary>
    private const float LandmarkReach = 0.8f;

    [Theory]
    [InlineData(450, 975)]
    [InlineData(540, 960)]
    [InlineData(600, 1000)]
    [InlineData(768, 1024)]
    public void UprightTheLandmarkStandsClearOfTheRowOfQuestions(int width, int height) => Isolated.Play(player =>
    {
        var camera = ShowTheDesks(player, width, height);
        var row = ((Box)Scenes.FindComponent<REMAINING_QUESTIONS_INDICATOR>()!.Node).PixelRect();
        var landmarks = Scenes.Active.Roots.SelectMany(root => root.Tree())
            .Where(node => node is { Name: "Landmark", ActiveInTree: true }).ToList();
        Assert.Equal(2, landmarks.Count);
        foreach (var landmark in landmarks)
        {
            var middle = landmark.PointToWorld(Vector3.Zero);
            var corners = new[] { -1, 1 }.SelectMany(x => new[] { -1, 1 }, (x, y) =>
                camera.WorldToScreen(middle + new Vector3(x, y, 0) * LandmarkReach).AsVector2()).ToArray();
            var seen = Rect.Between(
                corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)).Intersect(new Rect(Vector2.Zero, Screen.Size));
            Assert.True(seen.Intersect(row).IsEmpty, $"the landmark at {seen} lies under the row of questions at {row}");
        }
    }, Empty);

    /// <summary>
    /// On a wide screen the desks stand beyond the machine's arches, and rings of their own stand behind them, across the
    /// middle of the view; upright the machine's arches stand behind the desks, and the rings are not there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(540, 960, false)]
    public void OnAWideScreenRingsStandBehindTheDesks(int width, int height, bool wide) => Isolated.Play(player =>
    {
        var camera = ShowTheDesks(player, width, height);
        var sets = Scenes.Active.Roots.SelectMany(root => root.Tree()).Single(node => node.Name == "Side sets");
        Assert.Equal(wide, sets.ActiveInTree);
        if (wide)
        {
            var rings = sets.GetAllBelow<MeshView>(includeInactive: false)
                .SelectMany(view => new[] { view.Mesh.Min, view.Mesh.Max }.Select(view.Node.PointToWorld))
                .Select(point => camera.WorldToScreen(point))
                .Where(point => point.Z > 0 && point.X >= 0 && point.X <= width).ToList();
            Assert.Contains(rings, point => point.X < width / 3f);
            Assert.Contains(rings, point => point.X > width * 2 / 3f);
        }
    }, Empty);

    [Fact]
    public void TheDeskOfTheContestantInControlIsLit() => Isolated.Play(player =>
    {
        ShowTheDesks(player, 540, 960);
        var lights = Scenes.FindComponent<ALL_PODIUMS_VIEW_CONTROLLER>()!.podiums_2
            .Select(podium => podium.Node.Tree().Single(node => node.Name == "TurnLight")).ToArray();
        Assert.Equal([1, 0], lights.Select(light => light.Opacity));

        GAMEPLAY_DATA.get().set_current_contestant_index(1);
        player.Wait(0.5f);
        Assert.Equal([0, 1], lights.Select(light => light.Opacity));

        Scenes.FindComponent<MACHINE_GAMEPLAY_SCREEN>()!.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        player.Wait(0.5f);
        Assert.Equal([0, 0], lights.Select(light => light.Opacity));
    }, Empty);

    /// <summary>The machine's studio in a match for two, seen from above the Play or Pass buttons.</summary>
    private static Camera ShowTheDesks(Player player, int width, int height)
    {
        player.Resize(width, height);
        var rig = new MachineRig(player, stage: null);
        Studio.Show(RoundIndicators.Questions());
        rig.View.set_camera_state(CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY);
        player.Wait(0.5f);
        var cameras = rig.Machine.camera_manager;
        return cameras.portrait_cameras_controllers[Array.IndexOf(cameras.states, CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY)]
            .camera_component;
    }
}
