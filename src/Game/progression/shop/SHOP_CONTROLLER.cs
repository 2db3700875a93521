/*
 * Turns a press on a product tile into a purchase. A SHOP_ITEM raises its event, the controller
 * above that tile opens its confirmation popup with try_to_purchase as the callback, and
 * try_to_purchase sends gold and special offers to the store but settles cash packs at once from
 * the saved gold bars. Success runs the popup's reward sequence, which ends in the owner's
 * callback; a special offer goes straight to that callback. Owners must call init again after a
 * deactivation, because OnDeactivate drops both callbacks. The logging values and busy-indicator
 * events are shared by the controllers of one world.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>Sells the tiles below it: gold bars and offers through the store, and cash for gold bars.</summary>
public class SHOP_CONTROLLER : Component
{
    // Logged with a purchase. Whoever opens a screen that sells sets them first.
    public static QUORVEL_DELTADNA_MANAGER.SHOP_TYPE_VALUE shop_type_value
    {
        get => State.shop_type_value;
        set => State.shop_type_value = value;
    }
    public static VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE gold_transaction_location
    {
        get => State.gold_transaction_location;
        set => State.gold_transaction_location = value;
    }
    public static VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE cash_transaction_location
    {
        get => State.cash_transaction_location;
        set => State.cash_transaction_location = value;
    }

    /// <summary>The special offer's popup has none: it is its own confirmation.</summary>
    public SHOP_ITEM_POPUP? shop_item_popup;

    /// <summary>
    /// Receives the cash pack that the player has too few gold bars for, so that the owner can
    /// offer gold instead. When it is null, the failed attempt just closes the item popup.
    /// </summary>
    private Action<PRODUCT_ID>? show_shop_more_popup_callback;
    private Action? purchase_successful_callback;

    public static event Action? show_busy_indicator_event
    {
        add => State.show_busy_indicator_event += value;
        remove => State.show_busy_indicator_event -= value;
    }
    public static event Action? hide_busy_indicator_event
    {
        add => State.hide_busy_indicator_event += value;
        remove => State.hide_busy_indicator_event -= value;
    }

    /// <summary>A run of products, without the cheapest gold pack of the other price group.</summary>
    public static IEnumerable<PRODUCT_ID> get_products(PRODUCT_ID first, PRODUCT_ID last) =>
        Enum.GetValues<PRODUCT_ID>()
            .Where(id => id >= first && id <= last && QUORVEL_DELTADNA_MANAGER.a_b_testing_can_show_product(id));

    protected override void OnActivate()
    {
        Listen(typeof(SHOP_ITEM), nameof(SHOP_ITEM.shop_item_selected), shop_item_selected);
        shop_item_popup.OrNull()?.Node.Active = false;
    }

    protected override void OnDeactivate() => init(null, null);

    public void init(Action<PRODUCT_ID>? new_show_shop_more_popup_callback, Action? new_purchase_successful_callback)
    {
        show_shop_more_popup_callback = new_show_shop_more_popup_callback;
        purchase_successful_callback = new_purchase_successful_callback;
    }

    public void shop_item_selected(SHOP_ITEM sender)
    {
        // Tiles raise one event for the whole world, so a listening controller also hears presses
        // from other screens. This test on the node tree lets it answer for its own tiles alone.
        if (sender.Node.IsUnder(Node))
        {
            shop_item_popup.OrNull()?.show(sender.product_id, try_to_purchase, sender.icon.Sprite, sender.particles);
        }
    }

    public void purchase_special_offer(PRODUCT_ID product_id) => try_to_purchase(product_id);

    public void try_to_purchase(PRODUCT_ID product_id)
    {
        if (is_gold_product(product_id))
        {
            purchase_in_store(product_id, purchase_successful);
        }
        else if (is_cash_product(product_id))
        {
            purchase_cash(product_id);
        }
        else if (is_special_offer_product(product_id))
        {
            purchase_in_store(product_id, special_offer_purchase_successful);
        }
        else
        {
            GLOBAL.ASSERT_MESSAGE($"Unhandled product ID to purchase{product_id}");
        }
    }

    public void purchase_successful()
    {
        // Without a popup, or once this component has stopped running, neither the reward nor the
        // owner's callback follows. A cash pack has been paid for and saved by then, so nothing
        // but the display is skipped.
        if (!QUORVEL_SERVER_MANAGER.is_out_of_sync && IsRunning)
        {
            shop_item_popup.OrNull()?.start_reward_sequence(reward_sequence_finished);
        }
    }

    public void special_offer_purchase_successful()
    {
        if (!QUORVEL_SERVER_MANAGER.is_out_of_sync)
        {
            purchase_successful_callback?.Invoke();
        }
    }

    public void reward_sequence_finished()
    {
        shop_item_popup.OrNull()?.do_hide();
        purchase_successful_callback?.Invoke();
    }

    /// <summary>The store has answered, whichever way.</summary>
    public void hide_busy_indicator()
    {
        State.hide_busy_indicator_event?.Invoke();
        shop_item_popup.OrNull()?.allow_another_try();
    }

    public void purchase_failed() => hide_busy_indicator();

    private void purchase_in_store(PRODUCT_ID product_id, Action success_callback)
    {
        // True ends the attempt before the store is asked. The popup locked its button when it was
        // pressed, so it has to be released here or it would stay dead until the popup is next
        // shown.
        if (QUORVEL_SERVER_MANAGER.shows_online_required_popup())
        {
            shop_item_popup.OrNull()?.allow_another_try();
            return;
        }

        // Raised before the store is called, because hide_busy_indicator goes along as a callback
        // and an immediate answer would otherwise hide the indicator before it was shown.
        State.show_busy_indicator_event?.Invoke();
        OUR_IAP_MANAGER.try_to_purchase(product_id, hide_busy_indicator, success_callback);
    }

    private void purchase_cash(PRODUCT_ID product_id)
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        INFO pack = get_info(product_id);
        // A cash pack costs gold bars, and the cast drops any fraction. At a price of 50, a player
        // with 49 bars is sent to the gold offer, while one with exactly 50 can buy.
        int price = (int)pack.cost;
        if (user_data.get_gold_bars() < price)
        {
            show_shop_more_popup_callback?.Invoke(product_id);
            shop_item_popup.OrNull()?.do_hide();
            return;
        }

        // The bars are taken, the cash granted and both saved before the success handling, so the
        // reward sequence always starts from a finished exchange.
        user_data.subtract_gold_bars_locally(price);
        user_data.purchase_cash(pack.amount, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.SHOP);
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        purchase_successful();
        QUORVEL_DELTADNA_MANAGER.log_cash_purchased(product_id, shop_type_value, cash_transaction_location);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_DELTADNA_MANAGER.SHOP_TYPE_VALUE shop_type_value;
        public VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE gold_transaction_location;
        public VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE cash_transaction_location;
        public Action? show_busy_indicator_event;
        public Action? hide_busy_indicator_event;
    }
}
