namespace Tarrow.Infrastructure;

/// <summary>
/// Every wait that the player model keeps, with the longest it can last. As the save is read, and whenever the clock
/// gives up a latest time that it takes as once set wrong, each is brought back by the one rule of <see cref="Waits"/>,
/// so that none holds the player back beyond its own length however far ahead it was stamped. A wait kept in a single
/// key brings itself back where it is read.
/// </summary>
public static class SavedWaits
{
    private const int LongestPackDays = 366;

    private delegate ref DateTime Stamp(PlayerProgress model);

    /// <summary>The ends of waits, and the longest that each lasts from now.</summary>
    private static IEnumerable<(Stamp End, Func<PlayerProgress, TimeSpan> Longest)> Ends =>
    [
        (model => ref model.BakeryData.FinishTime,
            _ => TimeSpan.FromHours(Services.Tables.CupcakesSettings.Select(row => row.HoursCooking).DefaultIfEmpty().Max())),
        (model => ref model.SuperCafeData.FinishTime, _ => TimeSpan.FromDays(1)),
        (model => ref model.WheelOfFortuneData.FinishTime, _ => TimeSpan.FromMinutes(
            Services.Tables.WheelOfFortuneGeneralRewaredData.Param(WheelOfFortuneGeneralRewaredType.RestartTimeMin))),
        (model => ref model.TCDuelData.FinishTime, _ => TimeSpan.FromMinutes(TCDuelManager.EventTimeMinutes)),
        (model => ref model.TCDuelData.FinishTimeBot, _ => TimeSpan.FromMinutes(
            Services.Tables.TCDuelBotSettingsData.Select(rival => rival.TimePeriodMinutes).DefaultIfEmpty().Max())),
        (model => ref model.PremiumData.FinishTimeGetContent, _ => TimeSpan.FromDays(1)),
        (model => ref model.PremiumData.FinishTimeShopPack,
            model => OwnLength(model.PremiumData.StartTimeShopPack, model.PremiumData.FinishTimeShopPack)),
        (model => ref model.NoAdsData.FinishTimeNoAds, model => OwnLength(model.NoAdsData.StartTimeNoAds, model.NoAdsData.FinishTimeNoAds)),
        (model => ref model.LootBoxData.FreeLootBoxTime, _ => LootBoxService.Cooldown),
        (model => ref model.CoinsWalletData.TimeToWalletFull.DateTime,
            _ => TimeSpan.FromMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes)),
        (model => ref model.WorldChefData.EventEndedDate,
            _ => TimeSpan.FromMinutes(Services.Tables.WorldChefGeneralSettings.WorkingTime)),
        (model => ref model.ChainOfferData.EndOfferWorkingTime,
            _ => TimeSpan.FromMinutes(Services.Tables.ChainOfferSettings.WorkTime)),
    ];

    /// <summary>The starts of waits, and the times at which something last happened, which can lie no later than now.</summary>
    private static IEnumerable<Stamp> Starts =>
    [
        model => ref model.DateData.RemainsLastSec,
        model => ref model.DateData.UncompletedGoalAds,
        model => ref model.DateData.MissingLifeAds,
        model => ref model.DateData.VisitorsAds,
        model => ref model.DateData.TimeAds,
        model => ref model.DateData.LastSharingFB,
        model => ref model.DateData.LastShowAdsInMainMap,
        model => ref model.DateData.LastShowInterstitial,
        model => ref model.ChainOfferData.OfferCooldownTime,
        model => ref model.DailyQuestProgressData.PreviousQuestFinishDay,
        model => ref model.DailyGiftsData.FinishTimeDailyGift,
        model => ref model.DailyGiftsData.ShownTime,
        model => ref model.BakeryData.StartTime,
        model => ref model.SuperCafeData.StartTime,
        model => ref model.WheelOfFortuneData.StartTime,
        model => ref model.TCDuelData.StartTime,
        model => ref model.TCDuelData.StartTimeBot,
        model => ref model.NoAdsData.StartTimeNoAds,
        model => ref model.PremiumData.StartTimeShopPack,
        model => ref model.PremiumData.StartTimeGetContent,
        model => ref model.ChainOfferData.StartOfferWorkingTime,
        model => ref model.ProgressData.LastAdsShown,
    ];

    /// <summary>
    /// The dates of the model that no wait reads: the clock's own, a session's records, the daily gift's start, which its
    /// rule reads against the system clock, a length kept as a date, and the race's first periods, which its rivals' keys
    /// take over and bring back as they are read.
    /// </summary>
    public static readonly IReadOnlyList<string> NoWaits =
    [
        "DateData.LatestSeen", "DateData.LastSession", "DateData.JoinDate", "DateData.PreviousSessionStartTime",
        "DateData.PreviousSessionFinishTime", "DateData.DateEndBoughtMaxEnergy", "AnalyticData.FirstLaunchData",
        "DailyGiftsData.StartTimeDailyGift", "PremiumData.WorkTimeShopPack", "TCRaceData.StartTimeBot", "TCRaceData.FinishTimeBot",
    ];

    /// <summary>Brings every wait of the model back; the tables must have loaded.</summary>
    public static void BringBack(PlayerProgress model)
    {
        foreach (var (end, longest) in Ends)
            end(model) = Waits.Bounded(end(model), longest(model) < TimeSpan.Zero ? TimeSpan.Zero : longest(model));
        foreach (var start in Starts)
            start(model) = Waits.Started(start(model));
        foreach (var chef in model.WorldChefData.WorldChefProgresses)
            chef.LastUpdatedTime = Waits.Started(chef.LastUpdatedTime);
    }

    /// <summary>The length of a period that keeps its start and its end, within that of the longest pack.</summary>
    public static TimeSpan OwnLength(DateTime start, DateTime end) =>
        end - start is var length && length > TimeSpan.Zero && length < TimeSpan.FromDays(LongestPackDays)
            ? length
            : start < end ? TimeSpan.FromDays(LongestPackDays) : TimeSpan.Zero;
}
