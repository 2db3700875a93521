namespace Quorvel.Game;

/// <summary>The app store's purchasing service. It answers through the listener, on a later frame.</summary>
public interface IStoreService
{
    void Initialise(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}

/// <summary>A store that has started.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Shows the store's own purchase sheet.</summary>
    void BeginPurchase(string storeId);

    /// <summary>Closes a purchase. Until then the store delivers it again at every start.</summary>
    void Confirm(StorePurchase purchase);
}

/// <summary>Hears from the store.</summary>
public interface IStoreListener
{
    void OnInitialised(IStoreController controller);

    void OnInitialiseFailed(InitialisationFailureReason reason);

    /// <summary>A purchase is paid for. Answering <see cref="PurchaseProcessingResult.Complete"/> confirms it.</summary>
    PurchaseProcessingResult OnPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string storeId, PurchaseFailureReason reason);
}
