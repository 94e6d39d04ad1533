namespace Tarrow.Playtest;

/// <summary>The dishes in the making, each given to the order that it serves best, now or a click ahead.</summary>
internal sealed class Worktop
{
    private readonly Menu _menu;
    private readonly IReadOnlyList<Layering> _orders;
    private readonly int[] _dishOfOrder;

    /// <param name="dishes">In the order in which the kitchen offers them an ingredient.</param>
    /// <param name="orders">The most urgent first.</param>
    public Worktop(Menu menu, IReadOnlyList<Layering> dishes, IReadOnlyList<Layering> orders)
    {
        (_menu, Dishes, _orders) = (menu, dishes, orders);
        _dishOfOrder = [.. orders.Select(_ => -1)];

        // The dishes that are furthest along suit the fewest orders, so they choose first.
        foreach (var (index, dish) in dishes.Index().OrderByDescending(entry => entry.Item.Count))
        {
            var order = Enumerable.Range(0, orders.Count)
                .FirstOrDefault(o => _dishOfOrder[o] < 0 && menu.LeadsTo(dish, orders[o]), -1);
            if (order >= 0)
                _dishOfOrder[order] = index;
        }

        Progress = Jobs.Select((job, rank) => Math.Pow((double)job.Dish.Count / job.Order.Count, 2) / (rank + 2)).Sum();
    }

    public IReadOnlyList<Layering> Dishes { get; }

    /// <summary>How near the orders are to being served. Urgent orders and last layers weigh most.</summary>
    public double Progress { get; }

    /// <summary>Each order with the dish meant for it, which is empty when there is none yet.</summary>
    public IEnumerable<(Layering Order, Layering Dish)> Jobs =>
        _orders.Select((order, o) => (order, _dishOfOrder[o] < 0 ? [] : Dishes[_dishOfOrder[o]]));

    public bool IsSpare(int dish) => !_dishOfOrder.Contains(dish);

    /// <summary>The dish that a click on the ingredient would lay it on; -1 when there is none.</summary>
    public int Landing(IngredientEnum kind) =>
        Enumerable.Range(0, Dishes.Count).FirstOrDefault(d => _menu.Takes(Dishes[d], kind), -1);

    /// <summary>The dish that a click on the ingredient would make, on a free place if no dish takes it.</summary>
    public Layering Outcome(IngredientEnum kind) => Landing(kind) is >= 0 and var dish ? [.. Dishes[dish], kind] : [kind];

    public Worktop After(IngredientEnum kind)
    {
        var landing = Landing(kind);
        return new Worktop(_menu, [.. Dishes.Where((_, index) => index != landing), Outcome(kind)], _orders);
    }
}
