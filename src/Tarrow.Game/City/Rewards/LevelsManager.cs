namespace Tarrow.City;

/// <summary>The key boxes of the restaurants, which are opened one after another, and the chef-level table.</summary>
public static class LevelsManager
{
    /// <param name="numberLevel">Both the keys that open the box and the levels listed before it.</param>
    public sealed record RewardLevel(int numberLevel, IReadOnlyList<Rewards> rewards);

    public static int RewardLevelUpCount => Services.Tables.ChefLevelsSettings.Count;

    public static ChefLevel GetLevelUpReward(int index) => Services.Tables.ChefLevelsSettings[index];

    /// <summary>The restaurant's next unopened box, if there is one.</summary>
    public static RewardLevel? GetRewardLevel(int indexCity, int indexKitchen) =>
        GetRewardLevelForRest(indexCity, indexKitchen).ElementAtOrDefault(GetNumberOpenBox(indexKitchen, indexCity));

    /// <summary>The restaurant's boxes for the player's test group, in the order in which they open.</summary>
    public static List<RewardLevel> GetRewardLevelForRest(int indexCity, int indexKitchen) => Boxes(
        Services.Tables.LevelsRewardData,
        RestaurantManager.GetRestaurantType(indexCity, indexKitchen),
        AnalyticHelper.IsTestGroupA ? ABTestType.A : ABTestType.B);

    /// <summary>Gathers table rows into boxes, in the order in which each box is first met.</summary>
    public static List<RewardLevel> Boxes(IEnumerable<LevelsRewardData> rows, RestaurantType restaurant, ABTestType group) =>
    [
        .. rows.Where(row => row.RestaurantType == restaurant && (row.ABTest == group || row.ABTest == ABTestType.AB))
            .GroupBy(row => row.NumberLevel, row => new Rewards(row.RewardEnum, row.CountRewards))
            .Select(box => new RewardLevel(box.Key, [.. box])),
    ];

    public static bool CheckHaveGiftinRewards(RewardLevel rewardLevel) =>
        rewardLevel.rewards.Any(reward => reward.rEnum != RewardsEnum.None);

    public static int GetNumberOpenBox(int indexKitchen, int indexCity) => Prefs.GetInt(OpenBoxesKey(indexKitchen, indexCity));

    public static void SetNumberOpenBox(int indexKitchen, int indexCity, int value)
    {
        Prefs.SetInt(OpenBoxesKey(indexKitchen, indexCity), value);
        Prefs.Flush();
    }

    private static string OpenBoxesKey(int kitchen, int city) => $"NumberOpenBox{kitchen}{city}";

    // A restaurant has a few boxes; the bound keeps a count that is added to far from the end of the integers.
    private static IEnumerable<SavedKey> SavedKeys => [new("NumberOpenBox[0-9]+", 0, 1000) { IsPattern = true }];
}
