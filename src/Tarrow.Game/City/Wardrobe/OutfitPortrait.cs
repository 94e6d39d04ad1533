namespace Tarrow.City;

/// <summary>A customer in an outfit, as wide as the frame and cut off at its lower edge.</summary>
public sealed class OutfitPortrait : Node
{
    // The share of a figure's picture that is empty above the tallest hat.
    private const float Headroom = 0.1f;

    public OutfitPortrait(Clothe outfit, float width, float height)
    {
        (Size, ClipsChildren) = (new Vector2(width, height), true);
        var figure = Add(Picture(CustomerManager.Picture(outfit.Customer, outfit.Index)));
        figure.Size *= width / figure.Width;
        figure.Docked(Align.Top, y: -figure.Height * Headroom);
    }
}
