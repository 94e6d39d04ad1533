/*
 * Turns kitchen plans and box rewards into JSON text, built by hand to control where lines break.
 * Kitchen and Customers hand named groups of rows to Sections, while Boxes writes a plain array.
 * Every row's members pass through Members, which drops defaults, and Literal, which formats the
 * values.
 */
namespace Tarrow.Balance;

/// <summary>Writes the content files, one row a line so that a change reads well in a diff.</summary>
internal static class Documents
{
    /// <summary>Like the columns of a spreadsheet, the ingredient and station levels stand beside the stages.</summary>
    public static string Kitchen(string key, KitchenPlan plan)
    {
        var dishes = plan.Dishes.Select(Dish).ToList();
        var stations = plan.Stations.Select(Station).ToList();
        var rows = plan.Stages.Select((stage, i) =>
        {
            // The i-th dish and station share a row with the i-th stage. Once either list runs
            // out, its column is null and OfType drops it. There must be no more dishes or
            // stations than stages: with 60 stages and three levels each, that is up to 20
            // ingredients.
            string?[] columns = [Stage(stage.Row), dishes.ElementAtOrDefault(i), stations.ElementAtOrDefault(i)];
            return $"\"{StagePlan.KeyOf(stage.Level, stage.Star)}\": {{ {string.Join(",\n      ", columns.OfType<string>())} }}";
        });
        return Sections([(key, rows)]);
    }

    /// <summary>
    /// Numbers start again at 1 in each stage.
    /// </summary>
    public static string Customers(IEnumerable<(string Name, KitchenPlan Plan)> kitchens) => Sections(kitchens.Select(kitchen => (
        kitchen.Name,
        from stage in kitchen.Plan.Stages
        from customer in stage.Script.Index()
        select Customer(stage, customer.Index + 1, customer.Item))));

    public static string Boxes(IEnumerable<LevelsRewardData> rows) => $"[\n{string.Join(",\n", rows.Select(Box))}\n]\n";

    private static string Sections(IEnumerable<(string Name, IEnumerable<string> Rows)> sections) =>
        $"{{\n{string.Join(",\n", sections.Select(Section))}\n}}\n";

    private static string Section((string Name, IEnumerable<string> Rows) section) =>
        $"  \"{section.Name}\": {{\n    {string.Join(",\n    ", section.Rows)}\n  }}";

    /// <summary>
    /// The cast makes the rule a number, where Literal would write the enum's name in quotes.
    /// </summary>
    private static string Stage(LevelBalance row) => Members(
        ("money", row.money), ("dishes", row.dishes), ("hearts", row.hearts), ("clients", row.clients), ("time", row.time),
        ("keys", row.keys), ("conditions", (int)row.conditions), ("difficulty", row.difficulty),
        ("ticket", row.ticket), ("mistery", row.mistery), ("freeCoins", row.coins));

    /// <summary>
    /// Stage, dish and station members end up in one JSON object, so their names must differ. Hence
    /// the 2 here and the 3 in Station.
    /// </summary>
    private static string Dish((string Name, DishBalance Row) dish) => Members(
        ("dish", dish.Name + dish.Row.lvl), ("unlocklvl2", dish.Row.unlocklvl), ("tutorial", dish.Row.showTutorNewDish),
        ("coins", dish.Row.coins), ("xp2", dish.Row.xp), ("price2", dish.Row.price));

    private static string Station((string Name, TechBalance Row) tech) => Members(
        ("tech", tech.Name + tech.Row.lvl), ("unlocklvl3", tech.Row.unlocklvl), ("time3", tech.Row.time),
        ("count", tech.Row.count), ("xp3", tech.Row.xp), ("price3", tech.Row.price));

    private static string Customer(StagePlan stage, int number, ScriptedCustomer customer)
    {
        // Equal dishes are counted into one member named after the recipe, so an order of two
        // "bun+patty" gives "bun+patty": 2.
        var members = Members(
        [
            ("level", stage.Level), ("star", stage.Star), ("client_number", number), ("delay", customer.Delay),
            .. customer.Order.CountBy(recipe => recipe.Text).Select(dish => (dish.Key, (object)dish.Value)),
        ]);
        // The customer's number follows the stage key, so the second customer of stage 9a becomes
        // "9a2".
        return $"\"{StagePlan.KeyOf(stage.Level, stage.Star)}{number}\": {{ {members} }}";
    }

    private static string Box(LevelsRewardData row) => "  { " + Members(
        (nameof(row.RestaurantType), row.RestaurantType), (nameof(row.NumberLevel), row.NumberLevel),
        (nameof(row.RewardEnum), row.RewardEnum), (nameof(row.CountRewards), row.CountRewards),
        (nameof(row.ABTest), row.ABTest)) + " }";

    /// <summary>Leaves out 0 and false, which a missing member reads as.</summary>
    private static string Members(params (string Name, object Value)[] members) => string.Join(", ", members
        .Where(member => member.Value is not (0 or false))
        .Select(member => $"\"{member.Name}\": {Literal(member.Value)}"));

    /// <summary>
    /// False never gets here, as Members has removed it. Enums and strings both end in the last
    /// case, in quotes.
    /// </summary>
    private static string Literal(object value) => value switch
    {
        int number => $"{number}",
        true => "true",
        _ => $"\"{value}\"",
    };
}
