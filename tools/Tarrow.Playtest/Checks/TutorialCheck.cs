/*
 * Compares the balance data of the first restaurant, at indices 0 and 0, with the levels, goals,
 * rules, stations and boxes that its tutorials are scripted around. The tutorial customer table is
 * checked for all its rows, and its scripted customers against a fixed list. A last pass goes
 * through the kitchens of all restaurant types for new-dish tutorials that would have nothing to
 * point at. The steps share no state but the report, so their order only decides the order of the
 * findings.
 */
namespace Tarrow.Playtest;

/// <summary>What the tutorials take for granted about the first restaurant, and about their scripted customers.</summary>
public sealed class TutorialCheck : IContentCheck
{
    private const string Table = "tables/CustomerTutorialData.json";
    private const string Burger = "the first restaurant";

    /// <summary>The customers that the tutorials of the first restaurant send for, by level.</summary>
    private static readonly (int Level, TutorialEnum Mark)[] SentFor =
    [
        (1, TutorialEnum.TutorFirstDishOneLevel), (1, TutorialEnum.TutorTwoDishOneLevel),
        (2, TutorialEnum.TutorialCheeseSandwich),
        (5, TutorialEnum.TutorialTomatoSandwich), (9, TutorialEnum.TutorialCombo), (10, TutorialEnum.TutorialPotate),
    ];

    public void Check(CheckReport report)
    {
        CheckCustomers(report);
        CheckStages(report);
        CheckStations(report);
        CheckBoxes(report);
        // OfType drops the restaurant types for which Find returns null, so a type without a
        // template is passed over, not reported.
        foreach (var kitchen in Enum.GetValues<RestaurantType>().Select(KitchenTemplate.Find).OfType<KitchenTemplate>())
        {
            foreach (var ingredient in kitchen.Ingredients.Where(ingredient => ingredient.Source is null))
            {
                var row = KitchenBalance.GetDishBalance(kitchen.KitchenIndex, kitchen.CityIndex, ingredient.TechName, 0);
                // A missing balance row passes too: null is not greater than 0, so only a row with
                // a positive value is reported.
                report.Require(row?.showTutorNewDish is not > 0,
                    $"{kitchen.Type}, {ingredient.TechName}", "its tutorial has no source to point at");
            }
        }
    }

    private static void CheckCustomers(CheckReport report)
    {
        var rows = Services.Tables.CustomerTutorialData;
        foreach (var row in rows)
        {
            var place = $"{Table}, level {row.Numberlevel} of restaurant {row.NumberRestaurant}";
            // The table counts cities and restaurants from 1 and the order check takes them from
            // 0, while the level stays as it is: city 1, restaurant 1, level 5 becomes (0, 0, 5).
            CustomerCheck.CheckOrder(report, place, (row.NumberCity - 1, row.NumberRestaurant - 1, row.Numberlevel),
                row.DishOptions());
            // Counts are added up over the options, so 2 of one dish and 1 of another pass.
            report.Require(row.TutorialEnum != TutorialEnum.TutorialCombo || row.DishOptions().Sum(dish => dish.count) == 3,
                place, "a combo takes three dishes");
        }

        var brought = rows.Where(row => row.TutorialEnum != TutorialEnum.TutorialNewDish)
            .Select(row => (row.NumberCity, row.NumberRestaurant, row.StarLevel, row.Numberlevel, row.TutorialEnum));
        // SequenceEqual compares order and number as well as content, so a row that is moved,
        // doubled or extra fails like a missing one. A change to the scripted customers therefore
        // has to be made in SentFor too, in table order.
        report.Require(brought.SequenceEqual(SentFor.Select(wanted => (1, 1, 1, wanted.Level, wanted.Mark))),
            Table, $"besides new dishes it must hold exactly {string.Join(", ", SentFor)}");
    }

    private static void CheckStages(CheckReport report)
    {
        // Stages without a balance row are left out here, so the checks below see only the stages
        // that exist.
        var stages = (
            from level in Enumerable.Range(1, KitchenData.LevelCount(0, 0))
            from star in Enumerable.Range(1, KitchenData.StagesPerLevel)
            let row = KitchenBalance.GetLevelBalance(0, 0, level, star)
            where row is not null
            select (Level: level, Row: row)).ToList();
        var first = stages.FindAll(stage => stage.Row.stars == 1);
        // This covers the stages of all stars, whereas the checks after it look only at rows with
        // one star.
        report.Require(stages.TrueForAll(stage => stage.Level > 5 || stage.Row.conditions == Conditions.No),
            Burger, "levels 1 to 5 cannot be lost, so they must have no rule");
        report.Require(first.Exists(stage => stage is { Level: 8, Row.clients: >= 3 }), Burger,
            "level 8 needs three customers for Restore");
        report.Require(first.Exists(stage => stage.Row.time > 0), Burger, "no first stage teaches the countdown");
        // Except leaves the goals that no first stage has, giving one problem for each; the rules
        // below work the same way.
        foreach (var goal in new[] { GoalUsers.Dishes, GoalUsers.Hearts }.Except(first.Select(stage => stage.Row.Goal)))
            report.Problem(Burger, $"no first stage teaches the goal {goal}");
        Conditions[] rules = [Conditions.NoBurn, Conditions.NoRecycle, Conditions.NoHearts, Conditions.NoGoneCustomers];
        foreach (var rule in rules.Except(first.Select(stage => stage.Row.conditions)))
            report.Problem(Burger, $"no first stage teaches the rule {rule}");
    }

    private static void CheckStations(CheckReport report)
    {
        (string Tech, FoodProcessor.FoodProcessors Kind, int Level)[] taught =
        [
            (TutorialSettings.PlateTech, TutorialSettings.FoodProcessorTutorShopOne, 1),
            (TutorialSettings.PanTech, TutorialSettings.FoodProcessorTutorShopTwo, 1),
            (TutorialSettings.CoffeeMakerTech, TutorialSettings.FoodProcessorTutorShopThree, 10),
        ];
        var stations = RestaurantManager.GetKitchenTemplate(0, 0).UpgradableStations;
        foreach (var (tech, kind, level) in taught)
        {
            // One and the same station has to meet all three conditions. A coffee maker that opens
            // at level 8 passes the limit of 10, one that opens at 11 does not.
            report.Require(stations.Any(station =>
                station.TechName == tech && station.Kind == kind && station.NamberLevelOpen() <= level),
                Burger, $"the upgrade tutorials need a {kind} named '{tech}' by level {level}");
        }
    }

    /// <summary>After levels 1, 3 and 9 a tutorial leads to Play, which a closed box in the way would hide.</summary>
    private static void CheckBoxes(CheckReport report)
    {
        var boxes = LevelsManager.GetRewardLevelForRest(0, 0).Select(box => box.numberLevel).ToList();
        report.Require(!boxes.Intersect([1, 3, 9]).Any(), Burger, "no box may follow level 1, 3 or 9");
        // Counts the levels up to the box whose first stage gives no key, and needs exactly one
        // for some box. With a box after level 4, level 3 alone passes; levels 2 and 3 together
        // make two and do not.
        report.Require(boxes.Any(box => Enumerable.Range(1, box).Count(HasLateKey) == 1),
            Burger, "the replay tutorial needs a box that one later star's key is missing for");

        // A level without a first-stage row yields null, which does not equal 0, so it is not
        // counted.
        static bool HasLateKey(int level) => KitchenBalance.GetLevelBalance(0, 0, level, 1)?.keys == 0;
    }
}
