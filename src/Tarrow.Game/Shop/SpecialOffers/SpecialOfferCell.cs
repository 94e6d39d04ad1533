namespace Tarrow.Shop;

/// <summary>One pack of a special offer.</summary>
public sealed class SpecialOfferCell : ShopCard
{
    private readonly TextButton _buy;
    private readonly Node _boughtMark;

    public SpecialOfferCell(SpecialOfferType pack, float width, Action<SpecialOfferCell> buy)
        : base(width, 660, ToneOf(pack), 340)
    {
        Pack = pack;
        var bundle = SpecialOfferRewardsManager.BundleOf(pack);
        var gems = bundle.Find(reward => reward.rEnum == RewardsEnum.Gems)?.rCount ?? 0;
        Showcase.AddRange(
            Picture($"Shop/Offers/{pack}").Sized(375, 288).At(0, -10).Bobbing(4, 3, (int)pack * 0.4f),
            Sparkles(width - 80, 260));
        if (pack == SpecialOfferType.SuperPackage)
            Flank("Shop/Packages/Super", "Shop/Gems/SuperBigGems");
        else if (pack == SpecialOfferType.StarterPack)
            Flank("Shop/Packages/RefillEnergy", "Shop/Gems/MediumGems");
        Details.AddRange(
            new GoodsGrid(bundle.FindAll(reward => reward.rEnum != RewardsEnum.Gems), width - 50, 140, onTile: true).At(0, -34),
            Row(Plate(Theme.Blue, 38).Filling(), Title($"<sprite=gems>{gems}")).Padded(30, 0).Pinned(Align.Top));
        _buy = AddProductButton(pack.ProductId(), () => buy(this), 96);
        _boughtMark = Add(Flag(Loc("offerBought"), Tone.Green));
    }

    public SpecialOfferType Pack { get; }

    public void UpdateButton()
    {
        var isOnSale = SpecialOfferManager.CheckPossibleShopPack(Pack);
        _buy.Interactable(isOnSale);
        _boughtMark.Visible = !isOnSale;
    }

    private static Tone ToneOf(SpecialOfferType pack) => pack switch
    {
        SpecialOfferType.FreshFlowerMedium => Tone.Teal,
        SpecialOfferType.StarterPack => Tone.Gold,
        _ => Tone.Purple,
    };

    /// <summary>A pack that has its window to itself has room for more of a display.</summary>
    private void Flank(string left, string right) =>
        Showcase.AddRange(Picture(left).Sized(300, 230).At(-360, 40), Picture(right).Sized(300, 230).At(360, 40));
}
