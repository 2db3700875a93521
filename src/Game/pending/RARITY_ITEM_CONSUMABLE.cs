/*
 * Takes a consumable's rarity, type and amount and returns without storing them.
 */
namespace Quorvel.Game;

// TODO
public class RARITY_ITEM_CONSUMABLE : Component
{
    public void init_consumable(CONSUMABLE_COIN_STYLE.RARITY rarity, CONSUMABLE_COIN_STYLE.TYPE type, int amount) { }
}
