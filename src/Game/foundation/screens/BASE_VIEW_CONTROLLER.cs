namespace Quorvel.Game;

/// <summary>A panel of the machine screen: a state, and a one-shot count-down that moves it on.</summary>
public class BASE_VIEW_CONTROLLER : Component
{
    public STATE current_state;

    protected float timer_seconds;

    public enum STATE
    {
        INACTIVE,
        APPEAR,
        IDLE,
        DISAPPEAR,
    }

    protected override void OnCreate() => current_state = STATE.INACTIVE;

    protected override void OnFrame()
    {
        if (current_state != STATE.INACTIVE && UTILITIES.get().timer_done(ref timer_seconds))
        {
            timer_seconds_done();
        }
    }

    public virtual void appear() => current_state = STATE.APPEAR;

    public virtual void timer_seconds_done()
    {
    }

    public void set_timer_seconds(float seconds) => timer_seconds = seconds;

    public float get_timer_seconds() => timer_seconds;

    protected void enter(STATE new_state, float seconds) => (current_state, timer_seconds) = (new_state, seconds);

    /// <summary>Ends an appearance or a leaving whose wait is over, then tells whoever listens for that end.</summary>
    protected void finish_transition(Action? appear_finished, Action? disappear_finished)
    {
        if (current_state == STATE.DISAPPEAR)
        {
            current_state = STATE.INACTIVE;
            disappear_finished?.Invoke();
        }
        else if (current_state == STATE.APPEAR)
        {
            current_state = STATE.IDLE;
            appear_finished?.Invoke();
        }
    }
}
