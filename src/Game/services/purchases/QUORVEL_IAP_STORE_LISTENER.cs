namespace Quorvel.Game;

/// <summary>
/// Has each transaction granted exactly once. The grant and the transaction's "completed" mark reach the disk in one
/// write, and the store is told only after that. Killed before the write, the game has neither and the store delivers
/// again; killed after it, the mark stops a second grant.
/// </summary>
public class QUORVEL_IAP_STORE_LISTENER : UNITY_IAP_STORE_LISTENER
{
    /// <summary>Delivered in this run and not confirmed yet.</summary>
    public readonly List<StorePurchase> pending_products = [];

    public override PurchaseProcessingResult OnPurchase(StorePurchase purchase)
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        if (!pending_products.Contains(purchase))
        {
            pending_products.Add(purchase);
        }

        if (user_data.is_iap_complete(purchase.TransactionId))
        {
            return confirm_once_saved(purchase) ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
        }

        if (!user_data.is_iap_pending(purchase.TransactionId))
        {
            user_data.set_iap_status(purchase.TransactionId, PurchaseProcessingResult.Pending);
            QUORVEL_SAVE_MANAGER.save();
        }

        IAP_DATA.PRODUCT_ID product_id = OUR_IAP_MANAGER.get_product_id(purchase.StoreId);
        if (can_grant(product_id, user_data))
        {
            user_data.set_iap_status(purchase.TransactionId, PurchaseProcessingResult.Complete);
            process_purchase_body(product_id);
            confirm_once_saved(purchase);
        }
        else
        {
            GLOBAL.DEBUG_WARN($"The purchase of {purchase.StoreId} cannot be granted now and stays pending");
            invoke_hide_busy_indicator_callback();
        }

        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Takes only the price from the store: titles and descriptions stay those of the product table.</summary>
    protected override void init_product(StoreProduct item) => init_price(item);

    /// <summary>
    /// A grant waits for a record that will keep it. A record without an id is about to be replaced by a new or recovered one,
    /// and one standing in for a damaged file's player by the server's copy; the grant would go with it, though the
    /// purchase stayed marked as granted.
    /// </summary>
    private static bool can_grant(IAP_DATA.PRODUCT_ID product_id, USER_DATA user_data)
    {
        return someone_grants_amounts
            && QUORVEL_IAP_MANAGER.is_sold_in_store(product_id)
            && !string.IsNullOrEmpty(user_data.get_player_info()?.user_id)
            && !QUORVEL_SAVE_MANAGER.is_awaiting_server_copy;
    }

    private void process_purchase_body(IAP_DATA.PRODUCT_ID product_id)
    {
        int gold = IAP_DATA.is_special_offer_product(product_id)
            ? IAP_DATA.get_special_offer_info(product_id).gold
            : IAP_DATA.get_info(product_id).amount;
        process_purchase_with_amount_completed(product_id, Math.Max(gold, 0));
    }

    /// <summary>
    /// Nothing is written in the very first game, on a full disk, or while the server's copy of a damaged file is awaited: the
    /// next start settles the purchase.
    /// </summary>
    private bool confirm_once_saved(StorePurchase purchase)
    {
        if (!QUORVEL_SAVE_MANAGER.save_user_data(true))
        {
            return false;
        }

        controller?.Confirm(purchase);
        pending_products.Remove(purchase);
        return true;
    }
}
