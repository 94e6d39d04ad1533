/*
 * Keeps each detail's level as an integer in Prefs, under a key made from restaurant and detail,
 * and holds no copy of its own, so the next read after a purchase sees the new level.
 */
namespace Tarrow.City;

/// <summary>How many renovation steps have been bought for each detail of a restaurant.</summary>
public static class RestaurantData
{
    private static IEnumerable<SavedKey> SavedKeys =>
        from restaurant in Enum.GetValues<RestaurantType>()
        from detail in Enum.GetValues<RestaurantDetailType>()
        select new SavedKey(Key(restaurant, detail), 0, RestaurantUpgradeCell.MaxLevel);

    public static int GetUpgradeDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail) =>
        Prefs.GetInt(Key(restaurantType, detail));

    public static void AddUpgradeLvlForDetailsRestaurant(RestaurantType restaurantType, RestaurantDetailType detail)
    {
        Prefs.SetInt(Key(restaurantType, detail), GetUpgradeDetailsRestaurant(restaurantType, detail) + 1);
        Prefs.Flush();
    }

    /// <summary>
    /// The enum names are part of the save: renaming a member would leave the levels bought so far
    /// under the old key.
    /// </summary>
    private static string Key(RestaurantType restaurantType, RestaurantDetailType detail) => $"{restaurantType} {detail}";
}
