/*
 * Offers three ways to present a league result, which differ in the tiers passed:
 * show_end_of_league takes no new tier. They return without invoking closed.
 */
namespace Quorvel.Game;

// TODO
public class LEAGUE_PROMOTION_POPUP : QUORVEL_POPUP
{
    public void set_camera(Camera camera) { }
    public void show_league_not_played(Action closed, int gold, int old_rank, int old_tier, int tier, int size) { }
    public void show_end_of_league(Action closed, int gold, int old_rank, int old_tier, int size) { }
    public void show_promotion_demotion(Action closed, int gold, int old_rank, int old_tier, int tier, int size, bool flag) { }
}
