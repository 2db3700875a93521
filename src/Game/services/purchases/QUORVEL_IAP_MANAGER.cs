/*
 * Turns the store listener's events into grants, error popups and analytics. OnCreate installs a
 * QUORVEL_IAP_STORE_LISTENER and OnActivate subscribes to its events. For a purchase, the listener
 * first marks the transaction as completed in memory, then purchase_with_amount_completed adds the
 * goods and saves. The popup handler and the failsafe callback are kept per world and set from
 * outside.
 */
namespace Quorvel.Game;

/// <summary>Grants what was bought in the store, and explains a purchase that failed. There must be only one.</summary>
public class QUORVEL_IAP_MANAGER : OUR_IAP_MANAGER
{
    public delegate void SHOW_ERROR_POPUP_DELEGATE(string title, string body);

    public static event SHOW_ERROR_POPUP_DELEGATE? show_error_popup_delegate
    {
        add => State.show_error_popup_delegate += value;
        remove => State.show_error_popup_delegate -= value;
    }

    /// <summary>Runs after a grant that no shop is waiting for, such as one left over from the last run.</summary>
    public static void set_failsafe_purchase_callback(Action? callback) => State.failsafe_purchase_callback = callback;

    /// <summary>Everything else in the product table is paid for with gold bars.</summary>
    public static bool is_sold_in_store(IAP_DATA.PRODUCT_ID id) =>
        IAP_DATA.is_gold_product(id) || IAP_DATA.is_special_offer_product(id);

    /// <summary>
    /// The amount is the gold to add, which the listener takes from the product's table entry and
    /// raises to 0 if negative. The callback is null when no shop is waiting for the purchase.
    /// </summary>
    public void purchase_with_amount_completed(IAP_DATA.PRODUCT_ID id, int amount, Action? purchase_callback)
    {
        // A product sold for gold bars is refused before anything is changed or logged.
        if (!GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(is_sold_in_store(id), "Unexpected false expression?"))
        {
            return;
        }

        // Nothing may save before the whole grant is in memory: the transaction is already marked as completed.
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        QUORVEL_DELTADNA_MANAGER.log_simple(
            QUORVEL_DELTADNA_MANAGER.GOLD_BARS_RECEIVED,
            QUORVEL_DELTADNA_MANAGER.RECEIVED_FROM,
            VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE.SHOP);
        user_data.add_gold_bars_locally(amount);

        float cost;
        if (IAP_DATA.is_special_offer_product(id))
        {
            cost = IAP_DATA.get_special_offer_info(id).cost;
            // The amount above covers only the offer's gold; its cash and piggy bank are added
            // here, still ahead of the save.
            grant_rest_of_offer(id, user_data);
            QUORVEL_DELTADNA_MANAGER.log_special_offer_purchase(id);
        }
        else
        {
            cost = IAP_DATA.get_info(id).cost;
            QUORVEL_DELTADNA_MANAGER.log_gold_purchase(
                id, SHOP_CONTROLLER.shop_type_value, SHOP_CONTROLLER.gold_transaction_location);
        }

        user_data.set_as_spender();
        // Comes after all the changes to user_data, so the write cannot hold the gold without the
        // rest of the offer. The callback runs next and sees the finished grant; the failsafe one
        // is used only if the purchase brought none.
        QUORVEL_SAVE_MANAGER.save();

        (purchase_callback ?? State.failsafe_purchase_callback)?.Invoke();
        ATTRIBUTION_MANAGER.send_purchase(id, cost);
    }

    public void purchase_failed(PurchaseFailureReason reason)
    {
        // A player who cancelled needs no explanation. This return also skips the analytics call
        // below, so an error is logged only when a popup was shown for it.
        if (reason == PurchaseFailureReason.UserCancelled || State.show_error_popup_delegate == null)
        {
            return;
        }

        // Reasons without a text of their own fall through to the general failure message.
        State.show_error_popup_delegate(IAP_DATA.ERROR_POPUP_TITLE, reason switch
        {
            PurchaseFailureReason.PaymentDeclined => IAP_DATA.PAYMENT_DECLINED_BODY,
            PurchaseFailureReason.ExistingPurchasePending => IAP_DATA.EXISTING_PURCHASE_PENDING_BODY,
            PurchaseFailureReason.PurchasingUnavailable => IAP_DATA.IAP_DISABLED_BODY,
            _ => IAP_DATA.PURCHASE_FAILED_BODY,
        });
        QUORVEL_DELTADNA_MANAGER.log_simple(QUORVEL_DELTADNA_MANAGER.IAP_ERROR, QUORVEL_DELTADNA_MANAGER.IAP_ERROR_REASON,
            reason);
    }

    public void purchases_disabled()
    {
        State.show_error_popup_delegate?.Invoke(IAP_DATA.ERROR_POPUP_TITLE, IAP_DATA.MANAGER_NOT_INITED_ERROR_BODY);
    }

    protected override void OnCreate()
    {
        // Tests the type and not just for null, so a plain listener is replaced while an existing
        // QUORVEL one stays, with its list of unconfirmed purchases. The base method is not
        // called, as it would put a plain listener in an empty slot.
        if (singleton is not QUORVEL_IAP_STORE_LISTENER)
        {
            singleton = new QUORVEL_IAP_STORE_LISTENER();
            singleton.initialise_iap();
        }
    }

    protected override void OnActivate()
    {
        Listen(typeof(UNITY_IAP_STORE_LISTENER), nameof(UNITY_IAP_STORE_LISTENER.iap_purchases_disabled), purchases_disabled);
        Listen(typeof(UNITY_IAP_STORE_LISTENER), nameof(UNITY_IAP_STORE_LISTENER.iap_purchase_failed), purchase_failed);
        // A second active manager would hear the same event and grant the purchase twice.
        Listen(typeof(UNITY_IAP_STORE_LISTENER), nameof(UNITY_IAP_STORE_LISTENER.iap_purchase_with_amount_completed),
            purchase_with_amount_completed);
    }

    /// <summary>
    /// Adds everything in the offer except its gold, which the caller has already added. It does
    /// not save; the caller does that once the whole grant is in place.
    /// </summary>
    private static void grant_rest_of_offer(IAP_DATA.PRODUCT_ID id, USER_DATA user_data)
    {
        IAP_DATA.SPECIAL_OFFER_INFO offer = IAP_DATA.get_special_offer_info(id);
        user_data.purchase_cash(offer.cash, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.SHOP);

        GAMEPLAY_DATA match = GAMEPLAY_DATA.get();
        PIGGY_BANK piggy_bank = match.generate_piggy_bank(STAGE_DATA.STAGE_ID.FREE_ROLL, offer.get_piggy_type());
        user_data.add_piggy_bank(piggy_bank);
        // The same piggy bank object is given to the player and chosen as the one to smash.
        match.set_piggy_bank_to_smash(piggy_bank);

        user_data.set_special_offer_purchased(id);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        /// <summary>
        /// Null until set, and setting null clears it; a grant with no callback of its own then
        /// ends without one.
        /// </summary>
        public Action? failsafe_purchase_callback;
        public SHOW_ERROR_POPUP_DELEGATE? show_error_popup_delegate;
    }
}
