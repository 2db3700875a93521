namespace Quorvel.Game;

/// <summary>Times the view of the piggy bank on its podium, while it steps up or is awarded.</summary>
public class PIGGY_UP_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public const float DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT = 1.75f;
    public const float DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT_AWARDING_PIGGY = 1;

    public static event Action? appear_finish_delegate
    {
        add => State.appear_finish_delegate += value;
        remove => State.appear_finish_delegate -= value;
    }

    public static event Action? disappear_finish_delegate
    {
        add => State.disappear_finish_delegate += value;
        remove => State.disappear_finish_delegate -= value;
    }

    public void appear(bool is_awarding_piggy)
    {
        appear();
        timer_seconds =
            is_awarding_piggy ? DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT_AWARDING_PIGGY
                : DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT;
    }

    public void disappear(float delay) => enter(STATE.DISAPPEAR, delay);

    public override void timer_seconds_done() => finish_transition(State.appear_finish_delegate, State.disappear_finish_delegate);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? appear_finish_delegate;
        public Action? disappear_finish_delegate;
    }
}
