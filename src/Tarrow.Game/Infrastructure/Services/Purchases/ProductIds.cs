/*
 * Maps each kind of thing on sale to the id of its catalogue product, with one overload of
 * ProductId per enum. The ids must equal a PackId in the catalogue exactly, or
 * PurchaseDataContainer.Find returns null and the purchase is reported as failed.
 * PurchasingService also runs the mapping backwards, by trying the values of an enum until one
 * gives the bought product's id, so no two values of one enum may share an id.
 */
namespace Tarrow.Infrastructure;

// The ids under which products are listed in the catalogue.

public enum GemsEnum { LittleGems = 1, MediumGems, BigGems, SuperGems, SuperBigGems, MegaGems }

public enum PassPointEnum { Small = 1, Medium }

public enum PassGoldenCouponEnum { Small = 1, Medium }

/// <summary>The product behind each thing that the shop sells; empty for a kind that is not for sale.</summary>
public static class ProductIds
{
    /// <summary>
    /// The enum starts at 1, so an unset value of 0 reaches the last arm and gives an empty id.
    /// </summary>
    public static string ProductId(this GemsEnum pack) => pack switch
    {
        GemsEnum.LittleGems => "gems.s",
        GemsEnum.MediumGems => "gems.m",
        GemsEnum.BigGems => "gems.l",
        GemsEnum.SuperGems => "gems.xl",
        GemsEnum.SuperBigGems => "gems.xxl",
        GemsEnum.MegaGems => "gems.xxxl",
        _ => "",
    };

    /// <summary>
    /// PurchaseData.CountOf spells out "pack.xxl" as well, to give that pack its own booster
    /// counts, so a change to the id of Mega has to be made in both places.
    /// </summary>
    public static string ProductId(this PackageEnum package) => package switch
    {
        PackageEnum.RefillEnergy => "pack.refill",
        PackageEnum.Sweet => "pack.sw",
        PackageEnum.Medium => "pack.m",
        PackageEnum.Big => "pack.l",
        PackageEnum.Super => "pack.xl",
        PackageEnum.Mega => "pack.xxl",
        _ => "",
    };

    public static string ProductId(this NoAdsType pass) => pass switch
    {
        NoAdsType.NoAdsOneDay => "pack.noads.oneday",
        NoAdsType.NoAdsTwoDays => "pack.noads.twodays",
        NoAdsType.NoAdsSevenDays => "pack.noads.week",
        _ => "",
    };

    /// <summary>
    /// Every value but Small gives the medium id, so this never returns an empty string as the
    /// switches do.
    /// </summary>
    public static string ProductId(this PassPointEnum pack) => pack == PassPointEnum.Small ? "passpoints.s" : "passpoints.m";

    public static string ProductId(this PassGoldenCouponEnum coupon) =>
        coupon == PassGoldenCouponEnum.Small ? "goldcoupon.s" : "goldcoupon.m";

    public static string ProductId(this PremiumPackType pack) => pack switch
    {
        PremiumPackType.Year => "pack.premium.year",
        PremiumPackType.Month => "pack.premium.month",
        PremiumPackType.Week => "pack.premium.week",
        _ => "",
    };

    public static string ProductId(this SpecialOfferType offer) => offer switch
    {
        SpecialOfferType.FreshFlowerMedium => "freshflower.m",
        SpecialOfferType.FreshFlowerBig => "freshflower.b",
        SpecialOfferType.SuperPackage => "superpackage",
        SpecialOfferType.StarterPack => "starterpack",
        _ => "",
    };
}
