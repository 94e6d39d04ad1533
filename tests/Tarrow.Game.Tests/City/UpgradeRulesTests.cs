/*
 * Checks the upgrade rules beneath the screens: prices, loans, save keys, new-item counts and
 * cooking times. The tests load the game without entering the city and call the kitchen template,
 * RestaurantManager and the services directly. HotDog asks KitchenTemplate.Load at each access, so
 * a change made through one access must be visible through the next.
 */
namespace Tarrow.Tests;

public sealed class UpgradeRulesTests : IDisposable
{
    private readonly Driver _game = Prepared.Loaded();

    private static KitchenTemplate HotDog => KitchenTemplate.Load(RestaurantType.HotDog);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// PrefsKey takes the kitchen before the city, while the other calls take the city first. The
    /// key is part of the names under which upgrades are stored, so a changed key would no longer
    /// find them.
    /// </summary>
    [Theory]
    [InlineData(0, 1, RestaurantType.HotDog, "Restaurant2version_001")]
    [InlineData(0, 2, RestaurantType.Pancake, "Restaurant3version_001")]
    [InlineData(1, 0, RestaurantType.Pizza, "Restaurant10version_001")]
    public void A_restaurant_has_one_place_and_one_save_key(int city, int kitchen, RestaurantType type, string key)
    {
        Assert.Equal(type, RestaurantManager.GetRestaurantType(city, kitchen));
        Assert.Equal(new(city, kitchen), RestaurantManager.GetRestaurantSettings(type));
        Assert.Equal(key, UpgradeRecord.PrefsKey(kitchen, city));
    }

    [Fact]
    public void An_upgrade_costs_its_price_raises_the_dish_price_and_survives_a_crash()
    {
        var (roll, hotDog) = (HotDog.Ingredient(IngredientEnum.Bread), HotDog.Recipes[0]);
        var price = KitchenBalance.GetDishBalance(1, 0, "roll", 1)!.price;
        // Tries both sides of the limit: one coin short is refused, the exact price is enough.
        Services.Coins = price - 1;
        Assert.False(roll.CheckUpgradeWithCoins());
        Services.Coins = price;
        Assert.True(roll.CheckUpgradeWithCoins());

        roll.UpgradeWithCoins();
        _game.Step().Kill().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");

        Assert.Equal((0, 1), (Services.Coins, Prefs.GetInt("ShopBreadRestaurant2version_001")));
        // Only the roll was upgraded, so the dish must gain exactly the roll's own step from index
        // 0 to 1; the other ingredients cancel out in the difference.
        Assert.Equal(
            roll.CoinsReward(1) - roll.CoinsReward(0),
            RestaurantManager.CoinsRewardCurrentRecipe(hotDog, 0, 1) - RestaurantManager.CoinsRewardMinRecipe(hotDog, 0, 1));
        var sent = _game.Events.Single(e => e.Name == "food_upgrade").Parameters;
        // The event counts levels from one: the stored index 1 is sent as "2".
        Assert.Equal(("roll", "2", $"{price}"),
            ($"{sent["food_name"]}", $"{sent["upgrade_level"]}", $"{sent["spent_resource_amount"]}"));
    }

    [Fact]
    public void Every_loan_ends_even_that_of_the_drink_which_has_no_source()
    {
        foreach (var item in HotDog.Upgradables)
            item.SetUpgradeWithAds(true);
        // A loan reads as one upgrade, so the index is 1 while it lasts and 0 after the reset.
        Assert.All(HotDog.Upgradables, item => Assert.Equal(1, item.IndexUpgrade()));

        HotDog.ResetUpgradeForAds();

        Assert.All(HotDog.Upgradables, item => Assert.Equal(0, item.IndexUpgrade()));
    }

    [Fact]
    public void Only_the_last_station_upgrade_completes_the_kitchen()
    {
        // Joining the list to itself gives each station two upgrades in two rounds. The check
        // before each step shows that the kitchen is still incomplete right up to the last one.
        foreach (var station in HotDog.UpgradableStations.Concat(HotDog.UpgradableStations))
        {
            Assert.Equal(0, Services.KitchenData.GetFirstKitchenFullUpgraded());
            station.UpdateWithGems();
        }

        Assert.Equal(1, Services.KitchenData.GetFirstKitchenFullUpgraded());
    }

    [Fact]
    public void What_a_level_brings_is_new_until_its_tab_has_been_seen()
    {
        Assert.Equal((0, 0), Announce(level: 1));
        Assert.Equal((1, 1), Announce(level: 3));

        // These two calls stand for looking at the tabs. Announcing level 3 once more must then
        // find nothing new.
        HotDog.FoodPerocessorsCheckAndShowAnimationState();
        IngredientSettings.CheckAndShowAnimationStateIngredients(0, 1);
        Assert.Equal((0, 0), Announce(level: 3));

        // Reaches the level and runs the announcement for stations and ingredients before
        // counting, because the counts depend on what was announced.
        static (int Stations, int Ingredients) Announce(int level)
        {
            Prepared.Reach(0, 1, level);
            HotDog.Check_And_TurnOnAnimationCloseStatusBox_In_IngridientScreen_And_CrockeryScreen();
            IngredientSettings.CheckAndShowAnimationCloseStatusBoxIngredients(0, 1);
            return (HotDog.InitCountNewAvailableFoodprocessor(), IngredientSettings.CountNewAvailableIngridients(0, 1));
        }
    }

    [Fact]
    public void Patience_counts_base_cooking_times_and_a_second_for_everything_else()
    {
        var grill = HotDog.UpgradableStations.First(station => station.Burns);
        // The upgrade is there to be ignored: the expected time below still uses TimeCooking(0).
        grill.UpdateWithGems();

        var seconds = RestaurantManager.TimeCooking(HotDog.Recipes.First(recipe => $"{recipe}" == "roll+sausage+ketchup"), 0, 1);

        // One second for the roll, the grill's base time for the sausage and one second for the
        // ketchup.
        Assert.Equal(1 + grill.TimeCooking(0) + 1, seconds);
    }
}
