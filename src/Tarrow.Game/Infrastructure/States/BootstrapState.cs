/*
 * The constructor does the work: it fills the container and then brings up the lobby screen, all
 * while GameStateMachine is itself being constructed. Enter merely passes on to LoadProgressState.
 * That state sets the player model, so the services built here are given its holder,
 * IPersistentProgressService, and not the model.
 */
namespace Tarrow.Infrastructure;

/// <summary>Registers the services, each after those it is built from.</summary>
public sealed class BootstrapState : IState
{
    private readonly GameStateMachine _stateMachine;
    private readonly AllServices _services;

    public BootstrapState(GameStateMachine stateMachine, AllServices services)
    {
        (_stateMachine, _services) = (stateMachine, services);
        RegisterServices();
        // The lobby screen stays until LobbyState disposes of it, when loading begins.
        ViewOf<LobbyScreen>().Show();
        ViewOf<LobbyScreen>().Init();
    }

    public void Enter() => _stateMachine.Enter<LoadProgressState>();

    /// <summary>
    /// Order matters twice over: constructors take the locals made above them, and Services.Timers
    /// looks in the container at the moment of the call, so the timer service must be registered
    /// before the quests, the coins wallet and the offers. The purchasing service is not among
    /// these; LoadProgressState registers it once the model is set.
    /// </summary>
    private void RegisterServices()
    {
        Register<ITimerService>(new TimerService());
        var progress = Register<IPersistentProgressService>(new PersistentProgressService());
        Register<ISaveLoadService>(new SaveLoadService(progress));
        var components = Register<IComponentService>(new ComponentService(App.Stage.Add(new ComponentProvider())));
        var views = Register<IViewService>(new ViewService(components));
        Register<IGameFactory>(new GameFactory(views));
        var internet = Register<IInternetService>(new InternetService());
        var date = Register<IDateService>(new DateService(progress, internet));
        var globalEvents = Register<IGlobalEventService>(new GlobalEventService());
        var analytics = Register<IEventService>(new EventService(new EventLog(), GameBootstrapper.IsTestingBuild));
        var dispatcher = App.Stage.Add(new MainThreadDispatcher());
        Register<IAdsService>(new AdsService(new HouseAds(), analytics, dispatcher, progress, internet));
        Register<IGamePauseService>(new GamePauseService());
        var tables = Register<ITableParseService>(new TableParseService(Content.Library));
        var localization = Register<ILocalizationService>(new LocalizationService());
        Register<IBalanceService>(new BalanceService(new GameDesignData(tables, localization)));

        var gems = Register<IGemsService>(new GemsService(progress, globalEvents));
        var coins = Register<ICoinsService>(new CoinsService(progress, globalEvents));
        var boosts = Register<IBoostService>(new BoostService(progress, gems, globalEvents, analytics));
        var energy = Register<IEnergyService>(new EnergyService(progress, date, analytics));
        // The wallet holds the same instances that were just registered singly. XpService is the
        // exception: it has no registration of its own and is reached through the wallet, as
        // Services.Xp does.
        Register<IPlayerResourcesService>(new PlayerResourcesService(boosts, coins, gems, energy, new XpService()));
        Register<ILootBoxService>(new LootBoxService(progress));
        Register<IShareService>(new ShareService(progress, analytics));
        Register<IDailyQuestService>(new DailyQuestService(gems, progress, Services.Timers));
        // The inner Register is an argument and so runs first, which puts the nickname service in
        // the container before WorldChefService is constructed.
        Register<IWorldChefService>(new WorldChefService(Register<INicknameService>(new NicknameService())));
        Register<ICoinsWalletService>(new CoinsWalletService(Services.Timers));

        Register<IOffersService>(new OffersService(Services.Timers));
        date.CheckLocalDateTimeNowToValid();
    }

    /// <summary>
    /// Returns the instance so that it can be passed to later constructors. Name the interface as
    /// the type argument, because Services.Get asks by that type; left out, the class would be
    /// inferred and registered instead.
    /// </summary>
    private TService Register<TService>(TService service) where TService : IService
    {
        _services.RegisterSingle(service);
        return service;
    }
}
