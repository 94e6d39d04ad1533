namespace Tarrow.City;

/// <summary>How many renovation steps have been bought for each detail of a restaurant.</summary>
public static class RestaurantData
{
    public static int GetUpgradeDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail) =>
        Prefs.GetInt(Key(restaurantType, detail));

    public static void AddUpgradeLvlForDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail)
    {
        Prefs.SetInt(Key(restaurantType, detail), GetUpgradeDetailsRestaurant(restaurantType, detail) + 1);
        Prefs.Flush();
    }

    private static string Key(RestaurantType restaurantType, RestaurantDetailType detail) => $"{restaurantType} {detail}";
}
