namespace Tarrow.Shop;

/// <summary>Confirms a purchase and shows what it brought.</summary>
public sealed class ShopGameCheckScreen() : View(ViewRole.Popup)
{
    private readonly Picture _icon = Icon(null, 220);
    private readonly Label _amount = Title("");
    private readonly Label _received = Note("");
    private readonly Flow _more = Column().Spaced(6);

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
            result.Enable(product);
        });

    public void Enable(Rewards rewards, bool boostReward)
    {
        _more.DestroyChildren();
        _more.Visible = false;
        Show(rewards, boostReward);
    }

    /// <summary>Shows all that a product gave: its gems large, and its coins, boosters, minutes and end of ads beneath.</summary>
    public void Enable(PurchaseData product)
    {
        List<Rewards> more =
        [
            .. product.Gold > 0 ? [new Rewards(RewardsEnum.Coins, product.Gold)] : Array.Empty<Rewards>(),
            .. Services.Purchasing.GetBoostPack(product.BoostPack)
                .Select(boost => new Rewards(RewardsManager.RewardOf(boost), product.CountOf(boost))),
            .. product.MinutesFreeEnergy > 0
                ? [new Rewards(RewardsEnum.EnergyMinutes, product.MinutesFreeEnergy)]
                : Array.Empty<Rewards>(),
        ];
        _more.DestroyChildren();
        if (more.Count > 0)
            _more.Add(new GoodsGrid(more, 640, 190));
        if (product.NoADS)
            _more.Add(Row(Icon("Shop/NoAds", 52), Heading($"+ {Loc("NoAds")}").Within(480)).Spaced(10));
        _more.Visible = more.Count > 0 || product.NoADS;
        Show(new Rewards(RewardsEnum.Gems, product.Gems), boostReward: false);
    }

    protected override Node Build() =>
        Layer(
            Dialog(GameTexts.Success, Disable,
                    Body(GameTexts.PurchaseComplete),
                    _received,
                    Stack(420, 300, Rays(440), _icon.At(0, -30).Bobbing(), _amount.At(0, 110), Sparkles(420, 260)),
                    _more)
                .WithRibbon(Tone.Green)
                .WithButtons(Button("Ok", Loc("ok"), Disable)),
            Confetti());

    private void Show(Rewards rewards, bool boostReward)
    {
        (_icon.Key, _amount.Text) = (RewardsManager.GetRewardSprite(rewards.rEnum), $"×{UnitTexts.Number(rewards.rCount)}");
        _received.Text = Loc(boostReward ? "receivedBooster" : "receivedReward");
        Enable();
    }
}
