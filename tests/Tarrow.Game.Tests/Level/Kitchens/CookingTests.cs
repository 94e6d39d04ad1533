/*
 * Tests cooking stations in a KitchenBench, without a level around them: which ones exist, how
 * food moves from Raw through Ready and Spoil to AfterSpoil, and how boosters, tutorials and
 * double clicks change that. Clicks put food on a station, the bench's Driver lets game time pass,
 * and the station's State and the bench's BrokenRules give the result. A booster is first set in
 * Services.Boosts and then picked up by CheckAndPlayBoostsInFoodProcessor.
 */
using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Tests;

public sealed class CookingTests
{
    private const string Patty = "pattyOnBurgerGrill1";

    [Fact]
    public void A_kitchen_holds_what_its_level_has_unlocked_and_its_upgrades_allow()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 12, "tray", "tray", "skillet", "lemonade_tap");

        Assert.Equal(["roll", "sausage", "onions", "ketchup", "mustard", "pretzel"],
            bench.Kitchen.Sources.Select(source => source.Name));
        Assert.Equal(
            [new("tray", 6), new("roller_grill", 2), new("lemonade_tap", 1), new("pretzel_oven", 1), new("skillet", 2)],
            bench.Kitchen.FoodProcessors.CountBy(station => station.Template.TechName));
        // One tap station yields two lemonades: its upgrade adds a place within the station,
        // whereas the six trays are stations of their own.
        bench.Game.Wait(bench.CookingTime("lemonade_tap") + 0.1);
        Assert.Equal(["lemonade", "lemonade"], bench.Dishes);
    }

    [Fact]
    public void Food_cooks_warns_and_burns_on_time_and_a_pause_stops_the_clock()
    {
        using var bench = new KitchenBench(RestaurantType.Burger, level: 4);
        var (game, pan) = (bench.Game, bench.Station("pan"));

        game.Click("patty").Wait(1);
        bench.Kitchen.PauseInFoodProcessors(true);
        game.Wait(30);
        bench.Kitchen.PauseInFoodProcessors(false);
        // Raw has a second less to run because the food cooked for one before the pause; the 30
        // paused seconds count for nothing.
        var phases = new[] { (StateCooking.Raw, bench.CookingTime("pan") - 1), (StateCooking.Ready, 9), (StateCooking.Spoil, 9) };
        foreach (var (phase, seconds) in phases)
        {
            var start = game.Seconds;
            Assert.Equal(phase, pan.State);
            Assert.Empty(bench.BrokenRules);
            game.WaitUntil(() => pan.State != phase, "the next phase");
            Assert.Equal(seconds, game.Seconds - start, tolerance: 0.1);
        }

        Assert.True(pan.ChildrenIngredient!.Spoiled);
        Assert.Equal([Conditions.NoBurn], bench.BrokenRules);
    }

    [Theory]
    [InlineData(RestaurantType.Burger, 3, false, StateCooking.Ready)]
    [InlineData(RestaurantType.Burger, 6, true, StateCooking.Ready)]
    [InlineData(RestaurantType.HotDog, 1, false, StateCooking.AfterSpoil)]
    public void Nothing_burns_for_a_beginner_or_in_a_tutorial(
        RestaurantType restaurant, int level, bool inTutorial, StateCooking expected)
    {
        using var bench = new KitchenBench(restaurant, level);
        var grill = bench.Kitchen.FoodProcessors.First(station => station.Template.Burns);
        if (inTutorial)
            TutorialSettings._StateEnum = TutorialSettings.StateEnum.CookingDish;

        bench.Game.Click(grill.Template.Cooks!.TechName).Wait(2.1);
        // By 2.1 seconds only the tutorial's food is ready.
        Assert.Equal(inTutorial, grill.State == StateCooking.Ready);
        // Thirty more seconds are enough to burn food on an unprotected grill, as the HotDog row
        // shows; the Burger rows must stay Ready.
        bench.Game.Wait(30);
        Assert.Equal(expected, grill.State);
    }

    [Fact]
    public void A_fryer_fills_more_places_with_each_upgrade_and_takes_nothing_when_full()
    {
        using var bench = new KitchenBench(RestaurantType.Burger, level: 10, "fryer");
        var counts = new List<int>();
        for (var batch = 0; batch < 2; batch++)
        {
            bench.Game.Click("fries").Wait(bench.CookingTime("fryer") + 0.1);
            counts.Add(bench.Station("fryer").GetActiveProducts().Count);
        }

        // The counts are totals: the first batch leaves two portions, the second finds room for
        // one more, and three is full, so this click must start nothing.
        bench.Click("fries");

        Assert.Equal([2, 3], counts);
        Assert.Equal(StateCooking.NONE, bench.Station("fryer").State);
    }

    [Fact]
    public void FastCook_finishes_what_is_cooking_and_whatever_follows()
    {
        using var bench = new KitchenBench(RestaurantType.Burger, level: 8);
        bench.Click("patty");

        Services.Boosts.AddUserApplayBoosts(BoostsEnum.FastCook);
        bench.Kitchen.CheckAndPlayBoostsInFoodProcessor();
        bench.Game.Wait(0.2).Click("patty");

        Assert.All(bench.Kitchen.FoodProcessors.Where(pan => pan.Template.Burns),
            pan => Assert.Equal(StateCooking.Ready, pan.State));
        Assert.Equal(["coffee"], bench.Dishes);
    }

    [Fact]
    public void When_BurnProofer_ends_ready_food_starts_to_burn_but_burnt_food_does_not_burn_again()
    {
        using var bench = new KitchenBench(RestaurantType.Burger, level: 11);
        var second = bench.Kitchen.FoodProcessors.Last(station => station.Template.Burns);
        // The twelve-second gap puts the two patties in different phases, so one burns while the
        // other can still be protected.
        bench.Game.Click("patty").Wait(12).Click("patty");
        bench.Game.WaitUntil(() => bench.BrokenRules.Count == 1, "the first patty to burn");

        Services.Boosts.AddTimerActiveBoosts(BoostsEnum.BurnProofer);
        bench.Kitchen.CheckAndPlayBoostsInFoodProcessor();
        bench.Game.Wait(30);
        Services.Boosts.RemoveTimeActiveBoosts(BoostsEnum.BurnProofer);
        // The nine-second ready phase starts afresh when the boost ends: after 8.8 seconds the
        // patty is still Ready, and after 18.8 it has passed both nine-second phases.
        bench.Game.Wait(8.8);
        Assert.Equal(StateCooking.Ready, second.State);

        bench.Game.Wait(10);
        Assert.Equal(StateCooking.AfterSpoil, second.State);
        Assert.Equal(2, bench.BrokenRules.Count);
    }

    /// <summary>
    /// In the first row the clicks are close enough for a double click, so only rawness saves the
    /// patty. In the last the food could be binned, but clicks half a second apart count as two
    /// single ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1, false)]
    [InlineData(8, 0.35, true)]
    [InlineData(30, 0.35, true)]
    [InlineData(30, 0.5, false)]
    public void A_double_click_bins_cooked_or_burnt_food_but_not_raw(double secondsOnPan, double betweenClicks, bool isBinned)
    {
        using var bench = new KitchenBench(RestaurantType.Burger, level: 4);

        bench.Game.Click("patty").Wait(secondsOnPan).Click(Patty).Wait(betweenClicks).Click(Patty).Wait(0.5);

        Assert.Equal(isBinned, !bench.Game.Sees(Patty));
        Assert.Equal(isBinned, bench.Station("pan").State == StateCooking.NONE);
        Assert.Equal(isBinned, bench.BrokenRules.Contains(Conditions.NoRecycle));
    }
}
