namespace Tarrow.Shop;

/// <summary>Tells the player that a purchase was cancelled or has failed.</summary>
public sealed class PurchaseCancellation() : View(ViewRole.Outside)
{
    protected override Node Build() =>
        Dialog(Loc("purchaseCancelledTitle"), onClose: Disable,
                Picture("Services/EmptyBasket").Swaying(2),
                Body(Loc("purchaseCancelledText")))
            .WithButtons(Button("Ok", Loc("ok"), Disable));
}
