/*
 * One row of the ShopNoAds table: an ad-free pack's type, length in days and dollar price.
 */
namespace Tarrow.GameData;

public enum NoAdsType
{
    NoAdsOneDay,
    NoAdsTwoDays,
    NoAdsSevenDays,
}

public struct ShopNoAdsData
{
    public NoAdsType NoAdsType;
    public int Days;
    public float PriceUSD;
}
