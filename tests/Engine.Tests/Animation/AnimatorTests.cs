/*
 * Drives Animator frame by frame and checks which events fire, which state it is in and what its
 * clips do to nodes. Most tests spawn an animator, run Frames and then read the fired list, to
 * which the events of the clip from Marked add their names. Frames run at 60 a second, as 90 of
 * them bring a one-second clip to 1.5, so frame counts divided by 60 give clip time at speed 1.
 */
namespace Quorvel.Engine.Tests;

public class AnimatorTests : EngineTest
{
    private readonly List<string> fired = [];

    /// <summary>
    /// At speed 500 one frame covers over 8 seconds of a one-second clip, yet each event fires once
    /// and in order. Looping at speed 130, a single frame covers 130 / 60 = 2.17 passes: two whole
    /// ones and the start of a third.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 150, "start middle end")]
    [InlineData(false, 500, 3, "start middle end")]
    [InlineData(true, 1, 100, "start middle end start middle")]
    [InlineData(true, 130, 1, "start middle end start middle end start")]
    public void Each_event_fires_once_a_pass_however_long_the_frame(bool loops, float speed, int frames, string expected)
    {
        Spawn(new Animator(loops ? Marked().Looping() : Marked()) { Speed = speed });
        Frames(frames);
        Assert.Equal(expected, string.Join(' ', fired));
    }

    /// <summary>
    /// The state counts as finished at once, before a frame has run, and the start and middle that
    /// were jumped over stay silent.
    /// </summary>
    [Fact]
    public void A_jump_to_the_end_fires_only_the_last_event()
    {
        var animator = Spawn(new Animator(new Clip("Idle"), Marked()));
        animator.Play("Run", time: 1);
        Assert.True(animator.HasFinished("Run"));
        Frames(3);
        Assert.Equal(["end"], fired);
    }

    /// <summary>
    /// "Idle" exists, but only on the first layer, so asking for it on layer 1 is an error too.
    /// Neither failed call disturbs the state being played.
    /// </summary>
    [Fact]
    public void Playing_a_state_that_no_layer_has_is_an_error_that_names_it()
    {
        var animator = Spawn(new Animator(new Clip("Idle")).Layer(new Clip("Still")));
        animator.Play("Disapear");
        animator.Play("Idle", layer: 1);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.EndsWith("has no state \"Disapear\".", errors[0], StringComparison.Ordinal);
        Assert.EndsWith("has no state \"Idle\" on layer 1.", errors[1], StringComparison.Ordinal);
        Assert.True(animator.IsIn("Idle"));
    }

    /// <summary>
    /// Errors are matched by position, so their order counts: trigger targets and sources, then
    /// exits, then the Dancer's fields, then its class attribute. The null spare and the empty name
    /// in leaving add none. The count is checked before Zip, which would drop any surplus.
    /// </summary>
    [Fact]
    public void Building_a_scene_names_each_state_that_is_led_to_or_played_but_missing()
    {
        Scenes.Register("Stage", () =>
        {
            var animator = new Animator(new Clip("Idle").Then("Rum"), new Clip("Run")).OnTrigger("Go", "Jump", from: "Idel");
            return [new Node("Dancer").With(animator, new Dancer { steps = animator, spare = null })];
        });
        Scenes.Load("Stage");
        Frames();
        string[] expected =
        [
            "leads to \"Jump\", a state that it does not have.",
            "leads to \"Idel\", a state that it does not have.",
            "leads to \"Rum\", a state that it does not have.",
            "plays \"Wlak\" on steps, but Animator on Dancer has no such state.",
            "plays \"Sotp\" on steps, but Animator on Dancer has no such state.",
            "plays \"Spin\" on steps, but Animator on Dancer has no such state.",
        ];
        var errors = TakeErrors();
        Assert.Equal(expected.Length, errors.Length);
        Assert.All(expected.Zip(errors), pair => Assert.EndsWith(pair.First, pair.Second, StringComparison.Ordinal));
    }

    /// <summary>
    /// One frame at speed 100 covers 1.67 seconds, past every event, but the switch to "Idle" at
    /// 0.25 stops the middle and end from firing.
    /// </summary>
    [Fact]
    public void An_event_that_plays_another_state_cuts_its_own_clip_short()
    {
        Animator animator = null!;
        animator = Spawn(new Animator(Marked().At(0.25f, () => animator.Play("Idle")), new Clip("Idle")) { Speed = 100 });
        Frames(3);
        Assert.Equal(["start"], fired);
    }

    /// <summary>
    /// Two runs of 45 frames reach 1.5 only if the second Play doesn't restart the clip; a restart
    /// would give 0.75.
    /// </summary>
    [Fact]
    public void Playing_the_current_state_runs_on_and_deactivating_resets()
    {
        var animator = Spawn(new Animator(new Clip("Idle"), Marked()));
        animator.Play("Run");
        Frames(45);
        animator.Play("Run");
        Frames(45);
        Assert.Equal(1.5f, animator.NormalisedTime(), 3);

        animator.Node.Active = false;
        Assert.True(animator.IsIn("Idle"));
    }

    [Fact]
    public void Triggers_and_exit_times_lead_from_state_to_state()
    {
        var animator = Spawn(new Animator(new Clip("Idle"), Marked().Then("Idle")).OnTrigger("go", to: "Run", from: "Idle"));
        animator.SetTrigger("go");
        Frames(60);
        Assert.True(animator.HasFinished("Run"));
        Frames(5);
        Assert.True(animator.IsIn("Idle"));
        Assert.Equal(["start", "middle", "end"], fired);
    }

    /// <summary>
    /// At frame 15 the first fade is halfway, at 0.5. At frame 45 the second, which names no start
    /// value, has gone from 1 halfway to 0.5, at 0.75. Once the clip is over, an opacity set from
    /// outside must survive the next frame.
    /// </summary>
    [Fact]
    public void Changes_follow_one_another_and_let_go_at_the_end()
    {
        var target = Steps(
            (target, extra) => new Clip("Blink", 1).During(0, 0.5f).Fade(target, 0, 1).During(0.5f, 1).Fade(target, to: 0.5f)
                .Show(extra, at: 0.5f),
            (15, 0.5f, false), (30, 0.75f, true));
        Frames(20);
        target.Opacity = 0;
        Frames();
        Assert.Equal(0, target.Opacity);
    }

    /// <summary>
    /// At 0.1 s the first fade already holds its 0.2. At 0.7 s its end value of 0.4 remains, not
    /// the second fade's 0.6. At 0.9 s the second is 0.6 of the way: 0.6 + 0.6 × 0.2 = 0.72. Of the
    /// two switches at 0.75, the Show written last wins.
    /// </summary>
    [Fact]
    public void Only_the_first_change_of_a_property_holds_it_before_its_start_and_a_later_switch_at_a_moment_wins()
    {
        Steps(
            (target, extra) => new Clip("Steps", 1).During(0.25f, 0.5f).Fade(target, 0.2f, 0.4f).During(0.75f, 1)
                .Fade(target, 0.6f, 0.8f).Hide(extra, at: 0.75f).Show(extra, at: 0.25f).Show(extra, at: 0.75f),
            (6, 0.2f, false), (36, 0.4f, true), (12, 0.72f, true));
    }

    /// <summary>
    /// Plays a clip over a target and an extra that starts hidden, and after each run of frames checks the target's opacity
    /// and whether the extra shows.
    /// </summary>
    private Node Steps(Func<Node, Node, Clip> clip, params (int Frames, float Opacity, bool Shown)[] steps)
    {
        var (target, extra) = (new Node(), new Node().Hidden());
        Spawn(new Animator(clip(target, extra)));
        foreach (var step in steps)
        {
            Frames(step.Frames);
            Assert.Equal(step.Opacity, target.Opacity, 3);
            Assert.Equal(step.Shown, extra.Active);
        }
        return target;
    }

    /// <summary>
    /// The events are added out of order, so a test that sees "start middle end" shows that they
    /// fire by time.
    /// </summary>
    private Clip Marked() =>
        new Clip("Run", 1).AtEnd(() => fired.Add("end")).AtStart(() => fired.Add("start")).At(0.5f, () => fired.Add("middle"));

    /// <summary>
    /// Names states in three ways: on the class, on the animator's field, and through the values of
    /// a list.
    /// </summary>
    [Plays("Spin", "Idle", On = nameof(steps))]
    private sealed class Dancer : Component
    {
        [Plays("Run", "Wlak")]
        public required Animator steps;

        [Plays("Anything")]
        public Animator? spare;

        [Plays(On = nameof(steps))]
        public readonly List<string> leaving = ["", "Run", "Sotp"];
    }
}
