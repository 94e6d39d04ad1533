namespace Tarrow.GameData;

/// <summary>The balance by city and kitchen index. Row lookups take the kitchen before the city.</summary>
public static class KitchenBalance
{
    public const int CityCount = 2;
    public const int KitchensPerCity = 6;

    private static readonly string[] CityNames = ["SanFran", "Milano"];

    private static readonly string[][] KitchenNames =
    [
        ["Burger", "HotDog", "Pancake", "VeganBar", "SaladBar", "Cafeteria"],
        ["Pizza", "IceCream", "SeaFood", "MeatFood", "Tiramisu", "Pasta"],
    ];

    private static BalanceManager Balance => BalanceManager.Instance;

    public static bool Exists(int cityIndex, int kitchenIndex) =>
        cityIndex is >= 0 and < CityCount && kitchenIndex is >= 0 and < KitchensPerCity;

    public static string GetCityName(int cityIndex) => Exists(cityIndex, 0) ? CityNames[cityIndex] : "";

    public static string GetKitchenName(int cityIndex, int kitchenIndex) =>
        Exists(cityIndex, kitchenIndex) ? KitchenNames[cityIndex][kitchenIndex] : "";

    /// <summary>
    /// A negative level means the player's current one, and negative stars the stage that the current level has reached.
    /// That finds no row once all three stars are won.
    /// </summary>
    public static LevelBalance? GetLevelBalance(int kitchenIndex, int cityIndex, int lvl = -1, int stars = -1)
    {
        if (lvl < 0)
            lvl = Services.ProgressData.CurrentLevelNumber;
        if (stars < 0)
            stars = Services.KitchenData.GetStarsLevel(kitchenIndex, cityIndex, Services.ProgressData.CurrentLevelNumber);
        return Balance.GetLevelBalanceByNames(GetCityName(cityIndex), GetKitchenName(cityIndex, kitchenIndex), lvl, stars);
    }

    /// <summary>The row of an upgrade index, counted from 0.</summary>
    public static DishBalance? GetDishBalance(int kitchenIndex, int cityIndex, string dishName, int level) =>
        Balance.GetDishBalanceByNames(GetCityName(cityIndex), GetKitchenName(cityIndex, kitchenIndex), dishName, level + 1);

    /// <summary>The row of an upgrade index, counted from 0.</summary>
    public static TechBalance? GetTechBalance(int kitchenIndex, int cityIndex, string techName, int level) =>
        Balance.GetTechBalanceByNames(GetCityName(cityIndex), GetKitchenName(cityIndex, kitchenIndex), techName, level + 1);

    public static KitchenSettings? GetKitchenSettings(int kitchenIndex, int cityIndex) =>
        Balance.GetKitchenSettingsByNames(GetCityName(cityIndex), GetKitchenName(cityIndex, kitchenIndex));

    public static int CountLevelsInBalance(int kitchenIndex, int cityIndex) =>
        GetKitchenSettings(kitchenIndex, cityIndex)?.levelsBalance.Count ?? 0;

    /// <summary>Every level holds one key.</summary>
    public static int MaxCountKeys(int kitchenIndex, int cityIndex) => CountLevelsInBalance(kitchenIndex, cityIndex);
}
