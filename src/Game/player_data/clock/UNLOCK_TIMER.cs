namespace Quorvel.Game;

/// <summary>A real-time lock that counts down against the game clock. Until it is started it shows its full length.</summary>
public class UNLOCK_TIMER
{
    /// <summary>The longest lock that is believed once the clock is the server's.</summary>
    public const float MAX_UNLOCK_TIME_SECONDS = 86400;

    private const uint NOT_STARTED = uint.MaxValue;

    public uint seconds_to_unlock;
    public uint epoch_to_unlock = NOT_STARTED;

    private static uint now => QUORVEL_SAVE_MANAGER.get_user_data().get_synched_epoch();

    public void reset()
    {
        seconds_to_unlock = 0;
        epoch_to_unlock = NOT_STARTED;
    }

    /// <summary>Sets the length and stops the timer; a length of 0 opens the lock at once.</summary>
    public void set_seconds_to_unlock(uint new_seconds_to_unlock)
    {
        seconds_to_unlock = new_seconds_to_unlock;
        epoch_to_unlock = NOT_STARTED;
        if (seconds_to_unlock == 0)
        {
            set_epoch_to_unlock(false);
        }
    }

    /// <summary>Starts the timer. Restarting a running one is a mistake unless forced.</summary>
    public void set_epoch_to_unlock(bool force = false)
    {
        GLOBAL.ASSERT(force || !has_valid_epoch_to_unlock());
        epoch_to_unlock = now + seconds_to_unlock;
    }

    public void force_set_epoch_to_unlock(uint new_epoch) => epoch_to_unlock = new_epoch;

    public uint get_epoch_to_unlock() => epoch_to_unlock;

    public bool has_valid_epoch_to_unlock() => epoch_to_unlock != NOT_STARTED;

    public float get_seconds_to_unlock() =>
        has_valid_epoch_to_unlock() ? epoch_to_unlock - Math.Min(now, epoch_to_unlock) : seconds_to_unlock;

    public string get_seconds_for_timer_label() =>
        get_seconds_to_unlock() > 0 ? QUORVEL_UTILITIES.get().get_time_left_label(get_seconds_to_unlock()) : "";

    /// <summary>
    /// Writes what <see cref="get_seconds_for_timer_label"/> says into a span at least
    /// <see cref="QUORVEL_UTILITIES.TIME_LEFT_LONGEST"/> long, and returns its length.
    /// </summary>
    public int write_seconds_for_timer_label(Span<char> text) =>
        get_seconds_to_unlock() > 0 ? QUORVEL_UTILITIES.get().write_time_left_label(get_seconds_to_unlock(), text) : 0;

    public bool has_timed_out() => has_valid_epoch_to_unlock() && get_seconds_to_unlock() <= 0;
}
