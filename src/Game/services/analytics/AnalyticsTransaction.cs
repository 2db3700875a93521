namespace Quorvel.Game;

/// <summary>The record of a purchase: what was received, and what was spent on it.</summary>
public sealed class AnalyticsTransaction : AnalyticsEvent
{
    public AnalyticsTransaction(string name, string type, string productId, Goods[] received, Goods[] spent)
        : base("transaction")
    {
        With("transactionName", name);
        With("transactionType", type);
        With("productsReceived", received);
        With("productsSpent", spent);
        With("productID", productId);
    }

    public enum GoodsKind
    {
        VirtualCurrency,
        RealCurrency,
        Item,
    }

    /// <summary>An amount of one thing. A real currency is named by its code and counted in its smallest unit.</summary>
    public sealed record Goods(GoodsKind Kind, string Name, string? Type, long Amount);
}
