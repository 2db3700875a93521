/*
 * Carries an achievement id and a daily challenge id side by side, with is_daily_challenge next to
 * them; the reward display must be set on construction.
 */
namespace Quorvel.Game;

// TODO
public class RARITY_ITEM_ACHIEVEMENT : Component
{
    public static event Action<RARITY_ITEM_ACHIEVEMENT>? collect_reward_delegate { add { } remove { } }
    public bool is_daily_challenge;
    public ACHIEVEMENTS_DATA.ID id;
    public DAILY_CHALLENGES_DATA.ID dc_id;
    public required RESULTS_REWARD ach_gold_results_reward;
}
