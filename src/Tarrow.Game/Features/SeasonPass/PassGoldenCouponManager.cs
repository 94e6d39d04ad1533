using static Tarrow.LiveOps.CombatPassSaveManager;

namespace Tarrow.LiveOps;

/// <summary>The golden coupon, which opens the premium track for the season.</summary>
public static class PassGoldenCouponManager
{
    private const int MediumLevels = 10;

    /// <summary>The medium coupon is on sale only while its levels stop short of the last one.</summary>
    public static bool IsMediumOffered => MediumLevels < CombatPassManager.LevelCount - CountOpenRewards;

    /// <summary>The levels that come with a coupon.</summary>
    public static int CountOpenRewardsInRewardsGoldenCoupon(PassGoldenCouponEnum size) =>
        size == PassGoldenCouponEnum.Medium ? MediumLevels : 0;

    public static void ShopRewardsGoldenCoupons(PassGoldenCouponEnum size)
    {
        (OpenGoldenRewards, CountAdmission) = (true, 0);
        // A deferred purchase can arrive when fewer levels are left than it brings.
        CountOpenRewards = Math.Min(CountOpenRewards + CountOpenRewardsInRewardsGoldenCoupon(size), CombatPassManager.LevelCount);
        if (AllView.Container.Existing<CombatPassGoldenCoupon>() is { IsShown: true } popup)
            popup.Disable();
    }
}
