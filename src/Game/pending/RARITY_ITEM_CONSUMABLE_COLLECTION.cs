/*
 * Declares a detail event, carrying a consumable type, that keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class RARITY_ITEM_CONSUMABLE_COLLECTION : Component
{
    public static event Action<CONSUMABLE_COIN_STYLE.TYPE>? show_detail_delegate { add { } remove { } }
}
