namespace Tarrow.Infrastructure;

/// <summary>Starts the game: at once, or on the first run after the splash and the remote config.</summary>
public sealed class GameBootstrapper : ActivityController
{
    private static readonly RunLocal<GameBootstrapper> Current = new();

    public static GameBootstrapper Instance => Current.Value;

    public static bool IsTestingBuild => App.Host.IsTestBuild;

    /// <summary>None until the game has started.</summary>
    public Game? Game { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Current.Value = this;
    }

    protected override void OnShown()
    {
        if (Prefs.HasKey(RemoteConfigPrefsPath.StrategyPath))
            StartGame();
        else
            this.StartRoutine(StartAfterSplash());
    }

    private IEnumerable<Wait> StartAfterSplash()
    {
        var splash = new Splash(App.Stage.Add(new SplashView()));
        splash.StartSplashAnimation();
        var isConfigured = false;
        new RemoteConfig().OnInitialized.Listen(() => isConfigured = true);
        yield return Wait.Until(() => isConfigured && splash.IsAnimationEnded);
        StartGame();
        splash.Dispose();
    }

    private void StartGame()
    {
        Game = new Game();
        Game.StateMachine.Enter<BootstrapState>();
        // The hub is made on its first use, which must not come before the player model is in place.
        GameManager.Instance.Show();
        LogConsole.StartInTestBuild();
        Services.Tables.OnDataLoaded.Listen(() => App.Stage.Add(new SaveNotice()));
        Services.Tables.OnLoadFailed.Listen(problem => App.Stage.Add(new DataErrorScreen(problem)));
    }
}
