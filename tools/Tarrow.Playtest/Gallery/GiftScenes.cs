/*
 * Brings up the gift screens, either by enabling a view directly or by clicking from the city as a
 * player would. Where a screen depends on progress, Save puts it into the prepared save before the
 * scene begins, so the screen finds it there when it opens.
 */
namespace Tarrow.Playtest;

/// <summary>The daily gift, the coins wallet and the free chest.</summary>
public sealed class GiftScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("DailyRewardScreen", _ => ViewOf<DailyRewardScreen>().Enable())
        {
            Save = () => Services.Progress.DailyGiftsData.IndexDailyReward = 3,
        },
        new("CoinsWalletView", game => game.Click("CoinsWalletIcon")) { Save = FillWallet },
        new("FreeBoxView", _ => ViewOf<FreeBoxView>().Enable()),
        new("FreeBoxViewOpen", _ => ViewOf<FreeBoxView>().With(_ => CollectKeys(FreeChestManager.MaxKey)).Enable()),
        new("FreeChestOnCard", game => game.Click("CanvasCityScreen/Play"))
        {
            Save = () =>
            {
                SeasonPassScenes.Season(2);
                CollectKeys(2);
            },
        },
        new("FreeBoostView", _ => ViewOf<FreeBoostView>().Enable()),
    ];

    /// <summary>
    /// Opens the free chest first, then hands over the keys one call at a time: MaxKey gives the
    /// full chest, 2 a chest still being filled.
    /// </summary>
    public static void CollectKeys(int count)
    {
        FreeChestManager.SetOpenFreeChest();
        for (var key = 0; key < count; key++)
            FreeChestManager.SetUserKey();
    }

    private static void FillWallet()
    {
        Prepared.Reach(0, 1, 2);
        Services.Progress.CoinsWalletData.IsWalletFull = true;
    }
}
