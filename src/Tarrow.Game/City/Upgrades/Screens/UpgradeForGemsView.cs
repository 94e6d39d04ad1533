/*
 * Sells an item for all the player's coins plus gems for the shortfall, or hands it over for a
 * watched video. Enable fixes both amounts and stores the caller's two actions; the buttons later
 * charge those amounts and run the matching action. The view itself knows nothing about the item,
 * so raising its level is left to the caller.
 */
namespace Tarrow.City;

/// <summary>Offers something that the coins do not cover for all of them plus gems, or on loan for a video.</summary>
public sealed class UpgradeForGemsView() : View(ViewRole.Popup)
{
    private const string Target = "upgradeForGems";

    private readonly ProgressBar _coinsBar = ProgressBar(620, "Icons/Coins", 64);
    private readonly Flow _cost = Row().Spaced(24);
    private TextButton _upgrade = null!;
    private TextButton _upgradeAds = null!;
    private Action? _upgradeAction;
    private Action? _upgradeActionAds;
    private int _coins;
    private int _gems;

    public void Enable(int productPrice, Action upgradeAction, Action? upgradeActionAds = null, bool isAdsActive = false)
    {
        Enable();
        (_upgradeAction, _upgradeActionAds) = (upgradeAction, upgradeActionAds);
        (_coins, _gems) = (Services.Coins, UpgradeCatalogue.GemsForMissingCoins(Services.Coins, productPrice));
        _coinsBar.Set(_coins, productPrice);
        _cost.DestroyChildren();
        _cost.AddRange(Price(RewardsEnum.Coins, _coins), Icon("Icons/Plus", 64), Price(RewardsEnum.Gems, _gems));
        _upgrade.SetPrice("gems", _gems);
        _upgradeAds.Visible = isAdsActive;
    }

    protected override Node Build() =>
        Dialog(Loc("notEnoughCoins"), Disable, Space(0, 4), _coinsBar.With(bar => bar.Fill = Theme.Gold),
            Body(Loc("payRestInGems")), _cost)
            .WithButtons(
                _upgradeAds = VideoButton("Video", Loc("tryForOneLevel"), AdsUpgrade).Sized(400),
                _upgrade = PriceButton("Buy", Upgrade, GameTexts.Buy).Sized(400));

    private static RewardsCell Price(RewardsEnum currency, int amount) =>
        new(new Rewards(currency, amount), 170, countPrefix: "");

    private void Upgrade()
    {
        // Nothing has been charged yet and the popup is not disabled here, so the offer keeps its
        // amounts while the gem shop opens.
        if (Services.Gems < _gems)
        {
            ShopGameScreen.OpenForGems(this, "upgradeForGemsNoGems");
            return;
        }

        Services.Gems -= _gems;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, _gems, Target);
        Services.Coins -= _coins;
        if (_coins > 0)
            Services.Analytics.SendResourceSpentEvent(Reward.Coins, _coins, Target);
        // Runs after payment and before Disable, because the upgrade screen's action enables
        // NewEquipmentView, which calls DisposePreviousViews on this popup.
        _upgradeAction?.Invoke();
        Disable();
    }

    private void AdsUpgrade() => Services.Ads.ShowVideo<UpgradeForGemsView>(AdsIdentificators.UpgradeForAds, AdsReward, Show);

    private void AdsReward()
    {
        AchievementsManager.Count(AchievementType.Viewer);
        _upgradeActionAds?.Invoke();
        // CanBeLent reads this flag, so clearing it ends the video offer for the other items too.
        GameManager.Instance.IsRestaurantNonUpgradedForAds = false;
        Disable();
    }
}
