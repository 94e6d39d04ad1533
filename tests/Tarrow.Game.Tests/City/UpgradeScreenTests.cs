/*
 * Plays through buying and borrowing upgrades on a restaurant's Food and Stuff tabs. Each test
 * enters through AtHotDog with a chosen amount of coins or gems, presses Upgrade and takes one of
 * the ways to pay: coins, gems for the missing coins, or a video that lends the upgrade. Several
 * then kill the game and read the station again, which shows what was saved.
 */
using static Tarrow.Tests.RestaurantVisits;

namespace Tarrow.Tests;

public sealed class UpgradeScreenTests
{
    /// <summary>
    /// Looked up at each use, so the checks after a kill read the station of the restarted game.
    /// </summary>
    private static IShop_Obj Tray => UpgradeCatalogue.Stuff.Single(station => station.TechName == "tray");

    [Fact]
    public void Coins_buy_the_selected_station_up_to_its_maximum()
    {
        // Exactly enough for two steps, so both the empty purse and the missing Upgrade button can
        // be checked at the end.
        using var game = AtHotDog(level: 2, () => Services.Coins = Tray.Price(1) + Tray.Price(2));

        game.Click("Stuff").Click("tray").Click("Upgrade").Click("Take").Click("Upgrade").Click("Take");

        Assert.False(game.Sees("Upgrade"));
        game.Kill().WaitForCity();
        Assert.Equal((0, 2), (Services.Coins, Tray.IndexUpgrade()));
    }

    [Fact]
    public void The_newest_unlocked_food_is_recommended_and_a_locked_one_is_not_for_sale()
    {
        // The level's booster tutorial, which would keep the pointer on Play, is over.
        using var game = AtHotDog(level: 4, () =>
        {
            Services.Coins = 9000;
            StaticBoostData.SetShowTutorialBoosts(BoostsEnum.Freezer);
        });

        game.Click("Food");
        // FindLast takes the last food in catalogue order that opens by level 4, which must be the
        // one already selected.
        Assert.Same(UpgradeCatalogue.Food.FindLast(food => food.NamberLevelOpen() <= 4), Screen.ScreenIngredients!.Selected);
        game.Click(UpgradeCatalogue.Food[^1].TechName);

        Assert.False(game.Sees("Upgrade"));
    }

    /// <summary>
    /// A started fifty costs a whole gem: 51 missing coins take 2 gems, 50 take 1, and 101 would
    /// take 3. With only 2 gems that last case buys nothing, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(51, 2, 0)]
    [InlineData(50, 2, 1)]
    [InlineData(101, 2, null)]
    public void Gems_make_up_for_missing_coins_at_fifty_each(int missing, int gems, int? gemsLeft)
    {
        using var game = AtHotDog(level: 2, () => (Services.Coins, Services.Gems) = (Tray.Price(1) - missing, gems));

        game.Click("Stuff").Click("tray").Click("Upgrade").Click("Buy").Kill().WaitForCity();

        // A purchase uses up all the coins and raises the index to 1; a refused one leaves index,
        // coins and gems as they were.
        Assert.Equal(
            gemsLeft is { } left ? (1, 0, left) : (0, Tray.Price(1) - missing, gems),
            (Tray.IndexUpgrade(), Services.Coins, Services.Gems));
        Assert.Equal(0, game.CountEvents("stuff_upgrade"));
    }

    [Fact]
    public void A_video_lends_one_upgrade_in_a_restaurant()
    {
        using var game = AtHotDog(level: 2, () => Services.Coins = 0);

        game.Click("Stuff").Click("tray").Click("Upgrade").Click("Video").Click("Take");
        Assert.Equal((1, true), (Tray.IndexUpgrade(), Tray.GetUpgradeWithAds()));
        Assert.Contains(Loc("inTrial"), game.Texts);

        // The tray's loan is still running, so the offer for a food comes without a video.
        game.Click("Food").Click("Upgrade").Expect<UpgradeForGemsView>();
        Assert.False(game.Sees("Video"));
    }

    /// <summary>A loan lasts until a level is left, and a game closed inside a level has left it by its next start.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_video_loan_outlasts_a_close_in_the_restaurant_but_not_one_in_a_level(bool inLevel, bool isLent)
    {
        using var game = AtHotDog(level: 2, () => Services.Coins = 0);
        game.Click("Stuff").Click("tray").Click("Upgrade").Click("Video").Click("Take");
        if (inLevel)
            game.Click("Levels").Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Wait(3);

        game.Kill().WaitForCity();
        // A lost loan takes its upgrade along, so index and flag change together.
        Assert.Equal((isLent ? 1 : 0, isLent), (Tray.IndexUpgrade(), Tray.GetUpgradeWithAds()));
    }

    [Fact]
    public void A_tabs_badge_goes_once_the_tab_has_been_seen()
    {
        // Announces the ingredients directly, so that the Food tab has something new to show a
        // badge for.
        using var game = AtHotDog(level: 3, () => IngredientSettings.CheckAndShowAnimationCloseStatusBoxIngredients(0, 1));
        Assert.True(game.Sees("Food/Badge"));

        game.Click("Food");

        Assert.False(game.Sees("Food/Badge"));
    }
}
