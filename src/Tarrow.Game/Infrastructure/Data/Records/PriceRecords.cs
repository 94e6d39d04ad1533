/*
 * Groups the price texts by kind of product, each starting with a built-in text that is shown
 * until another replaces it. PurchasingData holds one instance of each group, and its GetPrice
 * picks a field by product type and id. Fields of type Price are objects that GetPrice can hand
 * out for reading or changing; the plain string fields are outside its reach and are used by name.
 */
namespace Tarrow.Infrastructure;

public sealed class CoinsPurchasing
{
    [Text(40)] public string LittleCoinsPrice = "0.99$";
    [Text(40)] public string MediumCoinsPrice = "3.99$";
    [Text(40)] public string BigCoinsPrice = "8.99$";
    [Text(40)] public string SuperCoinsPrice = "15.99$";
    [Text(40)] public string MegaCoinsPrice = "33.99$";
}

public sealed class GemsPurchasing
{
    /// <summary>
    /// The text becomes a Price of its own through the implicit conversion, so two products at the
    /// same price still change separately.
    /// </summary>
    public Price LittleGemsPrice = "0.99$";
    public Price MediumGemsPrice = "5.99$";
    public Price BigGemsPrice = "12.99$";
    public Price SuperGemsPrice = "27.99$";
    /// <summary>
    /// Sold as gems.xxl, between Super at gems.xl and Mega at gems.xxxl.
    /// </summary>
    public Price SuperBigGemsPrice = "54.99$";
    public Price MegaGemsPrice = "109.99$";
}

public sealed class OffersPurchasing
{
    [Text(40)] public string LoseOfferPackPrice = "0.99$";
    [Text(40)] public string FirstLocationOfferPackPrice = "4.99$";
    /// <summary>
    /// The only Price in this group, because GetPrice returns it for the piggy bank whatever the
    /// product's id.
    /// </summary>
    public Price PiggyBankOfferPrice = "1.99$";
    [Text(40)] public string RestaurantOfferSmallPrice = "0.99$";
    [Text(40)] public string RestaurantOfferMediumPrice = "1.99$";
    [Text(40)] public string RestaurantOfferLargePrice = "2.99$";
    [Text(40)] public string CoinsOfferSmallPrice = "0.99$";
    [Text(40)] public string CoinsOfferMediumPrice = "1.99$";
    [Text(40)] public string CoinsOfferLargePrice = "2.99$";
}

public sealed class PackagesPurchasing
{
    public Price EnergyPackPrice = "0.99$";
    public Price MediumPackPrice = "6.99$";
    /// <summary>
    /// The sizes do not run as they do for gems: here Super is pack.xl and Mega is pack.xxl, with
    /// no step between them.
    /// </summary>
    public Price BigPackPrice = "15.99$";
    public Price SuperPackPrice = "34.99$";
    public Price MegaPackPrice = "64.99$";
    public Price SweetPackPrice = "1.99$";
}

public sealed class SpecialPackagesPurchasing
{
    public Price LittleSpecialPackPrice = "0.99$";
    public Price MediumSpecialPackPrice = "1.99$";
    public Price LargeSpecialPackPrice = "2.99$";
}

public sealed class PassPointsPurchasing
{
    public Price PassPointsS = "1$";
    public Price PassPointsM = "5$";
}

public sealed class GoldCouponPurchasing
{
    public Price GoldCouponS = "8$";
    public Price GoldCouponM = "12$";
}

public sealed class LootBoxPurchasing
{
    public Price LootBoxMPrice = "2$";
    public Price LootBoxLPrice = "5$";
}

public sealed class SpecialOfferPurchasing
{
    public Price FreshFlowerM = "0.99$";
    public Price FreshFlowerB = "2.99$";
    public Price SuperPackage = "14.99$";
    public Price StarterPack = "4.99$";
}

public sealed class NoAdsPurchasing
{
    public Price NoAdsOneDay = "0.99$";
    public Price NoAdsTwoDays = "1.99$";
    /// <summary>
    /// Matched by the id pack.noads.week, not by a count of days.
    /// </summary>
    public Price NoAdsSevenDays = "4.99$";
}

public sealed class PremiumPurchasing
{
    /// <summary>
    /// A price is free text, so the currency may be written as a sign or as a code; nothing here
    /// parses it.
    /// </summary>
    public Price PackPremiumYear = "59.99 USD";
    public Price PackPremiumMonth = "19.99 USD";
    public Price PackPremiumWeek = "7.99 USD";
}

public sealed class ChainOfferPurchasing
{
    public Price ChainOffer1 = "1.99$";
    public Price ChainOffer2 = "5.99$";
    public Price ChainOffer3 = "9.99$";
    public Price ChainOffer4 = "14.99$";
    public Price ChainOffer5 = "19.99$";
    public Price ChainOffer6 = "24.99$";
}
