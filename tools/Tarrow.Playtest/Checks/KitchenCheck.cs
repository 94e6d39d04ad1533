/*
 * Tests each kitchen template from the whole down to its parts: its ingredients, its stations, its
 * recipes and then the room they take at each upgrade. The parts depend on one another, so most
 * rules compare two of them, such as a food with the station that cooks it or a layer with the one
 * below. RequireLooks tests the drawings for ingredients, stations and vessels alike, and
 * Footprints feeds the layout test. Problems are gathered in the report and do not stop the run.
 */
using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Playtest;

/// <summary>Every kitchen can cook all that it offers, draws all that it shows, and has room for it on the worktop.</summary>
public sealed class KitchenCheck : IContentCheck
{
    /// <summary>
    /// These are indexes from 0, while the problem texts and the picture groups count from 1.
    /// </summary>
    private static readonly int[] Upgrades = [0, 1, 2];

    /// <summary>Tall machines may rise a little above the counter's far edge.</summary>
    private static readonly Rect Worktop = new(new Vector2(-965, -20), new Vector2(965, 545));

    public void Check(CheckReport report)
    {
        foreach (var kitchen in RestaurantManager.All.Select(KitchenTemplate.Find).OfType<KitchenTemplate>())
        {
            CheckWhole(report, kitchen);
            foreach (var ingredient in kitchen.Ingredients)
                CheckIngredient(report, ingredient);
            foreach (var station in kitchen.FoodProcessorTemplates)
                CheckStation(report, station);
            foreach (var recipe in kitchen.Recipes)
                CheckRecipe(report, kitchen, recipe);
            CheckLayout(report, kitchen);
        }
    }

    private static void CheckWhole(CheckReport report, KitchenTemplate kitchen)
    {
        var (place, stations) = (kitchen.Path, kitchen.FoodProcessorTemplates);
        report.RequirePicture(kitchen.Picture("View"), place);
        report.RequirePicture(kitchen.Picture("Counter"), place);
        report.Require(stations.Count(station => station.Kind == FoodProcessors.Bin) == 1, place, "it needs exactly one bin");
        report.Require(AreDistinct(kitchen.Ingredients.Select(food => food.Kind)), place, "two ingredients are of one kind");
        // Entries that share a tech name count as one station here. Two entries of one name and
        // one kind pass, but two names of one kind fail.
        report.Require(AreDistinct(stations.DistinctBy(station => station.TechName).Select(station => station.Kind)), place,
            "two stations of one kind would share their upgrades");
        // The ingredients are sorted before they are joined, so the same set in another order is
        // still the same recipe.
        report.Require(AreDistinct(kitchen.Recipes.Select(recipe => string.Join('+', recipe.Ingredients.Order()))), place,
            "two recipes have the same ingredients");
        // One recipe whose ingredients are all open by level 1 is enough; otherwise the first
        // level would have nothing to order.
        report.Require(kitchen.Recipes.Any(recipe => recipe.Ingredients.All(OpensFirst)), place, "no recipe is open at level 1");

        bool OpensFirst(IngredientEnum kind) => kitchen.Ingredient(kind).NamberLevelOpen() <= 1;
    }

    private static void CheckIngredient(CheckReport report, IngredientTemplate food)
    {
        var (place, kitchen) = (PlaceOf(food), food.Kitchen);
        var stations = kitchen.FoodProcessorTemplates.Where(station => station.Accepts(food.Kind)).ToList();
        // The cooker is sought among the stations that accept the food, so once one is found the
        // list has a first station to compare it with.
        var cooker = stations.Find(station => station.Cooks == food);
        report.RequireText(food.TechName, place);
        report.Require(kitchen.Recipes.Any(recipe => recipe.Ingredients.Contains(food.Kind)), place, "no recipe uses it");
        // Both sides must agree: a food without a source must come from the drink maker, and what
        // the drink maker cooks must have no source. A food without a cooker therefore needs a
        // source.
        report.Require(food.Source is null == (cooker?.Kind == FoodProcessors.DrinkMaker), place,
            "all but the drink need a source");
        report.Require(cooker is null || cooker == stations[0], place,
            "patience counts its first station, so list its cooker first");
        // A food that opens at level 3 fails if any station that accepts it opens at level 5.
        report.Require(stations.TrueForAll(station => station.NamberLevelOpen() <= food.NamberLevelOpen()), place,
            "it opens before its station");

        RequireLooks(report, food, "layer", threeDifferent: true);
        if (food.Source is not null)
            RequireLooks(report, food, "source", threeDifferent: true);
        // Food that no station cooks needs no such looks. A station that burns shows its food
        // cooking, ready and spoiled; one that does not burn needs only the first.
        foreach (var look in (string[])(cooker is null ? [] : cooker.Burns ? ["cooking", "ready", "spoiled"] : ["cooking"]))
            RequireLooks(report, food, look);
        if (food.ServedIn is { } vessel)
            RequireLooks(report, vessel, "dish");
    }

    private static void CheckStation(CheckReport report, FoodProcessorTemplate station)
    {
        var (place, isBin) = (PlaceOf(station), station.Kind == FoodProcessors.Bin);
        report.Require(station.Positions.Count is 1 or 3 or 6, place, "it needs 1, 3 or 6 positions");
        report.Require(isBin == (station.TechName == ""), place, "the bin, and only the bin, has no tech name");
        report.Require(Content.Exists($"audio/{station.Sound}.json"), place, $"there is no sound '{station.Sound}'");
        // The bin may look the same at every upgrade, but other stations must show the difference.
        RequireLooks(report, station, "idle", threeDifferent: !isBin);
        if (isBin)
        {
            RequireLooks(report, station, "busy");
            // The remaining rules concern names, cooking and places for dishes, which do not apply
            // to the bin.
            return;
        }

        report.RequireText(station.TechName, place);
        // Exactly one of the two must hold: a station that burns has no places, and one that does
        // not burn has at least one.
        report.Require(station.Burns == (station.Places.Count == 0), place,
            "it must either burn its food or have places for dishes");
        report.Require(!station.Burns || station.Cooks is not null, place, "it burns, but cooks nothing");
        report.Require(station.Positions.Count == 1 || station.Places.Count <= 1, place,
            "upgrades may add copies or places, not both");
        report.Require(station.Kind == FoodProcessors.DrinkMaker == (station.Cooks?.Kind == IngredientEnum.Drink), place,
            "the drink maker, and only it, cooks the ingredient of kind Drink");
        report.Require(station.Cooks is null || Upgrades.All(index => station.TimeCooking(index) >= 1), place,
            "it cooks in no time");
    }

    private static void CheckRecipe(CheckReport report, KitchenTemplate kitchen, RestaurantManager.Recipes recipe)
    {
        var place = $"{kitchen.Path}, {recipe}";
        var layers = recipe.Ingredients.Select(kitchen.Ingredient).ToList();
        report.Require(AreDistinct(layers), place, "a dish cannot hold an ingredient twice");
        // The first ingredient is the bottom of the dish, so it needs a station that accepts it
        // and has a place to lay it on.
        report.Require(kitchen.FoodProcessorTemplates.Any(station => station.Accepts(layers[0].Kind) && station.Places.Count > 0),
            place, $"no station starts a dish with {layers[0]}");
        // The list is paired with itself moved on by one, so layers a, b, c give the pairs a with
        // b and b with c. The bottom layer never appears as the upper one and so escapes both
        // rules.
        foreach (var (below, layer) in layers.Zip(layers.Skip(1)))
        {
            report.Require(layer.GoesOn.Contains(below.Kind), place, $"{layer} does not go on {below}");
            report.Require(!kitchen.FoodProcessorTemplates.Any(station => station.Cooks == layer && !station.Burns), place,
                $"{layer} comes off its station as a dish, and so cannot be laid on another");
        }
    }

    private static void CheckLayout(CheckReport report, KitchenTemplate kitchen)
    {
        const float MostCovered = 0.2f;
        foreach (var index in Upgrades)
        {
            var things = Footprints(kitchen, index).ToList();
            foreach (var (number, (item, area)) in things.Index())
            {
                report.Require(Worktop.Contains(area), PlaceOf(item), $"look {index + 1} reaches beyond the worktop");
                // Only later things are compared, so each pair is measured once and nothing is
                // measured against itself.
                foreach (var (other, otherArea) in things.Skip(number + 1).Where(thing => thing.Area.Overlaps(area)))
                {
                    // The overlap is taken as a share of the smaller thing, so that a small one
                    // cannot vanish behind a large one. If 50 by 10 of a 50 by 40 thing is
                    // covered, that is 500 of 2000, or 0.25, and fails however large the other is.
                    var covered = Measure(area.Intersect(otherArea)) / MathF.Min(Measure(area), Measure(otherArea));
                    report.Require(covered <= MostCovered, PlaceOf(item), $"look {index + 1} is in the way of {other}");
                }
            }
        }

        static float Measure(Rect area) => area.Size.X * area.Size.Y;
    }

    /// <summary>
    /// Lists the painted area of each thing on the worktop at one upgrade, moved to where it
    /// stands. Food without a source takes up no room.
    /// </summary>
    private static IEnumerable<(KitchenItem Item, Rect Area)> Footprints(KitchenTemplate kitchen, int index)
    {
        foreach (var food in kitchen.Ingredients)
        {
            if (food.Source is { } position)
                yield return (food, Cutout.PaintedArea(food.Look("source", index)).Moved(position));
        }

        foreach (var station in kitchen.FoodProcessorTemplates)
        {
            // Where the positions share a picture, it is drawn once for all of them, so only the
            // first position counts.
            foreach (var position in station.Positions.Take(station.SharesPicture ? 1 : station.Positions.Count))
                yield return (station, Cutout.PaintedArea(station.Look("idle", index)).Moved(position));
        }
    }

    private static void RequireLooks(CheckReport report, KitchenItem item, string group, bool threeDifferent = false)
    {
        var keys = Upgrades.Select(index => item.Look(group, index)).ToList();
        // A null key means that the look is missing, which always fails. Upgrades may share one
        // look unless threeDifferent is set.
        report.Require(!keys.Contains(null) && (!threeDifferent || AreDistinct(keys)), $"art/{item.PictureFile}.svg",
            $"it needs the groups {group}1, {group}2 and {group}3" + (threeDifferent ? "" : $", or one named {group}"));
    }

    private static string PlaceOf(KitchenItem item) => $"{item.Kitchen.Path}, {item}";

    /// <summary>
    /// The sequence is walked twice, so it must give the same items each time.
    /// </summary>
    private static bool AreDistinct<T>(IEnumerable<T> items) => items.Distinct().Count() == items.Count();
}
