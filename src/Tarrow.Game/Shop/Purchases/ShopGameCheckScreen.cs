namespace Tarrow.Shop;

/// <summary>Confirms a purchase and shows what it brought.</summary>
public sealed class ShopGameCheckScreen() : View(ViewRole.Popup)
{
    private readonly Picture _icon = Icon(null, 220);
    private readonly Label _amount = Title("");
    private readonly Label _received = Note("");

    /// <summary>
    /// Buys a product that holds gems, shows the result, and then goes back to the buyer, who counts the gems up.
    /// </summary>
    public static void BuyGems<TBuyer>(PurchaseData product, Action<TBuyer, int> countUp) where TBuyer : View, new() =>
        Services.Purchasing.Purchase<TBuyer>(product.PackId, () =>
        {
            // A deferred purchase can complete long after the player has moved on, and must not pull them back.
            if (ViewOf<TBuyer>() is not { IsShown: true } buyer)
                return;
            var result = ViewOf<ShopGameCheckScreen>();
            result.DisposePreviousViews();
            result.SetDisableAction(() =>
            {
                buyer.Enable();
                countUp(buyer, product.Gems);
            });
            result.Enable(new Rewards(RewardsEnum.Gems, product.Gems), boostReward: false);
        });

    public void Enable(Rewards rewards, bool boostReward)
    {
        (_icon.Key, _amount.Text) = (RewardsManager.GetRewardSprite(rewards.rEnum), $"×{rewards.rCount}");
        _received.Text = Loc(boostReward ? "receivedBooster" : "receivedReward");
        Enable();
    }

    protected override Node Build() =>
        Layer(
            Dialog(GameTexts.Success, Disable,
                    Body(GameTexts.PurchaseComplete),
                    _received,
                    Stack(420, 300, Rays(440), _icon.At(0, -30).Bobbing(), _amount.At(0, 110), Sparkles(420, 260)))
                .WithRibbon(Tone.Green)
                .WithButtons(Button("Ok", Loc("ok"), Disable)),
            Confetti());
}
