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
    /// A gift is due 24 hours after the last, and answering so uses it up. Missing a whole day, or setting the clock back,
    /// starts the week again.
    /// </summary>
    public static bool CheckTimerGiftReward()
    {
        var isClockSetBack = Gifts.StartTimeDailyGift > Calendar.Now;
        var daysPassed = (Calendar.Now - Gifts.FinishTimeDailyGift).Days;
        if (!isClockSetBack && daysPassed < 1)
            return false;

        Gifts.IndexDailyReward = !isClockSetBack && daysPassed == 1 ? Gifts.IndexDailyReward % Days + 1 : 1;
        InitTimer();
        return true;
    }

    /// <summary>Starts the wait for the next gift.</summary>
    public static void InitTimer()
    {
        Gifts.StartTimeDailyGift = Gifts.FinishTimeDailyGift = Calendar.Now;
        Services.Save();
    }
}
