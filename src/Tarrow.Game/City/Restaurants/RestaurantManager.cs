namespace Tarrow.City;

public static class RestaurantManager
{
    public static RestaurantType GetRestaurantType(int cityIndex, int kitchenIndex) =>
        Enum.TryParse(KitchenBalance.GetKitchenName(cityIndex, kitchenIndex), out RestaurantType type) ? type : RestaurantType.None;
}
