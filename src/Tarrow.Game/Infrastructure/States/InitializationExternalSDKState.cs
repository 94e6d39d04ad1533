namespace Tarrow.Infrastructure;

/// <summary>Starts the outside services, and goes on after a second however they fare.</summary>
public sealed class InitializationExternalSDKState(GameStateMachine stateMachine) : IState
{
    public void Enter()
    {
        App.Stage.After(Wait.RealSeconds(1), stateMachine.Enter<LobbyState>);

        if (Services.Progress.AnalyticData.PlayerSession == 0)
            Services.Analytics.SendEvent("firstLaunch");
        Services.Analytics.SendEvent("startApp");
        Services.Purchasing.InAppManager.Initialize(Services.Purchasing.Catalogue);
        App.Stage.Add(new NotifyManager());
    }

    public void Exit() => GameManager.Instance.Init();
}
