namespace Tarrow.AutoTest;

/// <summary>
/// Plays levels for quality assurance: while a test runs, time is sped up and every ordered dish gets a bot.
/// The game test is fast everywhere; the level test slows down whenever a screen interrupts play.
/// </summary>
public sealed class AutoTesterManager : Node
{
    private const int NormalTimeScale = 1;
    private const int GameTestTimeScale = 10;
    private const int LevelTestTimeScale = 5;

    private static readonly RunLocal<AutoTesterManager> OfRun = new(() => App.Stage.Add(new AutoTesterManager()));

    private AutoTesterManager()
    {
    }

    public static AutoTesterManager Instance => OfRun.Value;

    public bool OpenGameTest { get; private set; }

    public bool OpenLevelTest { get; private set; }

    /// <summary>One of the two tests is on.</summary>
    public bool CheckActive => OpenGameTest || OpenLevelTest;

    public IEnumerable<AutoTester> Bots => Children.OfType<AutoTester>().Where(bot => !bot.IsDoomed);

    public void OnClickGameTest()
    {
        if (OpenLevelTest)
            return;

        OpenGameTest = !OpenGameTest;
        Time.Scale = OpenGameTest ? GameTestTimeScale : NormalTimeScale;
        RestartBots();
    }

    /// <summary>Switched on in the city, the level test takes effect when the next level starts.</summary>
    public void OnClickLevelTest()
    {
        if (OpenGameTest || TutorialSettings.IsRunning)
            return;

        OpenLevelTest = !OpenLevelTest;
        if (GameManager.Instance.Level is null)
            return;

        Time.Scale = OpenLevelTest ? LevelTestTimeScale : NormalTimeScale;
        RestartBots();
    }

    public void CheckAndUpdateTimeScaleForLevelTest(bool normalTime)
    {
        if (OpenLevelTest)
            Time.Scale = normalTime ? NormalTimeScale : LevelTestTimeScale;
    }

    /// <summary>A level starts: the level test, if it is on, speeds it up and takes over its orders.</summary>
    public void StartLevelTest()
    {
        if (!OpenLevelTest)
            return;

        Time.Scale = LevelTestTimeScale;
        RestartBots();
    }

    /// <summary>Gives each ordered dish its bot, if a test is on and no tutorial runs.</summary>
    public void TakeOrders(IEnumerable<PriductNew> orders)
    {
        if (CheckActive && !TutorialSettings.IsRunning)
            AddRange(orders.Select(order => new AutoTester(this, order.RecipeInNeedFrame!)));
    }

    /// <summary>Gives a bot to every dish that is being waited for.</summary>
    public void CreateAutoTesters() => TakeOrders(GameManager.Instance.Level?.GetCustomersProducts() ?? []);

    public void ClearAutoTesters() => DestroyChildren();

    private void RestartBots()
    {
        ClearAutoTesters();
        CreateAutoTesters();
    }
}
