/*
 * Sells one subscription pack at a time. Build makes a PremiumPack for each table row and hands it
 * UpdateActivePack, which stores the chosen pack and re-marks them all. The buy button reads the
 * stored pack at the moment of the click.
 */
namespace Tarrow.Shop;

/// <summary>Lists the subscription's benefits and sells the pack that the player picks.</summary>
public sealed class PremiumShopView() : View(ViewRole.Popup)
{
    private PremiumPack[] _packs = [];
    private PremiumPack _activePack = null!;

    protected override Node Build()
    {
        _packs = [.. Services.Tables.PremiumPacksData.Select(row => new PremiumPack(row, UpdateActivePack))];
        // Chosen up front so that the buy button has a pack before the player picks one; the table
        // must have at least one row.
        UpdateActivePack(_packs[0]);
        return Dialog(Loc("productPremium"), Disable,
                Row(Icon("Shop/Premium/Crown", 80).Swaying(), Heading(Loc("premiumEveryDay")).Within(900)),
                Row(PremiumCell.All()).Spaced(12),
                Space(0, 4),
                Row(_packs).Spaced(44))
            .WithRibbon(Tone.Gold)
            .WithButtons(PriceButton("Buy", OnClickClaim, GameTexts.Buy).Sized(460));
    }

    private void UpdateActivePack(PremiumPack chosen)
    {
        _activePack = chosen;
        foreach (var pack in _packs)
            pack.IsChosen = pack == chosen;
    }

    private void OnClickClaim() => Services.Purchasing.Purchase<PremiumShopView>(_activePack.PremiumPackType.ProductId());
}
