namespace Tarrow.Levels;

/// <summary>Walks in from one side, waits at a seat with an order, and walks out of the other side, pleased or angry.</summary>
public sealed class Customer(CustomerEnum figure, TutorialEnum mark = TutorialEnum.NONE) : ActivityController, IFixedRunable
{
    private const float Speed = 675;
    private const float DoorX = 1500;
    private const double HeartLingerSeconds = 0.9;

    private static readonly Vector2 FigurePlace = new(0, -160), BubblePlace = new(214, -190), TokenPlace = new(0, -100);

    private ICustomerLevel _level = null!;
    private OrderCustomer _order = null!;
    private TargetStopCustomerMove? _seat;
    private int _sequenceNumber;
    private int _heading;
    private bool _isClosed;

    public enum StateCustomer { NONE, EtersPosition, WaitingForOrder, OutofPosition }

    public StateCustomer CustomerStateEnum { get; private set; }

    public CustomerEnum CustomerEnum => figure;

    /// <summary>Set for the scripted customer of a tutorial.</summary>
    public TutorialEnum TutorialEnum => mark;

    public CustomerAnimation CustomerAnimation { get; private set; } = null!;

    /// <summary>The order bubble, from arrival until the customer is done with it. It stands in the kitchen's layer of orders.</summary>
    public CustomerNeedFrame? CustomerNeedFrame_ { get; private set; }

    private bool IsWalking => CustomerStateEnum is StateCustomer.EtersPosition or StateCustomer.OutofPosition;

    /// <summary>Sends the customer on its way to a seat. It must be on the stage already.</summary>
    public void InitInKitchen(ICustomerLevel level, int sequenceNumber, OrderCustomer orderCustomer)
    {
        (_level, _sequenceNumber, _order) = (level, sequenceNumber, orderCustomer);
        var isScripted = mark != TutorialEnum.NONE;
        _heading = isScripted || Rng.Value < 0.5f ? -1 : 1;
        X = -_heading * DoorX;
        CustomerAnimation =
            Add(new CustomerAnimation(figure, ClotheSaveManager.GetClotheOpen(figure), _heading < 0).At(FigurePlace));
        CustomerAnimation.Moving();
        _seat = level.FindTargetStopCustomerMove(isScripted);
        _seat?.Init(this);
        CustomerStateEnum = StateCustomer.EtersPosition;
    }

    public void Pause(bool turnOn) => CustomerAnimation.Pause(turnOn);

    public void FixedRun()
    {
        if (!IsWalking || IsDoomed || GameManager.Instance.UserPause || TutorialSettings.TutorialDialogPause)
            return;

        X += _heading * Speed * Time.FixedDelta;
        if (_heading * X <= DoorX)
            return;

        Destroy();
        _level.CustomersInScene.Remove(this);
        _level.CheckGameOverViaClientsServed();
    }

    /// <summary>The customer has reached its seat. One that was sent away meanwhile walks on.</summary>
    public void Stopped()
    {
        if (_isClosed || GameManager.Instance.GameOver)
            return;

        (X, Order) = (_seat!.X, Order + 1);
        CustomerAnimation.Stopped();
        CustomerNeedFrame_ = _level.Kitchen.OrdersLayer.Add(new CustomerNeedFrame(_level, this, _order.recipes).At(Position + BubblePlace));
        CustomerStateEnum = StateCustomer.WaitingForOrder;
        if (mark == TutorialEnum.NONE)
            _level.FreeBoosterPlayIndicator();
    }

    /// <summary>The whole order has been served.</summary>
    public void PositiveResult(Payment payment)
    {
        var token = new CustomerRewards(_level, payment).At(TokenPlace);
        if (_level.LevelBalance.Goal == GoalUsers.Hearts && CustomerNeedFrame_ is { OpenHearts: false })
            token.GetRewards();
        else
            Add(token);
        AchievementsManager.Count(AchievementType.VisitorsServedCount);
        QuestManager.Instance.CheckAndSetCountServeCustomers();
        CloseCustomer(true);
    }

    /// <summary>The patience has run out.</summary>
    public void NegativeResult()
    {
        _level.BreakRule(Conditions.NoGoneCustomers);
        CloseCustomer(false);
    }

    /// <summary>Ends the visit. Only the first call counts: the level may close while the customer is still reacting.</summary>
    public void CloseCustomer(bool positiveRes)
    {
        if (_isClosed)
            return;

        _isClosed = true;
        Report(positiveRes);
        if (positiveRes)
            AudioManager.Instance.PlaySoundCoints();
        else
            AudioManager.Instance.PlaySoundAngryCustomer();
        CustomerNeedFrame_?.StopWaiting();
        CustomerAnimation.ServiceResult(positiveRes);
        this.StartRoutine(Leave());
    }

    private void Report(bool isPleased)
    {
        if (!isPleased)
            Services.Analytics.SendLevelEvent("customer_lost", ("customerNumber", _sequenceNumber));
        if (CustomerNeedFrame_ is not { } bubble)
            return;

        Services.Analytics.SendLevelEvent("customerServed",
            ("customerID", _sequenceNumber),
            ("dishes", $"{bubble.CountProductsServed} / {bubble.CountProductsFull}"),
            ("fullyServed", (bubble.CountProductsServed == bubble.CountProductsFull).ToString()),
            ("timeLeft", bubble.TimeLife));
    }

    private IEnumerable<Wait> Leave()
    {
        if (CustomerNeedFrame_ is { OpenHearts: true })
            yield return Wait.Seconds(HeartLingerSeconds);
        CustomerNeedFrame_?.Destroy();
        CustomerNeedFrame_ = null;
        yield return Wait.Seconds(CustomerAnimation.GestureSeconds);
        while (GameManager.Instance.UserPause && TutorialSettings.TutorialDialogPause)
            yield return Wait.Frame;

        if (CustomerStateEnum == StateCustomer.WaitingForOrder)
            Order--;
        CustomerStateEnum = StateCustomer.OutofPosition;
        CustomerAnimation.Moving();
        CustomerAnimation.AnimationResultWalking();
        CanvasGameCookTutorial.Notify(Cue.CustomerLeaving);
    }
}
