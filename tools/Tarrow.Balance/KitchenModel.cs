namespace Tarrow.Balance;

/// <summary>What a kitchen's food is worth and how much work it is.</summary>
/// <param name="Position">The kitchen's place in the campaign, from 0.</param>
internal sealed record KitchenModel(int Position, Menu Menu, Design Design)
{
    public const int TopUpgrade = 2;

    private const double HandlingSeconds = 1.5;
    private static readonly double[] UpgradeWorth = [1, 1.35, 1.75];

    public bool IsScripted => Position < 2;

    /// <summary>Food, and with it everything that coins buy, is dearer in each restaurant than in the last.</summary>
    public static double Wealth(int position) => 1 + 0.2 * position;

    public int Coins(Food food, int upgrade)
    {
        var isCooked = Menu.CookerOf(food) is not null;
        var worth = ((Menu.IsWholeDish(food) ? 9 : isCooked ? 8 : 4) + food.Unlock / 6) * Wealth(Position);
        return Math.Max((int)Math.Round(worth * UpgradeWorth[upgrade]), (int)Math.Round(worth) + upgrade);
    }

    public int BaseCoins(Recipe recipe) => recipe.Parts.Sum(food => Coins(food, 0));

    public int ExpectedCoins(Recipe recipe, int level, int star) =>
        recipe.Parts.Sum(food => Coins(food, UpgradeSchedule.Expected(food.Unlock, level, star)));

    public int CookSeconds(Station station, int upgrade) => station.Cooks is null
        ? 0
        : Math.Max(1, Design.CookSeconds.GetValueOrDefault(station.TechName, station.Burns ? 5 : 4) - upgrade);

    /// <summary>One click for each source, one for each move from a cooker onto a dish, and one to serve.</summary>
    public int Clicks(Recipe recipe) => 1 + recipe.Parts.Sum(food =>
        (food.Source is null ? 0 : 1) + (Menu.CookerOf(food) is not null && recipe.Parts.Length > 1 ? 1 : 0));

    /// <summary>The most dishes a second that the slowest cooker allows, with the upgrades expected by then.</summary>
    public double Throughput(int level, int star)
    {
        var recipes = Menu.OpenAt(level);
        return Menu.Stations.Where(station => station.Cooks is not null).Select(Allows).DefaultIfEmpty(double.MaxValue).Min();

        double Allows(Station station)
        {
            var upgrade = UpgradeSchedule.Expected(Menu.Unlock(station), level, star);
            var share = recipes.Average(recipe => recipe.Parts.Count(food => food.TechName == station.Cooks));
            return Menu.Capacity(station, upgrade) / (CookSeconds(station, upgrade) + HandlingSeconds) / share;
        }
    }
}
