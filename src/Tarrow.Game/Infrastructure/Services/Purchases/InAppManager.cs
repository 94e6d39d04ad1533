namespace Tarrow.Infrastructure;

/// <summary>Talks to the store, and reports its answers to analytics and to the purchasing service.</summary>
public sealed class InAppManager(IStore store, IEventService analytics) : IStoreListener
{
    private PurchaseDataContainer? _catalogue;

    public Signal<Receipt> PurchaseComplete { get; } = new();

    public Signal<string> PurchaseFailed { get; } = new();

    public Signal PurchaseDeferred { get; } = new();

    /// <summary>
    /// Opens the store, once a run, and takes its price texts. Purchases fail until this has run, and the store may then
    /// deliver those that an earlier run left deferred.
    /// </summary>
    public void Initialize(PurchaseDataContainer catalogue)
    {
        var isOpen = _catalogue is not null;
        _catalogue = catalogue;
        if (isOpen)
            return;

        TakePrices();
        store.Start(this);
    }

    /// <summary>Asks the store for its price texts again, which follow the language.</summary>
    public void TakePrices()
    {
        foreach (var product in _catalogue?.PurchaseData ?? [])
            Services.Progress.PurchasingData.GetPrice(product)?.Value = store.PriceText(product);
    }

    public void BuyProductID(string productId)
    {
        if (_catalogue?.Find(productId) is { } product)
        {
            Log.Info($"Purchasing product asychronously: '{productId}'");
            store.Buy(product, this);
            return;
        }

        Log.Info(_catalogue is null
            ? "BuyProductID FAIL. Not initialized."
            : "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        PurchaseFailed.Raise(productId);
    }

    public void ProcessPurchase(Receipt receipt)
    {
        PurchaseComplete.Raise(receipt);
        analytics.SendPurchase(receipt);
        GameManager.Instance.SpendBucks = Math.Min(receipt.AddedTo(GameManager.Instance.SpendBucks), GameManager.MostSpendBucks);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        PurchaseFailed.Raise(productId);
        analytics.SendEvent("purchaseFailed", ("errorCode", reason));
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {reason}");
    }

    public void OnDeferredPurchase(string productId)
    {
        Log.Info($"IAP purchase of {productId} is deferred");
        PurchaseDeferred.Raise();
        analytics.SendEvent("deferred_purchase", ("product_id", productId));
    }
}
