/*
 * Compares a bought product's id with those of the point packs and the golden coupons, and hands
 * each match to PassPointManager or PassGoldenCouponManager, which change the saved pass. A coupon
 * also closes its popup if that is still shown.
 */
namespace Tarrow.LiveOps;

/// <summary>What the store's products do for the season pass.</summary>
public static class PassPurchases
{
    /// <summary>Other products are ignored.</summary>
    public static void GetRewards(string productId)
    {
        foreach (var pack in Enum.GetValues<PassPointEnum>().Where(pack => pack.ProductId() == productId))
            PassPointManager.ShopPassPoints(pack);

        foreach (var size in Enum.GetValues<PassGoldenCouponEnum>().Where(size => size.ProductId() == productId))
        {
            PassGoldenCouponManager.ShopRewardsGoldenCoupons(size);
            if (AllView.Container.Existing<CombatPassGoldenCoupon>() is { IsShown: true } popup)
                popup.Disable();
        }
    }
}
