/*
 * Accepts podium calls from the game flow as no-ops. end_current_contestant_turn returns without
 * invoking its callback, so a caller must not wait on it.
 */
namespace Quorvel.Game;

// TODO
public class ALL_PODIUMS_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public void appear(int initial_cash, bool in_steal) { }
    public void reset_disappear_timer(float delay) { }
    public void update_podiums_for_steal() { }
    public void end_current_contestant_turn(Action? callback) { }
    public void flash_current_contestant_podium() { }
    public void reset_avatars_for_end_of_first_round() { }
}
