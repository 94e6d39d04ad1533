/*
 * Sells a fixed portion of one booster from a shop card, and fills the shop tab with such cards.
 * The portion and price are read once, at construction, while the lock, the button's colour and
 * the owned count are refreshed whenever the card is shown. A click leads to the notice for a
 * closed booster, to the gem packages, or to Buy, which also updates the count on the card.
 */
namespace Tarrow.Shop;

/// <summary>A portion of one booster, sold for gems.</summary>
public sealed class BoostCellShop : ShopCard
{
    private readonly BoostsEnum _boost;
    private readonly int _price;
    private readonly Picture _logo;
    private readonly Picture _lock = Icon("Icons/Lock", 80).At(60, 60);
    private readonly Label _count = Caption("");
    private readonly Node _countBadge;
    /// <summary>
    /// Holds the flying boosters of a purchase apart from the card's other content, so that hiding
    /// the card can clear them alone.
    /// </summary>
    private readonly Node _flyObjs = new();
    private readonly TextButton _buy;

    public BoostCellShop(BoostsEnum boost) : base(340, 380, Tone.Purple, 222)
    {
        var portion = Services.Boosts.GetShopBooster(boost);
        (_boost, _price) = (boost, portion.PriceGems);
        _countBadge = Row(Plate(Theme.Teal, 28).Filling(), _count).Padded(14, 0).AtLeast(58, 58).Docked(Align.TopLeft, 14, 14);
        Showcase.AddRange(
            _logo = Icon(boost.PictureKey(), 170).At(0, 8), _lock, _countBadge,
            RoundButton($"Info{boost}", "Icons/Info", () => ViewOf<BoosterViewInfo>().Enable(boost), size: 60)
                .Docked(Align.TopRight, -14, 14));
        Details.Add(new Label(GameTexts.BoosterNameInfo(boost), Theme.BodyFont.Sized(28)).Within(290).Docked(Align.Top, y: 12));
        _buy = AddBuyButton($"Buy{boost}", OnClickBuy, 76).SetPrice("gems", _price);
        _buy.Text = GameTexts.BuyCount(portion.Amount);
        Add(_flyObjs);
    }

    /// <summary>
    /// Asked afresh each time, so a booster opened since the card was built is sold without
    /// rebuilding it.
    /// </summary>
    private bool IsOpen => StaticBoostData.GetOpenBoost(_boost);

    protected override void OnShown()
    {
        _lock.Visible = _logo.IsGrey = !IsOpen;
        _buy.Tone = IsOpen ? Tone.Green : Tone.Grey;
        UpdateCountBoost();
    }

    protected override void OnHidden() => _flyObjs.DestroyChildren();

    /// <summary>
    /// A count of zero hides the whole badge.
    /// </summary>
    private void UpdateCountBoost()
    {
        var count = Services.Boosts.GetCountUserBoost(_boost);
        (_count.Text, _countBadge.Visible) = (UnitTexts.Number(count), count > 0);
    }

    /// <summary>
    /// The lock is tested before the price, so a closed booster never leads to the gem packages. At
    /// a price of 50, a player with 49 gems is sent there, and one with exactly 50 buys.
    /// </summary>
    private void OnClickBuy()
    {
        if (!IsOpen)
        {
            ViewOf<BoostCloseInfoScreen>().SetPreviousView<ShopGameScreen>();
            ViewOf<BoostCloseInfoScreen>().Init(_boost);
        }
        else if (Services.Gems < _price)
            ViewOf<ShopGameScreen>().Init(ShopGameScreen.ScreenEnum.PackageScreen, "boostNoGems");
        else
            Buy();
    }

    /// <summary>
    /// Expects an open booster and enough gems, both checked by the click handler.
    /// </summary>
    private void Buy()
    {
        // The place is set before the purchase, so that it is known when the purchase is made.
        Services.Boosts.SetPurchasePlaceForEvent("BC_Boost_Shop");
        Services.Boosts.BuyBoost(_boost);
        _flyObjs.Add(new FlyObj()).InitBoost(_boost, StaticBoostData.CountShopBoost);
        _countBadge.Punch();
        UpdateCountBoost();
        // During a level the game canvas shows its own Restore count, which must follow the
        // purchase.
        if (_boost == BoostsEnum.Restore && GameManager.Instance.Level is not null)
            CanvasUserGame.Instance.UpdateRestoreCount();
    }
}

/// <summary>Every booster that play unlocks; cupcakes come from the bakery.</summary>
public sealed class BoostContainerShop() : ShopContainer(5, Boosters.Select(boost => new BoostCellShop(boost)))
{
    /// <summary>
    /// A booster without opening information gets no card.
    /// </summary>
    private static IEnumerable<BoostsEnum> Boosters =>
        Enum.GetValues<BoostsEnum>().Where(boost => StaticBoostData.GetInfoOpenBoost(boost) is not null);

    protected override int StepOf(int index) => index;
}
