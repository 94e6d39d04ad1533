namespace Tarrow.GameData;

public enum TutorialEnum
{
    NONE,
    TutorFirstDishOneLevel,
    TutorTwoDishOneLevel,
    TutorialCheeseSandwich,
    TutorialTomatoSandwich,
    TutorialPotate,
    TutorialCombo,
    TutorialNewDish,
}

/// <summary>The scripted customer of a tutorial. Cities and restaurants count from 1.</summary>
public struct CustomerTutorialData()
{
    public int NumberCity;
    public int NumberRestaurant;
    public int Numberlevel;
    public int Delay;
    public int StarLevel;
    public TutorialEnum TutorialEnum;
    public int ClientNumber;

    /// <summary>Dishes joined by semicolons, each its ingredients joined by plus signs.</summary>
    public string Recipes = "";

    /// <summary>Each distinct dish once, in the order of its first mention. Dishes are compared by their text.</summary>
    public readonly List<DishOptions> DishOptions() =>
    [
        .. Recipes.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .GroupBy(dish => dish)
            .Select(same => new DishOptions(same.Count(), same.Key.Split('+'))),
    ];
}
