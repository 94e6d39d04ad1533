namespace Tarrow.GameData;

public static partial class GameTexts
{
    private static readonly (string Title, string Description, int[] Goals)[] Achievements =
    [
        ("levelPerfectionist", "completeLevels", [20, 25, 30]),
        ("friendlyServant", "serviceClient", [500, 1000, 1500]),
        ("progressman", "completeLevelsForDay", [30, 50, 70]),
        ("businessman", "earnXCoins", [100_000, 150_000, 200_000]),
        ("investor", "spendCoins", [100_000, 150_000, 200_000]),
        ("kitchenMaster", "fullyUpgrade", [1, 2, 3]),
        ("combinationist", "makeComboXTimes", [500, 750, 1000]),
        ("activePlayer", "login", [7, 14, 30]),
        ("amateur", "completeLocation", [1, 2, 3]),
        ("professional", "completeLocation", [4, 5, 6]),
        ("booster", "useXBoost", [25, 250, 2500]),
        ("viewer", "watchXVideo", [100, 1000, 10_000]),
        ("collector", "openXChest", [50, 500, 5000]),
    ];

    /// <summary>
    /// A grid for each achievement family: row 0 holds the title and row 1 the description, a column a tier. The goals are
    /// written as the current language groups their digits.
    /// </summary>
    public static IReadOnlyList<string[,]> infoSlots => Array.ConvertAll(Achievements, family =>
    {
        var grid = new string[2, family.Goals.Length];
        for (var tier = 0; tier < family.Goals.Length; tier++)
        {
            grid[0, tier] = Loc(family.Title);
            grid[1, tier] = Loc(family.Description, (long)family.Goals[tier]);
        }

        return grid;
    });
}
