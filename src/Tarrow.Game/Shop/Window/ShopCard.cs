namespace Tarrow.Shop;

/// <summary>The card that goods are sold on: a coloured showcase above, and a cream panel below for what they hold.</summary>
public class ShopCard : Node
{
    private const float Rim = 13;

    /// <param name="showcaseHeight">How far down the panel starts.</param>
    public ShopCard(float width, float height, Tone tone, float showcaseHeight)
    {
        Size = new Vector2(width, height);
        Showcase = Stack(width, showcaseHeight).Docked(Align.Top);
        Details = Stack(width - 2 * Rim, height - showcaseHeight - Rim, new Box(Theme.Cream, 26, Theme.Ink, 3).Filling())
            .Docked(Align.Bottom, y: -Rim);
        AddRange(
            new Box(Theme.Ink.Faded(0.25f), 38).Sized(width, height).At(0, 10),
            Plate(tone.Fill(), 38).Filling(),
            Showcase.Holding(Icon("Shop/Burst", MathF.Min(width - Rim, showcaseHeight * 1.1f)).Spinning(24).At(0, 14)),
            Details);
    }

    protected Node Showcase { get; }

    protected Node Details { get; }

    /// <summary>A flag for the top edge of a card, such as "Best value".</summary>
    public static Node Flag(string text, Tone tone) =>
        Row(Plate(tone.Fill(), 22).Filling(), Icon("Icons/Star", 34), new Label(text, Theme.CaptionFont.Sized(25)).Within(230))
            .Spaced(6).Padded(16, 6).Pinned(Align.Top, y: -2).Rotated(-2).Pulsing(0.025f);

    /// <summary>A green button across the foot of the panel.</summary>
    protected TextButton AddBuyButton(string name, Action onClick, float height = 88) =>
        Details.Add(PriceButton(name, onClick).Sized(MathF.Min(Details.Width - 24, 380), height).Docked(Align.Bottom, y: -12));

    /// <summary>The button that buys a product of the store, and is named after it.</summary>
    protected TextButton AddProductButton(string id, Action onClick, float height = 88) =>
        AddBuyButton(id, onClick, height).SetPrice(Services.Purchasing.GetPriceText(id));
}
