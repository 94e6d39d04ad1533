/*
 * Turns a row of the offer table into a list of rewards, and grants that list. The cards display
 * the same BundleOf that GetRewardPack hands out, so what is shown and what is given change
 * together.
 */
namespace Tarrow.Shop;

/// <summary>What the special offers hold, and the granting of it.</summary>
public static class SpecialOfferRewardsManager
{
    /// <summary>The bundle of an offer; one that the table lacks gets that of its first row.</summary>
    public static List<Rewards> BundleOf(SpecialOfferType offer)
    {
        // The fallback rows[0] is evaluated even when the offer is found, so the table must not be
        // empty.
        var rows = Services.Tables.SpecialOfferContentData;
        return BundleOf(rows.FirstOrDefault(each => each.SpecialOfferType == offer, rows[0]));
    }

    public static List<Rewards> BundleOf(SpecialOfferContentData row)
    {
        List<Rewards> rewards =
        [
            new(RewardsEnum.Gems, row.Gems),
            new(RewardsEnum.EnergyMinutes, row.EnergyMinuts),
            new(RewardsEnum.FastCook, row.FastCook),
            new(RewardsEnum.BurnProofer, row.BurnProofer),
            new(RewardsEnum.DoubleCoins, row.DoubleCoins),
            new(RewardsEnum.Freezer, row.Freezer),
            new(RewardsEnum.AutoServe, row.AutoServe),
            new(RewardsEnum.Restore, row.Restore),
            new(RewardsEnum.Retry, row.Retry),
            new(RewardsEnum.TimeLonger, row.TimeLonger),
            new(RewardsEnum.Customers, row.Customers),
        ];
        // Columns of zero are left out, so callers cannot count on any given reward being present,
        // gems included.
        return rewards.FindAll(reward => reward.rCount > 0);
    }

    public static void GetRewardPack(SpecialOfferType offer)
    {
        // Without this, None would go on to BundleOf and could be granted the first row's bundle.
        if (offer == SpecialOfferType.None)
            return;
        // The flower packs are marked as bought until the rotation leaves period 1. One bought in
        // period 3 therefore stays off sale through the following period 1.
        if (offer is SpecialOfferType.FreshFlowerMedium or SpecialOfferType.FreshFlowerBig)
            SpecialOfferManager.SetPossibleShopPackValue(offer, 1);
        BundleOf(offer).ForEach(reward => RewardsManager.GetReward(reward, "specialOffer"));
    }
}
