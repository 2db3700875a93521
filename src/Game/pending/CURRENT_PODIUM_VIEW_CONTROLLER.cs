/*
 * Answers that no new contestant is showing, even right after show_new_contestant, because the
 * show and clear calls keep no state.
 */
namespace Quorvel.Game;

// TODO
public class CURRENT_PODIUM_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public void disappear(float delay) { }
    public void update_labels(bool should_count, MACHINE_BOARD.VALUE value) { }
    public void show_new_contestant() { }
    public void clear_showing_new_contestant() { }
    public bool is_showing_new_contestant() => false;
}
