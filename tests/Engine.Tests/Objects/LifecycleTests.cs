/*
 * Checks the life of nodes and components: creation on joining a scene, activation, frames, and
 * destruction at a frame's end. Probes write what happens to them into a shared log, and the tests
 * compare its order. Scene loading, system sheets, box layout and listening to static events are
 * checked on the same footing, mostly by stepping frames and looking at what was heard or is left.
 */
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
        // Children come before their parent, and creation is finished for the whole tree before
        // anything turns on. The disabled probe is created but not turned on; the one under the
        // hidden node is not even created.
        Assert.Equal(["child create", "disabled create", "root create", "child on", "root on"], log);

        log.Clear();
        Frames(2);
        root.Active = false;
        root.Active = true;
        Frames();
        // "first" comes once despite two frames, and does not come again after the root was
        // switched off and on.
        Assert.Equal(["child first", "root first", "child off", "root off", "child on", "root on"], log);
    }

    [Fact]
    public void Destroying_waits_for_the_frames_end_and_then_reads_as_absent()
    {
        var probe = Spawn(new Probe("p", log));
        probe.Node.Destroy();
        // Comparing with the operator matters, since Assert.NotNull would look only at the
        // reference, which stays set after destruction. OrNull turns a destroyed component into a
        // real null.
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

        // Taken before the other root moves out, since the move would shift the indexes.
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
        // Taking the errors also clears them; otherwise the base class would fail the test on
        // Dispose.
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_system_sheet_stops_the_game_and_holds_its_replies_but_runs_itself()
    {
        int gameFrames = 0, sheetFrames = 0;
        Spawn(new Probe("game", log) { EachFrame = () => gameFrames++ });
        Frames();
        // The sheet's probe gets a list of its own, so its events stay out of the log compared
        // below.
        var sheet = new Node().With(new Probe("sheet", []) { EachFrame = () => sheetFrames++ });
        SystemSheets.Open(sheet);
        World.Post(() => log.Add("reply"));
        Frames(3);
        // The game ran only in the frame before the sheet opened, while the sheet ran in all three
        // after it.
        Assert.Equal((1, 3), (gameFrames, sheetFrames));

        SystemSheets.Close(sheet);
        Frames(2);
        // The reply posted while the sheet was open arrives only after the game has resumed.
        Assert.Equal(["game paused", "game resumed", "reply"], log[^3..]);
    }

    [Fact]
    public void A_box_is_right_at_once_even_when_inactive()
    {
        var child =
            new Box { AnchorMin = new(0, 0.5f), AnchorMax = Vector2.One, OffsetMin = new(10, 0), OffsetMax = new(-30, 0) };
        var parent = new Box { SizeDelta = new(100) }.Add(child).Hidden();
        parent.Size = new(400, 200);
        // The parent spans -200 to 200 and -100 to 100. The child's left edge is -200 + 10 and its
        // right 200 - 30, giving a width of 360; its anchors cover the upper half, from 0 to 100.
        // No frame is stepped, so the rectangle must follow the new size at once.
        Assert.Equal(new Rect(-190, 0, 360, 100), child.WorldRect);
    }

    [Fact]
    public void A_handler_of_a_static_event_comes_off_when_its_component_stops_and_goes_back_on_once()
    {
        var listener = Spawn(new Listener());
        Announcer.Raise(1);
        listener.Node.Active = false;
        Announcer.Raise(2);
        listener.Node.Active = true;
        Announcer.Raise(3);
        listener.Node.Destroy();
        Frames();
        Announcer.Raise(4);
        // 2 falls while the node is inactive and 4 after its destruction. A single 3 shows that
        // reactivating did not add the handler twice.
        Assert.Equal([1, 3], listener.Heard);
        Assert.Null(Announcer.Subscribers);
    }

    [Fact]
    public void Listening_to_an_event_that_is_not_there_or_of_another_kind_fails_with_its_name()
    {
        Spawn(new Listener { Wrong = "missing" });
        Spawn(new Listener { Wrong = "kind" });
        // Both failures arise in OnActivate and are logged rather than thrown out of Spawn, in
        // spawning order. Listening on a component that is not running throws to the caller
        // instead.
        var errors = TakeErrors();
        Assert.Contains("Announcer has no static event Missing", errors[0], StringComparison.Ordinal);
        Assert.Contains("Announcer.Said", errors[1], StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => new Listener().ListenWhileStopped());
    }

    private static class Announcer
    {
        public static event Action<int>? Said;

        /// <summary>
        /// Null when no handler is left, which shows that the static event no longer holds the
        /// component.
        /// </summary>
        public static Delegate[]? Subscribers => Said?.GetInvocationList();

        public static void Raise(int what) => Said?.Invoke(what);
    }

    private sealed class Listener : Component
    {
        public List<int> Heard { get; } = [];

        public string? Wrong { get; init; }

        public void ListenWhileStopped() => Listen(typeof(Announcer), nameof(Announcer.Said), Heard.Add);

        /// <summary>
        /// Runs at each activation, so the handler is registered anew after a pause. Wrong picks a
        /// missing name or a handler of the wrong type; null listens properly.
        /// </summary>
        protected override void OnActivate()
        {
            switch (Wrong)
            {
                case "missing": Listen(typeof(Announcer), "Missing", Heard.Add); break;
                case "kind": Listen(typeof(Announcer), nameof(Announcer.Said), (Action<string>)(_ => { })); break;
                default: Listen(typeof(Announcer), nameof(Announcer.Said), Heard.Add); break;
            }
        }
    }
}
