namespace Tarrow.Infrastructure;

/// <summary>Short names for the live player model and the services that nearly everything uses.</summary>
public static class Services
{
    public static PlayerProgress Progress => Get<IPersistentProgressService>().PlayerProgress;

    public static ProgressData ProgressData => Progress.ProgressData;

    public static KitchenData KitchenData => Progress.KitchenData;

    /// <summary>The index of the current city.</summary>
    public static int City => ProgressData.GetCurrentIndexCity();

    /// <summary>The index of the current restaurant in its city.</summary>
    public static int Kitchen => ProgressData.CurrentKitchenIndex;

    public static ContainerGameDesignData Tables => Get<IBalanceService>().GameDesignData.ContainerGameDesignData;

    public static int Coins
    {
        get => Get<ICoinsService>().Coins;
        set => Get<ICoinsService>().Coins = value;
    }

    public static int Gems
    {
        get => Get<IGemsService>().Gems;
        set => Get<IGemsService>().Gems = value;
    }

    public static IBoostService Boosts => Get<IBoostService>();

    public static IEnergyService Energy => Get<IEnergyService>();

    public static IXpService Xp => Get<IPlayerResourcesService>().XpService;

    public static IEventService Analytics => Get<IEventService>();

    public static IGlobalEventService GlobalEvents => Get<IGlobalEventService>();

    public static ITimerService Timers => Get<ITimerService>();

    public static IInternetService Internet => Get<IInternetService>();

    public static IAdsService Ads => Get<IAdsService>();

    public static IPurchasingService Purchasing => Get<IPurchasingService>();

    public static IShareService Sharing => Get<IShareService>();

    public static TService Get<TService>() where TService : class, IService => AllServices.Container.Single<TService>();

    /// <summary>Asks for the model and every preference to be on disk by the end of this frame.</summary>
    public static void Save() => Get<ISaveLoadService>().SaveProgress();
}
