namespace Tarrow.Playtest;

public sealed class ShopScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        InShop("ShopGameScreen", _ => { }),
        InShop("ShopGameScreen-All", game => game.Click("More").Wait(1).Scroll("gems.s", -4)),
        InShop("ShopGameScreen-Boosters", game => game.Click("BoostersTab")),
        InShop("ShopGameScreen-NoAds", game => game.Click("NoAdsTab")),
        InShop("ShopGameCheckScreen", game => game.Click("gems.m").Click("Confirm")),
        InShop("BoosterViewInfo", game => game.Click("BoostersTab").Click("InfoFastCook")),
        InShop("Gems_offer_Free_Screen", game => game.Click("ShopGameScreen/Close")),
        new("FreeCoinsView", _ => ViewOf<FreeCoinsView>().Enable()),
        new("MasterGiftView", _ => ViewOf<MasterGiftView>().Enable()),
    ];

    private static GalleryScene InShop(string name, Action<Driver> show) =>
        new(name, game => show(game.Click("ShopIcon").Wait(1)))
        {
            Save = () => StaticBoostData.SetShowTutorialBoosts(BoostsEnum.FastCook),
        };
}
