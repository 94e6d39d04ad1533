namespace Tarrow.GameData;

/// <summary>Not the order on the map, where Pancake comes before VeganBar.</summary>
public enum RestaurantType
{
    None,
    Burger,
    HotDog,
    VeganBar,
    Pancake,
    SaladBar,
    Cafeteria,
    Pizza,
    IceCream,
    SeaFood,
    MeatFood,
    Tiramisu,
    Pasta,
}
