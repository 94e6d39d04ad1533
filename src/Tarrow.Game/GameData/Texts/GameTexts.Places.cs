namespace Tarrow.GameData;

public static partial class GameTexts
{
    private const string NoKitchen = "Null";

    private static readonly string[] Cities =
        ["sanFrancisco", "milan", "tokyo", "paris", "vienna", "amsterdam", "london", "losAngeles"];

    private static readonly (string Key, string Picture)[] Kitchens =
    [
        ("burgerR", "Burger restaurant"), ("hotdogR", "Hotdog restaurant"), ("pancakes", "Pancakes"),
        ("veganB", "Vegan bar"), ("saladB", "Salad bar"), ("cafeteria", "Cafeteria"),
        ("pizza", "Pizza"), ("iceCream", "IceCream"), ("seaFood", "SeaFood"),
        ("meatFood", "MeatFood"), ("tiramisu", "Tiramisu"), ("pasta", "Pasta"),
    ];

    /// <summary>The islands of the world map: eight cities, then one without a name yet.</summary>
    public static string[] nameCity => [.. Cities.Select(key => Loc(key)), ""];

    /// <summary>Counts from 1; any other number gives the first city.</summary>
    public static string NameCity(int number) => Loc(Cities.ElementAtOrDefault(number - 1) ?? Cities[0]);

    /// <summary>Counts from 1 through both cities; any other number gives the first restaurant.</summary>
    public static string NameKitchen(int number) => Loc(Kitchens.ElementAtOrDefault(number - 1).Key ?? Kitchens[0].Key);

    public static string NameKitchenLocalized(int city, int kitchen) =>
        Kitchen(city, kitchen) is { } found ? Loc(found.Key) : NoKitchen;

    /// <summary>The name of the restaurant's pictures, the same in every language.</summary>
    public static string NameKitchen(int city, int kitchen) => Kitchen(city, kitchen)?.Picture ?? NoKitchen;

    public static string GetRestaurantNumberText(int number) =>
        Nth(number, "first", "second", "third", "fourth", "fifth", "sixth");

    private static (string Key, string Picture)? Kitchen(int city, int kitchen) =>
        KitchenBalance.Exists(city, kitchen) ? Kitchens[city * KitchenBalance.KitchensPerCity + kitchen] : null;
}
