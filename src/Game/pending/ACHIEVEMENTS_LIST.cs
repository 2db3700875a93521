/*
 * Gives callers a menu screen whose three calls return without effect; just_collected_piggy is a
 * plain flag, false until assigned.
 */
namespace Quorvel.Game;

// TODO
public class ACHIEVEMENTS_LIST : MENU_SCREEN_WITH_MENU_BARS
{
    public bool just_collected_piggy;
    public void init(float top, bool flag) { }
    public void complete_daily_achievement(RARITY_ITEM_ACHIEVEMENT e) { }
    public void add_completed_and_next_level_entries(RARITY_ITEM_ACHIEVEMENT e) { }
}
