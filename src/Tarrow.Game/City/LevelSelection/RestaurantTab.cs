namespace Tarrow.City;

/// <summary>A tab that hangs from the table's edge. The chosen one hangs lower and takes no clicks.</summary>
public sealed class RestaurantTab : ButtonView
{
    private readonly Picture _cloth = Picture("Restaurant/Tab#idle");
    private readonly Node _caption;

    public RestaurantTab(string text, string icon) : base(Stack(356, 130))
    {
        _caption = Row(Icon(icon, 72), Heading(text).Within(220)).Spaced(10);
        Face.AddRange(_cloth, _caption, Badge.At(-26, 56));
    }

    public Badge Badge { get; } = new();

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            CatchesPointer = !value;
            _cloth.Key = $"Restaurant/Tab#{(value ? "chosen" : "idle")}";
            _caption.Y = value ? 8 : -2;
        }
    }
}
