/*
 * Builds a card for each row of the pass table and keeps its buy button and its "ads are off" mark
 * opposite to each other. The constructor leaves both as built, so UpdateObj has to run before
 * they tell the truth; the container passes that call on to its cells.
 */
namespace Tarrow.Shop;

/// <summary>A timed ad-free pass. It cannot be bought while ads are removed already, by whatever means.</summary>
public sealed class NoAdsCell : ShopCard
{
    private readonly TextButton _buy;
    private readonly Node _activeMark;

    public NoAdsCell(ShopNoAdsData pass) : base(480, 700, ToneOf(pass.NoAdsType), 420)
    {
        var id = pass.NoAdsType.ProductId();
        Showcase.AddRange(
            Picture("Shop/Calendar").At(0, 10),
            new Label(UnitTexts.Number(pass.Days), Theme.BodyFont.Sized(150)).Within(180).At(-22, 36),
            Icon("Shop/NoAds", 170).At(122, 112).Swaying(5));
        Details.Add(Body(Loc("noAdsInfoText", pass.Days)).Within(410, 130).At(0, -52));
        _buy = AddProductButton(id, () => Services.Purchasing.Purchase<ShopGameScreen>(id), 100);
        _activeMark = Add(Flag(Loc("adsAreOff"), Tone.Green));
    }

    /// <summary>
    /// The inner assignment shows or hides the mark, and its negated value sets the button. A new
    /// pass counts from now and replaces a running one: a one-day pass bought with 20 hours left
    /// would end in 24 hours, not 44.
    /// </summary>
    public void UpdateObj() => _buy.Interactable(!(_activeMark.Visible = NoAdsManager.NoAds));

    private static Tone ToneOf(NoAdsType pass) =>
        pass switch { NoAdsType.NoAdsOneDay => Tone.Teal, NoAdsType.NoAdsTwoDays => Tone.Purple, _ => Tone.Gold };
}

public sealed class NoAdsContainer() : ShopContainer(3, Services.Tables.ShopNoAdsData.Select(pass => new NoAdsCell(pass)))
{
    public override void UpdateObj()
    {
        foreach (var cell in Children.OfType<NoAdsCell>())
            cell.UpdateObj();
    }
}
