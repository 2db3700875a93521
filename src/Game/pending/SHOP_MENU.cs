/*
 * Accepts setup and scroll calls without effect: init neither keeps nor invokes more_gold, and the
 * special offer event stores no handlers.
 */
namespace Quorvel.Game;

// TODO
public class SHOP_MENU : MENU_SCREEN_WITH_MENU_BARS
{
    public static event Action<SPECIAL_OFFER_POPUP.SOURCE>? shop_menu_show_special_offer_popup_delegate { add { } remove { } }
    public void init(Action<IAP_DATA.PRODUCT_ID> more_gold) { }
    public void scroll_to_top(bool instant) { }
    public void scroll_to_gold_section(bool instant) { }
    public void scroll_to_cash_section(bool instant) { }
}
