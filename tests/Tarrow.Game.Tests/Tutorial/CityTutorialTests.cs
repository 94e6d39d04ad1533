namespace Tarrow.Tests.Tutorials;

public class CityTutorialTests
{
    [Theory]
    [InlineData(0, "2_1 2_2 2_3 2_8 2_0")]
    [InlineData(500, "2_1 2_2 2_3 2_4 2_5 2_6 2_7 2_8 2_0")]
    public void AfterQuittingTheFirstLevelTheWayBackInSkipsARenovationThatCannotBePaid(int coins, string steps)
    {
        using var game = new StarStage("Burger:1").Play(() => Prepared.ResumeTutorials()).Follow();
        Services.Coins = coins;

        game.Click("Pause").Click("Exit").FollowTo("2_0").Follow().Expect<CanvasUserGame>();

        Assert.Equal(steps.Split(' '), game.Reported("tutorial_step", "step_id").Where(id => id.StartsWith("2_")));
    }

    [Fact]
    public void WithoutALifeTheBoostersLastPointerMakesWayForThePopup()
    {
        using var game = Prepared.WithTutorials("HotDog:4");
        Services.Energy.SetCountEnergy(-Services.Progress.EnergyData.CountEnergy);

        game.Click("Play").Follow(game.Sees<MissingLifeView>).Click("MissingLifeView/Close");

        Assert.False(game.IsTutored());
        Assert.Contains(BoostsEnum.Freezer, Services.Boosts.CurrentUserApplayBoosts());
    }

    [Fact]
    public void APopupOverTheTargetCanBeAnsweredAndThePointerReturns()
    {
        using var game = Prepared.WithTutorials("Burger:4").Click("Play").FollowTo("7_2");

        ViewOf<MissingLifeView>().Enable();
        game.Click("MissingLifeView/Close").FollowTo("7_10");

        Assert.Equal(1, FoodProcessorManager.GetUpgradeIndex(0, 0, TutorialSettings.FoodProcessorTutorShopTwo));
    }

    [Fact]
    public void ANewRestaurantIsPointedOut()
    {
        using var game = Prepared.WithTutorials("Burger:20");
        new Campaign(game).PlayUntil(() => TutorialSettings._StateEnum == TutorialSettings.StateEnum.TutorFotOpenNewRestaurant);

        game.Wait(1).Follow()
            .WaitUntil(() => RestaurantManager.ActiveRestaurantType == RestaurantType.HotDog, "the new restaurant");

        Assert.False(TutorialSettings.ShowTutorialOpenNewRestaurant);
    }

    [Fact]
    public void ThePrizeIsPaidOnce()
    {
        using var game = Prepared.WithTutorials("Burger:11", flags => flags.RewardTutorial = true);
        game.Restart().Expect<TutorialCompleteView>();
        Services.Energy.SetCountEnergy(-3);
        var coins = Services.Coins;

        game.Click("Take").Kill().WaitForCity().Wait(2);

        var lives = Services.Progress.EnergyData;
        Assert.Equal(coins + Services.Tables.TutorialCompletePrize.Coins, Services.Coins);
        Assert.True(lives.IsMaxEnergy && lives.CountEnergy == lives.MaxCountMinEnergy && !game.Sees<TutorialCompleteView>());
    }
}
