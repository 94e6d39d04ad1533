namespace Tarrow.Infrastructure;

/// <summary>
/// A store dialog that charges nothing. While it is stalled, a confirmed purchase is deferred. A deferred purchase is kept in
/// the save from the frame that defers it to the frame that delivers it, so that one left waiting by a stopped game is
/// delivered when the store next starts, exactly once.
/// </summary>
public sealed class HouseStore : IStore
{
    private const string DeferredKey = "StoreDeferred";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Text(DeferredKey)];

    private static ServiceHealth Health => App.Outside[OutsideService.Store];

    public void Start(IStoreListener listener)
    {
        foreach (var purchase in Deferred())
            App.Stage.StartRoutine(DeliverWhenWell(purchase, listener));
    }

    public string PriceText(PurchaseData product) => UnitTexts.Price(product.ListPrice);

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

        var purchase = FormattableString.Invariant($"{product.PackId} {product.ListPrice}");
        if (Health == ServiceHealth.Ok)
        {
            Deliver(purchase, listener);
            yield break;
        }

        Keep(purchase);
        listener.OnDeferredPurchase(product.PackId);
        foreach (var wait in DeliverWhenWell(purchase, listener))
            yield return wait;
    }

    // A purchase is forgotten in the frame that delivers it, so the save holds either the one or the other.
    private static IEnumerable<Wait> DeliverWhenWell(string purchase, IStoreListener listener)
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => Health == ServiceHealth.Ok);
        Forget(purchase);
        Deliver(purchase, listener);
    }

    /// <summary>A purchase reads as its product id and price, apart from the others by ';'.</summary>
    private static void Deliver(string purchase, IStoreListener listener)
    {
        var fields = purchase.Split(' ');
        if (fields.Length != 2 || !decimal.TryParse(fields[1], System.Globalization.CultureInfo.InvariantCulture, out var price))
        {
            SaveMends.Report(DeferredKey, purchase, $"A deferred purchase that does not read was passed over: {Log.Quote(purchase)}");
            return;
        }

        string transaction = $"{Calendar.Now:yyyyMMddHHmmss}-{Services.Progress.PrivacyPolicyData.PurchaseAmount + 1}";
        listener.ProcessPurchase(new Receipt(transaction, fields[0], price, "USD"));
    }

    private static void Keep(string purchase) => Save([.. Deferred(), purchase]);

    private static void Forget(string purchase)
    {
        var deferred = Deferred();
        deferred.Remove(purchase);
        Save(deferred);
    }

    private static List<string> Deferred() => [.. Prefs.GetString(DeferredKey).Split(';', StringSplitOptions.RemoveEmptyEntries)];

    private static void Save(List<string> deferred)
    {
        if (deferred.Count > 0)
            Prefs.SetString(DeferredKey, string.Join(';', deferred));
        else
            Prefs.DeleteKey(DeferredKey);
        Prefs.Flush();
    }
}
