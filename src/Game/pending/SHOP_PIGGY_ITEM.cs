/*
 * Declares a piggy bank selection event that keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class SHOP_PIGGY_ITEM : Component
{
    public static event Action<PIGGY_BANK>? shop_piggy_item_selected { add { } remove { } }
}
