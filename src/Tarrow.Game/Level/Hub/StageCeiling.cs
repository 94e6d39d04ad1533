namespace Tarrow.Levels;

/// <summary>
/// The most that one play of a star stage can earn, worked out from the stage's own row: every customer that its end lets
/// come at the fastest pace of its schedule, each order as large as its script or its pool of made-up orders allows, every
/// dish the dearest that the stage can ask for at its best upgrades and every combo at its best, all under the double-coins
/// booster. The seats do not bind: a customer walks in and out quicker than the schedule's pace fills four of them.
/// </summary>
/// <remarks>
/// A second chance that lengthens the play, by time or by customers, comes only while the goal is not reached: a play
/// ends its last one short of its goal of coins or dishes, and earns no more than that and one more lengthening. A goal of
/// hearts bounds nothing, since a player may serve without earning them, so such a stage allows for
/// <see cref="SecondChances"/> of them. A broken rule may be forgiven at any score, and on a clock each such second
/// chance waits out the start delay again while customers come; a stage with a rule allows for as many of those.
/// </remarks>
public static class StageCeiling
{
    /// <summary>The second chances allowed for where neither the goal nor the rules bound them.</summary>
    public const int SecondChances = 5;

    /// <summary>The spawn clock runs a second past the countdown's end, and the level closes a second after that.</summary>
    public const int ClosingSeconds = 2;

    private const int DoubleCoins = 2;
    private const int ComboLength = 5;

    public readonly record struct Takings(int Coins, int Xp, int Dishes);

    /// <summary>The start delay of the countdown, in whole seconds.</summary>
    public static int DelaySeconds =>
        (int)Math.Ceiling(Math.Clamp(Services.Tables.GeneralSettings.DelayCustomers, 0, int.MaxValue / 4));

    /// <summary>The seconds that a timed stage's customers come in before any second chance that lengthens it.</summary>
    public static int BaseSeconds(LevelBalance stage) =>
        DelaySeconds.Plus(stage.time).Plus(ClosingSeconds).Plus(stage.conditions == Conditions.No ? 0 : SecondChances.Times(DelaySeconds));

    /// <summary>The seconds that one second chance of a timed stage lets customers come in.</summary>
    public static int ChanceSeconds(LevelBalance stage) =>
        DelaySeconds.Plus(LevelCountdown.ExtraSeconds).Plus(ClosingSeconds)
            .Plus(stage.conditions == Conditions.No ? 0 : SecondChances.Times(DelaySeconds));

    /// <summary>The most that a play of this stage can earn. Half the integers at most, so that a doubling cannot overflow.</summary>
    public static Takings Of(int city, int kitchen, int level, LevelBalance stage)
    {
        var orders = new GenerationOrder(city, kitchen);
        var script = city == 0 && kitchen < CustomerBalanceParser.ScriptedKitchens
            ? CustomerBalanceParser.Instance.GetCustomerOptionsByIndexes(kitchen, level, stage.stars)
            : [];
        var lessons = Services.Tables.CustomerTutorialData.Where(row => row.NumberCity == city + 1
            && row.NumberRestaurant == kitchen + 1 && row.Numberlevel == level && row.StarLevel == stage.stars).ToList();

        // Before any lengthening, and in one of them: a scripted customer orders its dishes, a made-up one at most three.
        var (arrivals, chanceArrivals) = stage.End == LevelConditions.Customers
            ? ((script.Count > 0 ? script.Count : Math.Max(0, stage.clients)), Level.ExtraCustomers)
            : (Arrivals(city, kitchen, script, BaseSeconds(stage)), ChanceArrivals(city, kitchen, script, lessons.Count, ChanceSeconds(stage)));
        var dishes = (long)lessons.Sum(row => DishesOf(row.DishOptions()));
        dishes += script.Count > 0
            ? Enumerable.Range(0, arrivals).Sum(customer => (long)DishesOf(script[customer % script.Count].Dishes))
            : orders.MostDishes(level, stage, arrivals);
        var chanceDishes = (long)chanceArrivals * (script.Count > 0 ? script.Max(customer => DishesOf(customer.Dishes)) : OrderCustomer.MaxDishes);

        List<RestaurantManager.Recipes> asked =
        [
            .. orders.OpenRecipes(level),
            .. script.SelectMany(customer => customer.Dishes).Concat(lessons.SelectMany(row => row.DishOptions()))
                .Select(orders.FindRecipe).OfType<RestaurantManager.Recipes>(),
        ];
        var ingredients = KitchenBalance.GetKitchenSettings(kitchen, city)?.dishesBalance ?? [];
        var (price, xp) = (Dearest(asked, ingredients, row => row.coins), Dearest(asked, ingredients, row => row.xp));
        var cheapest = Math.Max(1, asked.Select(recipe => (long)RestaurantManager.CoinsRewardMinRecipe(recipe, city, kitchen))
            .DefaultIfEmpty(1).Min());

        var (goal, coins) = (Math.Max(0L, stage.GoalAmount - 1), 0L);
        switch (stage.Goal)
        {
            case GoalUsers.Dishes:
                dishes = Math.Max(dishes, goal + chanceDishes);
                coins = Coins(dishes, price, Combos(dishes));
                break;
            case GoalUsers.Hearts:
                dishes += SecondChances * chanceDishes;
                coins = Coins(dishes, price, Combos(dishes));
                break;
            default:
                coins = Math.Max(Coins(dishes, price, Combos(dishes)), goal + Coins(chanceDishes, price, MostCombos(chanceDishes)));
                dishes = Math.Max(dishes, (goal + cheapest - 1) / cheapest + chanceDishes);
                break;
        }

        return new(Half(coins), Half(dishes * xp), Half(dishes));
    }

    // The first restaurant brings a customer forward to an empty counter, so its clock may run ahead of its schedule,
    // though never faster than one customer a second.
    private static int Arrivals(int city, int kitchen, IReadOnlyList<CustomerOptions> script, int seconds) =>
        (city, kitchen) == (0, 0) ? seconds : CustomerSchedule.MostArrivals(script, seconds);

    // A second chance may come anywhere in the schedule. A lesson's customer holds back the schedule, which then catches
    // up at one customer a second, as the first restaurant's may at any time.
    private static int ChanceArrivals(int city, int kitchen, IReadOnlyList<CustomerOptions> script, int lessons, int seconds) =>
        (city, kitchen) == (0, 0) || lessons > 0 ? seconds : Math.Min(seconds, CustomerSchedule.MostArrivalsWithin(script, seconds));

    private static long Coins(long dishes, long price, long combos) => DoubleCoins * (dishes * price + combos);

    // A scripted order holds its dishes up to the bubble's size; one that names none is made up in its place.
    private static int DishesOf(IEnumerable<DishOptions> dishes) =>
        dishes.Sum(dish => Math.Max(0, dish.count)) is > 0 and var count
            ? Math.Min(count, OrderCustomer.MaxDishes)
            : OrderCustomer.MaxDishes;

    // The counter runs from one to five and then from one again, so each five dishes from the start pay every bonus once.
    private static long Combos(long dishes) =>
        dishes / ComboLength * Bonuses(0, ComboLength) + Bonuses(0, (int)(dishes % ComboLength));

    // Dishes served later in a play may meet the counter anywhere in its round.
    private static long MostCombos(long dishes) =>
        dishes / ComboLength * Bonuses(0, ComboLength)
            + Enumerable.Range(0, ComboLength).Max(start => Bonuses(start, (int)(dishes % ComboLength)));

    private static long Bonuses(int start, int count) =>
        Enumerable.Range(start, count).Sum(served => (long)Payment.ForCombo(served % ComboLength + 1).Coins);

    // The dearest recipe that the stage can ask for, each of its parts at its dearest upgrade; every part of the kitchen
    // together where it has no recipe.
    private static long Dearest(List<RestaurantManager.Recipes> recipes, List<DishesBalance> ingredients, Func<DishBalance, int> amount)
    {
        var dearest = ingredients.GroupBy(part => part.dishName).ToDictionary(name => name.Key,
            name => name.Max(part => part.dishBalance.Select(row => (long)Math.Max(0, amount(row))).DefaultIfEmpty(0).Max()));
        return recipes.Count == 0 || recipes.Any(recipe => recipe.components.Any(part => !dearest.ContainsKey(part.techNemeIngredient)))
            ? dearest.Values.Sum()
            : recipes.Max(recipe => recipe.components.Sum(part => dearest[part.techNemeIngredient]));
    }

    private static int Half(double amount) => (int)Math.Clamp(amount, 0, int.MaxValue / 2);
}
