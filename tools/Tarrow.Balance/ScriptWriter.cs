namespace Tarrow.Balance;

/// <param name="Delay">Seconds after the customer before.</param>
internal sealed record ScriptedCustomer(int Delay, IReadOnlyList<Recipe> Order);

/// <summary>Writes a stage's customers: varied orders, the level's new dishes first and most often, in little rushes.</summary>
internal sealed class ScriptWriter(Recipe[] recipes, int level, int seed)
{
    private const int LargestOrder = 3;
    private const int FirstDelay = 2;

    /// <summary>Two customers come close together, then there is time to breathe.</summary>
    private static readonly double[] Rhythm = [1.1, 0.6, 1.3];

    private readonly Random _random = new(seed);
    private readonly Queue<Recipe> _deck = new(recipes.Where(recipe => recipe.Unlock == level));

    public List<ScriptedCustomer> Write(int customers, int dishes, int seconds)
    {
        var sizes = OrderSizes(customers, dishes);
        var secondsPerDish = (double)seconds / sizes.Sum();
        return
        [
            .. sizes.Select((size, i) => new ScriptedCustomer(
                i == 0 ? FirstDelay : Math.Max(1, (int)Math.Round(sizes[i - 1] * secondsPerDish * Rhythm[i % Rhythm.Length])),
                [.. Enumerable.Range(0, size).Select(_ => Draw())])),
        ];
    }

    // The first customer always wants a single dish: nothing is cooked yet.
    private int[] OrderSizes(int customers, int dishes)
    {
        var spare = Enumerable.Range(1, customers - 1).SelectMany(i => Enumerable.Repeat(i, LargestOrder - 1)).ToArray();
        _random.Shuffle(spare);
        var sizes = Enumerable.Repeat(1, customers).ToArray();
        foreach (var customer in spare.Take(dishes - customers))
            sizes[customer]++;
        return sizes;
    }

    /// <summary>Draws from shuffled rounds of the menu, so that no station is ever asked for everything at once.</summary>
    private Recipe Draw()
    {
        if (_deck.Count == 0)
        {
            Recipe[] round = [.. recipes, .. recipes.Where(recipe => recipe.Unlock == level)];
            _random.Shuffle(round);
            Array.ForEach(round, _deck.Enqueue);
        }

        return _deck.Dequeue();
    }
}
