/*
 * Gathers all the price groups in one record and finds the price that belongs to a product.
 * GetPrice matches the product's type and id together, so an id under the wrong type finds
 * nothing, and callers must be ready for null. Most gem and package sizes answer to an old id and
 * to one with "new." in front, both leading to the same price. What comes back is the stored Price
 * object itself, so a new Value set on it is what later readers of the group see.
 */
namespace Tarrow.Infrastructure;

/// <summary>A price as it is shown on a button.</summary>
public sealed class Price
{
    /// <summary>
    /// At most 40 letters: when the model is mended, a longer text is cut to fit and control
    /// characters are taken out.
    /// </summary>
    [Text(40)] public string Value = "";

    /// <summary>
    /// Lets the groups write a price as a bare string, as in "0.99$". Every conversion makes a new
    /// object and keeps the text as it is, without checking that it is a price.
    /// </summary>
    public static implicit operator Price(string text) => new() { Value = text };
}

/// <summary>The price texts. The store replaces those of the products that it lists when it starts.</summary>
public sealed class PurchasingData
{
    /// <summary>
    /// Its prices are plain strings, so GetPrice has no case for coins and they are read from the
    /// fields directly.
    /// </summary>
    public CoinsPurchasing CoinsPurchasing = new();
    public GemsPurchasing GemsPurchasing = new();
    /// <summary>
    /// GetPrice reaches only PiggyBankOfferPrice in this group, since the other offers are plain
    /// strings.
    /// </summary>
    public OffersPurchasing OffersPurchasing = new();
    /// <summary>
    /// Two of its ids, pack.refill and pack.sw, have no "new." form, unlike the four sizes from
    /// pack.m to pack.xxl.
    /// </summary>
    public PackagesPurchasing PackagesPurchasing = new();
    public SpecialPackagesPurchasing SpecialPackagesPurchasing = new();
    public PassPointsPurchasing PassPointsPurchasing = new();
    public GoldCouponPurchasing GoldCouponPurchasing = new();
    public LootBoxPurchasing LootBoxPurchasing = new();
    /// <summary>
    /// The ids are matched letter for letter and in lower case, so "StarterPack" would find no
    /// price where "starterpack" does.
    /// </summary>
    public SpecialOfferPurchasing SpecialOfferPurchasing = new();
    public NoAdsPurchasing NoAdsPurchasing = new();
    public PremiumPurchasing PremiumPurchasing = new();
    /// <summary>
    /// Each step of the chain has its own id, from offers.chain.pack1 to offers.chain.pack6. A
    /// seventh step would need both a field in the group and a case in GetPrice; until then its id
    /// falls through to null.
    /// </summary>
    public ChainOfferPurchasing ChainOfferPurchasing = new();

    /// <summary>The price record of a product; none if its type does not know its id.</summary>
    public Price? GetPrice(PurchaseData product) => (product.PurchaseType, product.PackId) switch
    {
        (PurchaseType.Gem, "gems.s" or "new.gems.s") => GemsPurchasing.LittleGemsPrice,
        (PurchaseType.Gem, "gems.m" or "new.gems.m") => GemsPurchasing.MediumGemsPrice,
        (PurchaseType.Gem, "gems.l" or "new.gems.l") => GemsPurchasing.BigGemsPrice,
        (PurchaseType.Gem, "gems.xl" or "new.gems.xl") => GemsPurchasing.SuperGemsPrice,
        (PurchaseType.Gem, "gems.xxl" or "new.gems.xxl") => GemsPurchasing.SuperBigGemsPrice,
        (PurchaseType.Gem, "gems.xxxl" or "new.gems.xxxl") => GemsPurchasing.MegaGemsPrice,
        (PurchaseType.Package, "pack.refill") => PackagesPurchasing.EnergyPackPrice,
        (PurchaseType.Package, "pack.sw") => PackagesPurchasing.SweetPackPrice,
        (PurchaseType.Package, "pack.m" or "new.pack.m") => PackagesPurchasing.MediumPackPrice,
        (PurchaseType.Package, "pack.l" or "new.pack.l") => PackagesPurchasing.BigPackPrice,
        (PurchaseType.Package, "pack.xl" or "new.pack.xl") => PackagesPurchasing.SuperPackPrice,
        (PurchaseType.Package, "pack.xxl" or "new.pack.xxl") => PackagesPurchasing.MegaPackPrice,
        (PurchaseType.Piggy, _) => OffersPurchasing.PiggyBankOfferPrice,
        (PurchaseType.PassPoints, "passpoints.s") => PassPointsPurchasing.PassPointsS,
        (PurchaseType.PassPoints, "passpoints.m") => PassPointsPurchasing.PassPointsM,
        (PurchaseType.GoldCoupon, "goldcoupon.s") => GoldCouponPurchasing.GoldCouponS,
        (PurchaseType.GoldCoupon, "goldcoupon.m") => GoldCouponPurchasing.GoldCouponM,
        (PurchaseType.Lootbox, "box.m") => LootBoxPurchasing.LootBoxMPrice,
        (PurchaseType.Lootbox, "box.l") => LootBoxPurchasing.LootBoxLPrice,
        (PurchaseType.SpecialOffer, "freshflower.m") => SpecialOfferPurchasing.FreshFlowerM,
        (PurchaseType.SpecialOffer, "freshflower.b") => SpecialOfferPurchasing.FreshFlowerB,
        (PurchaseType.SpecialOffer, "superpackage") => SpecialOfferPurchasing.SuperPackage,
        (PurchaseType.SpecialOffer, "starterpack") => SpecialOfferPurchasing.StarterPack,
        (PurchaseType.NoAds, "pack.noads.oneday") => NoAdsPurchasing.NoAdsOneDay,
        (PurchaseType.NoAds, "pack.noads.twodays") => NoAdsPurchasing.NoAdsTwoDays,
        (PurchaseType.NoAds, "pack.noads.week") => NoAdsPurchasing.NoAdsSevenDays,
        (PurchaseType.PremiumPack, "pack.premium.year") => PremiumPurchasing.PackPremiumYear,
        (PurchaseType.PremiumPack, "pack.premium.month") => PremiumPurchasing.PackPremiumMonth,
        (PurchaseType.PremiumPack, "pack.premium.week") => PremiumPurchasing.PackPremiumWeek,
        (PurchaseType.ChainOffer, "offers.chain.pack1") => ChainOfferPurchasing.ChainOffer1,
        (PurchaseType.ChainOffer, "offers.chain.pack2") => ChainOfferPurchasing.ChainOffer2,
        (PurchaseType.ChainOffer, "offers.chain.pack3") => ChainOfferPurchasing.ChainOffer3,
        (PurchaseType.ChainOffer, "offers.chain.pack4") => ChainOfferPurchasing.ChainOffer4,
        (PurchaseType.ChainOffer, "offers.chain.pack5") => ChainOfferPurchasing.ChainOffer5,
        (PurchaseType.ChainOffer, "offers.chain.pack6") => ChainOfferPurchasing.ChainOffer6,
        _ => null,
    };
}
