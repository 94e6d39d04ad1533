namespace Tarrow.Levels;

/// <summary>What one customer asks for: one to three dishes.</summary>
public sealed class OrderCustomer(params IEnumerable<RestaurantManager.Recipes> dishes)
{
    public const int MaxDishes = 3;

    public List<RestaurantManager.Recipes> recipes { get; } = [.. dishes];
}
