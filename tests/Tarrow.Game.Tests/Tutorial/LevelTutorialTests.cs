/*
 * Plays levels and restaurant visits through a driver and checks the tutorials on the way: when a
 * lesson starts, what it holds up, where its speaker stands and how play goes on afterwards. Most
 * tests open a level through Play, which resumes the tutorials and can mark lessons as still owed,
 * then alternate clicks and waits with Follow or FollowTo, which carry out what the guide asks.
 * They then read the live level, the saved tutorial flags, the current tutorial state or the
 * reported events. Layout tests compare SpeakerAreas with whatever must stay visible, so a speaker
 * has to be on screen when they measure.
 */
using static Tarrow.Tests.RestaurantVisits;
using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tests.Tutorials;

public class LevelTutorialTests
{
    /// <summary>
    /// Looked up afresh on each use, so it belongs to the game now running. It is only usable while
    /// a level is loaded.
    /// </summary>
    private static Level Level => GameManager.Instance.Level!;

    private static TutorialData Flags => Services.Progress.TutorialData;

    [Fact]
    public void TheHintToClickShowsOnlyOnceAClickGoesOn()
    {
        using var game = Prepared.Loaded();
        Prepared.AcceptConsent();
        game.Restart().FollowTo("1_1");
        var hint = Loc("tutorialContinue");
        // Waiting for the hint first is the point of the test: the click right after it must
        // already move the lesson past step 1_1.
        game.WaitUntil(() => game.Texts.Contains(hint), "the hint to click");

        game.ClickAt(new Vector2(640, 360)).Wait(0.5);

        Assert.NotEqual("1_1", Flags.StepId);
    }

    [Fact]
    public void TheFirstBurnHoldsTheOtherPansUntilItIsBinned()
    {
        // The spoil lesson is marked as owed, so that the first burn in this level sets it off.
        using var game = Play("Burger:7", flags => flags.ShowTutorialSpoil = true);
        // The first patty gets a head start of 20 seconds, so it burns while the second is still
        // raw. The 30 seconds after step 5_1 would be ample to cook the second one if its pan were
        // not held.
        game.Click("patty").Wait(20).Click("patty").FollowTo("5_1").Wait(30);
        var secondPan = Level.Kitchen.FoodProcessors.First(station => station.Name == "BurgerGrill2");
        Assert.Equal(FoodProcessor.StateCooking.Raw, secondPan.State);

        // A single click must not bin the food, so the lesson is still waiting afterwards.
        game.Click("pattyOnBurgerGrill1").Wait(1);
        Assert.Equal(StateEnum.TutorialSpoil, _StateEnum);

        game.DoubleClick("pattyOnBurgerGrill1").Wait(5);
        // Both must be false: the level runs again and the lesson is no longer owed. The second
        // pan then cooks on from where it was held and is ready within the 5 seconds.
        Assert.False(Level.IsHeld || Flags.ShowTutorialSpoil);
        Assert.Equal(FoodProcessor.StateCooking.Ready, secondPan.State);
    }

    [Fact]
    public void NobodyIsToldToBinFoodWhereThatLosesTheLevel()
    {
        // Follow first plays out whatever lesson opens the level, so that a tutorial running after
        // the burn could only come from the burn itself.
        using var game = Play("Burger:13", flags => flags.ShowTutorialSpoil = true).Follow();

        game.Click("patty").WaitUntil(() => game.Shown<Ingredient>().Any(food => food.Spoiled), "a burn", 30);

        // The lesson stays owed, to be given in some later level, and none has started here.
        Assert.True(Flags.ShowTutorialSpoil && !IsRunning);
    }

    [Fact]
    public void TheFirstBurnAgainstTheRuleIsExplainedBeforeTheLevelIsLost()
    {
        using var game = Play("Burger:12", flags => flags.ShowTutorialSpoilNoBun = true);

        game.Click("patty").FollowTo("TutorialSpoilNoBurn_1").Wait(2);
        // The burn has already happened, yet the level must stay open while its explanation is on
        // screen. Only following the lesson to its end closes the level as failed.
        Assert.False(Level.IsClosed);

        game.Follow();
        Assert.True(Level.ConditionFail && Level.IsClosed && !Flags.ShowTutorialSpoilNoBun);
    }

    [Fact]
    public void TheChefOfTheBurntFoodLessonStandsClearOfTheFirstGuestAndHisOrder()
    {
        using var game = Play("Pizza:7", flags => flags.ShowTutorialSpoilNoBun = true);
        // Without a guest whose order is showing, there would be nothing for the chef to cover and
        // the check below would prove little.
        game.WaitUntil(() => Level.CustomersInScene.Count(guest => guest.CustomerNeedFrame_ is { IsShown: true }) >= 1, "the first guest", 60);

        game.Click("pizza_base").FollowTo("TutorialSpoilNoBurn_1").Wait(1);
        Assert.NotEmpty(Level.CustomersInScene);

        // Two areas are taken for the first guest: the part of the figure above the counter, and
        // the order. An order that is not shown gives a default rectangle, which the IsEmpty test
        // below passes over.
        var guests = Level.CustomersInScene.Take(1).SelectMany(guest =>
            guest.Children.OfType<CustomerAnimation>().Select(figure => TutorialDialog.AboveCounter(figure.WorldBounds)).Append(guest.CustomerNeedFrame_ is { IsShown: true } order ? order.WorldBounds : default));
        Assert.DoesNotContain(guests, guest => !guest.IsEmpty && SpeakerAreas().Any(area => area.Overlaps(guest)));
    }

    [Fact]
    public void TheChefLeavesTheNewCoffeeMachineInSightWhileExplainingTheGoal()
    {
        using var game = Play("Burger:3", flags => flags.ShowTutorialDishes = true).FollowTo("4_1").Wait(1);

        var machine = Level.Kitchen.FoodProcessors.First(station => station.Template.Kind == FoodProcessor.FoodProcessors.DrinkMaker);
        Assert.DoesNotContain(SpeakerAreas(), area => area.Overlaps(machine.WorldArea));
    }

    [Fact]
    public void AnOrderThatRunsOutInTheFirstLevelsIsCookedUnderGuidanceEvenWithEveryPlateTaken()
    {
        // The only customer orders a bun with a patty, without cheese, and no upgrades are held,
        // so the plates can be filled with dishes that nobody wants.
        using var game = new StarStage("Burger:3", upgrades: Upgrades.None)
            .Play(() => Prepared.ResumeTutorials(), new() { Content = Scripts.Ordering("bun+patty", count: 1, level: 3) });
        // When the loop starts, the first patty has had 6 seconds in its pan and the second 5.5.
        game.Click("patty").Wait(0.5).Click("patty").Wait(5.5);
        // Adding cheese to both burgers makes them differ from the order, so neither can be served
        // and both keep their plates.
        foreach (var pan in new[] { "pattyOnBurgerGrill1", "pattyOnBurgerGrill2" })
            game.Click("bun").Click(pan).Click("cheese").Wait(0.5);

        // Stops at the moment the guide asks for a double click, which is how food is binned, to
        // show that clearing a plate is part of the guided cooking and not a lesson of its own.
        game.Follow(() => ViewOf<CanvasGameCookTutorial>().AsksForDoubleClick);
        Assert.Equal(StateEnum.CookingDish, _StateEnum);
        game.Follow();

        Assert.False(Level.IsHeld);
        game.Wait(1);
        // Exactly one customer is reported, and as fully served, so the guidance ended in the
        // right dish.
        Assert.Equal(["True"], game.Reported("customerServed", "fullyServed"));
    }

    [Theory]
    [InlineData("HotDog:1")]
    [InlineData("MeatFood:1")]
    [InlineData("MeatFood:5")]
    [InlineData("MeatFood:8")]
    [InlineData("Tiramisu:1")]
    [InlineData("Tiramisu:5")]
    [InlineData("Tiramisu:11")]
    [InlineData("Pasta:1")]
    [InlineData("Pasta:5")]
    [InlineData("Pasta:7")]
    [InlineData("Pasta:13")]
    public void ANewDishIsCookedTogetherAndThenPlayGoesOn(string place)
    {
        using var game = Play(place).FollowTo("newDish_0").Cook();

        // The list is in order of reporting and complete, so a step that is repeated or left out
        // fails too. Step newDish_0 comes last, despite its number.
        Assert.Equal(["newDish_1", "newDish_2", "newDish_0"], game.Reported("tutorial_step", "step_id"));
        Assert.True(Level.CheckWinLevel());
    }

    /// <summary>
    /// Where the chef tells of a new dish, in kitchens whose foot the dish's crates and stations fill almost wholly, he and
    /// his bubble leave in sight every crate and station that the guide then leads to.
    /// </summary>
    [Theory]
    [InlineData("Pizza:1")]
    [InlineData("Pizza:9")]
    [InlineData("SeaFood:8")]
    [InlineData("MeatFood:5")]
    public void TheChefOfANewDishLeavesWhereTheGuideLeadsInSight(string place)
    {
        using var game = Play(place).FollowTo("newDish_1").Wait(1);
        // The areas are measured here, at newDish_1, and kept, because the targets that they are
        // compared with only turn up in later steps.
        var speaker = SpeakerAreas().ToList();
        var led = new List<(string Name, Rect Area)>();
        game.BeforeFollowing = () =>
        {
            // For a target on a station the whole station counts, not just the food on it.
            // Anything else counts with its own bounds.
            if (ViewOf<CanvasGameCookTutorial>().Tutorial is { IsPointing: true, Target: { } target })
                led.Add((target.Name, target.Closest<FoodProcessor>()?.WorldArea ?? target.WorldBounds));
        };

        game.FollowTo("newDish_0");

        // Guards against an empty pass: the guide must really have led to a pan, or the overlap
        // check would have too little to look at.
        Assert.Contains(led, item => item.Name.Contains("OnBurgerGrill", StringComparison.Ordinal));
        Assert.DoesNotContain(led, item => speaker.Any(area => area.Overlaps(item.Area)));
    }

    [Fact]
    public void ALessonThatBeginsBehindThePauseScreenClosesIt()
    {
        using var game = Play("HotDog:1");
        // Goes forward in steps of 0.05 seconds, for 20 seconds at most, and stops as soon as the
        // first customer has an order. Longer steps could let the lesson begin before the pause
        // screen is opened.
        for (var waits = 0; waits < 400 && Level.CustomersInScene is not [{ CustomerNeedFrame_: not null }, ..]; waits++)
            game.Wait(0.05);
        ViewOf<PauseScreen>().Init();
        game.Wait(1);

        // The lesson must have begun during that second behind the pause screen, and only its
        // first step may have been reported.
        Assert.Equal(["newDish_1"], game.Reported("tutorial_step", "step_id"));
        Assert.False(ViewOf<PauseScreen>().IsShown);
        game.FollowTo("newDish_0").Cook().Expect<WinView>();
    }

    [Fact]
    public void ChainedTutorialsShareTheSeatsAndTheHeartPointedAtIsTheNewcomers()
    {
        // Two lessons are owed at once, the cake and the hearts, so that one has to follow the
        // other in the same level.
        using var game = Play("Burger:6", flags =>
        {
            Prepared.OweCakeTutorial(flags);
            flags.ShowTutorialHearts = true;
        });

        game.FollowTo("9_3");
        // Index 1 is the second customer. The heart is traced up to the order frame that holds it,
        // and that frame's customer must be this very object, not the one who was there first.
        Assert.Same(Level.CustomersInScene[1], ViewOf<CanvasGameCookTutorial>().Tutorial.Target!.Closest<CustomerNeedFrame>()?.Customer);
        Assert.Equal((1, false), (Level.UserGetBoostCupcake, Flags.ShowTutorialCake));

        game.Cook();
        Assert.True(Level.CheckWinLevel());
    }

    [Fact]
    public void ATutorialWhoseCustomerIsMissingHandsTheLevelBack()
    {
        // Empties the table of tutorial customers, so that the lesson finds nobody to bring in.
        var content = DriverOptions.ShippedContent.With("tables/CustomerTutorialData.json", "[]");
        // Errors are allowed because one is expected. It is checked below, where there must be
        // exactly one and it must name the tutorial.
        using var game = new StarStage("Burger:2")
            .Play(() => Prepared.ResumeTutorials(), new() { Content = content, AllowsErrors = true });

        game.Cook().Expect<WinView>();

        Assert.Contains(nameof(StateEnum.TutorialCheeseSandwich), Assert.Single(game.Errors));
        // The content check must find the same gap without playing the level.
        Assert.NotEmpty(CheckVerb.Check(new DriverOptions { Content = content }, new TutorialCheck()).Problems);
    }

    [Theory]
    [InlineData("MeatFood:1", "t_bone")]
    [InlineData("Pancake:8", "waffle")]
    [InlineData("Pasta:1", "spaghetti")]
    public void TheLightRoundASourceAtTheStagesFootStaysWholeOnTheStage(string place, string source)
    {
        using var game = Play(place);
        var pointer = ViewOf<CanvasGameCookTutorial>().Tutorial;

        // Follow stops once the guide points at the named source, since the light is only worth
        // measuring there.
        game.Follow(() => pointer is { IsPointing: true, Target.Name: var name } && name == source).Wait(1);

        // Shrinking the stage by 8 pixels on each side asks for a margin: a light that just
        // touches the edge fails.
        Assert.True(App.Stage.Bounds.Grown(-8).Contains(pointer.Lit), $"{pointer.Lit} leaves {App.Stage.Bounds}");
        Assert.True(pointer.Lit.Contains(pointer.Target!.WorldBounds.Center));
    }

    [Theory]
    [InlineData("Burger:2", StateEnum.TutorialCheeseSandwich)]
    [InlineData("HotDog:12", StateEnum.TutorNewIngredient)]
    public void A_saved_mark_of_every_tutorial_done_silences_none(string place, StateEnum tutorial)
    {
        // The mark is set as the level is prepared, and the lesson due in that level must start
        // all the same.
        using var game = new StarStage(place).Play(() => Flags.IsTutorialCompleted = true);

        Assert.Equal(tutorial, _StateEnum);
    }

    [Fact]
    public void A_save_prepared_beyond_the_upgrade_tutorials_has_taken_what_they_teach()
    {
        using var game = Prepared.InCity(Place.Parse("Burger:13").Reach).EnterRestaurant();

        Assert.False(game.IsTutored());
        // Each station taught in the shop must stand at upgrade index 1, as if the player had
        // followed those lessons.
        Assert.All([FoodProcessorTutorShopOne, FoodProcessorTutorShopTwo, FoodProcessorTutorShopThree],
            station => Assert.Equal(1, FoodProcessorManager.GetUpgradeIndex(0, 0, station)));
    }

    [Theory]
    [InlineData("7_3")]
    [InlineData("7_6")]
    public void TheChefOfTheUpgradeLessonLeavesTheWordsOnEveryEquipmentCardReadable(string step)
    {
        using var game = Prepared.WithTutorials("Burger:4").Click("Play").FollowTo(step).Wait(1);

        // Only labels with text on cells that are shown count. InkBounds is compared below, so the
        // chef may cover the blank part of a label but not its words.
        var words = App.Stage.Descendants().OfType<UpgradeObject_Cell>().Where(cell => cell.IsShown)
            .SelectMany(cell => cell.Descendants()).OfType<Label>().Where(label => label.IsShown && label.Text != "").ToList();
        Assert.NotEmpty(words);
        Assert.DoesNotContain(words, label => SpeakerAreas().Any(area => area.Overlaps(label.InkBounds)));
    }

    [Theory]
    [InlineData("Burger:4", "7_1")]
    [InlineData("Burger:4", "7_2")]
    [InlineData("Burger:4", "7_3")]
    public void TheChefOfTheRestaurantsLessonsLeavesTheTabsAndButtonsThatTheyLeadToInSight(string place, string step)
    {
        using var game = Prepared.WithTutorials(place).Click("Play").FollowTo(step).Wait(1);

        // Buttons inside the tutorial's own canvas are left out, as they belong to the lesson and
        // not to the page behind it.
        var words = App.Stage.Descendants().OfType<ButtonView>()
            .Where(button => button.IsShown && button.Name is "Levels" or "Play" or "Upgrade" && button.Closest<CanvasGameCookTutorial>() is null)
            .SelectMany(button => button.Descendants()).OfType<Label>().Where(label => label.IsShown && label.Text != "").ToList();
        Assert.NotEmpty(words);
        Assert.DoesNotContain(words, label => SpeakerAreas().Any(area => area.Overlaps(label.InkBounds)));
    }

    /// <summary>
    /// The booster's lesson, on the level page and in its gift, leaves in sight the level page's tab, the play button and the
    /// key box, where the restaurant's lessons lead.
    /// </summary>
    [Theory]
    [InlineData("Burger:8")]
    [InlineData("HotDog:4")]
    [InlineData("HotDog:7")]
    [InlineData("HotDog:9")]
    public void TheChefOfTheBoostersLessonLeavesTheTabsButtonsAndKeyBoxInSight(string place)
    {
        using var game = Prepared.WithTutorials(place).Click("Play");
        var covered = new List<string>();
        var looks = 0;
        // The hook looks at each step while Follow leads through the lesson, and returns at once
        // in any other tutorial state.
        game.BeforeFollowing = () =>
        {
            if (_StateEnum != StateEnum.TutorialForBoost)
                return;
            game.Wait(0.6);
            looks++;
            var words = App.Stage.Descendants().OfType<ButtonView>()
                .Where(button => button.IsShown && button.Name is "Levels" or "Play" or "KeyBox" && button.Closest<CanvasGameCookTutorial>() is null)
                .SelectMany(button => button.Descendants()).OfType<Label>().Where(label => label.IsShown && label.Text != "");
            // AddRange runs the query at once, so each entry carries the number of the step in
            // which the label was covered.
            covered.AddRange(words.Where(label => SpeakerAreas().Any(area => area.Overlaps(label.InkBounds)))
                .Select(label => $"\"{label.Text}\" at step {looks}"));
        };

        game.Follow();

        // Makes sure that the hook saw all three steps. Had it never run, the list of covered
        // labels would be empty as well.
        Assert.Equal(3, looks);
        Assert.Empty(covered);
    }

    /// <summary>Where the chef and his balloon are drawn, without the room that the drawings leave round them.</summary>
    private static IEnumerable<Rect> SpeakerAreas()
    {
        // Single throws unless exactly one dialog is shown, so callers must first lead the game to
        // a step in which someone speaks.
        var dialog = ViewOf<CanvasGameCookTutorial>().Descendants().OfType<TutorialDialog>().Single(dialog => dialog.IsShown);
        var chef = dialog.Descendants().OfType<Rig>().Single().WorldBounds;
        var balloon = dialog.Descendants().OfType<Picture>().First(picture => picture.Key?.StartsWith("Tutorial/Speech") == true);
        // The chef loses a tenth of his width on each side, so a drawing 300 wide counts as the
        // middle 240. The balloon is drawn in by 60 on each side.
        return [chef with { Min = chef.Min + new Vector2(chef.Size.X * 0.1f, 0), Max = chef.Max - new Vector2(chef.Size.X * 0.1f, 0) },
            balloon.WorldBounds.Grown(-60)];
    }

    /// <summary>
    /// The optional owe changes the tutorial flags as tutorials resume, which is how a test picks
    /// the lessons still due.
    /// </summary>
    private static Driver Play(string place, Action<TutorialData>? owe = null) =>
        new StarStage(place).Play(() => Prepared.ResumeTutorials(owe));
}
