namespace Tarrow.City;

/// <summary>The one thing that can be done with an outfit: buy it, wear it, or go to it in the season pass.</summary>
public static class ClotheButton
{
    /// <param name="suffix">Ends the button's name.</param>
    public static TextButton For(Clothe outfit, WardrobeScreen screen, string suffix = "") => outfit.State switch
    {
        ClotheState.ForSale => PriceButton($"Buy{suffix}", () => screen.Buy(outfit))
            .SetPrice("gems", CustomerSettings.PriceOneClothe),
        ClotheState.InSeasonPass => Button($"GetNow{suffix}", Loc("getNow"), () => screen.GetNow(outfit), Tone.Purple)
            .With(button => button.Interactable(CombatPassManager.OpenCombatPass)),
        var state => Button($"Wear{suffix}", Loc(state == ClotheState.Worn ? "outfitWorn" : "toTry"),
                () => screen.Wear(outfit), Tone.Blue)
            .With(button => button.Interactable(state == ClotheState.Owned)),
    };
}
