namespace Tarrow.Playtest;

/// <summary>
/// A kept win that pays more than its stage's ceiling is passed over, so no play may earn more. Each stage is played here on
/// paper at its best, with the game's own schedule and orders: every customer comes the moment that it is due and is
/// served at once with every dish at its dearest upgrade, every combo is won, the double-coins booster runs throughout and
/// every second chance allowed is taken.
/// </summary>
public sealed class StageCeilingCheck : IContentCheck
{
    private const int PlaysPerStage = 20;

    public void Check(CheckReport report)
    {
        var slack = new List<double>();
        for (var city = 0; city < KitchenBalance.CityCount; city++)
        {
            for (var kitchen = 0; kitchen < KitchenBalance.KitchensPerCity; kitchen++)
            {
                foreach (var level in KitchenBalance.GetKitchenSettings(kitchen, city)?.levelsBalance ?? [])
                {
                    foreach (var stage in level.levelBalance)
                    {
                        var place = $"city {city}, restaurant {kitchen}, level {level.lvl}, star {stage.stars}";
                        var ceiling = StageCeiling.Of(city, kitchen, level.lvl, stage);
                        var best = Enumerable.Range(0, PlaysPerStage).Select(_ => BestPlay(city, kitchen, level.lvl, stage))
                            .Aggregate((a, b) => (Math.Max(a.Coins, b.Coins), Math.Max(a.Xp, b.Xp), Math.Max(a.Dishes, b.Dishes)));
                        report.Require(ceiling.Coins >= best.Coins && ceiling.Xp >= best.Xp && ceiling.Dishes >= best.Dishes,
                            place, $"a play can earn {best} and the win's ceiling is {ceiling}");
                        if (best.Coins > 0)
                            slack.Add((double)ceiling.Coins / best.Coins);
                    }
                }
            }
        }

        slack.Sort();
        report.Figures["stageCeilingSlackMedianPercent"] = slack.Count == 0 ? 0 : (int)(100 * slack[slack.Count / 2]);
        report.Figures["stageCeilingSlackMostPercent"] = slack.Count == 0 ? 0 : (int)(100 * slack[^1]);
    }

    /// <summary>
    /// The better of two plays, each one draw of the made-up customers: one serves everybody and takes a second chance
    /// whenever it ends short of its goal; the other holds back just short of its goal and then serves everybody of one
    /// second chance.
    /// </summary>
    public static (long Coins, long Xp, long Dishes) BestPlay(int city, int kitchen, int level, LevelBalance stage)
    {
        var served = Play(city, kitchen, level, stage, holdsBack: false);
        if (stage.Goal == GoalUsers.Hearts)
            return served;
        var held = Play(city, kitchen, level, stage, holdsBack: true);
        return (Math.Max(served.Coins, held.Coins), Math.Max(served.Xp, held.Xp), Math.Max(served.Dishes, held.Dishes));
    }

    private static (long Coins, long Xp, long Dishes) Play(int city, int kitchen, int level, LevelBalance stage, bool holdsBack)
    {
        var orders = new GenerationOrder(city, kitchen);
        var script = city == 0 && kitchen < CustomerBalanceParser.ScriptedKitchens
            ? CustomerBalanceParser.Instance.GetCustomerOptionsByIndexes(kitchen, level, stage.stars)
            : [];
        var schedule = new CustomerSchedule(orders, level, stage, script);
        var (coins, xp, dishes, customers, second) = (0L, 0L, 0L, 0L, 0);
        var lessons = Services.Tables.CustomerTutorialData
            .Where(row => (row.NumberCity, row.NumberRestaurant, row.Numberlevel, row.StarLevel) == (city + 1, kitchen + 1, level, stage.stars))
            .Select(row => schedule.OrderOf(row.DishOptions())).ToList();

        var isHeld = false;
        foreach (var order in lessons.Concat(Come(stage.End == LevelConditions.Customers ? schedule.ExpectedCustomers : StageCeiling.BaseSeconds(stage))))
            Serve(order, holdsBack);
        for (var chances = 0; chances < StageCeiling.SecondChances && Score() < stage.GoalAmount; chances++)
        {
            foreach (var order in Come(stage.End == LevelConditions.Customers ? Level.ExtraCustomers : StageCeiling.ChanceSeconds(stage)))
                Serve(order, holdsBack: false);
            if (holdsBack)
                break;
        }

        return (coins, xp, dishes);

        // Customers of a count come one after another; those of a clock when the schedule has them due, one a second at most.
        IEnumerable<OrderCustomer> Come(int count)
        {
            for (var end = second + count; second < end;)
            {
                second++;
                // The first restaurant brings the next customer forward to an empty counter.
                if (stage.End == LevelConditions.Customers || second >= schedule.NextSecond || (city, kitchen) == (0, 0))
                    yield return schedule.Advance();
            }
        }

        void Serve(OrderCustomer order, bool holdsBack)
        {
            var paid = order.recipes.Select((recipe, at) => 2 * (Top(recipe, row => row.coins) + Payment.ForCombo((int)((dishes + at) % 5) + 1).Coins)).Sum();
            var reaches = stage.Goal switch
            {
                GoalUsers.Dishes => dishes + order.recipes.Count,
                GoalUsers.Hearts => customers + 1,
                _ => coins + paid,
            } >= stage.GoalAmount;
            isHeld |= holdsBack && reaches;
            if (isHeld)
                return;

            (coins, xp, dishes, customers) = (coins + paid, xp + order.recipes.Sum(recipe => Top(recipe, row => row.xp)),
                dishes + order.recipes.Count, customers + 1);
        }

        long Score() => stage.Goal switch { GoalUsers.Dishes => dishes, GoalUsers.Hearts => customers, _ => coins };

        long Top(RestaurantManager.Recipes recipe, Func<DishBalance, int> amount) => recipe.components.Sum(part =>
            (long)amount(IngredientSettings.GetDishBalance(kitchen, city, part.techNemeIngredient, UpgradeRecord.MaxIndex)!));
    }
}
