namespace Tarrow.GameData;

public enum AdsType
{
    FreeGems,
    MysteryGift,
    FreeCoins,
}

public struct Ads()
{
    public string FreeGemsAds = "";
    public string MysteryGiftReward = "";
    public string FreeCoinsReward = "";
    public int AdsEnableLevel;
    public int AdsEnableRestaurant;

    /// <summary>Seconds between two interstitials.</summary>
    public int AdsCooldown;

    /// <summary>The least and the most that the reward pays, both included; empty for an unknown type.</summary>
    public readonly int[] GetAdsRangeValue(AdsType type) => type switch
    {
        AdsType.FreeGems => Bounds(FreeGemsAds),
        AdsType.MysteryGift => Bounds(MysteryGiftReward),
        AdsType.FreeCoins => Bounds(FreeCoinsReward),
        _ => [],
    };

    private static int[] Bounds(string text)
    {
        var range = NumberRange.Parse(text);
        return [range.Min, range.Max];
    }
}
