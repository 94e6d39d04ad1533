namespace Tarrow.City;

/// <summary>What the current restaurant's two upgrade pages offer.</summary>
public static class UpgradeCatalogue
{
    private const int CoinsForGem = 50;

    public static KitchenTemplate CurrentKitchen => RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen);

    public static List<IShop_Obj> Food => InUnlockOrder(CurrentKitchen.Ingredients);

    public static List<IShop_Obj> Stuff => InUnlockOrder(CurrentKitchen.UpgradableStations);

    /// <summary>The level that brings it is the first one never won, or an earlier one.</summary>
    public static bool IsUnlocked(this IShop_Obj item) =>
        item.NamberLevelOpen() <= Services.ProgressData.CountOpenLevelsUser(Services.Kitchen, Services.City);

    public static bool CanBeUpgraded(this IShop_Obj item) => item.IsUnlocked() && !item.MaxUpgrade() && !item.GetUpgradeWithAds();

    public static int NextPrice(this IShop_Obj item) => item.Price(item.IndexUpgrade() + 1);

    /// <summary>A video lends a first upgrade, once in each restaurant.</summary>
    public static bool CanBeLent(this IShop_Obj item) =>
        item.IndexUpgrade() == 0 && GameManager.Instance.IsRestaurantNonUpgradedForAds && Services.Internet.IsInternetAvailable;

    /// <summary>One gem makes up for fifty missing coins, or any part of fifty.</summary>
    public static int GemsForMissingCoins(int coins, int price) => (Math.Abs(price - coins) + CoinsForGem - 1) / CoinsForGem;

    /// <summary>Gives the chef the experience of the upgrade just made, counts it for the quests, and saves.</summary>
    public static void CreditUpgrade(IShop_Obj item)
    {
        Services.ProgressData.CurrentPlayerExperience =
            Services.ProgressData.CurrentPlayerExperience.Plus(item.XpReward(item.IndexUpgrade()));
        Services.ProgressData.Set_IndexReward_For_NextLevelsXp();
        Services.Xp.OnXpChanged.Raise();
        Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new UserCompleteQuestEvent(QuestType.Upgrade, 1));
        Services.Save();
    }

    private static List<IShop_Obj> InUnlockOrder(IEnumerable<IShop_Obj> items) =>
    [
        .. items.Where(item => item.NamberLevelOpen() < KitchenData.LevelCount(Services.Kitchen, Services.City))
            .OrderBy(item => item.NamberLevelOpen())
            .DistinctBy(item => item.TechName),
    ];
}
