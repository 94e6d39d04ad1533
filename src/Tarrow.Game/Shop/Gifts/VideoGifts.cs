namespace Tarrow.Shop;

/// <summary>What the gifts for a video have in common.</summary>
internal static class VideoGifts
{
    /// <summary>An amount from the gift's range, both ends included.</summary>
    public static int Draw(AdsType gift)
    {
        var range = Services.Tables.AdsSettings.GetAdsRangeValue(gift);
        return Rng.Range(range[0], range[1] + 1);
    }

    public static Node Prize(string picture) =>
        Stack(520, 330, Rays(500), Picture(picture).Sized(416, 320).Bobbing(), Sparkles(480, 300));

    /// <summary>Shows the coins in the reward popup, which goes on with whatever was to follow the offer.</summary>
    public static LevelRewardsScreen PayCoins(View offer, int coins, string source)
    {
        var reward = ViewOf<LevelRewardsScreen>();
        reward.SetDisableAction(offer.GetDisableAction);
        offer.SetDisableAction(null);
        reward.Enable(new Rewards(RewardsEnum.Coins, coins), openAds: false, source);
        return reward;
    }
}
