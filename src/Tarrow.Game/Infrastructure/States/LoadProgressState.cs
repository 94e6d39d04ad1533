namespace Tarrow.Infrastructure;

/// <summary>Puts the player model in place and waits for the design tables.</summary>
public sealed class LoadProgressState(GameStateMachine stateMachine) : IState
{
    public void Enter()
    {
        var saved = Services.Get<ISaveLoadService>().LoadProgress();
        var player = saved ?? new PlayerProgress();
        LooseKeys.IntoLedger(player);
        SavedRanges.Mend(player, isSaved: saved is not null);
        Services.Get<IPersistentProgressService>().PlayerProgress = player;
        AllServices.Container.RegisterSingle<IPurchasingService>(
            new PurchasingService(new InAppManager(new HouseStore(), Services.Analytics), Services.Analytics));
        player.DailyQuestProgressData.Initialization();

        Services.Tables.OnDataLoaded.Listen(BeginSession);
    }

    private static void SelectCurrentLanguage()
    {
        string language = LocalizationService.Offered(App.Host.SystemLanguage);
        Services.Progress.LanguageData.CurrentLanguage = language;
        Services.Get<ILocalizationService>().SwitchLanguage(language);
    }

    private void BeginSession()
    {
        SavedRanges.MendIndexes(Services.Progress);
        SavedWaits.BringBack(Services.Progress);
        // What every kept prize and every landing coin is judged by, worked out behind the loading screen.
        PrizeCeiling.WorkOut();
        WonLevel.WorkOut();
        Calendar.PutRight.Listen(() => SavedWaits.BringBack(Services.Progress));
        var sessions = Services.Progress.AnalyticData;
        if (sessions.PlayerSession == 0)
            SelectCurrentLanguage();

        // That state tells a first launch by the count still being 0.
        stateMachine.Enter<InitializationExternalSDKState>();
        sessions.PlayerSession = sessions.PlayerSession.Plus(1);
        Services.Save();
    }
}
