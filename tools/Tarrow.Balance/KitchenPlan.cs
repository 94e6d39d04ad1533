namespace Tarrow.Balance;

/// <summary>A kitchen's whole balance: its stages, and upgrades priced by what those stages bring in.</summary>
internal sealed class KitchenPlan
{
    /// <summary>
    /// What all first and all second upgrades cost, as shares of the least that the sixty stages pay. First stars pay for
    /// the first upgrades; the second ones are a reason to go back for more stars.
    /// </summary>
    private static readonly double[] BudgetShare = [0, 0.16, 0.95];

    private readonly KitchenModel _kitchen;

    public KitchenPlan(KitchenModel kitchen)
    {
        _kitchen = kitchen;
        Stages =
        [
            .. from level in Enumerable.Range(1, Design.Levels)
               from star in Enumerable.Range(1, Design.Stars)
               select new StagePlan(kitchen, level, star),
        ];
    }

    public IReadOnlyList<StagePlan> Stages { get; }

    public IEnumerable<(string Name, DishBalance Row)> Dishes =>
        from food in Menu.Ingredients
        from upgrade in Upgrades
        select (food.TechName, new DishBalance
        {
            lvl = upgrade + 1,
            unlocklvl = food.Unlock,
            showTutorNewDish = upgrade == 0 && NeedsHint(food) ? 1 : 0,
            coins = _kitchen.Coins(food, upgrade),
            xp = 1 + upgrade / KitchenModel.TopUpgrade,
            price = Price(Weight(food), upgrade),
        });

    public IEnumerable<(string Name, TechBalance Row)> Stations =>
        from station in Menu.Stations
        from upgrade in Upgrades
        select (station.TechName, new TechBalance
        {
            lvl = upgrade + 1,
            unlocklvl = Menu.Unlock(station),
            count = Menu.Capacity(station, upgrade),
            time = _kitchen.CookSeconds(station, upgrade),

            // The shop shows the row of the level held and grants that of the level bought, so all three are alike.
            xp = 19 + 5 * _kitchen.Position,
            price = Price(Weight(station), upgrade),
        });

    private static IEnumerable<int> Upgrades => Enumerable.Range(0, KitchenModel.TopUpgrade + 1);

    private Menu Menu => _kitchen.Menu;

    private bool NeedsHint(Food food) =>
        food is { Unlock: > 1, Source: not null } && !_kitchen.Design.Guided.Contains(food.TechName);

    private double Weight(Food food) => (Menu.CookerOf(food) is null ? 0.6 : 0.8) * Lateness(food.Unlock);

    private double Weight(Station station) => (station.Cooks is null ? 1 : 1.15) * Lateness(Menu.Unlock(station));

    private static double Lateness(int unlock) => 0.7 + unlock / 8.0;

    private int Price(double weight, int upgrade)
    {
        var budget = Stages.Sum(stage => stage.Income) * BudgetShare[upgrade] * _kitchen.Design.Prices;
        var weights = Menu.Ingredients.Sum(Weight) + Menu.Stations.Sum(Weight);
        return 10 * (int)Math.Round(budget * weight / weights / 10);
    }
}
