namespace Tarrow.City;

/// <summary>Bakes cupcake boosters in batches. An upgrade takes effect with the batch after the one in the oven.</summary>
public static class BakeryManager
{
    public const int MaxUpgradeIndex = 6;

    private const int MinutesPerGem = 5;
    public const string CurrentLevelKey = "indexUpgrade";
    public const string BoughtLevelKey = "newIndexUpgrade";

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        new(CurrentLevelKey, 1, MaxUpgradeIndex, fallback: 1) { IsReset = true },
        new(BoughtLevelKey, 1, MaxUpgradeIndex, fallback: 1) { IsReset = true },
    ];
    private const string Place = "bakery";

    public static bool Ready => BakeryTimer.CheckTimerCooking;

    /// <summary>The time until the batch is done; negative afterwards.</summary>
    public static TimeSpan WorkTime => BakeryTimer.TimeToFinish;

    /// <summary>The level that the batch in the oven is baked at.</summary>
    public static int CurrentIndexUpgrade => Prefs.GetInt(CurrentLevelKey, 1);

    /// <summary>The highest level bought.</summary>
    public static int NewIndexUpgrade => Prefs.GetInt(BoughtLevelKey, 1);

    /// <summary>The size of the batch in the oven.</summary>
    public static int NowMaxCountReadyCakes => MaxCountCakes(CurrentIndexUpgrade);

    /// <summary>The gems that finish the batch now.</summary>
    public static int PriceGetCupcakes => MinutesLeft / MinutesPerGem + 1;

    public static int CountReadyCupcakes =>
        Ready ? NowMaxCountReadyCakes : MinutesBaked * NowMaxCountReadyCakes / Math.Max(1, BatchMinutes);

    public static string CountReadyCupcakesText => $"{UnitTexts.Number(CountReadyCupcakes)}/{UnitTexts.Number(NowMaxCountReadyCakes)}";

    /// <summary>How far the batch has come, from 0 to 1.</summary>
    public static float Progress => Ready ? 1 : (float)MinutesBaked / Math.Max(1, BatchMinutes);

    private static int MinutesLeft => Math.Max(0, (int)WorkTime.TotalMinutes);

    private static int BatchMinutes => CookingHours(CurrentIndexUpgrade) * 60;

    private static int MinutesBaked => Math.Max(0, BatchMinutes - MinutesLeft);

    public static int MaxCountCakes(int indexUpgrade) => RowOf(indexUpgrade).AmountCupCakes;

    public static int CookingHours(int indexUpgrade) => RowOf(indexUpgrade).HoursCooking;

    public static int PriceUpgradeBakery(int indexUpgrade) => RowOf(indexUpgrade).PriceGems;

    /// <summary>Gives the batch, and brings the oven up to the level bought.</summary>
    public static void GetCupcakes()
    {
        Services.Boosts.SetCountBoost(BoostsEnum.Cake, NowMaxCountReadyCakes);
        Services.Analytics.SendResourceReceivedEvent(Reward.Boost, NowMaxCountReadyCakes, Place, BoostsEnum.Cake);
        Prefs.SaveInt(CurrentLevelKey, NewIndexUpgrade);
    }

    public static void StartCooking() => BakeryTimer.UpdateTimerCooking(CookingHours(CurrentIndexUpgrade));

    /// <returns>False when the gems are too few. A batch that is done already costs nothing.</returns>
    public static bool TryFinishCooking()
    {
        if (!Ready && !TryPay(PriceGetCupcakes))
            return false;

        BakeryTimer.UpdateTimerCooking(0);
        return true;
    }

    /// <returns>False when the gems are too few.</returns>
    public static bool TryUpgrade()
    {
        var level = NewIndexUpgrade + 1;
        if (!TryPay(PriceUpgradeBakery(level)))
            return false;

        Prefs.SaveInt(BoughtLevelKey, level);
        Services.Analytics.SendLevelEvent("bakery_upgrade", ("upgrade_level", level));
        return true;
    }

    private static Cupcakes RowOf(int level) => Services.Tables.CupcakesSettings.FirstOrDefault(row => row.Level == level);

    private static bool TryPay(int gems)
    {
        if (Services.Gems < gems)
            return false;

        Services.Gems -= gems;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, gems, Place);
        return true;
    }
}
