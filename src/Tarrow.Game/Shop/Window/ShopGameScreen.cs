/*
 * Runs the shop window. Init is the way in: it shows the window, notes what the player owns and
 * opens a tab, while OpenForGems first sets where closing leads. OpenScreen keeps the tabs, the
 * pages and the forward button in step, and each page pops in its own blocks. On closing, the
 * stock noted by Init is compared with the present one to decide whether the free gems offer stays
 * up.
 */
namespace Tarrow.Shop;

/// <summary>The shop: packages and gems, boosters, and ad-free passes, each on a tab.</summary>
public sealed class ShopGameScreen() : View(ViewRole.Popup)
{
    private readonly Pill _gems = new("Icons/Gems");
    /// <summary>
    /// Filled by Build, as are the tabs and the forward button, so OpenScreen and UpdateNoAdsScreen
    /// must not run before it.
    /// </summary>
    private Dictionary<ScreenEnum, ShopScreenParrent> _pages = null!;
    private Tabs _tabs = null!;
    private TextButton _forwardButton = null!;
    /// <summary>
    /// Taken anew by each Init and compared in OnClickClose; a different gem count or booster total
    /// is read as a purchase.
    /// </summary>
    private (long Boosters, int Gems) _stockAtOpening;

    /// <summary>
    /// The order matters: subtracting PackageScreen turns a page into its tab index, 0, 1 or 2, and
    /// NONE into -1. A new page needs its place here, in the page dictionary and in the tabs.
    /// </summary>
    public enum ScreenEnum { NONE, PackageScreen, BoostScreen, NoAds }

    /// <summary>
    /// Summed as long, so that several large int counts cannot overflow the total.
    /// </summary>
    private static (long Boosters, int Gems) Stock =>
        (Enum.GetValues<BoostsEnum>().Sum(boost => (long)Services.Boosts.GetCountUserBoost(boost)), Services.Gems);

    /// <summary>Opens the gem page. Closing the shop comes back to <paramref name="buyer"/>, if there is one.</summary>
    public static void OpenForGems(Node? buyer, string purchasePlace)
    {
        ViewOf<ShopGameScreen>().DisposePreviousViews();
        ViewOf<ShopGameScreen>().SetPreviousSceneObject(buyer);
        ViewOf<ShopGameScreen>().Init(ScreenEnum.PackageScreen, purchasePlace);
    }

    /// <summary>
    /// The count-up runs when the result screen closes, after the shop has been enabled again, so
    /// the gems fly to a pill that the player can see.
    /// </summary>
    public static void BuyGems(PurchaseData product) =>
        ShopGameCheckScreen.BuyGems<ShopGameScreen>(product, (shop, gems) => shop.CreateAnimationRewardGame(gems));

    /// <param name="purchasePlace">Where the player came from, for analytics.</param>
    public void Init(ScreenEnum enumScreen, string purchasePlace)
    {
        Enable();
        Services.Boosts.SetPurchasePlaceForEvent(purchasePlace);
        _stockAtOpening = Stock;
        ShowGems();
        OpenScreen(enumScreen);
    }

    /// <summary>
    /// Updates the blocks in place, without popping them in again or changing the open tab.
    /// </summary>
    public void UpdateNoAdsScreen() => _pages[ScreenEnum.NoAds].UpdateObj();

    protected override Node Build()
    {
        _pages = new()
        {
            [ScreenEnum.PackageScreen] = new(
                first:
                [
                    new PackageContainer(PackageEnum.Sweet, PackageEnum.Big, PackageEnum.Mega),
                    new GemsContainer(GemsEnum.LittleGems, GemsEnum.MediumGems, GemsEnum.BigGems, GemsEnum.SuperGems),
                ],
                second:
                [
                    new GemsContainer(Enum.GetValues<GemsEnum>()),
                    new PackageContainer(
                        PackageEnum.Sweet, PackageEnum.Medium, PackageEnum.Big, PackageEnum.Super, PackageEnum.Mega),
                ]),
            [ScreenEnum.BoostScreen] = new([new BoostContainerShop()]),
            [ScreenEnum.NoAds] = new([new NoAdsContainer()]),
        };
        // The tabs are listed in the order of ScreenEnum, because the clicked index is added to
        // PackageScreen: index 2 opens NoAds.
        _tabs = new Tabs(336, index => OpenScreen(ScreenEnum.PackageScreen + index),
            ("PackagesTab", Loc("shopPackages"), "Icons/Gems"),
            ("BoostersTab", Loc("boosts"), "Boosters/FastCook"),
            ("NoAdsTab", Loc("NoAds"), "Shop/NoAds"));
        return Layer(
            Picture("Shop/Backdrop").Blocking(),
            Layer(_pages.Values.Select(page => page.At(0, 46))),
            Stack(340, 130, Picture("Shop/Sign"), Title(Loc("shop")).Within(250).At(0, 12)).Docked(Align.TopLeft, 24, 4),
            _tabs.Docked(Align.Top, -42, 22),
            CityInterfaceView.PlaceAsGems(_gems),
            CloseButton(OnClickClose).Docked(Align.TopRight, -36, 18),
            _forwardButton = Button("More", Loc("shopMore"), OnClickForward, Tone.Blue, "Icons/Arrow")
                .Sized(480, 84).Docked(Align.Bottom, y: -12));
    }

    /// <summary>
    /// Keeps the gem count current while the shop is open, whatever changes it.
    /// </summary>
    protected override void OnStarted() => Services.GlobalEvents.OnPlayerResourcesUpdated.Listen(this, ShowGems);

    private void CreateAnimationRewardGame(int countRewardGems) =>
        AnimationRewardGems.CreateAnimatorRewardGems(countRewardGems, _gems.Label, _gems.EndIcon);

    private void ShowGems() => _gems.Text = UnitTexts.Number(Services.Gems);

    private void OpenScreen(ScreenEnum tab)
    {
        Services.Analytics.SendEvent("StoreOpened", tab switch
        {
            ScreenEnum.PackageScreen => [("store_name", "gemsPage")],
            ScreenEnum.BoostScreen => [("store_name", "boostsPage")],
            ScreenEnum.NoAds => [("store_name", "noAdsPage")],
            _ => [],
        });
        _tabs.Chosen = tab - ScreenEnum.PackageScreen;
        // One comparison sets both: the open page is the visible one, and its tab ignores the
        // pointer, so it cannot be clicked again and replay the page.
        foreach (var (kind, page) in _pages)
            page.Visible = _tabs[kind - ScreenEnum.PackageScreen].IgnoresPointer = kind == tab;
        // Init goes back to the page's first group, even if the longer one was open before, which
        // is why the forward button returns with the package page. NONE has no page and leaves
        // them all hidden.
        _pages.GetValueOrDefault(tab)?.Init();
        _forwardButton.Visible = tab == ScreenEnum.PackageScreen;
    }

    private void OnClickForward()
    {
        _pages[ScreenEnum.PackageScreen].OpenCounteinerTwo();
        // There is no third group to go to; OpenScreen brings the button back.
        _forwardButton.Hide();
    }

    // The way back always leads through the free gems, which stay up only for a player who bought nothing.
    private void OnClickClose()
    {
        var offer = ViewOf<Gems_offer_Free_Screen>();
        // The offer takes over the shop's own way back, so closing it leads to the buyer whom
        // OpenForGems set.
        offer.SetPreviousSceneObject(GetPreviousObject());
        offer.Enable();
        var isInLevel = GameManager.Instance.Level is not null;
        if (isInLevel)
            CanvasUserGame.Instance.UpdateRestoreCount();
        // The offer has been enabled even when it is not wanted, and is closed here at once so
        // that the way back still runs through it. It stays up outside a level, with the stock
        // unchanged and a video ready.
        if (isInLevel || Stock != _stockAtOpening || !Services.Ads.IsVideoAvailable)
            offer.Disable();
        Disable();
    }
}
