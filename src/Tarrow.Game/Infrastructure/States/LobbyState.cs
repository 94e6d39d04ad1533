/*
 * Enter chooses which consent views to show, chaining them through their disable actions, and each
 * way ends in CreateLoading. That removes the lobby screen, starts the wallet, timers and offers,
 * and enters the level or the city. The previous state's Exit has initialised GameManager by then.
 */
namespace Tarrow.Infrastructure;

/// <summary>Asks for any consent still owed, then starts the timed features and loads the city or the first level.</summary>
public sealed class LobbyState(GameStateMachine stateMachine) : IState
{
    public void Enter()
    {
        var consent = Services.Progress.PrivacyPolicyData;
        // The survey is owed only while the remote config has it active. With both consents
        // missing, the policy comes first, then the survey, then loading; with the survey
        // inactive, the policy leads straight to loading.
        bool owesSurvey = RemoteConfigPrefsPath.IsAgeSurveyActive && !consent.AcceptAge;
        if (consent.AcceptAcceptPrivacyPolicy && !owesSurvey)
        {
            CreateLoading();
            PremiumManager.CheckAndUpdateActivePremiumContent();
        }
        else if (RemoteConfigPrefsPath.IsAgeSurveyActive && consent.AcceptAge)
            Ask<SurveyView>(then: CreateLoading);
        else
            Ask<PrivacyPolicyView>(then: owesSurvey ? () => Ask<SurveyView>(then: CreateLoading) : CreateLoading);
    }

    private static void Ask<TView>(Action then) where TView : View, new()
    {
        // Set before Show, so that the next step is in place however soon the view closes.
        ViewOf<TView>().SetDisableAction(then);
        ViewOf<TView>().Show();
    }

    /// <summary>
    /// The end dates are read from the model once, here. CreateTimer keeps an existing timer and
    /// logs a warning, so calling this again would not move a date; UpdateTimerDates does that.
    /// </summary>
    private static void CreateTimers()
    {
        const TimeFormat format = TimeFormat.HoursAndMinutesAndSeconds;
        var player = Services.Progress;
        Services.Timers.CreateTimer(Features.Bakery, player.BakeryData.FinishTime, format);
        Services.Timers.CreateTimer(Features.TopChefsDuel, player.TCDuelData.FinishTime, format, TCDuelManager.CheckUpdateState);
        Services.Timers.CreateTimer(Features.WorldChefLeaderboard, player.WorldChefData.EventEndedDate, format);
        Services.Timers.CreateTimer(Features.SuperCafe, player.SuperCafeData.FinishTime, format);
        Services.Timers.CreateTimer(Features.WheelOfFortune, player.WheelOfFortuneData.FinishTime, format);
        // This format prints the minutes part without whole hours, so 9 minutes 5 seconds reads
        // 09:05, and it suits waits of under an hour.
        Services.Timers.CreateTimer(Features.LootBox, player.LootBoxData.FreeLootBoxTime, TimeFormat.MinutesAndSeconds);
    }

    private void CreateLoading()
    {
        AllView.Container.DisposeSingle<LobbyScreen>();
        // The wallet and the offers are started before a state is entered, because CityState.Enter
        // at once asks both to check themselves.
        Services.Get<ICoinsWalletService>().Initialize();
        CreateTimers();
        Services.Get<IOffersService>().Start();
        if (TutorialSettings.ShowTutorialFirstDishOneLevel)
        {
            stateMachine.Enter<GameLoopState>();
            ViewOf<LoadingScreen>().Init_And_OpenGameScreen();
        }
        else
        {
            stateMachine.Enter<CityState>();
            ViewOf<LoadingScreen>().Init_And_OpenCity();
        }

        // Both branches come here, with the city or level state already active.
        Services.Get<IDailyQuestService>().Initialize();
        Services.Get<IWorldChefService>().CreatePlayers();
    }
}
