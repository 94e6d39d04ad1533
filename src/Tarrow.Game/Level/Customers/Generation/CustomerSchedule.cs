namespace Tarrow.Levels;

/// <summary>When the customers of one stage come and what they order: from a script, or made up when it is empty.</summary>
public sealed class CustomerSchedule(GenerationOrder orders, int level, LevelBalance stage, IReadOnlyList<CustomerOptions> script)
{
    private const int FirstGeneratedSecond = 6;
    private const int ShortestGeneratedGap = 1;
    private const int LongestGeneratedGap = 4;

    /// <summary>The gaps between customers once the script has run out and repeats.</summary>
    private static readonly int[] RepeatGaps = [5, 1, 1, 1];

    private Queue<OrderCustomer> _generated = [];
    private int _arrived;

    public int ExpectedCustomers => script.Count > 0 ? script.Count : stage.clients;

    /// <summary>The second of the level's spawn clock at which the next customer comes.</summary>
    public int NextSecond { get; private set; } = script.Count > 0 ? script[0].timeSeconds : FirstGeneratedSecond;

    /// <summary>
    /// The most customers that can come by this second of the spawn clock, each at the earliest that the schedule allows:
    /// the script's own gaps and then its repeats, or the shortest gap of made-up customers.
    /// </summary>
    public static int MostArrivals(IReadOnlyList<CustomerOptions> script, int seconds) =>
        EarliestSeconds(script).TakeWhile(second => second <= seconds).Count();

    /// <summary>The most customers that can come within any this many seconds of the spawn clock, as early as they can.</summary>
    public static int MostArrivalsWithin(IReadOnlyList<CustomerOptions> script, int seconds)
    {
        // Past the script, its repeats come round every few customers; two rounds of them beyond the window cover every start.
        var enough = script.Count + RepeatGaps.Length * (2 + Math.Max(0, seconds) / RepeatGaps.Sum());
        var earliest = EarliestSeconds(script).Take(enough).ToList();
        return Enumerable.Range(0, earliest.Count)
            .Max(first => earliest.Skip(first).TakeWhile(second => second < earliest[first] + seconds).Count());
    }

    // The second at which each customer can come at the earliest: when it is due, and never two in one second, since the
    // spawn clock lets one in a second.
    private static IEnumerable<int> EarliestSeconds(IReadOnlyList<CustomerOptions> script)
    {
        var (due, last) = (script.Count > 0 ? script[0].timeSeconds : FirstGeneratedSecond, int.MinValue);
        for (var arrived = 1; ; arrived++)
        {
            last = Math.Max(due, last + 1);
            yield return last;
            due += script.Count == 0 ? ShortestGeneratedGap
                : arrived < script.Count ? script[arrived].timeSeconds
                : RepeatGaps[(arrived - script.Count) % RepeatGaps.Length];
        }
    }

    /// <summary>Takes the next customer's order and moves <see cref="NextSecond"/> on.</summary>
    public OrderCustomer Advance()
    {
        if (script.Count == 0)
        {
            NextSecond += Rng.Range(ShortestGeneratedGap, LongestGeneratedGap + 1);
            return NextGenerated();
        }

        var customer = script[_arrived++ % script.Count];
        NextSecond += _arrived < script.Count
            ? script[_arrived].timeSeconds
            : RepeatGaps[(_arrived - script.Count) % RepeatGaps.Length];
        return OrderOf(customer.Dishes);
    }

    /// <summary>
    /// The order for scripted dishes. An empty order could never be served, so a generated one stands in for it.
    /// </summary>
    public OrderCustomer OrderOf(IEnumerable<DishOptions> dishes)
    {
        var order = orders.GetOrderCustomer(dishes);
        if (order.recipes.Count > 0)
            return order;

        Log.Error($"A scripted customer of level {level} orders nothing that is on the menu.");
        return NextGenerated();
    }

    private OrderCustomer NextGenerated()
    {
        if (_generated.Count == 0)
            _generated = new Queue<OrderCustomer>(orders.AutoGeneratioOrders(level, stage));
        return _generated.Dequeue();
    }
}
