/*
 * Lays out one outfit as a clickable portrait with a frame for the selection, a banner for outfits
 * still locked in the season pass, and a tick or action button. State is read only in the
 * constructor, so a change needs a new cell.
 */
namespace Tarrow.City;

/// <summary>The card of one outfit. A click on it shows the outfit in the mirror.</summary>
public sealed class ClotheCell : Node
{
    public ClotheCell(Clothe outfit, WardrobeScreen screen, bool isSelected)
    {
        Size = new Vector2(330, 440);
        var card = Stack(Width, 400,
            Plate(isSelected ? Theme.Gold : Theme.Tan, 34).Filling(),
            new Box(outfit.PassReward is null ? Theme.Cream : Theme.Purple, 24).Filling(isSelected ? 16 : 10),
            new OutfitPortrait(outfit, 290, 366));
        Add(Pressable($"Outfit{outfit.Index}", () => screen.Select(outfit), card).Docked(Align.Top));

        if (outfit.State == ClotheState.InSeasonPass)
            Add(Row(Plate(Theme.Red).Filling(), Caption(Loc("eventLimit")).Within(250)).Padded(20, 4).Pinned(Align.Top, y: 6));
        // A button that cannot be pressed is left out, as for a pass outfit while the pass is
        // closed.
        if (outfit.State == ClotheState.Worn)
            Add(Icon("Icons/Check", 96).At(0, 172));
        else if (ClotheButton.For(outfit, screen, $"{outfit.Index}") is { IsInteractable: true } button)
            Add(button.Sized(260, 84).At(0, 176));
    }
}
