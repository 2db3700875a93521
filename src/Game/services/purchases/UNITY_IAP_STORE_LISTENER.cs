/*
 * Connects the store to the game's purchase events. initialise_iap sends the product table to the
 * store with this object as listener; OnInitialised then keeps the controller and copies titles
 * and prices to OUR_IAP_MANAGER. try_to_purchase keeps its callbacks in fields for OnPurchase and
 * OnPurchaseFailed, which raise the events and close the busy indicator. The controller and
 * callbacks belong to the instance, while the event handlers are kept per world and shared by its
 * instances. Until a controller arrives, a purchase attempt ends in iap_purchases_disabled.
 */
namespace Quorvel.Game;

/// <summary>Starts the store with the product table, starts purchases and turns the store's answers into events.</summary>
public class UNITY_IAP_STORE_LISTENER : IStoreListener
{
    protected IStoreController? controller;

    private Action? purchase_callback;
    private Action? restore_purchases_callback;
    private Action? hide_busy_indicator_callback;
    private bool purchases_enabled;

    public delegate void IAP_MANAGER_PURCHASE_COMPLETED(IAP_DATA.PRODUCT_ID product_id, Action? callback);

    public delegate void IAP_MANAGER_PURCHASE_WITH_AMOUNT_COMPLETED(IAP_DATA.PRODUCT_ID product_id, int amount, Action? callback);

    public delegate void IAP_MANAGER_PURCHASE_FAILED(PurchaseFailureReason reason);

    public delegate void IAP_MANAGER_PURCHASES_DISABLED();

    public delegate void IAP_MANAGER_RESTORE_PURCHASES_RESULT(bool success, Action? callback);

    /// <summary>
    /// Handlers go to the world that is current when add or remove runs, so a handler must be
    /// removed under the same world it was added in.
    /// </summary>
    public static event IAP_MANAGER_PURCHASE_COMPLETED? iap_purchase_completed
    {
        add => State.iap_purchase_completed += value;
        remove => State.iap_purchase_completed -= value;
    }
    public static event IAP_MANAGER_PURCHASE_WITH_AMOUNT_COMPLETED? iap_purchase_with_amount_completed
    {
        add => State.iap_purchase_with_amount_completed += value;
        remove => State.iap_purchase_with_amount_completed -= value;
    }
    public static event IAP_MANAGER_PURCHASE_FAILED? iap_purchase_failed
    {
        add => State.iap_purchase_failed += value;
        remove => State.iap_purchase_failed -= value;
    }
    public static event IAP_MANAGER_PURCHASES_DISABLED? iap_purchases_disabled
    {
        add => State.iap_purchases_disabled += value;
        remove => State.iap_purchases_disabled -= value;
    }
    public static event IAP_MANAGER_RESTORE_PURCHASES_RESULT? iap_restore_purchases_result
    {
        add => State.iap_restore_purchases_result += value;
        remove => State.iap_restore_purchases_result -= value;
    }

    /// <summary>
    /// A delegate field goes back to null when its last handler is removed, so this is true just
    /// while at least one handler is subscribed.
    /// </summary>
    protected static bool someone_grants_amounts => State.iap_purchase_with_amount_completed != null;

    public void initialise_iap()
    {
        // The old state is cleared before Initialise is called, since the store answers through
        // this same object and a later reset could wipe the controller it delivered.
        controller = null;
        purchase_callback = null;
        restore_purchases_callback = null;
        hide_busy_indicator_callback = null;
        purchases_enabled = true;

        // Ids and types are paired by position, and Zip stops at the shorter list. Entries without
        // a store id are dropped after pairing; dropped earlier, they would shift the later ids
        // onto the wrong types.
        var products = IAP_DATA.PRODUCT_STORE_ID
            .Zip(IAP_DATA.PRODUCT_TYPE, (store_id, type) => new ProductDefinition(store_id, type))
            .Where(product => product.StoreId != "");
        Services.Store?.Initialise([.. products], this);
    }

    /// <summary>
    /// Also true before initialise_iap has run. After that, PurchasingUnavailable makes it true;
    /// another start failure leaves it false, though try_to_purchase still finds no controller.
    /// </summary>
    public bool purchases_are_disabled() => !purchases_enabled;

    public void try_to_purchase(IAP_DATA.PRODUCT_ID product_id, Action? indicator_callback, Action? success_callback)
    {
        hide_busy_indicator_callback = indicator_callback;
        if (controller == null)
        {
            invoke_hide_busy_indicator_callback();
            State.iap_purchases_disabled?.Invoke();
            return;
        }

        // There is one slot, so a new purchase replaces the callback of the one before. It is not
        // called in this class: the completion event hands it to the listeners.
        purchase_callback = success_callback;
        controller.BeginPurchase(OUR_IAP_MANAGER.get_store_product_id(product_id));
    }

    /// <summary>Every product is consumable, so there is never anything to restore.</summary>
    public bool can_restore_purchases() => false;

    public void try_to_restore_purchases(Action? indicator_callback, Action? success_callback)
    {
        hide_busy_indicator_callback = indicator_callback;
        invoke_hide_busy_indicator_callback();
        if (controller == null)
        {
            State.iap_purchases_disabled?.Invoke();
        }
    }

    public void purchases_restored(bool success)
    {
        invoke_hide_busy_indicator_callback();
        State.iap_restore_purchases_result?.Invoke(success, restore_purchases_callback);
    }

    public void invoke_hide_busy_indicator_callback() => hide_busy_indicator_callback?.Invoke();

    public void invoke_iap_purchase_failed(PurchaseFailureReason reason) => State.iap_purchase_failed?.Invoke(reason);

    public virtual void OnInitialiseFailed(InitialisationFailureReason reason)
    {
        GLOBAL.DEBUG_PRINT("UNITY_IAP_STORE_LISTENER initialise failed: " + reason);
        if (reason == InitialisationFailureReason.PurchasingUnavailable)
        {
            purchases_enabled = false;
        }
    }

    public virtual void OnPurchaseFailed(string storeId, PurchaseFailureReason reason)
    {
        invoke_hide_busy_indicator_callback();
        invoke_iap_purchase_failed(reason);
    }

    public virtual void OnInitialised(IStoreController controller)
    {
        this.controller = controller;
        foreach (StoreProduct product in controller.Products.Where(product => product.IsAvailable))
        {
            // Set again for each available product, so the last one's currency code stands.
            OUR_DELTADNA_MANAGER.set_iap_currency_code(product.CurrencyCode);
            init_product(product);
            GLOBAL.DEBUG_PRINT(product.ToString());
        }
    }

    public virtual PurchaseProcessingResult OnPurchase(StorePurchase purchase)
    {
        // Listeners of the completion event run inside this call, so they have finished before the
        // store is told Complete.
        process_purchase_completed(OUR_IAP_MANAGER.get_product_id(purchase.StoreId));
        return PurchaseProcessingResult.Complete;
    }

    protected virtual void init_product(StoreProduct item)
    {
        OUR_IAP_MANAGER.set_title_for_product(item.StoreId, item.Title);
        OUR_IAP_MANAGER.set_description_for_product(item.StoreId, item.Description);
        init_price(item);
    }

    protected static void init_price(StoreProduct item)
    {
        OUR_IAP_MANAGER.set_price_string_for_product(item.StoreId, item.PriceText);
        OUR_IAP_MANAGER.set_price_value_for_product(item.StoreId, item.Price);
    }

    protected void process_purchase_completed(IAP_DATA.PRODUCT_ID product_id)
    {
        // INVALID_PRODUCT_ID raises no event, but the indicator is still closed below, so the
        // player is not left waiting.
        if (product_id != IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            State.iap_purchase_completed?.Invoke(product_id, purchase_callback);
        }

        invoke_hide_busy_indicator_callback();
    }

    /// <summary>
    /// Takes the same path as process_purchase_completed for derived classes that know an amount,
    /// but raises the amount event instead of the plain one.
    /// </summary>
    protected void process_purchase_with_amount_completed(IAP_DATA.PRODUCT_ID product_id, int amount)
    {
        if (product_id != IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            State.iap_purchase_with_amount_completed?.Invoke(product_id, amount, purchase_callback);
        }

        invoke_hide_busy_indicator_callback();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public IAP_MANAGER_PURCHASE_COMPLETED? iap_purchase_completed;
        public IAP_MANAGER_PURCHASE_WITH_AMOUNT_COMPLETED? iap_purchase_with_amount_completed;
        public IAP_MANAGER_PURCHASE_FAILED? iap_purchase_failed;
        public IAP_MANAGER_PURCHASES_DISABLED? iap_purchases_disabled;
        public IAP_MANAGER_RESTORE_PURCHASES_RESULT? iap_restore_purchases_result;
    }
}
