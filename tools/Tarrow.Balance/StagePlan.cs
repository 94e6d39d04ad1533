namespace Tarrow.Balance;

/// <summary>
/// One star stage. Its goal follows from a pace, in useful clicks a second, kept up for the stage's length: a relaxed
/// player manages about one, a practised one over two.
/// </summary>
internal sealed class StagePlan
{
    /// <summary>Between the countdown's start and the first dish that can be served.</summary>
    private const int IdleSeconds = 6;

    /// <summary>Four seats turn over no faster than this.</summary>
    private const double SecondsPerCustomer = 3.4;

    private static readonly (double First, double Last)[] PaceByStar = [(0.7, 1.05), (0.9, 1.5), (1.3, 2.25)];
    private static readonly double[] DishesPerOrder = [1.5, 1.8, 2.2];

    /// <summary>How much of what the customers bring the goal asks for, by star, unless the design opens otherwise.</summary>
    private static readonly double[] GoalShare = [0.78, 0.87, 0.94];
    private static readonly double[] HeartShare = [0.6, 0.7, 0.78];

    private readonly KitchenModel _kitchen;
    private readonly Recipe[] _recipes;
    private readonly StageShape _shape;
    private readonly int _seconds;
    private readonly double _dishes;

    public StagePlan(KitchenModel kitchen, int level, int star)
    {
        (_kitchen, Level, Star) = (kitchen, level, star);
        _recipes = kitchen.Menu.OpenAt(level);
        _shape = StageShapes.Of(kitchen, level, star);
        var seconds = double.Lerp(Design.Seconds[0], Design.Seconds[1], Progress) + Design.SecondsPerStar * (star - 1);
        _seconds = 5 * (int)Math.Round(seconds / 5);
        var dishesPerSecond = Math.Min(Pace / _recipes.Average(kitchen.Clicks), 0.8 * kitchen.Throughput(level, star));
        _dishes = dishesPerSecond * (_seconds - IdleSeconds);
        Script = kitchen.IsScripted ? WriteScript() : [];
        Row = DeriveRow();
    }

    public int Level { get; }

    public int Star { get; }

    public LevelBalance Row { get; }

    /// <summary>The stage's customers, where the game does not generate them.</summary>
    public IReadOnlyList<ScriptedCustomer> Script { get; }

    /// <summary>The coins that a win brings at the least, before combos.</summary>
    public double Income => Row.Goal switch
    {
        GoalUsers.Money => Row.money,
        GoalUsers.Dishes => Row.dishes * _recipes.Average(Coins),
        _ => Row.hearts * OrderSize * _recipes.Average(Coins),
    };

    private Design Design => _kitchen.Design;

    private Opening? Opening => Design.Opening is { } opening && Level <= opening.UpTo ? opening : null;

    /// <summary>How much of what the customers bring the goal asks for.</summary>
    private double Share => Opening?.Share[Star - 1] ?? GoalShare[Star - 1];

    private double HeartsShare => Opening?.Hearts?[Star - 1] ?? HeartShare[Star - 1];

    private double Progress => (Level - 1.0) / (Design.Levels - 1);

    private bool IsHard => Design.HardLevels.Contains(Level);

    // Each restaurant starts a little further up the curve than the one before.
    private double Mastery => double.Lerp(Math.Min(_kitchen.Position * 0.12, 0.6), 1, Progress);

    private double Pace => double.Lerp(PaceByStar[Star - 1].First, PaceByStar[Star - 1].Last, Mastery)
        * Design.Pace[Star - 1] * _shape.Pace * (Opening?.Pace ?? 1) * (IsHard ? 1.08 : 1);

    // Scripted orders grow from single dishes over the first levels.
    private double OrderGrowth => _kitchen.IsScripted ? Math.Min(1, (Level + Star - 2 + 4 * _kitchen.Position) / 10.0) : 1;

    // A rule about patience is fair only with small orders.
    private double OrderSize => _shape.Rule == Conditions.NoHearts ? 1 : double.Lerp(1, DishesPerOrder[Star - 1], OrderGrowth);

    public static string KeyOf(int level, int star) => $"{level}{"abc"[star - 1]}";

    private int Coins(Recipe recipe) => _kitchen.ExpectedCoins(recipe, Level, Star);

    private List<ScriptedCustomer> WriteScript()
    {
        var dishes = _dishes / Share;
        var customers = Math.Max(3, (int)Math.Round(Math.Min(dishes / OrderSize, _seconds / SecondsPerCustomer)));
        var writer = new ScriptWriter(_recipes, Level, seed: _kitchen.Position * 1000 + Level * 10 + Star);
        return writer.Write(customers, (int)Math.Min(dishes, customers * OrderSize), _seconds - 2 * IdleSeconds);
    }

    private LevelBalance DeriveRow()
    {
        var (clients, goal) =
            _kitchen.IsScripted ? (Script.Count, ShareOf(Script.Count, [.. Script.SelectMany(customer => customer.Order)]))
            : _shape.Timed ? AgainstTheClock()
            : ForGeneratedCustomers();
        var offer = Level < Design.OffersFrom ? -1 : (Level + 4 * Star + _kitchen.Position) % 15;
        return new LevelBalance
        {
            stars = Star,
            clients = clients,
            money = _shape.Goal == GoalUsers.Money ? (int)(goal / 5) * 5 : 0,
            dishes = _shape.Goal == GoalUsers.Dishes ? (int)goal : 0,
            hearts = _shape.Goal == GoalUsers.Hearts ? Math.Max(2, (int)goal) : 0,
            time = _shape.Timed ? _seconds : 0,
            keys = Design.LaterKeys.GetValueOrDefault(Level, 1) == Star ? 1 : 0,
            conditions = _shape.Rule,
            difficulty = IsHard ? Difficulty.Hard : Star == Design.Stars ? Difficulty.Medium : Difficulty.Easy,
            ticket = offer == 0,
            mistery = offer == 5,
            coins = offer == 10,
        };
    }

    private double ShareOf(int clients, Recipe[] sureDishes) => _shape.Goal switch
    {
        GoalUsers.Hearts => clients * HeartsShare,
        GoalUsers.Dishes => sureDishes.Length * Share,
        // An opening's coins are counted half-way between the prices before any upgrade and those expected by then, so that its
        // goal leans on the upgrades less than elsewhere. Its first stars come before combos are taught, and a newcomer may have
        // bought nothing yet, so they count the prices before any upgrade alone.
        _ => Opening?.Money is { } money
            ? sureDishes.Sum(recipe => Star == 1 ? _kitchen.BaseCoins(recipe) : (_kitchen.BaseCoins(recipe) + Coins(recipe)) / 2.0)
                * money[Star - 1]
            : sureDishes.Sum(Coins) * Share,
    };

    /// <summary>Generated customers are only sure to order one dish each, going round the open recipes.</summary>
    private (int Clients, double Goal) ForGeneratedCustomers()
    {
        // They come as fast as seats are free, and for hearts they order two dishes on average.
        var turnover = _shape.Goal == GoalUsers.Hearts ? 0.85 : 1.1;
        var clients = (int)(_seconds / SecondsPerCustomer * turnover * Design.Pace[Star - 1]);

        // The game deals whole rounds of recipes and adds the surplus to the first orders.
        if (_shape.Rule == Conditions.NoHearts)
            clients = Math.Max(1, (int)Math.Round((double)clients / _recipes.Length)) * _recipes.Length;
        return (clients, ShareOf(clients, [.. Enumerable.Range(0, clients).Select(i => _recipes[i % _recipes.Length])]));
    }

    /// <summary>Customers keep coming. The game spreads the goal over `clients` orders, which sets their size.</summary>
    private (int Clients, double Goal) AgainstTheClock()
    {
        var dishes = Math.Min(_dishes, (_seconds - IdleSeconds) / SecondsPerCustomer * OrderSize * Share);
        var money = dishes * _recipes.Average(Coins);
        var dealt = _shape.Goal == GoalUsers.Money ? money / _recipes.Average(_kitchen.BaseCoins) : dishes;
        return _shape.Goal == GoalUsers.Hearts
            ? ((int)(dishes / 2), dishes / 2 * HeartsShare * 1.25)
            : ((int)(dealt / OrderSize), _shape.Goal == GoalUsers.Money ? money : dishes);
    }
}
