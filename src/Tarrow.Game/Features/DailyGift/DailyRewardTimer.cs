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
    /// whole day starts the week again. A clock set back before the last gift makes the gift of day 1 due. Looking
    /// changes nothing, so a gift stays due until it is claimed.
    /// </summary>
    public static int? DueDay
    {
        get
        {
            var isClockSetBack = Gifts.StartTimeDailyGift > Calendar.Now;
            var daysPassed = (Calendar.Now - Gifts.FinishTimeDailyGift).Days;
            if (!isClockSetBack && daysPassed < 1)
                return null;

            return !isClockSetBack && daysPassed == 1 ? Gifts.IndexDailyReward % Days + 1 : 1;
        }
    }

    public static bool CheckTimerGiftReward() => DueDay is not null;

    /// <summary>
    /// The gift of this day has been handed over: the week moves on to it and the wait for the next begins. Call it in
    /// the frame that grants the gift or keeps it for its claim.
    /// </summary>
    public static void Claimed(int day)
    {
        Gifts.IndexDailyReward = day;
        InitTimer();
    }

    /// <summary>Starts the wait for the next gift.</summary>
    public static void InitTimer()
    {
        Gifts.StartTimeDailyGift = Gifts.FinishTimeDailyGift = Calendar.Now;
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
