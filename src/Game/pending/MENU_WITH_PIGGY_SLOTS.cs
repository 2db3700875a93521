/*
 * Keeps the screen's piggy slots, an empty array until PiggySlots.Row replaces it with four;
 * init_piggy_slots is overridable and empty here.
 */
namespace Quorvel.Game;

// TODO
public class MENU_WITH_PIGGY_SLOTS : MENU_SCREEN_WITH_MENU_BARS
{
    public PIGGY_SLOT[] piggy_slots = [];
    public void init(PIGGY_UNLOCK_RUSH_POPUP new_piggy_unlock_rush_popup) { }
    public virtual void init_piggy_slots() { }
    public void post_show_player_stats_event(PLAYER_INFO? info, Sprite? profile_image) { }
}
