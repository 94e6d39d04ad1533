namespace Tarrow.Shop;

/// <summary>A pile of gems for sale. The larger ones come with minutes of unlimited lives.</summary>
public sealed class GemCell : ShopCard
{
    public GemCell(GemsEnum pack) : base(296, 365, Tone.Blue, 204)
    {
        var product = Services.Purchasing.GetPurchaseData(pack.ProductId())!;
        Showcase.Add(Picture($"Shop/Gems/{pack}").Sized(260, 200).At(0, 4));
        if (product.MinutesFreeEnergy > 0)
        {
            var lives = new Rewards(RewardsEnum.EnergyMinutes, product.MinutesFreeEnergy);
            Showcase.Add(new RewardsCell(lives, 76, onTile: false).Docked(Align.TopRight, -10, 10).Rotated(8));
        }
        Details.Add(Heading($"<sprite=gems>{UnitTexts.Number(product.Gems)}").Docked(Align.Top, y: 4));
        AddProductButton(product.PackId, () => ShopGameScreen.BuyGems(product), 76);
    }
}

/// <summary>Gem packs in two rows, which pop in by pairs.</summary>
public sealed class GemsContainer(params GemsEnum[] packs)
    : ShopContainer((packs.Length + 1) / 2, packs.Select(pack => new GemCell(pack)))
{
    public override int OffsetCountCreateCell => Children.Count / 2;

    protected override int StepOf(int index) => index / 2;
}
