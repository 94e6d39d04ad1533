namespace Tarrow.Playtest;

/// <summary>Saves that begin somewhere later than a new player does. Only here may the driver change the game's state.</summary>
public static class Prepared
{
    public static bool AreTablesLoaded =>
        Services.Get<IBalanceService>()?.GameDesignData.ContainerGameDesignData.IsLoaded == true;

    /// <summary>
    /// A player past the consent screens and the tutorials, at level 6 of the first restaurant, in the city with no popup open.
    /// </summary>
    /// <param name="setUp">Changes the save before the game is restarted on it.</param>
    public static Driver InCity(Action? setUp = null, DriverOptions? options = null) => Arriving(setUp, options).DismissPopups();

    /// <summary>Like <see cref="InCity"/>, but with whatever the arrival in the city opens left on screen.</summary>
    public static Driver Arriving(Action? setUp = null, DriverOptions? options = null) =>
        Arriving(new Place(City: 0, Kitchen: 0, Level: 6), setUp, options);

    /// <summary>Like <see cref="InCity"/>, but at the level named, earlier or later than level 6.</summary>
    public static Driver InCity(Place place, DriverOptions? options = null) => Arriving(place, null, options).DismissPopups();

    private static Driver Arriving(Place place, Action? setUp, DriverOptions? options)
    {
        var game = Loaded(options);
        AcceptConsent();
        FinishTutorials();
        place.Reach();
        DailyRewardTimer.InitTimer();
        setUp?.Invoke();
        return game.Restart().WaitForCity();
    }

    /// <summary>A new save whose tables and texts have just loaded.</summary>
    public static Driver Loaded(DriverOptions? options = null) =>
        Driver.Start(options).WaitUntil(() => AreTablesLoaded, "the tables");

    public static Driver WaitForCity(this Driver game) =>
        game.WaitUntil(() => game.Sees("CityInterfaceView") && !game.Sees("LoadingScreen"), "the city", 30);

    /// <summary>The chain of popups may have ended on the restaurant screen, which covers the city's icons.</summary>
    public static Driver LeaveRestaurant(this Driver game) =>
        game.Sees<LevelSelectionScreen>() ? game.Click("LevelSelectionScreen/Close") : game;

    /// <summary>Closes popups, without answering them, until none comes any more.</summary>
    public static Driver DismissPopups(this Driver game)
    {
        const int MostPopups = 40;
        for (var closed = 0; game.TryWaitUntil(() => TopPopup() is not null, 0.5); closed++)
        {
            if (closed == MostPopups)
                throw game.Failure("The popups never end.");

            var popup = TopPopup()!;
            popup.Disable();
            // One that comes straight back insists on an answer.
            if (popup.IsShown)
                new PopupManners(game.Wait(1)).Answer(popup);
        }

        return game;

        View? TopPopup() => game.Shown<View>().FindLast(view => view.Role == ViewRole.Popup);
    }

    /// <summary>
    /// Wins all of the restaurants before this one, and in this one the key of each level before <paramref name="level"/>.
    /// </summary>
    public static void Reach(int city, int kitchen, int level)
    {
        for (var index = 0; index < city * KitchenBalance.KitchensPerCity + kitchen; index++)
        {
            var (earlierCity, earlierKitchen) = Math.DivRem(index, KitchenBalance.KitchensPerCity);
            WinKeys(earlierCity, earlierKitchen, KitchenData.LevelCount(earlierKitchen, earlierCity));
        }

        WinKeys(city, kitchen, level - 1);
        Services.ProgressData.UpdateSaveState();
    }

    public static void AcceptConsent() =>
        Services.Progress.PrivacyPolicyData.AcceptAcceptPrivacyPolicy = Services.Progress.PrivacyPolicyData.AcceptAge = true;

    public static void FinishTutorials()
    {
        var tutorials = Services.Progress.TutorialData;
        foreach (var flag in typeof(TutorialData).GetFields()
            .Where(field => field.Name.StartsWith("ShowTutor", StringComparison.Ordinal)))
            flag.SetValue(tutorials, false);
        tutorials.RewardTutorial = false;
        tutorials.IsTutorialStarted = true;
        Services.Progress.WorldChefData.WorldChefState = WorldChefState.Nickname;
    }

    /// <summary>Owes again the tutorials whose flags <paramref name="owe"/> sets.</summary>
    /// <remarks>
    /// Tutorials without a flag of their own follow from the place, as they do in play: <see cref="Place.Reach"/> leaves those
    /// before it done and those at it due.
    /// </remarks>
    public static void ResumeTutorials(Action<TutorialData>? owe = null) => owe?.Invoke(Services.Progress.TutorialData);

    public static void OweCakeTutorial(TutorialData flags)
    {
        StaticBoostData.SetShowTutorialBoosts(BoostsEnum.Restore);
        Services.Boosts.SetCountBoost(BoostsEnum.Cake, 1);
        flags.ShowTutorialCake = true;
    }

    /// <summary>In the city before a level such as "Burger:4", with the tutorials that belong there still to come.</summary>
    public static Driver WithTutorials(string place, Action<TutorialData>? owe = null, DriverOptions? options = null)
    {
        var game = Loaded(options);
        AcceptConsent();
        FinishTutorials();
        Place.Parse(place).Reach();
        game.Restart().WaitForCity().DismissPopups();
        ResumeTutorials(owe);
        return game;
    }

    /// <summary>
    /// Buys what the first restaurant's upgrade tutorials have bought by the time a player reaches <paramref name="place"/>:
    /// each is over once the level after the one that shows it is open.
    /// </summary>
    public static void TakeTaughtUpgrades(Place place)
    {
        var openLevel = (place.City, place.Kitchen) == (0, 0) ? place.Level : int.MaxValue;
        (FoodProcessor.FoodProcessors Station, int TaughtAt)[] taught =
        [
            (TutorialSettings.FoodProcessorTutorShopOne, 4),
            (TutorialSettings.FoodProcessorTutorShopTwo, 4),
            (TutorialSettings.FoodProcessorTutorShopThree, 10),
        ];
        foreach (var (station, taughtAt) in taught)
        {
            if (openLevel > taughtAt && FoodProcessorManager.GetUpgradeIndex(0, 0, station) == 0)
                FoodProcessorManager.SetUpgradeIndex(0, 0, station);
        }
    }

    /// <summary>Wins the level's next stages as play records them, so that its first star opens the level after it.</summary>
    public static void Win(int city, int kitchen, int level, int stages = 1)
    {
        for (var won = 0; won < stages && Services.KitchenData.GetStarsLevel(kitchen, city, level) <= KitchenData.StagesPerLevel; won++)
            Services.ProgressData.UpdateUserResult(kitchen, city, level);
    }

    // Each level is won at least once, and on to the stage that gives its key.
    private static void WinKeys(int city, int kitchen, int levels)
    {
        var data = Services.KitchenData;
        for (var level = 1; level <= levels; level++)
        {
            if (data.GetStarsLevel(kitchen, city, level) == 1)
                Win(city, kitchen, level);
            while (data.KeysWon(kitchen, city) < level && data.GetStarsLevel(kitchen, city, level) <= KitchenData.StagesPerLevel)
                Win(city, kitchen, level);
        }

        Services.ProgressData.UpdateUserKeys(kitchen, city);
        if (LevelsManager.GetRewardLevel(city, kitchen)?.numberLevel <= levels)
            LevelsManager.SetNumberOpenBox(kitchen, city, LevelsManager.GetNumberOpenBox(kitchen, city) + 1);
    }
}
