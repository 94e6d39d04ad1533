namespace Tarrow.Playtest;

/// <summary>Saves that begin somewhere later than a new player does. Only here may the driver change the game's state.</summary>
public static class Prepared
{
    public static bool AreTablesLoaded =>
        Services.Get<IBalanceService>()?.GameDesignData.ContainerGameDesignData.IsLoaded == true;

    /// <summary>
    /// A player past the consent screens and every tutorial, at level 6 of the first restaurant, in the city with no popup open.
    /// </summary>
    /// <param name="setUp">Changes the save before the game is restarted on it.</param>
    public static Driver InCity(Action? setUp = null, DriverOptions? options = null) => Arriving(setUp, options).DismissPopups();

    /// <summary>Like <see cref="InCity"/>, but with whatever the arrival in the city opens left on screen.</summary>
    public static Driver Arriving(Action? setUp = null, DriverOptions? options = null)
    {
        var game = Loaded(options);
        AcceptConsent();
        FinishTutorials();
        Reach(city: 0, kitchen: 0, level: 6);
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
        tutorials.IsTutorialStarted = tutorials.IsTutorialCompleted = tutorials.isTutorialFinish = true;
        Services.Progress.WorldChefData.WorldChefState = WorldChefState.Nickname;
    }

    /// <summary>Undoes <see cref="FinishTutorials"/> for the tutorials that have no flag of their own.</summary>
    /// <param name="owe">Sets the flags of others that are to come.</param>
    public static void ResumeTutorials(Action<TutorialData>? owe = null)
    {
        Services.Progress.TutorialData.IsTutorialCompleted = false;
        owe?.Invoke(Services.Progress.TutorialData);
    }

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

    private static void WinKeys(int city, int kitchen, int levels)
    {
        var data = Services.KitchenData;
        for (var level = 1; level <= levels; level++)
        {
            if (data.GetStarsLevel(kitchen, city, level) == 1)
                data.SetCountOpenLevel(kitchen, city);
            while (data.KeysWon(kitchen, city) < level && data.GetStarsLevel(kitchen, city, level) <= KitchenData.StagesPerLevel)
                data.SetStarsLevel(kitchen, city, level);
        }

        Services.ProgressData.UpdateUserKeys(kitchen, city);
        if (LevelsManager.GetRewardLevel(city, kitchen)?.numberLevel <= levels)
            LevelsManager.SetNumberOpenBox(kitchen, city, LevelsManager.GetNumberOpenBox(kitchen, city) + 1);
    }
}
