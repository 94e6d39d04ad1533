namespace Tarrow.City;

/// <summary>A tab that hangs from the table's edge. The chosen one hangs lower and takes no clicks.</summary>
public sealed class RestaurantTab : ButtonView
{
    private readonly Picture _cloth = Picture("Restaurant/Tab#idle");
    private readonly Node _caption;
    private readonly Picture _icon;

    /// <summary>The caption keeps this much of the tab's right end for the badge.</summary>
    private const float BadgeRoom = 44;

    public RestaurantTab(string text, string icon) : base(Stack(356, 130))
    {
        _icon = Icon(icon, 72);
        _caption = Row(_icon, Heading(text).Within(220 - BadgeRoom)).Spaced(10);
        Face.AddRange(_cloth, _caption, Badge.At(-26, 56));
    }

    public Badge Badge { get; } = new();

    /// <summary>The picture beside the caption.</summary>
    public string? IconKey
    {
        get => _icon.Key;
        set => _icon.Key = value;
    }

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            CatchesPointer = !value;
            _cloth.Key = $"Restaurant/Tab#{(value ? "chosen" : "idle")}";
            _caption.Position = new Vector2(-BadgeRoom / 2, value ? 8 : -2);
        }
    }
}
