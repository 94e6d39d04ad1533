using System.CommandLine;

namespace Tarrow.Playtest;

/// <summary>A level of the campaign, written like "HotDog:5".</summary>
public readonly record struct Place(int City, int Kitchen, int Level)
{
    private static readonly string[] Restaurants =
        ["Burger", "HotDog", "Pancake", "VeganBar", "SaladBar", "Cafeteria", "Pizza", "IceCream", "SeaFood", "MeatFood",
            "Tiramisu", "Pasta"];

    public static Option<string> Option() =>
        new("--at")
        {
            Description = "Begin in the city, on a save prepared for a level such as HotDog:5; one past the last, as Pasta:21, "
                + "is a finished campaign.",
        };

    public static Place Parse(string text) =>
        text.Split(':') is [var name, var number] && Array.IndexOf(Restaurants, name) is >= 0 and var index
            && int.TryParse(number, out var level)
            ? new Place(index / KitchenBalance.KitchensPerCity, index % KitchenBalance.KitchensPerCity, level)
            : throw new PlaytestFailure($"'{text}' is not a restaurant and a level, such as HotDog:5.");

    /// <summary>Starts on a save prepared for a place, or with none on the options' own save.</summary>
    public static Driver Begin(string? place, DriverOptions options) =>
        place is null ? Driver.Start(options) : Prepared.InCity(Parse(place), options);

    public static string NameOf(int city, int kitchen) => Restaurants[city * KitchenBalance.KitchensPerCity + kitchen];

    public override string ToString() => $"{NameOf(City, Kitchen)}:{Level}";

    /// <summary>Wins the levels before this one, and takes what the tutorials on the way have taught.</summary>
    public void Reach()
    {
        Prepared.Reach(City, Kitchen, Level);
        Prepared.TakeTaughtUpgrades(this);
    }
}
