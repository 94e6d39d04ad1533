namespace Tarrow.Infrastructure;

/// <summary>A store dialog that charges nothing. While it is stalled, a confirmed purchase is deferred.</summary>
public sealed class HouseStore : IStore
{
    private static ServiceHealth Health => App.Outside[OutsideService.Store];

    public string PriceText(PurchaseData product) => FormattableString.Invariant($"${product.ListPrice:0.00}");

    public void Buy(PurchaseData product, IStoreListener listener) => App.Stage.StartRoutine(Checkout(product, listener));

    private IEnumerable<Wait> Checkout(PurchaseData product, IStoreListener listener)
    {
        yield return Wait.Frame;
        if (Health == ServiceHealth.Fail)
        {
            listener.OnPurchaseFailed(product.PackId, PurchaseFailureReason.PurchasingUnavailable);
            yield break;
        }

        bool? isConfirmed = null;
        ViewOf<StoreDialog>().Ask(product, PriceText(product), answer => isConfirmed = answer);
        yield return Wait.Until(() => isConfirmed is not null);
        if (isConfirmed == false)
        {
            listener.OnPurchaseFailed(product.PackId, PurchaseFailureReason.UserCancelled);
            yield break;
        }

        if (Health != ServiceHealth.Ok)
        {
            listener.OnDeferredPurchase(product.PackId);
            yield return Wait.Until(() => Health == ServiceHealth.Ok);
        }

        string transaction = $"{Calendar.Now:yyyyMMddHHmmss}-{Services.Progress.PrivacyPolicyData.PurchaseAmount + 1}";
        listener.ProcessPurchase(new Receipt(transaction, product.PackId, product.ListPrice, "USD"));
    }
}
