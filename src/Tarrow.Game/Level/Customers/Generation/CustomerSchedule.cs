namespace Tarrow.Levels;

/// <summary>When the customers of one stage come and what they order: from a script, or made up when it is empty.</summary>
public sealed class CustomerSchedule(GenerationOrder orders, int level, LevelBalance stage, IReadOnlyList<CustomerOptions> script)
{
    private const int FirstGeneratedSecond = 6;

    /// <summary>The gaps between customers once the script has run out and repeats.</summary>
    private static readonly int[] RepeatGaps = [5, 1, 1, 1];

    private Queue<OrderCustomer> _generated = [];
    private int _arrived;

    public int ExpectedCustomers => script.Count > 0 ? script.Count : stage.clients;

    /// <summary>The second of the level's spawn clock at which the next customer comes.</summary>
    public int NextSecond { get; private set; } = script.Count > 0 ? script[0].timeSeconds : FirstGeneratedSecond;

    /// <summary>Takes the next customer's order and moves <see cref="NextSecond"/> on.</summary>
    public OrderCustomer Advance()
    {
        if (script.Count == 0)
        {
            NextSecond += Rng.Range(1, 5);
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
