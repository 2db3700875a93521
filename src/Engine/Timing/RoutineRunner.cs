/*
 * Keeps the live routines in one list, in starting order. Start and Delay add a routine and run
 * its first steps before returning; Resume then polls the list once per phase. Stopping only marks
 * a routine, and Resume drops the finished ones after its loop, so indices hold while steps stop
 * others.
 */
namespace Quorvel.Engine;

/// <summary>Resumes routines and delayed calls in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, Steps steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.Node.ActiveInTree)
        {
            return Begin(routine);
        }
        Log.Warning($"{owner} is inactive and cannot start a routine.");
        // The caller gets a routine that is already done and was never listed, so yielding it does
        // not wait.
        routine.Stop();
        return routine;
    }

    public Routine Delay(Component owner, Action call, float seconds)
    {
        return Begin(new Routine(owner, Call(), call));

        Steps Call()
        {
            // Even with 0 seconds the call comes in a later frame, never inside Delay.
            yield return Wait.Seconds(seconds);
            Log.Guard(call);
        }
    }

    public void StopAll(Component owner) => Stop(routine => ReferenceEquals(routine.Owner, owner) && routine.DelayedCall is null);

    public void CancelDelayed(Component owner, Action? call) => Stop(routine => IsCall(routine, owner, call));

    public void Resume(WaitKind phase, World world)
    {
        // The count is taken first, so routines started during the pass, which have already run
        // their first steps, are not polled until the next one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!routines[i].IsDone && world.Advances(routines[i].Owner))
            {
                routines[i].Poll(phase);
            }
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>
    /// A null call matches every delayed call of the owner.
    /// </summary>
    private static bool IsCall(Routine routine, Component owner, Action? call) =>
        ReferenceEquals(routine.Owner, owner) && routine.DelayedCall is not null && (call is null || routine.DelayedCall == call);

    private void Stop(Predicate<Routine> which) => routines.FindAll(which).ForEach(routine => routine.Stop());

    private Routine Begin(Routine routine)
    {
        routines.Add(routine);
        routine.Begin();
        return routine;
    }
}
