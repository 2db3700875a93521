/*
 * Moves the current contestant's podium view in and out in timed transitions, and redraws that
 * podium on the way in. appear and disappear each enter a state with a delay, and
 * timer_seconds_done then hands both finish delegates to finish_transition. The events are static,
 * but their subscribers are kept in the current world's PerWorld, so subscribing and unsubscribing
 * must happen in the same world.
 */
namespace Quorvel.Game;

/// <summary>The close-up of the contestant in control, on which their cash changes.</summary>
public class CURRENT_PODIUM_VIEW_CONTROLLER : BASE_PODIUM_VIEW_CONTROLLER
{
    public const float DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT = 0.5f;

    /// <summary>
    /// Stays true until clear_showing_new_contestant is called; appear does not reset it.
    /// </summary>
    private bool showing_new_contestant;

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

    public override void appear()
    {
        enter(STATE.APPEAR, DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT);
        // Nothing counts here, so the cash appears as it stands and the INVALID value colours
        // nothing.
        update_labels(false, MACHINE_BOARD.VALUE.INVALID);
        get_current_podium().play_zoom_anim();
    }

    public void disappear(float delay) => enter(STATE.DISAPPEAR, delay);

    public override void timer_seconds_done() => finish_transition(State.appear_finish_delegate, State.disappear_finish_delegate);

    /// <summary>
    /// Passes false for the steal flag, so the doubled-cash suffix does not appear through this
    /// path.
    /// </summary>
    public void update_labels(bool should_count, MACHINE_BOARD.VALUE value) =>
        get_current_podium().init(GAMEPLAY_DATA.get().get_current_contestant(), should_count, value, false);

    public void init_for_final_round()
    {
        if (GAMEPLAY_DATA.get().is_single_player_mode())
        {
            get_current_podium().hide_3d_shine();
        }
    }

    public void show_new_contestant() => showing_new_contestant = true;

    public void clear_showing_new_contestant() => showing_new_contestant = false;

    public bool is_showing_new_contestant() => showing_new_contestant;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? appear_finish_delegate;
        public Action? disappear_finish_delegate;
    }
}
