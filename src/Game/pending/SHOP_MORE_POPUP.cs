/*
 * Offers setup calls for gold and cash that return without effect. init_more_gold has two
 * overloads, chosen by whether the caller passes an int amount or a product id.
 */
namespace Quorvel.Game;

public class SHOP_MORE_POPUP : QUORVEL_POPUP
{
    public static event Action? shop_more_popup_hidden { add { } remove { } } // TODO
    public void init_more_gold(int gold_amount) { } // TODO
    public void init_buy_gold() { } // TODO
    public static event Action? shop_more_popup_shown { add { } remove { } }
    public void set_camera(Camera camera) { }
    public void init_buy_cash() { }
    public void init_more_cash(long cash) { }
    public void init_more_gold(IAP_DATA.PRODUCT_ID id) { }
}
