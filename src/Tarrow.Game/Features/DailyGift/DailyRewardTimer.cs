namespace Tarrow.LiveOps;

/// <summary>When the daily gift is due, and which of the week's days it is.</summary>
public static class DailyRewardTimer
{
    public const int Days = 7;

    private static DailyGiftsData Gifts => Services.Progress.DailyGiftsData;

    public static Rewards PrizeOf(int day)
    {
        var bonus = Services.Tables.GetCurrentDailyBonus(day);
        return new Rewards(bonus.RewardType, bonus.RewardCount);
    }

    /// <summary>
    /// The day whose gift is due, or none: 24 hours after the last gift comes the next day of the week, and missing a
    /// whole day starts the week again. A gift that has been shown stays due until it is claimed, and the whole day
    /// missed counts from its last showing. The system clock set back before the last gift makes the gift of day 1 due.
    /// </summary>
    public static int? DueDay
    {
        get
        {
            // This rule says itself what a clock set back does, so it alone reads the system clock as it stands.
            if (Gifts.StartTimeDailyGift > Calendar.SystemNow)
                return 1;
            if (Gifts.ShownDay != 0)
                return (Calendar.Now - Gifts.ShownTime).Days < 2 ? Gifts.ShownDay : 1;

            var daysPassed = (Calendar.Now - Gifts.FinishTimeDailyGift).Days;
            return daysPassed < 1 ? null : daysPassed == 1 ? Gifts.IndexDailyReward % Days + 1 : 1;
        }
    }

    /// <summary>The screen shows the gift of this day, which stays due until it is claimed.</summary>
    public static void Shown(int day)
    {
        (Gifts.ShownDay, Gifts.ShownTime) = (day, Calendar.Now);
        Services.Save();
    }

    public static bool CheckTimerGiftReward() => DueDay is not null;

    /// <summary>
    /// The gift of this day has been handed over: the week moves on to it and the wait for the next begins. Call it in
    /// the frame that grants the gift or keeps it for its claim.
    /// </summary>
    public static void Claimed(int day)
    {
        (Gifts.IndexDailyReward, Gifts.ShownDay) = (day, 0);
        InitTimer();
    }

    /// <summary>
    /// Starts the wait for the next gift. Its start is the system clock's, which the rule of a clock set back reads, so
    /// that the gift of day 1 is due once for each time the clock is set back before it.
    /// </summary>
    public static void InitTimer()
    {
        (Gifts.StartTimeDailyGift, Gifts.FinishTimeDailyGift) = (Calendar.SystemNow, Calendar.Now);
        Services.Save();
    }

    /// <summary>
    /// Makes this day's gift due now, as an older save kept it: that moved the week on as the gift was found due, and
    /// marked it unclaimed.
    /// </summary>
    public static void OweFoundGift(DailyGiftsData gifts, DateTime now)
    {
        gifts.IndexDailyReward = (gifts.IndexDailyReward + Days - 2) % Days + 1;
        gifts.StartTimeDailyGift = gifts.FinishTimeDailyGift = now.PlusDays(-1);
    }
}
