namespace Tarrow.Levels;

// The start and the end of a run, and the window's comings and goings.
public sealed partial class GameManager
{
    public GameStateMachine GameStateMachine => GameBootstrapper.Instance.Game!.StateMachine;

    /// <summary>No upgrade of the current restaurant has been paid for with a video yet. Once false, it stays false.</summary>
    public bool IsRestaurantNonUpgradedForAds
    {
        get => Prefs.GetInt(UpgradedForAdsKey, 1) != 0;
        set
        {
            if (value)
                return;

            Prefs.SetInt(UpgradedForAdsKey, 0);
            Prefs.Flush();
        }
    }

    private static string UpgradedForAdsKey => $"RestaurantUpgradedForAds{Services.City + 1}{Services.Kitchen + 1}";

    private static DateData Dates => Services.Progress.DateData;

    /// <summary>Run once, when the saved game and the outside services are ready.</summary>
    public void Init()
    {
        Services.ProgressData.UpdateSaveState();
        AchievementsManager.Count(AchievementType.CameBackDays);
        if (Dates.JoinDate == DataExtensions.Never)
            Dates.JoinDate = Calendar.Now;
        Dates.PreviousSessionStartTime = Calendar.Now;

        CreditStoppedWin();
        EndLoansOfClosedLevel();
        OwedRewards.Settle();
        UnclaimedRewards.Settle();
        App.Quitting.Listen(this, OwedRewards.Settle);
        App.Paused.Listen(this, OnAppPaused);
        App.FocusChanged.Listen(this, focused =>
        {
            if (!focused)
                HoldLevel();
        });
        App.Quitting.Listen(this, () => Dates.PreviousSessionFinishTime = Calendar.Now);
    }

    public void SaveGame() => Services.Save();

    /// <summary>A game closed inside a level has left it: what was lent for that level ends as it would have on leaving.</summary>
    private static void EndLoansOfClosedLevel()
    {
        if (Prefs.GetInt(LevelOpenKey) == 0)
            return;

        RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen).ResetUpgradeForAds();
        Prefs.SetInt(LevelOpenKey, 0);
        Prefs.Flush();
    }

    private void OnAppPaused(bool pause)
    {
        if (!pause || UserPause)
            return;

        HoldLevel();
        Services.Get<IDateService>().CheckLocalDateTimeNowToValid();
    }

    /// <summary>The player has turned away from the window: the running level waits for them under the pause screen.</summary>
    private void HoldLevel()
    {
        // A tutorial holds the level already, and its blocker would cover the way out of the pause screen.
        if (!UserPause && Level is not null && !TutorialSettings.IsRunning && !PremiumManager.IsScreenShown)
            ViewOf<PauseScreen>().Init();
    }
}
