/*
 * Lets callers subscribe to show_detail_delegate, which keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class RARITY_ITEM_COLLECTABLE_COLLECTION : Component
{
    public static event Action<string>? show_detail_delegate { add { } remove { } }
}
