namespace Tarrow.Shop;

/// <summary>Covers the buyer's screen while the store is at work.</summary>
public sealed class PurchaseProcessedView() : View(ViewRole.Outside)
{
    protected override Node Build() => new Waiting(Loc("purchaseWaiting"), "Services/Checkout");
}
