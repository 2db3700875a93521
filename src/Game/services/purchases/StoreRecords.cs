namespace Quorvel.Game;

/// <summary>A product that the game asks the store to sell.</summary>
public sealed record ProductDefinition(string StoreId, ProductType Type);

/// <summary>A product as the store describes it, in the player's language and currency.</summary>
public sealed record StoreProduct(
    string StoreId, bool IsAvailable, string Title, string Description, string PriceText, decimal Price, string CurrencyCode);

/// <summary>One payment for one product.</summary>
public sealed record StorePurchase(string TransactionId, string StoreId);

public enum ProductType
{
    Consumable,
}

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum InitialisationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase failed. The names are sent to analytics.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
