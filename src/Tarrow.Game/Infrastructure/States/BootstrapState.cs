namespace Tarrow.Infrastructure;

/// <summary>Registers the services, each after those it is built from.</summary>
public sealed class BootstrapState : IState
{
    public BootstrapState(AllServices services)
    {
        services.RegisterSingle<IPersistentProgressService>(new PersistentProgressService());
        services.RegisterSingle<ISaveLoadService>(new SaveLoadService(services.Single<IPersistentProgressService>()));
        services.RegisterSingle<IComponentService>(new ComponentService(App.Stage.Add(new ComponentProvider())));
        services.RegisterSingle<IViewService>(new ViewService(services.Single<IComponentService>()));
        services.RegisterSingle<IGameFactory>(new GameFactory(services.Single<IViewService>()));
        services.RegisterSingle<IGlobalEventService>(new GlobalEventService());
        services.RegisterSingle<IGamePauseService>(new GamePauseService());
        services.RegisterSingle<ITableParseService>(new TableParseService(Content.Library));
        services.RegisterSingle<ILocalizationService>(new LocalizationService());
        services.RegisterSingle<IBalanceService>(
            new BalanceService(new GameDesignData(services.Single<ITableParseService>(), services.Single<ILocalizationService>())));
    }

    public void Enter() => Services.Get<IPersistentProgressService>().PlayerProgress = Services.Get<ISaveLoadService>().LoadProgress() ?? new();

    public void Exit()
    {
    }
}
