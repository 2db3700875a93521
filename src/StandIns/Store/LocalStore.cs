using System.Globalization;

namespace Quorvel.StandIns;

/// <summary>
/// A store that takes no money. It keeps a real store's one promise: a purchase is written to a ledger before the game
/// hears of it, and is delivered again at every start until the game confirms it.
/// </summary>
public sealed class LocalStore(IReadOnlySet<Fault> faults) : IStoreService, IStoreController
{
    private const string CurrencyCode = "GBP";

    private readonly StateFile<Ledger> ledger = new(ServiceFiles.StoreLedger);
    private IStoreListener? listener;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>Paid for, and not yet confirmed by the game.</summary>
    public IReadOnlyList<StorePurchase> Unconfirmed => ledger.Read().Unconfirmed;

    public void Initialise(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.listener = listener;
        World.Post(() =>
        {
            if (faults.Contains(Fault.StoreDisabled))
            {
                listener.OnInitialiseFailed(InitialisationFailureReason.PurchasingUnavailable);
            }
            else if (faults.Contains(Fault.StoreEmpty) || products.Count == 0)
            {
                listener.OnInitialiseFailed(InitialisationFailureReason.NoProductsAvailable);
            }
            else
            {
                Products = [.. products.Select(Describe)];
                listener.OnInitialised(this);
                ledger.Read().Unconfirmed.ForEach(Deliver);
            }
        });
    }

    public void BeginPurchase(string storeId)
    {
        if (faults.Contains(Fault.StoreDisabled))
        {
            Fail(storeId, PurchaseFailureReason.PurchasingUnavailable);
        }
        else if (faults.Contains(Fault.StoreBusy) || SystemSheets.AnyOpen)
        {
            Fail(storeId, PurchaseFailureReason.ExistingPurchasePending);
        }
        else if (Products.FirstOrDefault(product => product.StoreId == storeId) is { } product)
        {
            StoreSheet.Open(product, buy: () => Pay(storeId), cancel: () => Fail(storeId, PurchaseFailureReason.UserCancelled));
        }
        else
        {
            Fail(storeId, PurchaseFailureReason.ProductUnavailable);
        }
    }

    public void Confirm(StorePurchase purchase) => ledger.Change(state => state.Unconfirmed.Remove(purchase));

    /// <summary>What the sheet's buy button does.</summary>
    public void Pay(string storeId)
    {
        if (faults.Contains(Fault.StoreDeclines))
        {
            Fail(storeId, PurchaseFailureReason.PaymentDeclined);
            return;
        }

        // The clock keeps the ids apart should the ledger ever be lost.
        var number = ledger.Read().Sales + 1;
        var purchase = new StorePurchase($"local-{Device.UtcNow.Ticks:x}-{number}", storeId);
        if (faults.Contains(Fault.StoreFails) || !ledger.Change(state => state.Enter(purchase)))
        {
            Fail(storeId, PurchaseFailureReason.Unknown);
        }
        else if (faults.Contains(Fault.StoreDeliversLate))
        {
            Fail(storeId, PurchaseFailureReason.ExistingPurchasePending);
        }
        else
        {
            Deliver(purchase);
            if (faults.Contains(Fault.StoreDeliversTwice))
            {
                Deliver(purchase);
            }
        }
    }

    /// <summary>A real store has a catalogue of its own. This one charges what the game's table says.</summary>
    private static StoreProduct Describe(ProductDefinition definition)
    {
        var id = OUR_IAP_MANAGER.get_product_id(definition.StoreId);
        var price = OUR_IAP_MANAGER.get_price_value(id);
        return new StoreProduct(
            definition.StoreId,
            IsAvailable: true,
            OUR_IAP_MANAGER.get_title(id),
            OUR_IAP_MANAGER.get_description(id),
            "£" + price.ToString("0.00", CultureInfo.InvariantCulture),
            price,
            CurrencyCode);
    }

    private void Deliver(StorePurchase purchase) => World.Post(() =>
    {
        if (listener?.OnPurchase(purchase) == PurchaseProcessingResult.Complete)
        {
            Confirm(purchase);
        }
    });

    private void Fail(string storeId, PurchaseFailureReason reason) =>
        World.Post(() => listener?.OnPurchaseFailed(storeId, reason));

    private sealed class Ledger
    {
        public int Sales { get; set; }

        public List<StorePurchase> Unconfirmed { get; set; } = [];

        public void Enter(StorePurchase purchase)
        {
            Sales++;
            Unconfirmed.Add(purchase);
        }
    }
}
