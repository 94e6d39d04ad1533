/*
 * Takes a purchase from the player's request to the granted goods. Purchase checks the connection,
 * then Buy queues the caller's action in _pending and hands the id to InAppManager, whose signals
 * come back to PurchaseComplete, PurchaseFailed or StopWaiting. Completion and failure take at
 * most one entry off the queue, while a deferral only hides the waiting view and leaves its entry
 * for a later answer. The goods come from the catalogue and not from the queue, so a purchase left
 * by an earlier run is granted too, only without an action.
 */
namespace Tarrow.Infrastructure;

public sealed class PurchasingService : IPurchasingService
{
    // A deferred purchase can complete after later ones, so each action waits here with its product.
    private readonly List<(string Id, Action? Action)> _pending = [];
    private readonly IEventService _analytics;

    /// <summary>
    /// Construct this before InAppManager.Initialize is called: opening the store may deliver
    /// deferred purchases, and they are granted only if these listeners are already attached.
    /// </summary>
    public PurchasingService(InAppManager inAppManager, IEventService analytics)
    {
        (InAppManager, _analytics) = (inAppManager, analytics);
        inAppManager.PurchaseComplete.Listen(PurchaseComplete);
        inAppManager.PurchaseFailed.Listen(PurchaseFailed);
        inAppManager.PurchaseDeferred.Listen(StopWaiting);
    }

    public InAppManager InAppManager { get; }

    public PurchaseDataContainer Catalogue => PurchaseDataContainer.Load(Content.Library);

    public void Purchase<TView>(string id, Action? action = null) where TView : View, new()
    {
        // Set before the connection is checked, because PurchaseFailed shows this view later and
        // no longer knows TView.
        ViewOf<PurchaseCancellation>().SetPreviousView<TView>();
        if (Services.Internet.IsInternetAvailable)
        {
            Buy(id, action);
            return;
        }

        ViewOf<NoInternetView>().SetPreviousView<TView>();
        ViewOf<NoInternetView>().Enable(retry: () => Buy(id, action));
    }

    public PurchaseData? GetPurchaseData(string id)
    {
        var product = Catalogue.Find(id);
        if (product is null)
            Log.Error($"purchase data not found! ({Log.Quote(id)})");
        return product;
    }

    public string GetPriceText(string id) =>
        GetPurchaseData(id) is { } product ? Services.Progress.PurchasingData.GetPrice(product)?.Value ?? "" : "";

    public IReadOnlyList<BoostsEnum> GetBoostPack(BoostPack kind) => Catalogue.GetBoostPack(kind);

    /// <summary>
    /// Tries each declared value until its id matches: for "passpoints.m", Small gives
    /// "passpoints.s" and is passed over, then Medium matches. Without a match the result is the
    /// enum's zero value.
    /// </summary>
    private static TKind KindOf<TKind>(PurchaseData product, Func<TKind, string> productId) where TKind : struct, Enum =>
        Array.Find(Enum.GetValues<TKind>(), kind => productId(kind) == product.PackId);

    private static void StopWaiting() => ViewOf<PurchaseProcessedView>().Hide();

    private void Buy(string id, Action? action)
    {
        _analytics.SendEvent("purchaseStarted", ("purchaseId", id));
        ViewOf<PurchaseProcessedView>().ShowOnTop();
        // An unknown id is only logged here. BuyProductID does its own lookup and raises the
        // failure, which closes the waiting view.
        if (Catalogue.Find(id) is null)
            Log.Error($"purchase with id {Log.Quote(id)} not found!");
        // The entry must be queued before the call, since BuyProductID can raise PurchaseFailed
        // before it returns, and that handler looks for the entry.
        _pending.Add((id, action));
        InAppManager.BuyProductID(id);
    }

    private void PurchaseFailed(string id)
    {
        // A failure takes the newest entry with this id, a completion the oldest. If one "gems.s"
        // is deferred and a second is cancelled, the second entry goes and the deferred one keeps
        // its action.
        TakeAction(_pending.FindLastIndex(purchase => purchase.Id == id));
        StopWaiting();
        ViewOf<PurchaseCancellation>().ShowOnTop();
    }

    private void PurchaseComplete(Receipt receipt)
    {
        // Taken before the product is looked up, so the entry leaves the queue even when the
        // catalogue does not know the product.
        var action = TakeAction(_pending.FindIndex(purchase => purchase.Id == receipt.ProductId));
        _analytics.SendEvent("purchaseFinished", ("purchaseId", receipt.ProductId));
        StopWaiting();
        if (GetPurchaseData(receipt.ProductId) is not { } product)
            return;

        var player = Services.Progress;
        _analytics.SendEvent("shop_buy_item", ("product_id", product.PackId), ("days_in_game", player.DateData.PlayingDay));
        player.PrivacyPolicyData.PurchaseAmount = player.PrivacyPolicyData.PurchaseAmount.Plus(1);
        player.PrivacyPolicyData.MoneySpent = receipt.AddedTo(player.PrivacyPolicyData.MoneySpent);
        GrantContents(product);

        // A fault in the buyer's screen must not cost the player the boosters.
        Log.Guard(() => action?.Invoke());
        GrantBoosters(product);
        // Saved last, so that one save covers the contents, whatever the action changed and the
        // boosters.
        Services.Save();
    }

    /// <summary>
    /// An index of -1 means that nothing was waiting. Removing the entry makes its action run once
    /// at most.
    /// </summary>
    private Action? TakeAction(int index)
    {
        if (index < 0)
            return null;

        var action = _pending[index].Action;
        _pending.RemoveAt(index);
        return action;
    }

    private void GrantContents(PurchaseData product)
    {
        Services.Gems = Services.Gems.Plus(product.Gems);
        Services.Coins = Services.Coins.Plus(product.Gold);
        GrantFeature(product);
        Report(Reward.Gems, product.Gems);
        Report(Reward.Coins, product.Gold);

        // The flag is only ever switched on here, so a later product without it cannot bring the
        // interstitials back.
        Services.Progress.NoAdsData.NoAds |= product.NoADS;
        if (product.DayNoAds > 0)
            NoAdsManager.GetRewardNoAds(product.DayNoAds);
        // SetMaxEnergy switches to infinite lives whatever the number, so a product with 0 minutes
        // must not reach it.
        if (product.MinutesFreeEnergy > 0)
            Services.Energy.SetMaxEnergy(product.MinutesFreeEnergy);
        Report(Reward.EnergyMinutes, product.MinutesFreeEnergy);
    }

    private static void GrantFeature(PurchaseData product)
    {
        if (product.PurchaseType == PurchaseType.PassPoints)
            PassPointManager.ShopPassPoints(KindOf<PassPointEnum>(product, ProductIds.ProductId));
        if (product.PurchaseType == PurchaseType.GoldCoupon)
            PassGoldenCouponManager.ShopRewardsGoldenCoupons(KindOf<PassGoldenCouponEnum>(product, ProductIds.ProductId));
        if (product.PurchaseType == PurchaseType.SpecialOffer)
            SpecialOfferRewardsManager.GetRewardPack(KindOf<SpecialOfferType>(product, ProductIds.ProductId));
        if (product.PurchaseType == PurchaseType.PremiumPack)
            PremiumManager.ShopPack(KindOf<PremiumPackType>(product, ProductIds.ProductId));
    }

    private void GrantBoosters(PurchaseData product)
    {
        // This tests the plain BoostCount, so "pack.xxl" needs a count other than 0 in the
        // catalogue for its special counts of 11 and 10 to be granted.
        if (product.BoostCount == 0)
            return;

        foreach (var boost in GetBoostPack(product.BoostPack))
        {
            // SetCountBoost adds to the stock and does not replace it.
            Services.Boosts.SetCountBoost(boost, product.CountOf(boost));
            Report(Reward.Boost, product.CountOf(boost), boost);
        }
    }

    private void Report(Reward kind, int amount, BoostsEnum boost = BoostsEnum.NONE)
    {
        if (amount > 0)
            _analytics.SendResourceReceivedEvent(kind, amount, "store", boost);
    }
}
