/*
 * Checks the imported balance tables in two passes for each restaurant. Upgrades tests that
 * ingredients and stations have complete rows, and only if it finds nothing does Levels test the
 * numbering, the keys and each stage. ProblemOf then estimates what a stage's orders can bring and
 * compares that with its goal. The helpers yield bare messages, to which Check adds the folder and
 * the restaurant.
 */
using System.Text.Json;

namespace Tarrow.Playtest;

/// <summary>The import turns a typo into 0, and one wrong key count blocks the game for good. This catches both.</summary>
public sealed class BalanceCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var import = BalanceImport.Of(Content.Library);
        foreach (var message in import.Errors.Concat(import.Notes))
            report.Problem(BalanceImport.Folder, message);
        report.Problems.AddRange(import.Slips);
        // OfType drops the restaurant types for which Find gives null, so only those with a
        // template are checked.
        foreach (var kitchen in Enum.GetValues<RestaurantType>().Select(KitchenTemplate.Find).OfType<KitchenTemplate>())
            report.Problems.AddRange(Of(kitchen).Select(problem => $"{BalanceImport.Folder}, {kitchen.Type}: {problem}"));

        var kitchens = import.Cities.SelectMany(city => city.kitchens).ToList();
        report.Figures["restaurants"] = kitchens.Count;
        report.Figures["stages"] = kitchens.SelectMany(kitchen => kitchen.levelsBalance).Sum(level => level.levelBalance.Count);
    }

    private static IEnumerable<string> Of(KitchenTemplate kitchen)
    {
        var balance = BalanceManager.Instance.GetKitchenSettingsByNames(KitchenBalance.GetCityName(kitchen.CityIndex),
            $"{kitchen.Type}");
        if (balance is null)
            return ["it has no rows; run tools/Tarrow.Balance"];

        // Goals can only be judged once every ingredient has its rows.
        var upgrades = Upgrades(kitchen, balance).ToList();
        // The list is built first so that its count can decide: one faulty upgrade suppresses all
        // level messages for this restaurant, since their sums would rest on incomplete rows.
        return upgrades.Count > 0 ? upgrades : Levels(kitchen, balance);
    }

    private static IEnumerable<string> Upgrades(KitchenTemplate kitchen, KitchenSettings balance)
    {
        foreach (var name in kitchen.Ingredients.Select(ingredient => ingredient.TechName))
        {
            // A missing dish becomes an empty list, which is no ladder, so it is reported like a
            // faulty one.
            var rows = balance.dishesBalance.Find(dish => dish.dishName == name)?.dishBalance ?? [];
            if (!IsLadder([.. rows.Select(row => (row.lvl, row.unlocklvl, row.price))]) || rows.Any(row => row.coins <= 0))
                yield return $"{name} needs levels 1 to 3 with coins, prices and one unlock level before the last";
        }

        foreach (var station in kitchen.UpgradableStations)
        {
            var rows = balance.techesBalance.Find(tech => tech.techName == station.TechName)?.techBalance ?? [];
            if (!IsLadder([.. rows.Select(row => (row.lvl, row.unlocklvl, row.price))]))
                yield return $"{station.TechName} needs levels 1 to 3 with prices and one unlock level before the last";
            else if (station.Cooks is not null && rows.Any(row => row.time <= 0))
                yield return $"{station.TechName} needs a cooking time";
        }

        // Demands exactly three rows in order, and ignores the price of the first. Rows (1, 4, 0),
        // (2, 4, 100), (3, 4, 250) pass in a restaurant of 5 levels, but not in one of 4, because
        // the unlock level must come before the last.
        bool IsLadder((int Level, int Unlock, int Price)[] rows) => rows is [(1, var unlock, _), (2, _, > 0), (3, _, > 0)]
            && rows.All(row => row.Unlock == unlock) && unlock < balance.levelsBalance.Count;
    }

    private static IEnumerable<string> Levels(KitchenTemplate kitchen, KitchenSettings balance)
    {
        // A level whose stages are split up shows as a repeated number, so 1, 2, 1 fails just as
        // 1, 3 does.
        if (!balance.levelsBalance.Select(level => level.lvl).SequenceEqual(Enumerable.Range(1, balance.levelsBalance.Count)))
            yield return "levels must count from 1 without a gap, each one's stages together";

        foreach (var level in balance.levelsBalance)
        {
            if (!level.levelBalance.Select(stage => stage.stars).SequenceEqual([1, 2, 3]))
                yield return $"level {level.lvl} needs the stages a, b and c";
            // Keys of 0, 0, 1 over the three stages pass, while 0, 0, 0 and 1, 0, 1 fail.
            if (level.levelBalance.Sum(stage => stage.keys) != 1)
                yield return $"level {level.lvl} must give exactly one key";

            foreach (var stage in level.levelBalance)
            {
                if (ProblemOf(kitchen, level.lvl, stage) is { } problem)
                    yield return $"level {level.lvl} stage {stage.stars} {problem}";
            }
        }
    }

    private static bool IsBeforeCombos(KitchenTemplate kitchen, int level, LevelBalance stage) =>
        kitchen is { CityIndex: 0, KitchenIndex: 0 } && level < TutorialSettings.ComboLessonLevel && stage.stars == 1;

    /// <summary>
    /// Returns the first problem found, or null. The early tests guard the later ones: without an
    /// open recipe, the remainder by open.Count below would divide by zero.
    /// </summary>
    private static string? ProblemOf(KitchenTemplate kitchen, int level, LevelBalance stage)
    {
        // A recipe is open only when all its parts are: with parts unlocked at levels 1 and 3, it
        // counts from level 3.
        var open = kitchen.Recipes.Select(recipe => recipe.components.Select(part => part.techNemeIngredient).ToArray())
            .Where(parts => parts.All(name => Dish(name, 0).unlocklvl <= level)).ToList();
        if (stage.clients <= 0 || stage.GoalAmount <= 0 || open.Count == 0)
            return "needs customers, a goal and an open recipe";
        // Compares by enum order, so any condition declared with a higher value than
        // NoGoneCustomers is rejected.
        if (stage.conditions > Conditions.NoGoneCustomers)
            return "has a rule that nothing enforces";
        if (stage.time > 180)
            return "lasts more than three minutes";

        // Scripts are looked up only for the first kitchens of the first city. Elsewhere the empty
        // list leads to generated customers.
        var script = kitchen is { CityIndex: 0, KitchenIndex: < CustomerBalanceParser.ScriptedKitchens }
            ? CustomerBalanceParser.Instance.GetCustomerOptionsByIndexes(kitchen.KitchenIndex, level, stage.stars)
            : [];
        if (script.Count > 0 && script.Count != stage.clients)
            return $"expects {stage.clients} customers, but {script.Count} are scripted";

        // A generated customer is only sure to order one dish. Against the clock they keep coming, one in 2.5 s at best.
        var customers = stage.time > 0 ? (int)(stage.time / 2.5) : stage.clients;
        // Scripted orders count only in stages without a clock. Timed stages assume two dishes per
        // customer: 60 seconds give 24 customers and 48 dishes. Generated orders take the open
        // recipes in turn, so 5 orders over 3 recipes use 0, 1, 2, 0, 1.
        List<IReadOnlyList<string>> dishes = script.Count > 0 && stage.time == 0
            ? [.. script.SelectMany(customer => customer.Dishes)
                .SelectMany(dish => Enumerable.Repeat(dish.ingredients, dish.count))]
            : [.. Enumerable.Range(0, stage.time > 0 ? 2 * customers : customers).Select(i => open[i % open.Count])];
        // One heart per customer, or one point per dish. Any other goal sums the coins of all
        // parts at upgrade index 2, the last rung of the ladder, so the goal is judged against
        // fully upgraded ingredients.
        var reachable = stage.Goal switch
        {
            GoalUsers.Hearts => customers,
            GoalUsers.Dishes => dishes.Count,
            _ => dishes.SelectMany(parts => parts).Sum(name => Dish(name, 2).coins),
        };
        if (reachable < stage.GoalAmount)
            return $"asks for {stage.GoalAmount}, but its orders are only sure to bring {reachable}";

        // Before combos are taught, a first star must be in reach of a player who makes none and has bought no upgrade yet.
        var unupgraded = dishes.SelectMany(parts => parts).Sum(name => Dish(name, 0).coins);
        // The same orders priced at upgrade index 0. Only money goals depend on these prices, so
        // heart and dish goals are left out.
        return IsBeforeCombos(kitchen, level, stage) && stage.Goal == GoalUsers.Money && unupgraded < stage.GoalAmount
            ? $"asks for {stage.GoalAmount} before combos are taught, but its orders bring {unupgraded} without combos or upgrades"
            : null;

        // The upgrade index counts from 0, one less than the level in the rows. A missing row
        // gives a default DishBalance instead of null, so the sums need no null checks.
        DishBalance Dish(string name, int upgrade) =>
            KitchenBalance.GetDishBalance(kitchen.KitchenIndex, kitchen.CityIndex, name, upgrade) ?? new DishBalance();
    }
}
