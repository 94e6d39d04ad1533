namespace Tarrow.City;

/// <summary>Where every page of the restaurant screen puts its list and its details.</summary>
public static class RestaurantLayout
{
    /// <summary>The width of what stands on the card.</summary>
    public const float CardWidth = 570;

    public static readonly Vector2 Board = new(-345, 18);
    public static readonly Vector2 Card = new(580, 78);

    /// <summary>A scrolling list that fills the table.</summary>
    public static ScrollView List(Node content) => Scroll(Axis.Vertical, 1060, 708, Column(content).Padded(0, 8)).At(Board);

    public static Label CardTitle() => Title("").Within(CardWidth).At(0, -378);

    public static TextButton AsCardButton(this TextButton button) => button.Sized(480, 120).At(0, 338);
}
