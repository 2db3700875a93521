/*
 * Checks when routines and delayed calls run, using a Probe as the owner and a log that the Noting
 * routine writes before and after its wait. Frames are a sixtieth of a second, so waits are
 * counted in frames.
 */
namespace Quorvel.Engine.Tests;

public class RoutineTests : EngineTest
{
    private readonly List<string> log = [];

    [Fact]
    public void A_routine_starts_at_once_and_waits_on_the_scaled_clock()
    {
        var owner = Spawn(new Probe("owner", []));
        owner.Run(Noting("scaled", Wait.Seconds(0.5f)));
        Assert.Equal(["scaled begun"], log);

        Time.Scale = 0;
        // Half a second of frames, which would end the wait if it ignored the scale.
        Frames(30);
        Assert.Equal("scaled begun", log[^1]);
        Time.Scale = 2;
        // At double speed half a second takes 15 frames: after 14 only 28/60 s has passed, and the
        // next one completes it.
        Frames(14);
        Assert.Equal("scaled begun", log[^1]);
        Frames();
        Assert.Equal("scaled ended", log[^1]);
    }

    [Fact]
    public void Deactivation_kills_routines_for_good_but_not_delayed_calls()
    {
        var owner = Spawn(new Probe("owner", []));
        owner.Run(Noting("routine", Wait.Frame));
        owner.After(0.1f, () => log.Add("delayed"));
        owner.After(0.1f, Cancelled);
        owner.CancelDelayed(Cancelled);
        owner.Node.Active = false;
        owner.Node.Active = true;
        // Ten frames pass the 0.1 s delay.
        Frames(10);
        Assert.Equal(["routine begun", "delayed"], log);

        void Cancelled() => log.Add("cancelled");
    }

    /// <summary>
    /// An iterator's body runs only when it is advanced, so the begun line proves that Run took the
    /// first step.
    /// </summary>
    private Steps Noting(string name, Wait wait)
    {
        log.Add($"{name} begun");
        yield return wait;
        log.Add($"{name} ended");
    }
}
