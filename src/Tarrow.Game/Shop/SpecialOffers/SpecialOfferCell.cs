/*
 * Draws one pack of an offer as a card, with its picture above and its gems, goods and buy button
 * below. The public constructor looks the bundle up once and passes it on, because the base call
 * already needs it to pick the showcase height. IsRoomy then steers the rest of the layout. The
 * owner must call UpdateButton before the card is seen and after each purchase, as the constructor
 * does not set the bought state.
 */
namespace Tarrow.Shop;

/// <summary>One pack of a special offer.</summary>
public sealed class SpecialOfferCell : ShopCard
{
    /// <summary>
    /// Of the card's 660 this leaves 247 for the panel, after the rim of 13; the usual 340 leaves
    /// 307.
    /// </summary>
    private const float RoomyShowcase = 400;

    private readonly TextButton _buy;
    private readonly Node _boughtMark;

    public SpecialOfferCell(SpecialOfferType pack, float width, Action<SpecialOfferCell> buy)
        : this(pack, width, buy, SpecialOfferRewardsManager.BundleOf(pack))
    {
    }

    private SpecialOfferCell(SpecialOfferType pack, float width, Action<SpecialOfferCell> buy, List<Rewards> bundle)
        : base(width, 660, ToneOf(pack), IsRoomy(width, bundle) ? RoomyShowcase : 340)
    {
        Pack = pack;
        // BundleOf drops rewards with a count of zero, so a pack without gems finds null here and
        // shows 0.
        var gems = bundle.Find(reward => reward.rEnum == RewardsEnum.Gems)?.rCount ?? 0;
        var goods = bundle.FindAll(reward => reward.rEnum != RewardsEnum.Gems);
        // At a width of 1150 a pack of three goods is roomy and one of four is not; at 560 none
        // is.
        var roomy = IsRoomy(width, bundle);
        Showcase.AddRange(
            Picture($"Shop/Offers/{pack}").Sized(roomy ? 450 : 375, roomy ? 340 : 288).At(0, roomy ? 0 : -10)
                .Bobbing(4, 3, (int)pack * 0.4f),
            Sparkles(width - 80, 260));
        if (pack == SpecialOfferType.SuperPackage)
            Flank("Shop/Packages/Super", "Shop/Gems/SuperBigGems", roomy);
        else if (pack == SpecialOfferType.StarterPack)
            Flank("Shop/Packages/RefillEnergy", "Shop/Gems/MediumGems", roomy);
        Details.AddRange(
            roomy
                ? new GoodsGrid(goods, 520, 190, onTile: true).At(-250, 22)
                : new GoodsGrid(goods, width - 50, 140, onTile: true).At(0, -34),
            Row(Plate(Theme.Blue, 38).Filling(), Title($"<sprite=gems>{UnitTexts.Number(gems)}")).Padded(30, 0).Pinned(Align.Top));
        _buy = AddProductButton(pack.ProductId(), () => buy(this), roomy ? 116 : 96);
        // AddProductButton docks the button at the foot of the panel; a roomy card moves it to the
        // right of the grid, which was shifted left to make space.
        if (roomy)
            _buy.Docked(Align.Center, 270, 22);
        _boughtMark = Add(Flag(Loc("offerBought"), Tone.Green));
    }

    public SpecialOfferType Pack { get; }

    /// <summary>
    /// One saved flag drives both, so the mark shows exactly when the button is off.
    /// </summary>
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
    private void Flank(string left, string right, bool roomy)
    {
        var (width, height, x, y) = roomy ? (330, 250, 370, 60) : (300, 230, 360, 40);
        Showcase.AddRange(Picture(left).Sized(width, height).At(-x, y), Picture(right).Sized(width, height).At(x, y));
    }

    /// <summary>
    /// A lone pack of few goods sets them beside its button rather than above it, so that its wide panel does not stand empty,
    /// and gives the room it saves to the showcase.
    /// </summary>
    private static bool IsRoomy(float width, List<Rewards> bundle) =>
        width > 1000 && bundle.Count(reward => reward.rEnum != RewardsEnum.Gems) <= 3;
}
