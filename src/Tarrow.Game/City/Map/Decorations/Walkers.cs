namespace Tarrow.City;

/// <summary>The passers-by. They move into whichever city is shown and share out its walks.</summary>
public sealed class Walkers : Node
{
    private const int Count = 6;

    private readonly WalkerView[] _walkerViews = [.. Enumerable.Range(1, Count).Select(look => new WalkerView(look))];

    public void Enable(City city)
    {
        var walks = city.Layout.Walks;
        foreach (var (walker, walk) in _walkerViews.Zip(walks.OrderBy(_ => Rng.Value)))
        {
            city.Street.Add(walker);
            walker.Stroll(walk, walks);
        }
    }

    public void EnableWalkers(bool isEnabled)
    {
        foreach (var walker in _walkerViews)
            walker.Visible = isEnabled;
    }
}
