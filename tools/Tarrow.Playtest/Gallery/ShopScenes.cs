/*
 * Lists scenes of the shop and of special offers. Scenes made by InShop go in through ShopIcon, so
 * their own actions begin with the shop open. Several others enable a view directly, and the chain
 * offer scenes start from a game prepared at a chosen step.
 */
namespace Tarrow.Playtest;

public sealed class ShopScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        InShop("ShopGameScreen", _ => { }),
        InShop("ShopGameScreen-All", game => game.Click("More").Wait(1).Scroll("gems.s", 4)),
        InShop("ShopGameScreen-Boosters", game => game.Click("BoostersTab")),
        InShop("ShopGameScreen-NoAds", game => game.Click("NoAdsTab")),
        InShop("ShopGameCheckScreen", game => game.Click("gems.m").Click("Confirm")),
        InShop("BoosterViewInfo", game => game.Click("BoostersTab").Click("InfoFastCook")),
        InShop("Gems_offer_Free_Screen", game => game.Click("ShopGameScreen/Close")),
        new("FreeCoinsView", _ => ViewOf<FreeCoinsView>().Enable()),
        new("MasterGiftView", _ => ViewOf<MasterGiftView>().Enable()),
        new("OffersCarouselView", _ => ViewOf<OffersCarouselView>().Enable()) { Start = ChainAt(1) },
        new("ChainOfferInfoView", game => game.Click("ChainOfferIcon").Click("Chest")) { Start = ChainAt(14) },
        new("OffersCarouselView-Chests", game => game.Click("ChainOfferIcon")) { Start = ChainAt(12) },
        new("OfferIcons", _ => { }) { Start = ChainAt(2) },
        new("FreshFlowerView", _ => ViewOf<FreshFlowerView>().Enable())
        {
            Save = () => SpecialOfferManager.SetPossibleShopPackValue(SpecialOfferType.FreshFlowerMedium, 1),
        },
        new("SuperPackageView", _ => ViewOf<SuperPackageView>().Enable()),
        new("StarterPackView", _ => ViewOf<StarterPackView>().Enable()),
        new("PremiumShopView", _ => ViewOf<PremiumShopView>().Enable()),
        new("PremiumContentView", _ => ViewOf<PremiumContentView>().Enable()),
    ];

    /// <summary>
    /// Returns a function, so nothing is written while the scenes are listed. ChainAt(14) hands
    /// OnTheMap a callback that sets OfferIndex to 14, along with the options of that start.
    /// </summary>
    private static Func<DriverOptions, Driver> ChainAt(int step) =>
        options => PreparedOffers.OnTheMap(() => Services.Progress.ChainOfferData.OfferIndex = step, options);

    /// <summary>
    /// Waits after the icon's click before show runs, so show must not open the shop itself. The
    /// Save is the same for every scene made here.
    /// </summary>
    private static GalleryScene InShop(string name, Action<Driver> show) =>
        new(name, game => show(game.Click("ShopIcon").Wait(1)))
        {
            Save = () => StaticBoostData.SetShowTutorialBoosts(BoostsEnum.FastCook),
        };
}
