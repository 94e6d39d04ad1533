namespace Tarrow.Tests;

/// <summary>Finds shipped stages by what they are, so that the tests outlive a new balance.</summary>
public static class ShippedStages
{
    /// <summary>Past the lessons and the levels that cannot be lost, and late enough for videos.</summary>
    private const int FirstPlainLevel = 12;

    private static readonly Lazy<List<(StarStage Stage, LevelBalance Row)>> Burger = new(() =>
    {
        using var game = Prepared.Loaded();
        return
        [
            .. from level in Enumerable.Range(FirstPlainLevel, KitchenData.LevelCount(0, 0) - FirstPlainLevel + 1)
               from star in Enumerable.Range(1, KitchenData.StagesPerLevel)
               select (new StarStage(new Place(0, 0, level), star), KitchenBalance.GetLevelBalance(0, 0, level, star)!),
        ];
    });

    public static StarStage Timed => Where(row => row is { End: LevelConditions.Time, conditions: Conditions.No });

    public static StarStage Counted => Where(row => row is { End: LevelConditions.Customers, conditions: Conditions.No });

    public static Level Running => GameManager.Instance.Level!;

    public static int Lives => Services.Progress.EnergyData.CountEnergy;

    public static StarStage Where(Func<LevelBalance, bool> test) => Burger.Value.First(entry => test(entry.Row)).Stage;

    /// <summary>A stage which, left alone, ends in the offer of this second chance.</summary>
    public static StarStage EndingIn(BoostsEnum secondChance) => secondChance switch
    {
        BoostsEnum.TimeLonger => Timed,
        BoostsEnum.Customers => Counted,
        _ => Where(row => row.conditions == Conditions.NoGoneCustomers),
    };

    /// <summary>The first Burger level whose first stage fits. It needs a running game.</summary>
    public static int FirstLevel(Func<LevelBalance, bool> fits) =>
        Enumerable.Range(1, KitchenData.LevelCount(0, 0)).First(level => fits(KitchenBalance.GetLevelBalance(0, 0, level, 1)!));

    /// <summary>Declines whatever second chance is offered, up to the lose screen.</summary>
    public static Driver GiveUp(this Driver game)
    {
        while (!game.Sees<LoseView>())
            game.Click("Close");
        return game;
    }
}
