/*
 * Plays real levels and checks what a visit yields: coins, hearts, reports and patience, and that
 * guests do not cover each other's orders. In most tests Seated scripts the orders, so that the
 * first customer has the counter alone, and returns once the order is up. Serve then cooks and
 * hands over one burger, so a full order takes two calls. The waits after serving give the payment
 * time to arrive before it is read.
 */
namespace Tarrow.Tests.Visits;

/// <summary>One customer at the counter of a real level, ordering two plain burgers.</summary>
public class VisitTests
{
    private static Level Level => GameManager.Instance.Level!;

    /// <summary>
    /// Looked up anew at each use, so it holds only while a guest is in the scene; values needed
    /// for a later comparison must be copied first.
    /// </summary>
    private static CustomerNeedFrame Order => Level.CustomersInScene[0].CustomerNeedFrame_!;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AnOrderPaysOnlyOnceItIsComplete(bool doubleCoins, int factor)
    {
        using var game = Seated("Burger:7");
        if (doubleCoins)
            Services.Boosts.AddUserApplayBoosts(BoostsEnum.DoubleCoins);
        var price = Payment.ForDish(Order.Products[0].RecipeInNeedFrame!).Coins;
        // Patience has to have fallen before the first dish is served, or there would be no room
        // for the 20 to 30 points it gives back.
        game.Wait(8);
        var before = Order.WaitingProcent;

        Serve(game).Wait(1.1);
        Assert.Equal(0, Level.UserCoins);
        Assert.InRange(Order.WaitingProcent - before, 20, 30);

        Serve(game).Wait(2.5);
        // Two dishes at the price, times the factor: with DoubleCoins the order pays four times
        // the price of one burger.
        Assert.Equal(factor * 2 * price, Level.UserCoins);
        Assert.Equal(["1 2 / 2 True"], game.Reported("customerServed", "customerID", "dishes", "fullyServed"));
    }

    [Theory]
    [InlineData("Burger:8")]
    [InlineData("Pizza:6")]
    [InlineData("SeaFood:6")]
    public void NoGuestWhoComesOrGoesOrWaitsHidesAnotherOnesOrder(string place)
    {
        using var game = new StarStage(place).Play();
        var passes = 0;

        new Cook(game).PlayUntil(() => Hidden() is not null);

        Assert.Equal("", Hidden() ?? "");
        // Hidden counts each overlap it examines. Without any, the check above would pass with
        // nothing tested.
        Assert.True(passes > 0);

        // A waiting guest's order that another guest is drawn over.
        string? Hidden()
        {
            var drawn = App.Stage.Descendants().ToList();
            foreach (var guest in Level.CustomersInScene)
            {
                foreach (var order in Level.CustomersInScene.Select(other => other.CustomerNeedFrame_).OfType<CustomerNeedFrame>())
                {
                    if (order.Customer == guest || !order.IsShown || !guest.CustomerAnimation.WorldBounds.Overlaps(order.WorldBounds))
                        continue;
                    passes++;
                    // The position in the stage's list of descendants stands for the drawing
                    // order: whoever comes later is drawn on top.
                    if (drawn.IndexOf(guest.CustomerAnimation) > drawn.IndexOf(order))
                        return $"a guest who is {guest.CustomerStateEnum} hides the order of another";
                }
            }

            return null;
        }
    }

    [Theory]
    [InlineData(90, 1)]
    [InlineData(15, 0)]
    public void AHeartNeedsHalfThePatienceLeft(int percentLeft, int hearts)
    {
        using var game = Seated("Burger:6");
        game.WaitUntil(() => Order.WaitingProcent < percentLeft, "the patience to fall", 60);

        // The first dish gives some patience back. By the 20 to 30 points measured above, a guest
        // at 15 percent reaches 45 at most and still misses the half.
        Serve(Serve(game)).Wait(2.5);

        Assert.Equal(hearts, Level.UserHearts);
        Assert.NotEqual(0, Level.UserCoins);
    }

    [Fact]
    public void ACustomerWhoseLeavingEndsTheLevelIsReportedOnce()
    {
        using var game = Seated("Burger:14");
        Prefs.SetInt($"ShowTutorial{BoostsEnum.Retry}", 0);

        // One of the two burgers is served and the guest is then left to walk out, which breaks
        // the level's rule. The extra three seconds would let a second report appear.
        Serve(game).WaitUntil(() => Level.IsClosed, "the rule to break", 60).Wait(3);

        Assert.Equal(["1"], game.Reported("customer_lost", "customerNumber"));
        Assert.Equal(["1 / 2 False 0"], game.Reported("customerServed", "dishes", "fullyServed", "timeLeft"));
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(144, 1)]
    [InlineData(60, 10)]
    public void RestoreHoldsFullPatienceForThreeSecondsAtAnyFrameRateAndSpeed(int frameRate, int timeScale)
    {
        using var game = Seated("Burger:7", frameRate).Wait(4);
        Time.Scale = timeScale;

        Level.ActiveBoosterRestore();
        var full = Order.TimeLife;
        // Dividing by the scale makes this ten seconds of game time in each case. Three of them
        // are held by the booster, so patience falls by about seven.
        game.Wait(10.0 / timeScale);

        Assert.InRange(full - Order.TimeLife, 6.8, 7.2);
    }

    private static Driver Seated(string place, int frameRate = 60)
    {
        var content = Scripts.Ordering("bun+patty", count: 2, Place.Parse(place).Level);
        return new StarStage(place).Play(options: new() { Content = content, FrameRate = frameRate })
            .WaitUntil(() => Level.GetCustomersProducts().Any(), "an order");
    }

    private static Driver Serve(Driver game)
    {
        // Builds the burger without clicks on the ingredients: a bun on a free station, then the
        // patty, and only the finished dish is clicked. It needs a free station for the bun.
        // Returning the driver lets calls be nested to serve twice.
        var bun = IngredientSettings.IngredientEnum.Bread;
        var dish = Level.Kitchen.FindFreeFoodProcessorForReadyIngredient(bun)!.CreateProduct(bun)[0];
        dish.InteractiveWitchIngredient(IngredientSettings.IngredientEnum.Meat1);
        return game.Click(dish);
    }
}
