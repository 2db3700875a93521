/*
 * Runs a stack of step enumerators until they yield a wait that has not yet ended. Begin runs the
 * first steps at once; afterwards Poll asks IsDue whether the stored wait is over in that phase
 * and, if so, lets Advance go on. An exception from the steps or from a condition ends this
 * routine alone and is logged, not passed to the caller.
 */
namespace Quorvel.Engine;

/// <summary>A running routine or delayed call. Another routine can yield it to wait for its end.</summary>
public sealed class Routine
{
    private readonly Stack<Steps> stack = [];
    private readonly int lifetime;
    private Wait wait;
    private long waitingSince;
    private double secondsLeft;
    private bool stopped;

    internal Routine(Component owner, Steps steps, Action? delayedCall = null)
    {
        (Owner, DelayedCall, lifetime) = (owner, delayedCall, owner.Node.Lifetime);
        stack.Push(steps);
    }

    /// <summary>
    /// A plain routine also ends once its node's Lifetime differs from the one noted at its start;
    /// a delayed call outlasts that and ends early only by Stop or its owner's destruction.
    /// </summary>
    public bool IsDone => stopped || Owner.IsDestroyed || (DelayedCall is null && Owner.Node.Lifetime != lifetime);

    internal Component Owner { get; }

    internal Action? DelayedCall { get; }

    public void Stop() => stopped = true;

    /// <summary>Resumes the routine if its wait is over in this phase of the frame.</summary>
    internal void Poll(WaitKind phase)
    {
        try
        {
            if (IsDue(phase))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, $"a routine of {Owner}");
    }

    private bool IsDue(WaitKind phase)
    {
        if (phase != WaitKind.Frame || wait.Kind is WaitKind.EndOfFrame)
        {
            return wait.Kind == phase;
        }
        if (wait.Kind == WaitKind.Routine)
        {
            // Has no check of the frame, so the waiter can go on in the very frame in which the
            // other routine ends.
            return ((Routine)wait.Subject!).IsDone;
        }
        // The frame in which a wait began never counts: a wait of 1 second begun in frame 10, at
        // 0.25 a frame, ends in frame 14.
        return waitingSince != Time.Frame && wait.Kind switch
        {
            WaitKind.Seconds => CountDown(Time.Delta),
            WaitKind.RealSeconds => CountDown(Time.RealDelta),
            WaitKind.Until => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
    }

    // The margin keeps a whole number of frames from being missed by rounding.
    private bool CountDown(float elapsed) => (secondsLeft -= elapsed) <= 1e-5;

    private void Advance()
    {
        while (!IsDone)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
                // Or-ing keeps a Stop that the steps themselves have called.
                stopped |= stack.Count == 0;
                continue;
            }
            wait = stack.Peek().Current;
            if (wait.Subject is Steps inner)
            {
                stack.Push(inner);
            }
            else if (wait.Subject is not Routine { IsDone: true } && !(wait.Subject is Func<bool> holds && holds()))
            {
                (waitingSince, secondsLeft) = (Time.Frame, wait.Length);
                return;
            }
        }
    }
}
