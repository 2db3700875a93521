/*
 * Sets up the shop screen and scrolls it to a section. init hands its SHOP_CONTROLLER the callback
 * for a player short of gold, sets the values logged with purchases, raises the top bar's counters
 * and fills the tiles; OnDeactivate lowers the counters again. It must run anew for each opening,
 * because the controller forgets its callbacks when deactivated.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>The shop screen: the special offer, piggy banks, gold bars and cash, from top to bottom.</summary>
public class SHOP_MENU : MENU_SCREEN_WITH_MENU_BARS
{
    /// <summary>
    /// Scroll positions run from 1 at the top to 0 at the bottom. The special offer adds height
    /// above the gold section, so the same section lies at a smaller fraction, 0.26 instead of 0.3,
    /// while the offer is active.
    /// </summary>
    public const float GOLD_SECTION_NO_OFFER_FRACTION = 0.3f;
    public const float GOLD_SECTION_OFFER_FRACTION = 0.26f;

    public required SHOP_CONTROLLER shop_controller;
    public required SCROLL_CONTROLLER scroll_controller;

    /// <summary>The gold tiles come first, and are given their products here. The rest come with theirs.</summary>
    public required SHOP_ITEM[] shop_items;
    public required SPECIAL_OFFER_PIGGY special_offer_piggy;

    public static event Action<SPECIAL_OFFER_POPUP.SOURCE>? shop_menu_show_special_offer_popup_delegate
    {
        add => State.shop_menu_show_special_offer_popup_delegate += value;
        remove => State.shop_menu_show_special_offer_popup_delegate -= value;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        special_offer_piggy.init(true);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        TOP_BAR.raise_counters(false);
    }

    public void init(Action<PRODUCT_ID> show_shop_more_popup)
    {
        // No success callback is given, so the screen stays open after a purchase.
        shop_controller.init(show_shop_more_popup, null);
        SHOP_CONTROLLER.shop_type_value = QUORVEL_DELTADNA_MANAGER.SHOP_TYPE_VALUE.FULL_MENU;
        SHOP_CONTROLLER.gold_transaction_location = VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE.SHOP;
        SHOP_CONTROLLER.cash_transaction_location = VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.SHOP;
        TOP_BAR.raise_counters(true);

        // Zip pairs tiles and products in enum order and stops at the shorter run. The leading
        // gold tiles must therefore match the number of products returned: with one tile too few,
        // the last gold product would overwrite the first cash tile.
        var gold_products = SHOP_CONTROLLER.get_products(PRODUCT_ID.GOLD_ID_1, LAST_GOLD_PRODUCT_ID);
        foreach (var (item, product_id) in shop_items.Zip(gold_products))
        {
            item.init_with(product_id, set_sprite_from_bundle: false);
        }
        // Covers the tiles after the gold ones, which already have their product ids but no texts
        // from init_with here.
        Array.ForEach(shop_items, item => item.set_title_and_price());
    }

    public void scroll_to_top(bool instant_scroll) => scroll_controller.scroll_to(1, instant_scroll);

    public void scroll_to_gold_section(bool instant_scroll) => scroll_controller.scroll_to(
        special_offer_piggy.Node.Active ? GOLD_SECTION_OFFER_FRACTION : GOLD_SECTION_NO_OFFER_FRACTION, instant_scroll);

    public void scroll_to_cash_section(bool instant_scroll) => scroll_controller.scroll_to(0, instant_scroll);

    public void special_offer_button_pressed() =>
        State.shop_menu_show_special_offer_popup_delegate?.Invoke(SPECIAL_OFFER_POPUP.SOURCE.SHOP_MENU);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<SPECIAL_OFFER_POPUP.SOURCE>? shop_menu_show_special_offer_popup_delegate;
    }
}
