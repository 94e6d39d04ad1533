/*
 * Lists scenes for consent, outside pages, video ads, purchases, sharing and rating. Scenes with a
 * Start build their own driver, and the others act on a game that they are handed. The failure
 * scenes first set an outside service to Fail and then use the same helper as the ordinary scene.
 */
namespace Tarrow.Playtest;

public sealed class ServiceScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("ConsentPrivacy", game => game.Expect<PrivacyPolicyView>()) { Start = Driver.Start },
        new("ConsentPrivacyPage", game => game.Click("Privacy")) { Start = Driver.Start },
        new("ConsentTermsPage", game => game.Click("Terms")) { Start = Driver.Start },
        new("ConsentSurvey", game => game.Click("Accept").Click("Female").Type("27")) { Start = WithSurvey },
        new("OutsideSupportPage", _ => OutsidePage.Support.Open()),
        new("OutsideStorePage", _ => OutsidePage.Store.Open()),
        new("OutsideNoInternet", game => WatchVideo(game.SetService(OutsideService.Internet, ServiceHealth.Fail))),
        new("OutsideAdCard", WatchVideo),
        new("StoreDialog", Buy),
        new("StoreWaiting", _ => ViewOf<PurchaseProcessedView>().ShowOnTop()),
        new("StoreCancelled", game => Buy(game.SetService(OutsideService.Store, ServiceHealth.Fail))),
        new("ShareOffer", _ => OfferShare()),
        new("ShareDialog", game => Share(game)),
        new("ShareWaiting", game => Share(game).Click("Copy")) { Settle = 0.5 },
        new("RateMe", _ => ViewOf<RateMeScreen>().Enable()),
        new("RateThanks", _ => OutsidePage.Review.Open()),
    ];

    /// <summary>
    /// The remote value is supplied at the start, because the scene clicks Female straight after
    /// Accept. It replaces any SetUpOutside that the options already held.
    /// </summary>
    private static Driver WithSurvey(DriverOptions options) =>
        Driver.Start(options with { SetUpOutside = outside => outside.RemoteValues["AgeSurveyActive"] = "true" });

    /// <summary>
    /// The driver is not used, but the parameter lets WatchVideo serve directly as a scene's action
    /// and makes SetService run before the call.
    /// </summary>
    private static void WatchVideo(Driver game) => Services.Ads.ShowVideo(AdsIdentificators.Gems, () => { }, "gallery");

    private static void Buy(Driver game) => Services.Purchasing.Purchase<CityInterfaceView>(PackageEnum.Big.ProductId());

    private static void OfferShare() => ViewOf<ShareView>().Enable(15, isMainShare: true, "MainMap");

    private static Driver Share(Driver game)
    {
        OfferShare();
        return game.Click("ShareView/Share");
    }
}
