namespace Tarrow.Playtest;

/// <summary>A fully upgraded kitchen with every station at work, four customers waiting and boosters running.</summary>
public sealed class BusiestLevel : IBenchScene
{
    private const int Seats = 4;

    public string Name => "level";

    public Driver Start(DriverOptions options)
    {
        var game = new StarStage("Burger:20", star: 3, Upgrades.All).Play(PreparedBoosters.HandOut, options);
        var level = GameManager.Instance.Level!;
        game.WaitUntil(() => level.CustomersInScene.Count(IsBeingServed) == Seats, "a full counter", 90);

        // Enough clicks on each source fill every plate and every pan.
        foreach (var source in level.Kitchen.Sources)
        {
            foreach (var _ in level.Kitchen.FoodProcessors)
                game.Click(source);
        }

        game.WaitUntil(() => level.Kitchen.FoodProcessors.All(station => station.ChildrenIngredient?.Raw != true), "the food");
        return game.Click("Restore");
    }

    private static bool IsBeingServed(Customer customer) => customer.CustomerNeedFrame_?.WaitingProcent > 20;
}
