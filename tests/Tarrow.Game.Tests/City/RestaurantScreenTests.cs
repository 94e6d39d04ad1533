/*
 * Drives a restaurant's level selection screen through a Driver: each test clicks elements by
 * name, then checks what is drawn and what the static services hold. Many tests start from
 * AtHotDog, which reaches a level in city 0, kitchen 1, runs an optional set-up, and only then
 * opens the restaurant. Level choice, the hard-level frame, tab badges and the offers made when
 * lives run out are covered. The services are shared static state, so each test prepares its own
 * game and disposes it.
 */
using static Tarrow.Tests.RestaurantVisits;

namespace Tarrow.Tests;

public sealed class RestaurantScreenTests
{
    /// <summary>
    /// The screen name in front tells this button from the others called Play, such as
    /// CanvasCityScreen/Play and StartLevel/Play.
    /// </summary>
    private const string Play = "LevelSelectionScreen/Play";

    [Fact]
    public void The_food_tab_shows_the_food_of_the_restaurant_it_belongs_to()
    {
        using var game = Prepared.InCity(Place.Parse("HotDog:3")).EnterRestaurant();

        var food = Assert.Single(game.Shown<RestaurantTab>(), tab => tab.Name == "Food");
        Assert.Equal($"LogoRestaurants/{GameTexts.NameKitchen(0, 1)}", food.IconKey);
        // Guards the check above: if both restaurants had the same name, the logo of the wrong one
        // would pass.
        Assert.NotEqual(GameTexts.NameKitchen(0, 0), GameTexts.NameKitchen(0, 1));
    }

    [Fact]
    public void The_first_new_level_is_selected_and_a_later_one_cannot_be_played()
    {
        using var game = AtHotDog(level: 2);
        Assert.Equal(2, Services.ProgressData.CurrentLevelNumber);

        // Level 2 is the one reached, so choosing level 3 takes Play away, while the won level 1
        // brings it back.
        game.Click("Level3");
        Assert.False(game.Sees(Play));
        game.Click("Level1").Click(Play).Expect<StartLevel>();

        // The kitchen index comes before the city index here, the reverse of Prepared.Reach(0, 1,
        // level). Assert.Same wants the very object from the balance table, not an equal one.
        Assert.Same(KitchenBalance.GetLevelBalance(1, 0, 1, 2), GameManager.Instance.Level!.LevelBalance);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    [InlineData("French")]
    [InlineData("Italian")]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    [InlineData("Portuguese")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    public void A_tabs_badge_leaves_its_caption_whole(string language)
    {
        using var game = Prepared.InCity(() =>
        {
            Prepared.Reach(0, 1, 12);
            var kitchen = RestaurantManager.GetKitchenTemplate(0, 1);
            // One new ingredient and one new station put a badge on two tabs, which is the count
            // checked below.
            kitchen.Ingredients[0].Record.Mark(NewMarker.New);
            kitchen.UpgradableStations.First().Record.Mark(NewMarker.New);
        }, new() { Language = language }).EnterRestaurant();

        var badged = game.Shown<RestaurantTab>().Where(tab => tab.Badge.IsShown).ToList();
        Assert.Equal(2, badged.Count);
        foreach (var tab in badged)
        {
            // A badge can hold a label of its own, so labels within it are left out. A second
            // label elsewhere in the tab would make Single fail.
            var caption = Assert.Single(tab.Descendants().OfType<Label>(), label => !label.IsWithin(tab.Badge));
            Assert.False(caption.InkBounds.Overlaps(tab.Badge.WorldBounds), $"\"{caption.Text}\" under the badge");
        }
    }

    [Fact]
    public void With_no_tab_named_the_levels_show()
    {
        using var game = Prepared.InCity();

        // The screen is enabled directly, without the city's Play button, because no click would
        // pass NONE. Play being visible shows that the levels came up.
        Screen.Enable(LevelSelectionScreen.NameScreen.NONE);

        Assert.True(game.Sees(Play));
    }

    [Fact]
    public void The_hard_frame_follows_the_selected_levels_own_stage()
    {
        using var game = AtHotDog(level: 20, () => Services.ProgressData.CurrentStar = 0);

        // The hard level goes first, so the second pass also proves that the frame and caption are
        // taken off again.
        foreach (var isHard in new[] { true, false })
        {
            game.Click($"Level{LevelStages.All.First(level => level.IsHard == isHard).Number}");
            Assert.Equal(isHard, game.Texts.Contains(Loc("hardLevel")));
            Assert.Equal(isHard, game.Shown<Picture>().Exists(picture => picture.Key == "Restaurant/Card#hard"));
        }
    }

    [Theory]
    [InlineData("Levels")]
    [InlineData("Food")]
    [InlineData("Stuff")]
    public void A_hard_current_level_dresses_the_whole_frame_on_every_tab(string tab)
    {
        using var game = AtHotDog(level: 20);
        // The level is chosen before the tab is opened, because the frame has to keep its look
        // after the levels are out of sight.
        OnTab(game.Click($"Level{LevelStages.All.First(level => level.IsHard).Number}"));

        var pictures = game.Shown<Picture>().ConvertAll(picture => picture.Key);
        Assert.Contains("Restaurant/Card#hard", pictures);
        Assert.Contains("Restaurant/Awning#hard", pictures);
        // The plate behind the restaurant's name and the rim round the close button.
        Assert.Equal(2, game.Shown<Box>().Count(box => box.Fill == Theme.Navy));
        var name = GameTexts.NameKitchenLocalized(Services.City, Services.Kitchen);
        Assert.Equal(Theme.HardTitleFont, Assert.Single(game.Shown<Label>(), label => label.Text == name).Font);

        // Level buttons are on the Levels tab, so the test goes back there, picks a normal level
        // and returns to the tab under test, where the hard look must be gone.
        OnTab(OnTab(game, "Levels").Click($"Level{LevelStages.All.First(level => !level.IsHard).Number}"));
        Assert.DoesNotContain(game.Shown<Box>(), box => box.Fill == Theme.Navy);
        Assert.Equal(Theme.TitleFont, Assert.Single(game.Shown<Label>(), label => label.Text == name).Font);

        // Without a second argument this opens the tab of the current theory case. The half second
        // lets the change finish before anything is read from the screen.
        Driver OnTab(Driver driver, string? to = null)
        {
            to ??= tab;
            // The chosen tab cannot be pressed again.
            return (to == "Levels" && game.Sees<LevelsScreen>() ? driver : driver.Click(to)).Wait(0.5);
        }
    }

    [Fact]
    public void Find_leads_to_the_last_level_while_that_is_still_to_be_won()
    {
        using var game = AtHotDog(level: 20, () =>
        {
            // Spreads the stars evenly over levels 1 to 19: star 0 goes to level 1, star 18 to
            // level 19, star 19 to level 1 again. Each level is set StagesPerLevel times, which
            // leaves level 20 as the one still to be won.
            for (var star = 0; star < 19 * KitchenData.StagesPerLevel; star++)
                Services.KitchenData.SetStarsLevel(1, 0, 1 + star % 19);
        });

        game.Click("Level19").Click("Find");

        Assert.Equal(20, Services.ProgressData.CurrentLevelNumber);
        Assert.True(game.Sees(Play));
    }

    [Fact]
    public void A_beginner_cannot_select_a_won_level()
    {
        // Starts from a loaded game instead of the city, because consent, tutorials and progress
        // are set by hand here. The restart further down then brings the game up with that state.
        using var game = Prepared.Loaded();
        Prepared.AcceptConsent();
        Prepared.FinishTutorials();
        Prepared.Reach(0, 0, 4);
        // Before this, a tutorial holds the pointer on the Play button: here the upgrade tutorial has been and gone.
        FoodProcessorManager.SetUpgradeIndex(0, 0, TutorialSettings.FoodProcessorTutorShopOne);
        FoodProcessorManager.SetUpgradeIndex(0, 0, TutorialSettings.FoodProcessorTutorShopTwo);

        game.Restart().WaitForCity().DismissPopups().EnterRestaurant().Click("Level1").Expect<RestaurantIsLockedView>();

        Assert.Equal(4, Services.ProgressData.CurrentLevelNumber);
    }

    /// <summary>
    /// One life costs 150 gems. With 149 nothing changes: 149 gems and 0 lives. With 150 the gems
    /// drop to 0 and one life arrives.
    /// </summary>
    [Theory]
    [InlineData(149, 149, 0)]
    [InlineData(150, 0, 1)]
    public void Without_lives_Play_offers_one_for_gems(int gems, int gemsLeft, int lives)
    {
        using var game = AtHotDog(level: 2, () => (Services.Gems, Services.Progress.EnergyData.CountEnergy) = (gems, 0));

        game.Click(Play).Click("MissingLifeView/Buy");

        Assert.Equal((gemsLeft, lives), (Services.Gems, Services.Progress.EnergyData.CountEnergy));
        // Buying a life does not start the level; the player has to press Play again.
        Assert.Null(GameManager.Instance.Level);
    }

    [Fact]
    public void The_refill_pack_leads_back_to_Play_by_itself()
    {
        using var game = AtHotDog(level: 2, () => Services.Progress.EnergyData.CountEnergy = 0);

        // Nothing is clicked after the last Expect: the missing life view has to close by itself
        // within the five seconds.
        game.Click(Play).Click("pack.refill").Click("Confirm").Click("Ok").Expect<MissingLifeView>().Wait(5);

        Assert.Equal(nameof(LevelSelectionScreen), game.Screens.Last());
    }

    [Fact]
    public void Three_videos_a_day_give_a_life_each()
    {
        using var game = AtHotDog(level: 2, () => Services.Progress.EnergyData.CountEnergy = 0);

        for (var video = 0; video < 3; video++)
        {
            game.Click(Play).Click("Video").ExpectGone<MissingLifeView>();
            Assert.Equal(1, Services.Progress.EnergyData.CountEnergy);
            // The argument is a change, not a new total: it takes back the life just won, so that
            // the next Play meets zero lives and offers the video again.
            Services.Energy.SetCountEnergy(-1);
        }

        game.Click(Play);
        Assert.False(CanWatch());
        game.MoveClock(TimeSpan.FromHours(24));
        // The view is enabled again so that its button is set up anew after the clock has moved by
        // a day.
        ViewOf<MissingLifeView>().Enable();
        Assert.True(CanWatch());

        bool CanWatch() => game.FindAll("Video").OfType<ButtonView>().Single().IsInteractable;
    }
}
