/*
 * Checks the rules behind the customers without playing a level: how long they wait, when they
 * come, what they order and how scripts are read. Each test talks to the rule classes directly, on
 * top of a loaded game that supplies the tables. That game tolerates errors, since one test
 * provokes them and reads them back. xUnit builds a new instance for each case, so no case sees
 * another's errors or schedule.
 */
namespace Tarrow.Tests.Visits;

public sealed class CustomerRulesTests : IDisposable
{
    private readonly Driver _game = Prepared.Loaded(new DriverOptions { AllowsErrors = true });
    /// <summary>
    /// Field initialisers run from top to bottom, so the game is already loaded when this is built;
    /// keep the two in this order.
    /// </summary>
    private readonly GenerationOrder _burger = new(0, 0);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(2, false, new[] { 12f, 13 })]
    [InlineData(3, false, new[] { 14f, 15 })]
    [InlineData(4, false, new[] { 14f })]
    [InlineData(4, true, new[] { 16f, 17 })]
    public void PatienceFollowsTheCookingTimeAndTheTestGroup(int cookingSeconds, bool isGroupA, float[] seconds) =>
        Assert.Equal(seconds,
            Enumerable.Range(0, 30).Select(_ => Patience.For(cookingSeconds, isGroupA).Total).Distinct().Order());

    [Fact]
    public void PatienceTurnsYellowAtHalfAndRedAtASeventhAndARefillLetsItTurnAgain()
    {
        var patience = new Patience(14);

        // Of 14 seconds, half is 7 and a seventh is 2.
        Assert.Equal([7, 2], [TickUntil(PatienceChange.Yellow), TickUntil(PatienceChange.Red)]);
        patience.Refill(0.5f);
        TickUntil(PatienceChange.Green);
        Assert.Equal([7, 2, 0],
            [TickUntil(PatienceChange.Yellow), TickUntil(PatienceChange.Red), TickUntil(PatienceChange.RanOut)]);

        double TickUntil(PatienceChange change)
        {
            // The sequence is lazy, so ticking stops at the change looked for and Left is read at
            // that very moment. The 600 is only an upper bound.
            Assert.Contains(change, Enumerable.Range(0, 600).Select(_ => patience.Tick()));
            return Math.Round(patience.Left, 1);
        }
    }

    [Fact]
    public void AScriptThatRunsOutRepeatsAtItsOwnPace()
    {
        var schedule = Schedule(Scripted(2, "bun+patty"), Scripted(4, "coffee"), Scripted(3, "patty+cheese+bun"));

        // NextSecond is read before Advance moves the schedule on. The first pass adds up the
        // scripted delays: 2, 2+4=6, 6+3=9. After that the dishes repeat in order, but with gaps
        // of 5, 1, 1 and 5 seconds. Ingredients may be scripted in any order: patty+cheese+bun
        // comes out as bun+patty+cheese.
        var arrivals = Enumerable.Range(0, 8).Select(_ => $"{schedule.NextSecond} {schedule.Advance().recipes.Single()}");

        Assert.Equal(
            ["2 bun+patty", "6 coffee", "9 bun+patty+cheese", "14 bun+patty", "15 coffee", "16 bun+patty+cheese",
                "17 bun+patty", "22 coffee"],
            arrivals);
    }

    [Fact]
    public void WithoutAScriptCustomersComeFromTheSixthSecondAndNeverRunOut()
    {
        var schedule = Schedule();
        Assert.Equal(6, schedule.NextSecond);

        // Sixty customers are drawn although the level asks for four clients, which shows that the
        // supply goes on.
        var gaps = Enumerable.Range(0, 60)
            .Select(_ => (Before: schedule.NextSecond, Order: schedule.Advance(), After: schedule.NextSecond)).ToList();

        Assert.Equal([1, 2, 3, 4], gaps.Select(gap => gap.After - gap.Before).Distinct().Order());
        Assert.Equal([1, 2, 3], gaps.Select(gap => gap.Order.recipes.Count).Distinct().Order());
    }

    [Fact]
    public void GeneratedOrdersAreCutFromTheOpenRecipesInTurn()
    {
        var open = _burger.OpenRecipes(3);
        Assert.Equal(["bun+patty", "bun+patty+cheese", "coffee"], open.Select(recipe => $"{recipe}"));

        var orders = _burger.AutoGeneratioOrders(3, new LevelBalance { clients = 4, dishes = 10 });
        // Recipes are dealt in rounds: first one dish to each order, then the further dishes order
        // by order. Read in that sequence they cycle through the three open recipes, so the fifth
        // dish dealt (index 4) is open[1].
        var dealt = orders.Select(order => order.recipes[0]).Concat(orders.SelectMany(order => order.recipes.Skip(1))).ToList();
        Assert.Equal(dealt.Select((_, index) => open[index % 3]), dealt);

        Assert.All(_burger.AutoGeneratioOrders(3, new LevelBalance { clients = 4, money = 1 }), order =>
            Assert.Single(order.recipes));
    }

    [Fact]
    public void BadScriptsAreReportedAndStillPlayable()
    {
        var script = CustomerBalanceParser.ParseBalanceData("""
            { "first": {
                "a": { "level": 3, "star": "1", "client_number": 1, "delay": 2, "coffee": 2, "fries": "", "bun+patty": 2 },
                "b": { "level": 3, "star": 1, "client_number": 2, "delay": 2, "soup": 1, "coffee": null },
                "note": 7 },
              "second": [] }
            """);
        var schedule = Schedule([.. script.GetCustomerOptionsByIndexes(0, 3, 1)]);

        // Customer 1 asks for two coffees and two burgers. Four dishes are reported as too many
        // and the order is cut to three. Customer 2 wants only what the menu lacks, yet still gets
        // something.
        Assert.Equal(["coffee", "coffee", "bun+patty"], schedule.Advance().recipes.Select(recipe => $"{recipe}"));
        Assert.NotEmpty(schedule.Advance().recipes);
        Assert.Collection(_game.Errors,
            error => Assert.Equal("ERROR CUSTOMER BALANCE :COUNT DISH 4 Level 3 Star 1 CustomerNUMER 1", error),
            error => Assert.Equal("secondvalues incorrect", error),
            error => Assert.Contains("nothing that is on the menu", error));
    }

    [Fact]
    public void ANewcomerIsNobodysTwin() =>
        Assert.All(CustomerManager.Figures, free =>
            Assert.Equal(free, CustomerManager.PickOtherThan(CustomerManager.Figures.Except([free]))));

    private static CustomerOptions Scripted(int delay, string dish) => new(3, 1, 0, delay, [new DishOptions(1, dish.Split('+'))]);

    private CustomerSchedule Schedule(params CustomerOptions[] script) =>
        new(_burger, 3, new LevelBalance { clients = 4, dishes = 10 }, script);
}
