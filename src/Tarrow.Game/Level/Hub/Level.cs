namespace Tarrow.Levels;

/// <summary>One play of one star stage: its kitchen, its customers and the player's score.</summary>
public sealed partial class Level : Node, ICustomerLevel
{
    private readonly GameManager _hub = GameManager.Instance;
    private readonly CanvasUserGame _display = ViewOf<CanvasUserGame>();

    public Kitchen Kitchen { get; private set; } = null!;

    public LevelBalance LevelBalance { get; } = CurrentStage;

    public GoalUsers GoalUser => LevelBalance.Goal;

    public LevelConditions LevelCondition => LevelBalance.End;

    public Conditions LevelBalanceConditions => LevelBalance.conditions;

    public Node CustomerRewardTransform => _display.CustomerRewardTransform;

    /// <summary>The balance row of the selected level at the star stage that the player has reached.</summary>
    public static LevelBalance CurrentStage =>
        KitchenBalance.GetLevelBalance(Services.Kitchen, Services.City, -1, -1)
        ?? throw new InvalidOperationException($"Stage {AnalyticHelper.LevelStartIndex()} has no balance row.");

    /// <summary>The level's clocks stand still: a screen, a dialog or a tutorial holds them.</summary>
    public static bool IsHeld =>
        GameManager.Instance.UserPause || TutorialSettings.TutorialDialogPause || TutorialSettings.IsRunning;

    /// <summary>Builds the level, which must be on the stage already. Nothing ticks until it is started.</summary>
    public void Init()
    {
        CustomerGeneration.UpdateObj();
        Kitchen = Add(new Kitchen(RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen), this));
        Kitchen.Init();
        Kitchen.CarsLayer.Add(new SpawnCar());
        Kitchen.CustomersLayer.AddRange(_seats);
        _startCountExpectedCustomers = CustomerGeneration.CountExpectedCustomers();
        CountExpectedCustomers = _startCountExpectedCustomers + _tutorialCustomers.Count;
    }

    /// <summary>Starts the next tutorial that is due, which calls this again when it ends, or else play.</summary>
    public void StartLevel()
    {
        ResumeCounting();
        Kitchen.PauseInFoodProcessors(true);
        if (IsClosed || OfferPremium() || ViewOf<CanvasGameCookTutorial>().ShowDueLevelTutorial())
            return;

        Kitchen.PauseInFoodProcessors(false);
        Kitchen.CheckAndTurnOnAutoBoost();
        AutoTesterManager.Instance.StartLevelTest();
        _display.Timer.Start_TimerWork();
        StartArrivals();
    }

    /// <summary>Goes on after a second chance.</summary>
    public void RenewLevel()
    {
        _phase = Phase.Open;
        ResumeCounting();
        _display.Timer.Start_TimerWork();
        _timeCreateNextCustomer = CustomerGeneration.TimeCreateNextCustomer();
    }

    public void FreeBoosterPlayIndicator() => _display.FreeBoosterPlayIndicator();

    private void ResumeCounting()
    {
        CheckGameOverViaClientsServed();
        _display.SetTextClientService(CountExpectedCustomers);
        ClientCount = 0;
    }
}
