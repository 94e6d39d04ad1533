namespace Tarrow.City;

/// <summary>The registry of restaurants: where each one stands, whether it is open, and what its kitchen holds.</summary>
public static partial class RestaurantManager
{
    private static readonly RunLocal<RestaurantType> Active = new();

    /// <summary>Every restaurant, in the order in which they open.</summary>
    public static IEnumerable<RestaurantType> All =>
        from city in Enumerable.Range(0, KitchenBalance.CityCount)
        from kitchen in Enumerable.Range(0, CountRestaurantsInCity(city))
        select GetRestaurantType(city, kitchen);

    /// <summary>The restaurant that the city camera is focused on; none while the whole city is shown.</summary>
    public static RestaurantType ActiveRestaurantType { get => Active.Value; set => Active.Value = value; }

    public static RestaurantType GetRestaurantType(int indexCity, int indexKitchen) =>
        Enum.TryParse(KitchenBalance.GetKitchenName(indexCity, indexKitchen), out RestaurantType type)
            ? type
            : RestaurantType.None;

    /// <summary>Where a restaurant stands; <see cref="RestaurantType.None"/> counts as the first.</summary>
    public static RestaurantSettings GetRestaurantSettings(RestaurantType restaurantType)
    {
        var place = All.Index().FirstOrDefault(entry => entry.Item == restaurantType).Index;
        return new RestaurantSettings(place / KitchenBalance.KitchensPerCity, place % KitchenBalance.KitchensPerCity);
    }

    public static int CountRestaurantsInCity(int indexCity) =>
        KitchenBalance.Exists(indexCity, 0) ? KitchenBalance.KitchensPerCity : 0;

    /// <summary>True where experience comes from renovation, so that dishes and upgrades give none.</summary>
    public static bool CheckRenovationGetXP(RestaurantType restaurantType) =>
        restaurantType is RestaurantType.Burger or RestaurantType.HotDog;

    public static int GetUpgradeDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail) =>
        RestaurantData.GetUpgradeDetailsRestaurant(restaurantType, detail);

    public static void AddUpgradeLvlForDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail) =>
        RestaurantData.AddUpgradeLvlForDetailsRestaurant(restaurantType, detail);

    public static int RestorauntsUnlockLevelXp(RestaurantType restaurantType) =>
        Services.Tables.RestorauntsUnlockSettings.Where(row => row.RestaurantType == restaurantType)
            .Select(row => row.LevelXp).FirstOrDefault();

    public static bool CheckRestaurantOpen(RestaurantType restaurantType)
    {
        var (city, kitchen) = GetRestaurantSettings(restaurantType);
        return kitchen <= Services.ProgressData.MaxOpenIndexKitchen(city);
    }

    /// <summary>
    /// Makes the newest open restaurant the current and the focused one; before the first win nothing is focused.
    /// </summary>
    public static void InitActiveRestaurantType()
    {
        var progress = Services.ProgressData;
        var city = progress.GetCountOpenCity() - 1;
        var kitchen = progress.MaxOpenIndexKitchen(city);
        var type = GetRestaurantType(city, kitchen);
        if (type == RestaurantType.Burger && Services.KitchenData.GetCountOpenLevel(kitchen, city) < 2)
        {
            ActiveRestaurantType = RestaurantType.None;
            return;
        }

        progress.SetCurrentIndexCity(city);
        progress.CurrentKitchenIndex = kitchen;
        ActiveRestaurantType = type;
    }

    public static KitchenTemplate GetKitchenTemplate(int indexCity, int indexKitchen) =>
        KitchenTemplate.Load(GetRestaurantType(indexCity, indexKitchen));

    public static IReadOnlyList<IngredientTemplate> GetIngredients(int indexCity, int indexKitchen) =>
        KitchenTemplate.Find(GetRestaurantType(indexCity, indexKitchen))?.Ingredients ?? [];

    public static IReadOnlyList<Recipes> GetRecipes(int indexCity, int indexKitchen) =>
        KitchenTemplate.Find(GetRestaurantType(indexCity, indexKitchen))?.Recipes ?? [];

    public readonly record struct RestaurantSettings(int IndexCity, int IndexKitchen);
}
