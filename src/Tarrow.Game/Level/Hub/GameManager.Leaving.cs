namespace Tarrow.Levels;

// The ways out of a level and back to the city.
public sealed partial class GameManager
{
    /// <summary>The page on which the restaurant's screen opens when the city comes back.</summary>
    public LevelSelectionScreen.NameScreen levelSelectionScreen_NameShopScreen { get; set; }

    /// <summary>Leaves the level for the city, by way of an interstitial when one is ready.</summary>
    public void BackLevel(LevelSelectionScreen.NameScreen nameScreen)
    {
        if (Level is not { IsLeft: false } level)
            return;

        levelSelectionScreen_NameShopScreen = nameScreen;
        GameOver = true;
        PauseLevel(true);
        level.Leave();
        if (Services.Ads.IsInterstitialAvailable)
            Services.Ads.ShowInterstitial(() => ReturnToCity(level));
        else
            ReturnToCity(level);
    }

    /// <summary>A level was lost or abandoned, which sets back whatever counts wins.</summary>
    public static void ResetUserProgressRewards()
    {
        WinstreakManager.CheckAndSetPlayerRewardLevel(false);
        SuperCafeManager.CheckAndSetPlayerProgress(false);
    }

    /// <summary>Gives the level up, for a life.</summary>
    public void Quit_Game()
    {
        Services.Energy.SetCountEnergy(-1);
        Services.Analytics.SendResourceSpentEvent(Reward.Energy, 1, "levelLeaved");
        BackLevel(LevelSelectionScreen.NameScreen.ScreenLevel);
        SaveGame();
    }

    /// <summary>The city has loaded. After a win its reward animation runs in place of the popups.</summary>
    public void OpenCityScreen()
    {
        GameStateMachine.Enter<CityState>();
        DestroyLevel();
        if (!WinResultGame)
            OpenCityScreens();
    }

    private void ReturnToCity(Level level)
    {
        UserPause = false;
        ViewOf<CanvasGameCookTutorial>().ResetObj();
        GameStateMachine.Enter<CityState>();
        ViewOf<LoadingScreen>().Init_And_OpenCity();
        DestroyLevel();
        SettleLoans(level);
    }

    /// <summary>Charges the boosters that a play has used, and takes back what was only lent for it.</summary>
    public void SettleLoans(Level? level)
    {
        Services.Boosts.UpdateBoostsCountInFinishLevel();
        Display.FreeBoosterIndicatorResetFreeBoost();
        level?.Kitchen.ResetUpgradeForAds();
        Prefs.SetInt(LevelOpenKey, 0);
        SaveGame();
    }

    private void DestroyLevel()
    {
        if (Level is not { IsDoomed: false } level)
            return;

        ReportUses("cupcake_booster_used", level.UserGetBoostCupcake);
        ReportUses("time_booster_used", level.UserGetBoostTime);
        AutoTesterManager.Instance.ClearAutoTesters();
        level.Leave();
        level.Hide();
        level.Destroy();
    }

    private static void ReportUses(string eventName, int count)
    {
        if (count > 0)
            Services.Analytics.SendEvent(eventName, ("count_used", count));
    }
}
