/*
 * Tests how dishes are built on trays and handed to orders, using a KitchenBench whose Order
 * method places what customers want. Clicks add layers or send a dish off; the kitchen matches it
 * against the bench's active orders, and the bench notes it in Served on arrival. Drinks appear by
 * themselves and are replaced after serving. Double clicks, AutoServe, a lost customer and a
 * tutorial each change this path.
 */
namespace Tarrow.Tests;

public sealed class ServingTests
{
    private const string Sausage = "sausageOnBurgerGrill1";
    private const string Tray = "DishOnPlate1";
    private const string Lemonade = "DishOnDrinkMaker1";

    [Fact]
    public void Layers_go_on_only_where_they_may_and_the_dish_goes_to_the_first_order_with_the_same_ingredients()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 5);
        bench.Order("roll+sausage+ketchup");
        var first = bench.Order("roll+sausage+ketchup+mustard");
        bench.Order("roll+sausage+ketchup+mustard");

        // Mustard is refused on a bare roll, and the sausage is still raw when clicked, so the
        // tray keeps only the roll.
        bench.Click("sausage", "roll", "mustard", Sausage);
        Assert.Equal(["roll"], bench.Dishes);

        bench.Game.Wait(bench.CookingTime("roller_grill"));
        // The second mustard adds nothing, and the extra roll starts another dish. Mustard goes on
        // before ketchup, unlike in the recipe, yet the dish still matches, since the ingredients
        // count and not their order.
        bench.Click("RingOnBurgerGrill1", "mustard", "ketchup", "mustard", "roll");
        Assert.Equal(["roll+sausage+mustard+ketchup", "roll", "lemonade"], bench.Dishes);

        bench.Click(Tray);
        Assert.Equal([first], bench.Served);
        Assert.Equal(["roll", "lemonade"], bench.Dishes);
    }

    [Fact]
    public void A_grilled_base_starts_a_dish_on_each_upgraded_place_and_is_drawn_in_its_vessel()
    {
        const string Tableware = "art/Kitchens/HotDog/tray.svg";
        var shipped = DriverOptions.ShippedContent;
        // In this small kitchen the grilled sausage is itself the base. The tray has three places;
        // with one upgrade two are in use, so one sausage gives two dishes.
        var content = shipped.With(Tableware, shipped.ReadText(Tableware).Replace("idle3", "dish")).With("kitchens/HotDog.json", """
            {
              "ingredients": [{ "techName": "sausage", "kind": "Meat1", "source": [0, 450], "servedIn": "tray" }],
              "stations": [
                { "techName": "roller_grill", "kind": "BurgerGrill", "cooks": "sausage", "burns": true, "positions": [[-600, 200]] },
                { "techName": "tray", "kind": "Plate", "takes": ["sausage"], "positions": [[0, 200]],
                  "places": [[0, 0], [200, 0], [400, 0]] }
              ],
              "recipes": ["sausage"]
            }
            """);
        using var bench = new KitchenBench(content, RestaurantType.HotDog, level: 1, "tray");

        bench.Game.Click("sausage").Wait(bench.CookingTime("roller_grill") + 0.1).Click(Sausage);

        Assert.Equal(["sausage", "sausage"], bench.Dishes);
        Assert.Equal(
            ["Kitchens/HotDog/tray#dish", "Kitchens/HotDog/sausage#layer1"],
            bench.Order("sausage").Descendants().OfType<Picture>().Select(picture => picture.Key));
    }

    [Fact]
    public void A_double_click_bins_an_unwanted_dish_but_never_a_drink()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 3);

        bench.Game.Click("roll").DoubleClick(Lemonade).DoubleClick(Tray);

        Assert.Equal(["lemonade"], bench.Dishes);
        // One broken rule for two double clicks: only the dish on the tray was binned.
        Assert.Equal([Conditions.NoRecycle], bench.BrokenRules);
    }

    [Fact]
    public void A_dish_clicked_twice_is_served_once()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 3);
        bench.Order("lemonade");
        var second = bench.Order("lemonade");
        bench.Game.Expect(Lemonade);
        var drink = bench.Kitchen.GetProductsInFoodProcessors()[0];

        // Calling Clicked twice with no time between leaves the first delivery under way; the
        // second order is there to catch a repeat.
        drink.Clicked();
        drink.Clicked();
        bench.Game.Wait(0.3);

        Assert.Single(bench.Served);
        Assert.True(second.ActiveProduct);
    }

    [Fact]
    public void AutoServe_sends_two_drinks_at_once_and_the_maker_refills_once()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 9, "lemonade_tap");
        Services.Boosts.AddUserApplayBoosts(BoostsEnum.AutoServe);
        bench.Order("lemonade");
        bench.Order("lemonade");

        bench.Game.WaitUntil(() => bench.Served.Count == 2, "both drinks").Step();

        // A single ingredient on show means one refill for both drinks, not one each.
        Assert.Single(bench.Game.Shown<Ingredient>());
        bench.Game.Wait(bench.CookingTime("lemonade_tap") + 0.1);
        Assert.Equal(["lemonade", "lemonade"], bench.Dishes);
    }

    [Fact]
    public void A_drink_whose_customer_vanishes_in_mid_flight_pays_nothing_and_is_still_replaced()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 3);
        var order = bench.Order("lemonade");

        bench.Game.Click(Lemonade);
        // Destroys the node the order was placed on while the drink is on its way to it.
        order.Parent!.Destroy();
        bench.Game.Wait(bench.CookingTime("lemonade_tap") + 0.5);

        Assert.Empty(bench.Served);
        Assert.Equal(["lemonade"], bench.Dishes);
    }

    [Fact]
    public void In_a_tutorial_a_dish_goes_only_where_the_guide_sends_it()
    {
        using var bench = new KitchenBench(RestaurantType.HotDog, level: 3);
        // With AutoServe on, the tutorial must hold back the booster as well as the click.
        Services.Boosts.AddUserApplayBoosts(BoostsEnum.AutoServe);
        TutorialSettings._StateEnum = TutorialSettings.StateEnum.CookingDish;
        bench.Order("lemonade");
        var guided = bench.Order("lemonade");

        bench.Click(Lemonade);
        Assert.Empty(bench.Served);

        // Both orders want lemonade, so serving the second shows that the assignment outranks the
        // usual first match.
        bench.Kitchen.FindReadyProduct(guided.RecipeInNeedFrame!)!.TutorCustomerProduct = guided;
        bench.Click(Lemonade);
        Assert.Equal([guided], bench.Served);
    }
}
