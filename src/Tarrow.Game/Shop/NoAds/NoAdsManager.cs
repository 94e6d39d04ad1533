namespace Tarrow.Shop;

/// <summary>Whether interstitials are removed: for good, by premium, or by a timed pass. Videos stay on offer.</summary>
public static class NoAdsManager
{
    public static bool NoAds => Data.NoAds || Data.NoADSPremium || CheckTimerWorkNoAds();

    private static NoAdsData Data => Services.Progress.NoAdsData;

    /// <summary>Starts a timed pass from now, in place of any that is running.</summary>
    public static void GetRewardNoAds(int countDay)
    {
        StartPass(TimeSpan.FromDays(countDay));
        AllView.Container.Existing<ShopGameScreen>()?.UpdateNoAdsScreen();
    }

    private static bool CheckTimerWorkNoAds()
    {
        return Data.FinishTimeNoAds >= Calendar.Now;
    }

    private static void StartPass(TimeSpan length) =>
        (Data.StartTimeNoAds, Data.FinishTimeNoAds) = (Calendar.Now, Calendar.Now.Plus(length));
}
