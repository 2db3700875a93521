/*
 * Takes tier changes without recording them, and init_change_tier returns without invoking done.
 */
namespace Quorvel.Game;

// TODO
public class LEAGUE_OVERVIEW_POPUP : QUORVEL_POPUP
{
    public void init() { }
    public void init_change_tier(Action done) { }
    public void set_old_tier(int tier) { }
}
