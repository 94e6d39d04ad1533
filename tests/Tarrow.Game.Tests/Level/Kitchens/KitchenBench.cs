/*
 * Builds a kitchen for tests and takes the place of the level and the order bubble around it,
 * recording what the kitchen reports. The constructor loads a game, sets progress and upgrades,
 * and only then creates the kitchen, because both decide which stations it holds. Tests place
 * orders with Order, act with Click or Game, and read Served, BrokenRules and Dishes. Disposing of
 * the bench disposes of its game.
 */
namespace Tarrow.Tests;

/// <summary>A kitchen on its own in front of the game, with orders that never lose patience.</summary>
internal sealed class KitchenBench : IKitchenLevel, IOrderBubble, IDisposable
{
    private readonly List<PriductNew> _orders = [];

    /// <param name="upgrades">Tech names, once for each level bought.</param>
    public KitchenBench(RestaurantType restaurant, int level, params string[] upgrades)
        : this(DriverOptions.ShippedContent, restaurant, level, upgrades)
    {
    }

    public KitchenBench(ContentLibrary content, RestaurantType restaurant, int level, params string[] upgrades)
    {
        Game = Prepared.Loaded(new DriverOptions { Content = content });
        var (city, kitchen) = RestaurantManager.GetRestaurantSettings(restaurant);
        Prepared.Reach(city, kitchen, level);
        Services.ProgressData.CurrentLevelNumber = level;
        var template = KitchenTemplate.Load(restaurant);
        // A name given twice is upgraded twice; First throws for a name the kitchen lacks.
        foreach (var name in upgrades)
            template.Upgradables.First(item => item.TechName == name).UpdateWithGems();
        Kitchen = App.Stage.Add(new Kitchen(template, this).Ordered(int.MaxValue));
        Kitchen.Init();
    }

    public Driver Game { get; }

    public Kitchen Kitchen { get; }

    public List<PriductNew> Served { get; } = [];

    public List<Conditions> BrokenRules { get; } = [];

    /// <summary>The dishes on the stations, each as "bun+patty".</summary>
    public IEnumerable<string> Dishes => Kitchen.GetProductsInFoodProcessors()
        .Select(dish => string.Join('+', dish.Components.Select(Kitchen.Template.Ingredient)));

    public FoodProcessor Station(string techName) =>
        Kitchen.FoodProcessors.First(station => station.Template.TechName == techName);

    /// <summary>
    /// Reads the time at the station's present upgrade, so tests need not fix the number of
    /// seconds.
    /// </summary>
    public int CookingTime(string techName) => Station(techName).Template.TimeCooking(Station(techName).Template.IndexUpgrade());

    public PriductNew Order(string recipe)
    {
        var order = PriductNew.CreateInNeedFrame(Kitchen.Template.Recipes.First(known => known.ToString() == recipe), this);
        order.UpdateTargetNeedFrame(Kitchen.CustomersLayer.Add(new Node().Sized(120).At(0, -200)));
        order.ActiveInNeedFrame();
        _orders.Add(order);
        return order;
    }

    /// <summary>Clicks at an unhurried pace, so that no two make a double click.</summary>
    public KitchenBench Click(params string[] targets)
    {
        foreach (var target in targets)
            Game.Click(target).Wait(0.5);
        return this;
    }

    /// <summary>
    /// Orders are not removed from the list; inactive ones are filtered out here, and the rest keep
    /// the order in which they were placed.
    /// </summary>
    public IEnumerable<PriductNew> GetCustomersProducts() => _orders.Where(order => order.ActiveProduct);

    public void BreakRule(Conditions rule) => BrokenRules.Add(rule);

    public void PositiveResultStart()
    {
    }

    /// <summary>
    /// A drink whose order vanishes in mid-flight does not get here, so Served holds completed
    /// deliveries.
    /// </summary>
    public void PositiveResultFinish(PriductNew product) => Served.Add(product);

    public void Dispose() => Game.Dispose();
}
