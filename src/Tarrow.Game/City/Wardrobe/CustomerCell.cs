namespace Tarrow.City;

/// <summary>A customer in the wardrobe's list, in what they wear now.</summary>
public sealed class CustomerCell : ButtonView
{
    public CustomerCell(CustomerEnum customer, WardrobeScreen screen, bool isSelected) : base(Stack(132, 146))
    {
        Face.AddRange(
            Plate(isSelected ? Theme.Gold : Theme.Tan, 24).Filling(),
            new OutfitPortrait(Clothe.WornBy(customer), 136, 136));
        Scale = new Vector2(isSelected ? 1.1f : 0.94f);
        this.Does($"{customer}", () => screen.Select(Clothe.WornBy(customer)));
    }
}
