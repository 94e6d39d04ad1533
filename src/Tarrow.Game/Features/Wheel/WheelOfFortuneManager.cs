namespace Tarrow.LiveOps;

/// <summary>The wheel's step: ready to spin, or showing the prize of a first spin or of the spin for a video.</summary>
public enum WheelOfFortuneType { None, Spiner, GetRewardFree, GetRewardAds }

/// <summary>Which wheel is up: the free silver one or the paid gold one.</summary>
public enum WheelOfFortuneRewardType { None, Default, Premium }

/// <summary>One free spin a day, and paid spins on a better wheel for the rest of it.</summary>
public static class WheelOfFortuneManager
{
    public static WheelOfFortuneType ActiveWheelOfFortuneState
    {
        get => ByName<WheelOfFortuneType>(Data.WheelOfFortuneState);
        set => Data.WheelOfFortuneState = $"{value}";
    }

    public static WheelOfFortuneRewardType ActiveWheelOfFortuneRewardState
    {
        get => ByName<WheelOfFortuneRewardType>(Data.WheelOfFortuneRewardState_);
        set => Data.WheelOfFortuneRewardState_ = $"{value}";
    }

    public static int ActiveIndexReward
    {
        get => Math.Clamp(Data.ActiveIndexReward, 0, WheelSpin.Segments - 1);
        set => Data.ActiveIndexReward = value;
    }

    public static bool CheckActiveWheelOfFortune => FeaturesHelper.IsOpened(Features.WheelOfFortune);

    /// <summary>The paid period ends its length after the start of its day.</summary>
    public static bool CheckFinishTimerWheelOfFortune =>
        Waits.IsOver(ref Data.FinishTime, TimeSpan.FromMinutes(Math.Max(0, Setting(WheelOfFortuneGeneralRewaredType.RestartTimeMin))));

    public static bool CheckReset => CheckActiveWheelOfFortune && CheckFinishTimerWheelOfFortune && !IsPrizeShown;

    public static bool IsPrizeShown =>
        ActiveWheelOfFortuneState is WheelOfFortuneType.GetRewardFree or WheelOfFortuneType.GetRewardAds;

    public static bool IsFree => ActiveWheelOfFortuneRewardState == WheelOfFortuneRewardType.Default;

    /// <summary>The save names a step or a wheel that does not exist.</summary>
    public static bool IsUnknown =>
        ActiveWheelOfFortuneState == WheelOfFortuneType.None || ActiveWheelOfFortuneRewardState == WheelOfFortuneRewardType.None;

    public static int SpinPrice => Setting(WheelOfFortuneGeneralRewaredType.PricePremiumGems);

    public static Rewards Prize => PrizeAt(ActiveIndexReward);

    private static WheelOfFortuneData Data => Services.Progress.WheelOfFortuneData;

    public static Rewards PrizeAt(int segment)
    {
        var row =
            (IsFree ? Services.Tables.WheelOfFortuneRewardDataDefault : Services.Tables.WheelOfFortuneRewardDataPremium)[segment];
        return new Rewards(row.RewardEnum, row.CountReward);
    }

    public static void ResetObj()
    {
        ActiveWheelOfFortuneState = WheelOfFortuneType.Spiner;
        ActiveWheelOfFortuneRewardState =
            CheckFinishTimerWheelOfFortune ? WheelOfFortuneRewardType.Default : WheelOfFortuneRewardType.Premium;
    }

    /// <summary>Starts the paid period, whose length is counted from the start of today.</summary>
    public static void UpdateTimer()
    {
        Data.StartTime = Calendar.Now;
        Data.FinishTime = Calendar.Today.PlusMinutes(Setting(WheelOfFortuneGeneralRewaredType.RestartTimeMin));
        Services.Timers.GetTimer(Features.WheelOfFortune)?.UpdateTimerDates(Data.FinishTime);
    }

    public static void Report(string eventName, params EventParameter[] details) =>
        Services.Analytics.SendEvent(eventName, [("wheelType: ", IsFree ? "Silver" : "Gold"), .. details]);

    private static int Setting(WheelOfFortuneGeneralRewaredType key) =>
        Services.Tables.WheelOfFortuneGeneralRewaredData.Param(key);

    private static T ByName<T>(string name) where T : struct, Enum =>
        Array.Find(Enum.GetValues<T>(), value => $"{value}" == name);
}
