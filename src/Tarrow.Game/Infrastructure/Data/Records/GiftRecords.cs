using System.Text.Json.Serialization;

namespace Tarrow.Infrastructure;

public sealed class DailyGiftsData
{
    private const int FirstGiftLevel = 5;

    public DateTime StartTimeDailyGift;

    // An unreadable date must read as never: as now, it would put the gift off at every start.
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime FinishTimeDailyGift;

    [Range(1, DailyRewardTimer.Days, Reset = true)] public int IndexDailyReward = 1;

    /// <summary>The day whose gift has been shown since the last claim, and not claimed; 0 when none has.</summary>
    [Range(0, DailyRewardTimer.Days, Reset = true)] public int ShownDay;

    /// <summary>When that gift was last shown.</summary>
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime ShownTime;

    /// <summary>The daily gift stays closed for beginners.</summary>
    public bool CheckCloseGift => Services.ProgressData is { IsInFirstRestaurant: true, CurrentLevelNumber: < FirstGiftLevel };
}

public sealed class PiggyData
{
    [Count] public int EarnedGems;
    public bool IsPiggyReadyToShow;

    public int CountToBuy => Services.Tables.PiggyBankSettings.Goal1;

    public int CurrentCountGems => Math.Min(EarnedGems, CountToBuy);

    public void CheckPiggyReady() => IsPiggyReadyToShow |= CurrentCountGems == CountToBuy;
}

public sealed class LootBoxData
{
    public DateTime FreeLootBoxTime;
}

public sealed class BakeryData
{
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
}

public sealed class WheelOfFortuneData
{
    [Range(0, WheelSpin.Segments - 1, Reset = true)] public int ActiveIndexReward;
    [Finite] public float SegmentAngles;
    [NameOf(typeof(WheelOfFortuneType))] public string WheelOfFortuneState = "Spiner";
    [NameOf(typeof(WheelOfFortuneRewardType))] public string WheelOfFortuneRewardState_ = "Default";
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
}

public sealed class CoinsWalletData
{
    public bool IsFeatureActive;
    public bool IsWalletFull;
    public CustomDateTime TimeToWalletFull = new();
}

public sealed class CustomDateTime
{
    [JsonPropertyName("_stringDateTime")]
    public DateTime DateTime = Calendar.Now;
}
