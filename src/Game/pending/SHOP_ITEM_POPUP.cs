/*
 * Offers shown and hidden events whose accessors discard the handler passed in.
 */
namespace Quorvel.Game;

// TODO
public class SHOP_ITEM_POPUP : QUORVEL_POPUP
{
    public static event Action? shop_item_popup_shown { add { } remove { } }
    public static event Action? shop_item_popup_hidden { add { } remove { } }
}
