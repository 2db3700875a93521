/*
 * Plays one clip at a time on a clock that starts in Enter and runs on past the clip's end.
 * Advance moves the clock, writes the pose, then calls the events that have come due. Every change
 * of state goes through Enter, which resets what Advance relies on, even when an event's own call
 * makes the change.
 */
namespace Quorvel.Engine;

/// <summary>A set of states of which one is current. The first is the default.</summary>
internal sealed class AnimatorLayer
{
    private readonly List<Clip> clips;
    private double time;
    private long pass;
    private int nextEvent;
    private int generation;
    /// <summary>
    /// NaN from Enter until the first Pose. NaN equals no number, so that first pose is always
    /// written.
    /// </summary>
    private float posedAt;

    public AnimatorLayer(Clip[] clips)
    {
        this.clips = [.. clips];
        Reset();
    }

    public Clip? Current { get; private set; }

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Runs on past 1. A clip with no length is at 1 from its first frame.</summary>
    public float NormalisedTime => Current is { Length: > 0 } ? (float)(time / Current.Length) : float.IsNaN(posedAt) ? 0 : 1;

    public Clip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }

    public void Add(Clip[] more)
    {
        clips.AddRange(more);
        if (Current is null)
        {
            Reset();
        }
    }

    public void Reset() => Enter(clips.FirstOrDefault(), 0);

    public void Enter(Clip? clip, float normalisedTime)
    {
        generation++;
        (Current, posedAt, nextEvent) = (clip, float.NaN, 0);
        if (clip is null)
        {
            return;
        }
        clip.Rewind();
        time = Math.Max(0, normalisedTime) * (double)clip.Length;
        // Entering a loop at 2.5 gives pass 2. Entering at exactly 2 gives pass 1, so that an
        // event at the clip's end, due at that very moment, still fires.
        pass = clip.Loops ? Math.Max(0, (long)Math.Ceiling(normalisedTime) - 1) : 0;
        while (nextEvent < clip.Events.Count && TimeOfNextEvent(clip) < time - 1e-6)
        {
            nextEvent++;
        }
    }

    public void Advance(float seconds)
    {
        // A clip must have been posed once before it gives way, so one with no length, or entered
        // at its end, still shows for a frame.
        if (Current is { Next: { } next } && NormalisedTime >= 1 && !float.IsNaN(posedAt))
        {
            Enter(Find(next), 0);
        }
        if (Current is not { } clip)
        {
            return;
        }
        var started = generation;
        time = Math.Max(0, time + seconds);
        // Sixty sixtieths of a second must end a one-second clip.
        time = Math.Abs(time - clip.Length) < 1e-5 ? clip.Length : time;
        Pose();
        // A call that enters a state changes the generation, and the old clip's remaining events
        // are dropped.
        while (generation == started && clip.Events.Count > 0)
        {
            if (nextEvent == clip.Events.Count && clip.Loops)
            {
                (pass, nextEvent) = (pass + 1, 0);
            }
            if (nextEvent == clip.Events.Count || TimeOfNextEvent(clip) > time)
            {
                break;
            }
            // The index moves on before the call, since the call may enter a state and set it to
            // 0.
            Log.Guard(clip.Events[nextEvent++].Call);
        }
    }

    public void Pose()
    {
        if (Current is { } clip)
        {
            var at = (float)(clip.Loops ? time % clip.Length : Math.Min(time, clip.Length));
            // An ended clip stays at its length, so it stops writing here.
            if (at != posedAt)
            {
                posedAt = at;
                clip.Pose(at);
            }
        }
    }

    private double TimeOfNextEvent(Clip clip) => pass * (double)clip.Length + clip.Events[nextEvent].Time;
}
