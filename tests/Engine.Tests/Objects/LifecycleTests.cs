namespace Quorvel.Engine.Tests;

public class LifecycleTests : EngineTest
{
    private readonly List<string> log = [];

    [Fact]
    public void A_tree_sleeps_until_it_joins_a_scene_and_is_created_whole_before_it_activates()
    {
        var disabled = new Probe("disabled", log) { Enabled = false };
        var hidden = new Node().With(new Probe("hidden", log)).Hidden();
        var root = new Node().With(new Probe("root", log)).Add(new Node().With(new Probe("child", log), disabled), hidden);
        Assert.Empty(log);

        Scenes.Active.Add(root);
        Assert.Equal(["child create", "disabled create", "root create", "child on", "root on"], log);

        log.Clear();
        Frames(2);
        root.Active = false;
        root.Active = true;
        Frames();
        Assert.Equal(["child first", "root first", "child off", "root off", "child on", "root on"], log);
    }

    [Fact]
    public void Destroying_waits_for_the_frames_end_and_then_reads_as_absent()
    {
        var probe = Spawn(new Probe("p", log));
        probe.Node.Destroy();
        Assert.True(probe != null);
        Frames();
        Assert.True(probe == null);
        Assert.Null(probe.OrNull());
        Assert.Equal(["p off", "p destroy"], log[^2..]);
    }

    [Fact]
    public void A_load_spares_kept_objects_and_roots_moved_out_of_an_unloaded_scene()
    {
        Scenes.Register("Next", () => [new Node("shell")]);
        Scenes.Register("Extra", () => [new Node("moved"), new Node("left")]);
        var (old, kept) = (Spawn(new Probe("old", log)), Scenes.Keep(new Probe("kept", log)));
        Scenes.Load("Next");
        var extra = Scenes.LoadAdditive("Extra");
        Assert.False(extra.IsDone);
        Frames();

        var left = extra.Scene.Roots[1];
        Scenes.Active.Add(extra.Scene.Roots[0]);
        Scenes.Unload("Extra");
        Frames();
        Assert.Equal(["shell", "moved"], Scenes.Active.Roots.Select(root => root.Name));
        Assert.Equal((true, true, true), (old.IsDestroyed, left.IsDestroyed, kept.IsRunning));
    }

    [Fact]
    public void One_failing_hook_does_not_stop_the_frame()
    {
        var ran = false;
        Spawn(new Probe("bad", log) { EachFrame = () => throw new InvalidOperationException("boom") });
        Spawn(new Probe("good", log) { EachFrame = () => ran = true });
        Frames();
        Assert.True(ran);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_system_sheet_stops_the_game_and_holds_its_replies_but_runs_itself()
    {
        int gameFrames = 0, sheetFrames = 0;
        Spawn(new Probe("game", log) { EachFrame = () => gameFrames++ });
        Frames();
        var sheet = new Node().With(new Probe("sheet", []) { EachFrame = () => sheetFrames++ });
        SystemSheets.Open(sheet);
        World.Post(() => log.Add("reply"));
        Frames(3);
        Assert.Equal((1, 3), (gameFrames, sheetFrames));

        SystemSheets.Close(sheet);
        Frames(2);
        Assert.Equal(["game paused", "game resumed", "reply"], log[^3..]);
    }

    [Fact]
    public void A_box_is_right_at_once_even_when_inactive()
    {
        var child = new Box { AnchorMin = new(0, 0.5f), AnchorMax = Vector2.One, OffsetMin = new(10, 0), OffsetMax = new(-30, 0) };
        var parent = new Box { SizeDelta = new(100) }.Add(child).Hidden();
        parent.Size = new(400, 200);
        Assert.Equal(new Rect(-190, 0, 360, 100), child.WorldRect);
    }
}
