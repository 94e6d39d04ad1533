namespace Tarrow.Levels;

// The seats, and the clock that brings customers to them.
public sealed partial class Level
{
    private const int TutorialSeat = 2;
    private const int SecondsAfterTutorialCustomer = 10;

    private static readonly float[] SeatPlaces = [-690, -260, 170, 600];

    private readonly List<TargetStopCustomerMove> _seats = [.. SeatPlaces.Select(x => new TargetStopCustomerMove(x))];
    private Routine? _arrivals;
    private int _startCountExpectedCustomers;
    private int _timerGame;
    private int _timeCreateNextCustomer;

    /// <summary>In order of arrival. A customer takes itself off the list when it has walked out.</summary>
    public List<Customer> CustomersInScene { get; } = [];

    /// <summary>The number of the last customer to come, counted from the start or from the last second chance.</summary>
    public int ClientCount { get; private set; }

    /// <summary>Customers still to come; never below zero.</summary>
    public int CountExpectedCustomers { get; private set => field = Math.Max(0, value); }

    private bool WantsCustomers =>
        CountExpectedCustomers > 0 || (LevelCondition == LevelConditions.Time && _display.Timer.TimeSec > 0);

    /// <summary>The first restaurant never keeps a quick player waiting at an empty counter.</summary>
    private bool BringsNextCustomerForward =>
        Services.City == 0 && Services.Kitchen == 0 && CountExpectedCustomers < _startCountExpectedCustomers
        && CustomersInScene.TrueForAll(customer => customer.CustomerStateEnum == Customer.StateCustomer.OutofPosition);

    /// <summary>Brings in the next customer of the schedule.</summary>
    public void CreateCustomer() => Admit(CustomerGeneration.GetCustomerLevel(CustomersInScene));

    /// <summary>A free seat for a new customer; none when all are taken.</summary>
    public TargetStopCustomerMove? FindTargetStopCustomerMove(bool customerTutorial)
    {
        var wanted = customerTutorial ? _seats[TutorialSeat] : Rng.Pick(_seats);
        return wanted.TargetBusy ? _seats.Find(seat => !seat.TargetBusy) : wanted;
    }

    /// <summary>The ordered dishes that are still waited for, the earliest customer's first.</summary>
    public IEnumerable<PriductNew> GetCustomersProducts() =>
        WaitingOrders.SelectMany(order => order.Products).Where(dish => dish.ActiveProduct);

    public void PauseCustomer(bool turnOn)
    {
        foreach (var customer in CustomersInScene)
            customer.Pause(turnOn);
    }

    private void Admit(CustomerGeneration.CustomerLevel next)
    {
        var customer = Kitchen.CustomersLayer.Add(new Customer(next.customerTemplate, next.tutorialEnum));
        customer.InitInKitchen(this, ++ClientCount, next.orderCustomer);
        CustomersInScene.Add(customer);
        if (_hub.GameOver)
            return;

        CountExpectedCustomers--;
        _display.SetTextClientService(CountExpectedCustomers);
    }

    private void StartArrivals()
    {
        _timerGame = 0;
        _timeCreateNextCustomer = CustomerGeneration.TimeCreateNextCustomer();
        _arrivals?.Stop();
        _arrivals = this.Every(1, CountArrivalSecond);
    }

    private void CountArrivalSecond()
    {
        if (IsHeld || _hub.GameOver || !WantsCustomers || CustomersInScene.Count >= _seats.Count)
            return;

        var isDue = ++_timerGame >= _timeCreateNextCustomer;
        if (isDue && _tutorialCustomers.Count > 0)
        {
            CreateCustomerForTutorial();
            _timeCreateNextCustomer += SecondsAfterTutorialCustomer;
        }
        else if (isDue)
        {
            CreateCustomer();
            _timeCreateNextCustomer = CustomerGeneration.TimeCreateNextCustomer();
        }
        else if (BringsNextCustomerForward)
        {
            _timerGame = _timeCreateNextCustomer - 1;
        }
    }
}
