namespace Tarrow.Levels;

/// <summary>Makes up orders from a restaurant's recipes.</summary>
public sealed class GenerationOrder(int city, int kitchen)
{
    private IEnumerable<RestaurantManager.Recipes> Menu => RestaurantManager.GetRecipes(city, kitchen);

    public List<RestaurantManager.Recipes> OpenRecipes(int level) => [.. Menu.Where(recipe => recipe.components.All(component =>
        IngredientSettings.NumberLevelOpenIngredient(component.ingredientEnum, city, kitchen) <= level))];

    /// <summary>One order for each of the stage's clients, cut in turn from a pool that is sized by the stage's goal.</summary>
    public List<OrderCustomer> AutoGeneratioOrders(int level, LevelBalance stage)
    {
        var pool = new Queue<RestaurantManager.Recipes>(Pool(OpenRecipes(level), stage));
        var orders = Enumerable.Range(0, stage.clients).Select(_ => new OrderCustomer(pool.Dequeue())).ToList();
        foreach (var order in orders.TakeWhile(_ => pool.Count > 0))
        {
            var size = Rng.Range(1, OrderCustomer.MaxDishes + 1);
            while (order.recipes.Count < size && pool.TryDequeue(out var recipe))
                order.recipes.Add(recipe);
        }

        return orders;
    }

    /// <summary>
    /// The most dishes that this many made-up orders of the stage can hold together: each batch of the stage's clients
    /// shares one pool, and the earliest orders of a batch take the most of it.
    /// </summary>
    public int MostDishes(int level, LevelBalance stage, int orders)
    {
        var open = OpenRecipes(level);
        if (stage.clients <= 0 || open.Count == 0)
            return orders.Times(OrderCustomer.MaxDishes);

        var batch = Math.Min(OrderCustomer.MaxDishes * stage.clients, LargestPool(open, stage));
        var (batches, rest) = Math.DivRem(orders, stage.clients);
        return batches.Times(batch).Plus(Math.Min(batch, rest * OrderCustomer.MaxDishes));
    }

    /// <summary>A scripted order. Dishes that match no recipe are left out, and so is what does not fit the bubble.</summary>
    public OrderCustomer GetOrderCustomer(IEnumerable<DishOptions> dishes) => new(dishes
        .SelectMany(dish => Enumerable.Repeat(FindRecipe(dish), Math.Max(0, dish.count)))
        .OfType<RestaurantManager.Recipes>()
        .Take(OrderCustomer.MaxDishes));

    public RestaurantManager.Recipes? FindRecipe(DishOptions dish) => Menu.FirstOrDefault(recipe =>
        recipe.components.Count == dish.ingredients.Count
        && dish.ingredients.All(name => recipe.components.Any(component => component.techNemeIngredient == name)));

    private static IEnumerable<RestaurantManager.Recipes> WholePasses(List<RestaurantManager.Recipes> open, int atLeast) =>
        Enumerable.Repeat(open, (atLeast + open.Count - 1) / open.Count).SelectMany(pass => pass);

    private IEnumerable<RestaurantManager.Recipes> Pool(List<RestaurantManager.Recipes> open, LevelBalance stage) =>
        stage.Goal switch
        {
            _ when open.Count == 0 =>
                throw new InvalidOperationException($"Restaurant {kitchen} of city {city} has no open recipe."),
            GoalUsers.Dishes => WholePasses(open, Math.Max(stage.dishes, stage.clients)),
            GoalUsers.Hearts =>
                WholePasses(open, Enumerable.Range(0, stage.clients).Sum(_ => Rng.Range(1, OrderCustomer.MaxDishes + 1))),
            _ => WorthTheGoal(open, stage),
        };

    // The hearts' pool is drawn at random, and is at its largest when every draw is.
    private int LargestPool(List<RestaurantManager.Recipes> open, LevelBalance stage) => stage.Goal switch
    {
        GoalUsers.Dishes => WholePasses(open, Math.Max(stage.dishes, stage.clients)).Count(),
        GoalUsers.Hearts => WholePasses(open, OrderCustomer.MaxDishes * stage.clients).Count(),
        _ => WorthTheGoal(open, stage).Count(),
    };

    private IEnumerable<RestaurantManager.Recipes> WorthTheGoal(List<RestaurantManager.Recipes> open, LevelBalance stage)
    {
        var coins = 0;
        var most = OrderCustomer.MaxDishes * stage.clients;
        for (var count = 0; count < most && (coins < stage.money || count < stage.clients); count++)
        {
            var recipe = open[count % open.Count];
            coins += RestaurantManager.CoinsRewardMinRecipe(recipe, city, kitchen);
            yield return recipe;
        }
    }
}
