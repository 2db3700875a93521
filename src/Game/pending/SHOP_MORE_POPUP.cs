namespace Quorvel.Game;

public class SHOP_MORE_POPUP : QUORVEL_POPUP
{
    public static event Action? shop_more_popup_hidden { add { } remove { } } // TODO
    public void init_more_gold(int gold_amount) { } // TODO
    public void init_buy_gold() { } // TODO
}
