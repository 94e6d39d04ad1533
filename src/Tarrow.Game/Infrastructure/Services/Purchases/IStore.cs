namespace Tarrow.Infrastructure;

public enum PurchaseFailureReason { PurchasingUnavailable, UserCancelled }

/// <summary>Where money would change hands. It answers on a later frame.</summary>
public interface IStore
{
    /// <summary>Opens the store. The purchases that an earlier run left deferred go to the listener once they complete.</summary>
    void Start(IStoreListener listener);

    string PriceText(PurchaseData product);

    void Buy(PurchaseData product, IStoreListener listener);
}

public interface IStoreListener
{
    void ProcessPurchase(Receipt receipt);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    /// <summary>
    /// The purchase waits for something beyond the game; <see cref="ProcessPurchase"/> may follow at any time, even in a
    /// later run of the game.
    /// </summary>
    void OnDeferredPurchase(string productId);
}
