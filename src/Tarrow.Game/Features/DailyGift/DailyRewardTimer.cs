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

    // Set in the frame that finds a gift due, cleared in the frame that hands it to the reward popup.
    private const string UnclaimedKey = "DailyGiftUnclaimed";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Flag(UnclaimedKey)];

    /// <summary>
    /// A gift is due 24 hours after the last; finding it due starts the wait for the next, and it stays due until it is
    /// claimed. Missing a whole day, or setting the clock back, starts the week again.
    /// </summary>
    public static bool CheckTimerGiftReward()
    {
        if (IsUnclaimed)
            return true;

        var isClockSetBack = Gifts.StartTimeDailyGift > Calendar.Now;
        var daysPassed = (Calendar.Now - Gifts.FinishTimeDailyGift).Days;
        if (!isClockSetBack && daysPassed < 1)
            return false;

        Gifts.IndexDailyReward = !isClockSetBack && daysPassed == 1 ? Gifts.IndexDailyReward % Days + 1 : 1;
        Prefs.SetInt(UnclaimedKey, 1);
        InitTimer();
        return true;
    }

    /// <summary>A gift was found due and has not been handed over yet.</summary>
    public static bool IsUnclaimed => Prefs.GetInt(UnclaimedKey) != 0;

    /// <summary>Today's gift has been handed over; call it in the frame that grants it or keeps it for its claim.</summary>
    public static void Claimed()
    {
        Prefs.DeleteKey(UnclaimedKey);
        Services.Save();
    }

    /// <summary>Starts the wait for the next gift.</summary>
    public static void InitTimer()
    {
        Gifts.StartTimeDailyGift = Gifts.FinishTimeDailyGift = Calendar.Now;
        Services.Save();
    }
}
