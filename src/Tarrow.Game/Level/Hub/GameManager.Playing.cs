namespace Tarrow.Levels;

// Opening a level, starting it, pausing it and playing it again.
public sealed partial class GameManager
{
    private static CanvasUserGame Display => ViewOf<CanvasUserGame>();

    private static bool IsVeryFirstLevel =>
        Services.ProgressData.IsInFirstRestaurant && Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City) == 1;

    /// <summary>Builds the current level and offers to start it.</summary>
    public void OpenGameLevel()
    {
        CreateLevel();
        var notify = Services.Progress.NotifyData;
        if (!notify.IsStartLevelPassed)
        {
            notify.LevelState = LevelState.started;
            notify.IncreaseLevel(AnalyticHelper.LevelIndex());
        }

        Display.Enable();
        if (IsVeryFirstLevel)
            StartPlayGame();
        else
            ViewOf<StartLevel>().InitStartLevel();
    }

    public void StartPlayGame()
    {
        if (Level is not { } level)
            return;

        Services.Analytics.SendLevelEvent("levelStart");
        level.Kitchen.CheckAndPlayBoostsInFoodProcessor();
        Display.ComboСounter.ResetProgress();
        Services.Get<IGamePauseService>().Pause(false);
        level.StartLevel();
    }

    /// <summary>Builds the level afresh behind the replay popup. The lose screen has already taken the life.</summary>
    public void RestartLevel()
    {
        ViewOf<CanvasGameCookTutorial>().UpdateState();
        SettleLoans(Level);
        CreateLevel();
        Display.Enable();
        ViewOf<StartLevel>().InitReplayLevel();
    }

    /// <summary>Applies a second chance that the player accepted, and lets the level go on.</summary>
    public void ApplayBoost_in_BoosterScreen(BoostsEnum boostEnum, bool adWatched)
    {
        if (Level is not { } level)
            return;

        switch (boostEnum)
        {
            case BoostsEnum.TimeLonger:
                Display.Timer.ApplayBoosterTimeLonger();
                break;
            case BoostsEnum.Customers:
                level.AddThreeCustomer();
                break;
            case BoostsEnum.Retry:
                level.ConditionFail = false;
                level.ActiveBoosterRestore();
                break;
        }

        Services.Analytics.SendLevelEvent("level_lose_and_continue", ("ad_watched", adWatched ? "yes" : "no"));
        Services.Boosts.AddUserApplayBoosts(boostEnum);
        GameOver = false;
        level.RenewLevel();
    }

    /// <summary>Freezes or resumes the running level. One that is being left stays frozen, whatever closes over it.</summary>
    /// <param name="withScene">Whether the stations and the customers' figures follow, besides <see cref="UserPause"/>.</param>
    public void PauseLevel(bool pause, bool withScene = true)
    {
        if (Level is not { IsLeft: false } level)
            return;

        UserPause = pause;
        if (!withScene)
            return;

        level.PauseCustomer(pause);
        level.Kitchen.PauseInFoodProcessors(pause);
    }

    private void CreateLevel()
    {
        DestroyLevel();
        GameOver = UserPause = TutorialSettings.TutorialDialogPause = false;
        _level = Add(new Level());
        Prefs.SetInt(LevelOpenKey, 1);
        Prefs.Flush();
        _level.Init();
        CountAttempt(_level.LevelBalance.stars);
    }

    private static void CountAttempt(int stars)
    {
        var progress = Services.ProgressData;
        progress.AttemptCount = progress.CurrentStar == stars ? progress.AttemptCount + 1 : 0;
        progress.CurrentStar = progress.CurrentStarIndex = stars;
        progress.CurrentMaxLevelIndex = Math.Max(progress.CurrentMaxLevelIndex, progress.CurrentLevelNumber);
    }
}
