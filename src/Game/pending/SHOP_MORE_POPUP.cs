namespace Quorvel.Game;

public class SHOP_MORE_POPUP : QUORVEL_POPUP
{
    public static event Action? shop_more_popup_hidden { add { } remove { } } // TODO
}
