/*
 * Shows the given rewards as a grid in a popup that has the offers carousel as its previous view.
 */
namespace Tarrow.Shop;

/// <summary>Lists what a chest of the chain offer holds.</summary>
public sealed class ChainOfferInfoView() : View(ViewRole.Popup)
{
    private readonly Node _contents = Stack(860, 420);

    public void Enable(IReadOnlyList<Rewards> rewards)
    {
        SetPreviousView<OffersCarouselView>();
        Enable();
        // The popup is reused for different chests, so the last grid is removed before the new one
        // is added.
        _contents.DestroyChildren();
        _contents.Add(new GoodsGrid(rewards, _contents.Width, _contents.Height, onTile: true));
    }

    protected override Node Build() =>
        Dialog(Loc("rewards"), Disable, Picture("Shop/Offers/Chest").Bobbing(5), _contents)
            .WithRibbon(Tone.Purple)
            .WithButtons(Button("Ok", Loc("ok"), Disable));
}
