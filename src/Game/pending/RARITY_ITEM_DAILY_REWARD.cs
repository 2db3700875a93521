/*
 * Describes one daily reward by its type, amount and index; both reward displays are required on
 * construction, and the events keep no handlers.
 */
namespace Quorvel.Game;

// TODO
public class RARITY_ITEM_DAILY_REWARD : Component
{
    public static event Action<RARITY_ITEM_DAILY_REWARD>? collect_pressed { add { } remove { } }
    public static event Action<bool>? dismiss_tutorial_popup { add { } remove { } }
    public DAILY_REWARD_DATA.TYPE type;
    public int amount, index;
    public required RESULTS_REWARD cash_reward, gold_reward;
    public void collection_finished() { }
}
