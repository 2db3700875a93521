/*
 * Steps the podium view through APPEAR, IDLE, DISAPPEAR and INACTIVE, and raises an event after
 * each wait for the rest of the match to follow. appear starts the cycle and timer_seconds_done
 * makes each next step, so an undisturbed view lasts 1 + 5 + 0.5 = 6.5 seconds.
 * reset_disappear_timer can lengthen the IDLE wait. Beside that cycle, the class dresses the
 * podiums with the pairs from get_seats and poses the current podium against the others.
 */
namespace Quorvel.Game;

/// <summary>The view of everyone's cash between turns. It leaves by itself, unless its wait is restarted.</summary>
public class ALL_PODIUMS_VIEW_CONTROLLER : BASE_PODIUM_VIEW_CONTROLLER
{
    public const float DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT = 1.0f;
    public const float DELAY_BEFORE_POSTING_DISAPPEAR_START_EVENT = 5.0f;
    public const float DELAY_BEFORE_POSTING_DISAPPEAR_FINISH_EVENT = 0.5f;

    public static event Action? appear_finish_delegate
    {
        add => State.appear_finish_delegate += value;
        remove => State.appear_finish_delegate -= value;
    }

    public static event Action? disappear_start_delegate
    {
        add => State.disappear_start_delegate += value;
        remove => State.disappear_start_delegate -= value;
    }

    public static event Action? disappear_finish_delegate
    {
        add => State.disappear_finish_delegate += value;
        remove => State.disappear_finish_delegate -= value;
    }

    private static bool is_single_player => GAMEPLAY_DATA.get().is_single_player_mode();

    /// <summary>Gives everyone <paramref name="initial_cash"/>, unless that is <see cref="GLOBAL.INVALID_INT"/>.</summary>
    public void appear(int initial_cash, bool in_steal)
    {
        enter(STATE.APPEAR, DELAY_BEFORE_POSTING_APPEAR_FINISH_EVENT);
        foreach (var (podium, contestant) in get_seats())
        {
            if (initial_cash != GLOBAL.INVALID_INT)
            {
                // Cash goes in before podium.init, so the podium is set up from the new sum.
                contestant.set_total_cash(initial_cash);
            }

            podium.init(contestant, false, MACHINE_BOARD.VALUE.INVALID, in_steal);
        }
    }

    public override void timer_seconds_done()
    {
        switch (current_state)
        {
            case STATE.APPEAR:
                // The next state is entered before the event goes out, so a listener that calls
                // reset_disappear_timer has the last word; the other way round its delay would be
                // overwritten with 5 seconds.
                enter(STATE.IDLE, DELAY_BEFORE_POSTING_DISAPPEAR_START_EVENT);
                State.appear_finish_delegate?.Invoke();
                break;
            case STATE.IDLE:
                enter(STATE.DISAPPEAR, DELAY_BEFORE_POSTING_DISAPPEAR_FINISH_EVENT);
                State.disappear_start_delegate?.Invoke();
                break;
            case STATE.DISAPPEAR:
                // INACTIVE also comes before its event, which leaves a listener free to call
                // appear again at once. With no case for INACTIVE, a further call does nothing.
                current_state = STATE.INACTIVE;
                State.disappear_finish_delegate?.Invoke();
                break;
        }
    }

    /// <summary>The podiums are in other shots too, before this view first appears.</summary>
    public void seat_contestants()
    {
        foreach (var (podium, contestant) in get_seats())
        {
            podium.seat(contestant);
        }
    }

    /// <summary>Everyone's name and cash on their podium, as the view shows them, without bringing the view up.</summary>
    public void show_contestants()
    {
        foreach (var (podium, contestant) in get_seats())
        {
            podium.init(contestant, false, MACHINE_BOARD.VALUE.INVALID, false);
        }
    }

    public void update_podiums_for_steal()
    {
        foreach (var (podium, contestant) in get_seats())
        {
            podium.init_for_steal(contestant);
        }
    }

    public void end_current_contestant_turn(Action? callback)
    {
        get_current_podium().end_turn(callback);
        // With a callback the full wait starts again: three seconds into IDLE, 5 are left and not
        // 2. A null callback leaves the running wait alone.
        if (callback != null)
        {
            reset_disappear_timer(DELAY_BEFORE_POSTING_DISAPPEAR_START_EVENT);
        }
    }

    /// <summary>
    /// Enters IDLE whatever the state was: from APPEAR this passes over appear_finish_delegate, and
    /// from DISAPPEAR the view waits once more and raises disappear_start_delegate again.
    /// </summary>
    public void reset_disappear_timer(float delay) => enter(STATE.IDLE, delay);

    public void flash_current_contestant_podium()
    {
        get_current_podium().swap_players();
        if (is_single_player)
        {
            stand_the_others_down();
        }
    }

    public void reset_avatars_for_end_of_first_round()
    {
        get_current_podium().show_3d_active();
        if (is_single_player)
        {
            get_current_podium().show_3d_shine();
        }

        stand_the_others_down();
    }

    private void stand_the_others_down()
    {
        foreach (PODIUM_CONTROLLER podium in podiums.Where(podium => podium != get_current_podium()))
        {
            podium.show_3d_inactive();
        }
    }

    private IEnumerable<(PODIUM_CONTROLLER, CONTESTANT)> get_seats()
    {
        CONTESTANT[] contestants = GAMEPLAY_DATA.get().get_contestants();
        // Podiums and contestants pair up by index. Zip alone would drop the surplus quietly, so 3
        // contestants for 2 podiums trips the assert and gives no pairs, and the loops over the
        // seats do nothing.
        return GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(contestants.Length == podiums.Length) ? podiums.Zip(contestants) : [];
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? appear_finish_delegate;
        public Action? disappear_start_delegate;
        public Action? disappear_finish_delegate;
    }
}
