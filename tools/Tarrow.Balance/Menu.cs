global using Food = Tarrow.Levels.KitchenFile.IngredientEntry;
global using Station = Tarrow.Levels.KitchenFile.StationEntry;

namespace Tarrow.Balance;

internal sealed record Recipe(string Text, Food[] Parts)
{
    public int Unlock => Parts.Max(food => food.Unlock);
}

/// <summary>What the balance needs to know of a file in content/kitchens.</summary>
internal sealed class Menu(KitchenFile file)
{
    public Food[] Ingredients { get; } =
        Array.ConvertAll(file.Ingredients, food => food with { Unlock = Math.Max(1, food.Unlock) });

    /// <summary>Every station but the bin.</summary>
    public Station[] Stations { get; } = Array.FindAll(file.Stations, station => station.TechName != "");

    public bool IsWholeDish(Food food) => file.Recipes.Contains(food.TechName);

    public Station? CookerOf(Food food) => Array.Find(Stations, station => station.Cooks == food.TechName);

    /// <summary>A station opens with the first ingredient that it cooks or holds.</summary>
    public int Unlock(Station station) =>
        (station.Takes ?? []).Append(station.Cooks).OfType<string>().Min(name => Ingredient(name).Unlock);

    /// <summary>In the order in which the game deals them to generated customers.</summary>
    public Recipe[] OpenAt(int level) =>
    [
        .. file.Recipes.Select(text => new Recipe(text, Array.ConvertAll(text.Split('+'), Ingredient)))
            .Where(recipe => recipe.Unlock <= level),
    ];

    /// <summary>Products at once: the copies on the counter times what each of them makes.</summary>
    public static int Capacity(Station station, int upgrade) =>
        station.Copies(upgrade) * (station.Burns || station.Cooks is null ? 1 : Math.Max(1, station.DishesAtOnce(upgrade)));

    private Food Ingredient(string techName) => Array.Find(Ingredients, food => food.TechName == techName)
        ?? throw new FormatException($"There is no ingredient '{techName}'.");
}
