/*
 * Keeps the start and finish times of the subscription and of its next gift in the player's saved
 * PremiumData. UpdateTimerShopPremium starts the period from PremiumPackTypeActive, so the type
 * must be set first. It must also run before UpdateTimerGetReward, which reads the test mark and
 * the span that it stores.
 */
namespace Tarrow.Shop;

/// <summary>The subscription's two clocks: its period, and the wait for its next gift. A test build hurries both.</summary>
public static class PremiumTimer
{
    /// <summary>The wait that fits all of a pack's gifts into a test period.</summary>
    private static double TestGiftSeconds =>
        (Data.WorkTimeShopPack - DataExtensions.Never).TotalSeconds
        / Data.PremiumPackTypeActive switch { PremiumPackType.Year => 365, PremiumPackType.Month => 30, _ => 7 };

    private static PremiumData Data => Services.Progress.PremiumData;

    /// <summary>No pack lasts longer than a year.</summary>
    public static bool CheckTimerShopPack() =>
        (Data.FinishTimeShopPack = Waits.Bounded(Data.FinishTimeShopPack, TimeSpan.FromDays(366))) >= Calendar.Now;

    public static bool CheckTimerGetReward() => Waits.IsOver(ref Data.FinishTimeGetContent, TimeSpan.FromDays(1));

    public static void UpdateTimerShopPremium()
    {
        var now = Data.StartTimeShopPack = Calendar.Now;
        Data.FinishTimeShopPack = (Data.PremiumPackTypeActive, GameBootstrapper.IsTestingBuild) switch
        {
            (PremiumPackType.Year, false) => now.PlusYears(1),
            (PremiumPackType.Month, false) => now.PlusMonths(1),
            (PremiumPackType.Week, false) => now.PlusDays(7),
            (PremiumPackType.Year, true) => now.PlusMinutes(30),
            (PremiumPackType.Month or PremiumPackType.Week, true) => now.PlusMinutes(5),
            _ => now,
        };
        // The span is stored as a date counted from Never, and TestGiftSeconds subtracts Never to
        // get it back. Less than a whole day marks a test pack: 30 minutes has Days 0, a week has
        // 7.
        var span = Data.FinishTimeShopPack - now;
        (Data.WorkTimeShopPack, Data.IsTestPremiumPack) = (DataExtensions.Never.Plus(span), span.Days <= 0);
        Log.Info(
            $"Subscription validity period Days {span.Days} Hours {span.Hours} Minutes {span.Minutes} Seconds {span.Seconds}");
    }

    public static void UpdateTimerGetReward()
    {
        var now = Data.StartTimeGetContent = Calendar.Now;
        // A test year spreads 1800 seconds over 365 gifts, about 4.9 seconds each; a test month
        // waits 300 / 30 = 10.
        var due = Data.FinishTimeGetContent = Data.IsTestPremiumPack ? now.PlusSeconds(TestGiftSeconds) : now.PlusDays(1);
        Log.Info($"The next PREMIUM GIFT is given Day {due.Day} Hours {due.Hour} Minutes {due.Minute} Seconds {due.Second}");
    }
}
