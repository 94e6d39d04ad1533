/*
 * Tests the pointer that leads the player through the city and restaurant screens: where its hand
 * and light lie, what it blocks and when it steps aside. A test starts at a place such as
 * "Burger:4", lets Follow or FollowTo obey the pointer up to some step, and then disturbs it with
 * a click, a popup or a kill. The pointer is the Tutorial of CanvasGameCookTutorial, and steps are
 * named by the ids that are also reported as events.
 */
namespace Tarrow.Tests.Tutorials;

public class CityTutorialTests
{
    /// <summary>
    /// With no coins, steps 2_4 to 2_7 are left out and the lesson jumps from 2_3 to 2_8; with 500
    /// the renovation can be paid and they all come.
    /// </summary>
    [Theory]
    [InlineData(0, "2_1 2_2 2_3 2_8 2_0")]
    [InlineData(500, "2_1 2_2 2_3 2_4 2_5 2_6 2_7 2_8 2_0")]
    public void AfterQuittingTheFirstLevelTheWayBackInSkipsARenovationThatCannotBePaid(int coins, string steps)
    {
        using var game = new StarStage("Burger:1").Play(() => Prepared.ResumeTutorials()).Follow();
        // Set after the level has been entered and followed, so that the row alone decides what
        // can be paid.
        Services.Coins = coins;

        game.Click("Pause").Click("Exit").FollowTo("2_0").Follow().Expect<CanvasUserGame>();

        Assert.Equal(steps.Split(' '), game.Reported("tutorial_step", "step_id").Where(id => id.StartsWith("2_")));
    }

    [Theory]
    [InlineData("Burger:2", "2_3")]
    [InlineData("Burger:2", "2_7")]
    [InlineData("Burger:4", "7_2")]
    [InlineData("Burger:4", "7_3")]
    [InlineData("Burger:4", "7_8")]
    public void TheHandTouchesItsTargetFromBesideItAndLeavesItsWordsReadable(string place, string step)
    {
        // The way into the city starts the first lesson; the second begins in the restaurant.
        using var game = Prepared.WithTutorials(place);
        (place == "Burger:2" ? game.Restart().WaitForCity() : game.Click("Play")).FollowTo(step).Wait(0.5);
        var pointer = ViewOf<CanvasGameCookTutorial>().Tutorial;

        // Gathers the labels that the hand could cover: shown, not empty, within 200 units of the
        // lit area and in the same view as the target. The pointer's own words are left out.
        var near = App.Stage.Descendants().OfType<Label>()
            .Where(label => label.IsShown && label.Text != "" && label.Closest<CanvasGameCookTutorial>() is null)
            .Where(label => label.InkBounds.Overlaps(pointer.Lit.Grown(200)))
            .Where(label => label.Closest<View>() == pointer.Target!.Closest<View>()).ToList();

        // Asserted first, because a hand that isn't shown would cover nothing and let the next
        // check pass for no reason.
        Assert.True(pointer.IsPointing);
        Assert.DoesNotContain(near, label => label.InkBounds.Overlaps(pointer.HandArea));
        // Words on the target itself have to lie wholly within the light, or part of them would be
        // left in the dark.
        Assert.All(pointer.Target!.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != ""),
            label => Assert.True(pointer.Lit.Contains(label.InkBounds), $"\"{label.Text}\" leaves the light"));
    }

    [Fact]
    public void AHandPointingAtAButtonByTheStagesEdgeComesInWhole()
    {
        // The booster lesson ends on Play, in the corner of the restaurant screen.
        using var game = Prepared.WithTutorials("HotDog:4").Click("Play");
        var pointer = ViewOf<CanvasGameCookTutorial>().Tutorial;
        // Obeys the pointer until it aims at a Play button that is on show, then gives the hand
        // half a second to come to rest before it is measured.
        game.Follow(() => pointer is { IsPointing: true, Target: { Name: "Play", IsShown: true } }).Wait(0.5);

        Assert.True(Tutorial.IsWholeEnough(pointer.HandArea, App.Stage.Bounds), $"{pointer.HandArea} passes {App.Stage.Bounds}");
    }

    [Fact]
    public void AClickThatThePointerKeepsFromATabMakesTheHandBeckon()
    {
        using var game = Prepared.WithTutorials("Burger:4").Click("Play").FollowTo("7_9").Wait(0.5);
        var pointer = ViewOf<CanvasGameCookTutorial>().Tutorial;
        Assert.Equal("Play", pointer.Target?.Name);

        // Clicks the tab where it lies on the stage, as a player would, although the pointer is
        // aimed at Play.
        game.ClickAt(game.FindAll("Food").First().WorldBounds.Center, "Food");

        Assert.True(pointer.IsBeckoning);
        // The tab must not have opened: the level screen is still there and the ingredients page
        // is not.
        Assert.True(game.Sees<LevelsScreen>() && !ViewOf<LevelSelectionScreen>().ScreenIngredients!.IsShown);
        // Long enough to be seen, not a twitch.
        game.Wait(0.5);
        Assert.True(pointer.IsBeckoning);
        game.Wait(1);
        Assert.False(pointer.IsBeckoning);
    }

    [Fact]
    public void ACloseButtonThatTheHandHoldsThePlayerFromLooksUnavailableUntilItLetsGo()
    {
        // Leaving level 3 brings back the hint that points at its Play, which holds the player on the level list.
        using var game = new StarStage("Burger:3").Play().Follow();
        game.Click("Pause").Click("Exit").Expect<LevelSelectionScreen>().Wait(1);
        var close = ViewOf<LevelSelectionScreen>().Descendants().OfType<ButtonView>().First(button => button.Name == "Close");

        Assert.True(ViewOf<CanvasGameCookTutorial>().Tutorial.IsPointing);
        Assert.False(close.IsInteractable);
        // Escape must be refused like the Close button, or it would be a way round the pointer.
        game.Press(Key.Escape).Wait(0.5);
        Assert.True(game.Sees<LevelSelectionScreen>());

        // A popup above the list makes the pointer let go, so Close becomes available; once the
        // popup is closed, the hold has to return.
        ViewOf<MissingLifeView>().Enable();
        game.Wait(0.5);
        Assert.True(close.IsInteractable);
        game.Click("MissingLifeView/Close").Wait(0.5);
        Assert.False(close.IsInteractable);
    }

    [Fact]
    public void WithoutALifeTheBoostersLastPointerMakesWayForThePopup()
    {
        using var game = Prepared.WithTutorials("HotDog:4");
        // SetCountEnergy adds to the count, so the negated count leaves exactly no lives.
        Services.Energy.SetCountEnergy(-Services.Progress.EnergyData.CountEnergy);

        game.Click("Play").Follow(game.Sees<MissingLifeView>).Click("MissingLifeView/Close");

        Assert.False(game.IsTutored());
        // The booster chosen during the lesson must stay chosen although the level could not
        // start.
        Assert.Contains(BoostsEnum.Freezer, Services.Boosts.CurrentUserApplayBoosts());
    }

    [Fact]
    public void APopupOverTheTargetCanBeAnsweredAndThePointerReturns()
    {
        using var game = Prepared.WithTutorials("Burger:4").Click("Play").FollowTo("7_2");

        ViewOf<MissingLifeView>().Enable();
        game.Click("MissingLifeView/Close").FollowTo("7_10");

        // An index of 1 shows that the upgrade taught here was bought once, so the lesson really
        // went on after the popup.
        Assert.Equal(1, FoodProcessorManager.GetUpgradeIndex(0, 0, TutorialSettings.FoodProcessorTutorShopTwo));
    }

    [Fact]
    public void ANewRestaurantIsPointedOut()
    {
        using var game = Prepared.WithTutorials("Burger:20");
        // Real levels are played until the tutorial state asks for the new restaurant, so the
        // pointer is brought up by progress and not by the test.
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
        // Takes three lives away, so that the full count at the end can only come from the prize
        // or the reload and not from the start.
        Services.Energy.SetCountEnergy(-3);
        var coins = Services.Coins;

        // The kill comes right after Take. The coins must be saved by then, and the prize must
        // neither appear nor pay again after the reload.
        game.Click("Take").Kill().WaitForCity().Wait(2);

        var lives = Services.Progress.EnergyData;
        Assert.Equal(coins + Services.Tables.TutorialCompletePrize.Coins, Services.Coins);
        Assert.True(lives.IsMaxEnergy && lives.CountEnergy == lives.MaxCountMinEnergy && !game.Sees<TutorialCompleteView>());
    }
}
