/*
 * Offers gold or cash in one of two bodies, three suggested packs or the full list, of which
 * init_body activates exactly one. Each opening goes through init_body first and then fills the
 * chosen body. If the player picks a cash pack without enough gold bars, the controller calls
 * dismiss_and_reshow, and the popup hides and returns with gold packs for that price. After a
 * successful purchase the controller calls hide.
 */
using static Quorvel.Game.IAP_DATA;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Sells what the player is short of, over whatever screen they are on.</summary>
public class SHOP_MORE_POPUP : QUORVEL_POPUP
{
    public required SHOP_CONTROLLER shop_controller;
    public required SHOP_MORE_THREE_OPTIONS three_options_popup;
    public required SHOP_MORE_ALL_OPTIONS all_options_popup;

    /// <summary>The cash pack for whose price the popup comes back, once it has hidden.</summary>
    private PRODUCT_ID reshowing_product_id = PRODUCT_ID.INVALID_PRODUCT_ID;

    public static event Action? shop_more_popup_shown
    {
        add => State.shop_more_popup_shown += value;
        remove => State.shop_more_popup_shown -= value;
    }
    public static event Action? shop_more_popup_hidden
    {
        add => State.shop_more_popup_hidden += value;
        remove => State.shop_more_popup_hidden -= value;
    }

    public void set_camera(Camera new_camera) => GetAbove<Canvas>()?.Camera = new_camera;

    /// <summary>
    /// The cost is in gold bars for a cash pack but in pounds for a gold one, so a gold product
    /// must not be passed in. The full price goes on; the bars already owned are subtracted later.
    /// </summary>
    public void init_more_gold(PRODUCT_ID product_id) => init_more_gold((int)get_info(product_id).cost);

    public void init_more_gold(int gold_amount)
    {
        init_body(showing_three_options: true);
        three_options_popup.init_more_gold(gold_amount);
    }

    public void init_more_cash(long cash_needed)
    {
        init_body(showing_three_options: true);
        three_options_popup.init_more_cash(cash_needed);
    }

    public void init_buy_gold()
    {
        init_body(showing_three_options: false);
        all_options_popup.init_buy_gold();
    }

    public void init_buy_cash()
    {
        init_body(showing_three_options: false);
        all_options_popup.init_buy_cash();
    }

    public void init_body(bool showing_three_options)
    {
        show();
        State.shop_more_popup_shown?.Invoke();
        // Repeated at each opening, because the controller drops its callbacks when it is
        // deactivated.
        shop_controller.init(dismiss_and_reshow, hide);
        TOP_BAR.raise_counters(true);
        reshowing_product_id = PRODUCT_ID.INVALID_PRODUCT_ID;
        three_options_popup.Node.Active = showing_three_options;
        all_options_popup.Node.Active = !showing_three_options;
        SHOP_CONTROLLER.shop_type_value = showing_three_options ? SHOP_TYPE_VALUE.THREE_OPTIONS : SHOP_TYPE_VALUE.ALL_OPTIONS;
    }

    public void dismiss_and_reshow(PRODUCT_ID product_id)
    {
        // Set before hiding, since disappear_anim_finished reads it to choose between closing and
        // coming back.
        reshowing_product_id = product_id;
        hide();
    }

    public override void hide()
    {
        State.shop_more_popup_hidden?.Invoke();
        base.hide();
    }

    public override void disappear_anim_finished()
    {
        if (reshowing_product_id == PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            base.disappear_anim_finished();
        }
        else
        {
            // The base call is left out, so the popup does not finish closing before it is shown
            // again. The id is passed by value, so init_body can reset the field without losing
            // the price.
            init_more_gold(reshowing_product_id);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? shop_more_popup_shown;
        public Action? shop_more_popup_hidden;
    }
}
