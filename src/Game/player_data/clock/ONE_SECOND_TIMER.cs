namespace Quorvel.Game;

/// <summary>Advances the game clock between replies from the server, and tells countdown labels when to refresh.</summary>
public class ONE_SECOND_TIMER : Component
{
    public delegate void ONE_SECOND_TIMER_TRIGGERED();

    /// <summary>
    /// The first tick after a start or a resume that is told: the ones before it are held back, while the server's time is on
    /// its way. The clock moves on at every tick.
    /// </summary>
    public const int GRACE_PERIOD_SINCE_RESUMED = 3;

    private static ONE_SECOND_TIMER? instance { get => State.instance; set => State.instance = value; }

    private float one_second_timer;
    private uint epoch_when_paused;
    private int seconds_since_resumed;

    public static event ONE_SECOND_TIMER_TRIGGERED? one_second_timer_triggered
    {
        add => State.one_second_timer_triggered += value;
        remove => State.one_second_timer_triggered -= value;
    }

    public static ONE_SECOND_TIMER? get()
    {
        GLOBAL.ASSERT(instance != null);
        return instance;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossLoads();
        instance = this;
        one_second_timer = GLOBAL.ONE_SECOND;
    }

    protected override void OnFrame()
    {
        if (!UTILITIES.get().timer_done(ref one_second_timer))
        {
            return;
        }

        one_second_timer = GLOBAL.ONE_SECOND;
        if (QUORVEL_SAVE_MANAGER.has_user_data())
        {
            var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
            user_data.set_synched_epoch(user_data.get_synched_epoch() + 1);
        }

        if (++seconds_since_resumed >= GRACE_PERIOD_SINCE_RESUMED)
        {
            State.one_second_timer_triggered?.Invoke();
        }
    }

    protected override void OnPause(bool paused)
    {
        uint now = UTILITIES.get().get_current_epoch();
        if (paused)
        {
            epoch_when_paused = now;
            return;
        }

        seconds_since_resumed = 0;
        uint seconds_away = now - epoch_when_paused;
        if (seconds_away != 0 && QUORVEL_SAVE_MANAGER.has_user_data())
        {
            var user_data = QUORVEL_SAVE_MANAGER.get_user_data();
            user_data.set_synched_epoch_local(user_data.get_synched_epoch() + seconds_away);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public ONE_SECOND_TIMER? instance;
        public ONE_SECOND_TIMER_TRIGGERED? one_second_timer_triggered;
    }
}
