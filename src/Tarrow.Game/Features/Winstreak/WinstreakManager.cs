namespace Tarrow.LiveOps;

/// <summary>Counts the levels won in a row, and gives the boosters of the tier reached at every level start.</summary>
public static class WinstreakManager
{
    private const int LongestStreak = 6;

    public static bool CheckActive => FeaturesHelper.IsOpened(Features.Winstreak);

    public static int Streak
    {
        get => Services.Progress.WinstreakData.PlayerLevelReward;
        private set => Services.Progress.WinstreakData.PlayerLevelReward = value;
    }

    public static int TopThreshold => Tier(RewardPackType.Hard).NumberLevelReward;

    public static bool CheckHaveReward => Streak >= Tier(RewardPackType.Easy).NumberLevelReward;

    public static IReadOnlyList<WinstreakGeneralRewardData> Tiers => Services.Tables.WinstreakGeneralRewardData;

    public static WinstreakGeneralRewardData Tier(RewardPackType tier) => Tiers.FirstOrDefault(row => row.RewardPackType == tier);

    /// <summary>The timed boosters of a tier.</summary>
    public static IEnumerable<RewardsEnum> RewardsOf(RewardPackType tier) =>
        Services.Tables.WinstreakRewardData.Where(row => row.RewardPackType == tier).Select(row => row.RewardEnum);

    /// <summary>The tier reached. A streak beyond the last threshold has none.</summary>
    public static RewardPackType GetActualWinstreakRewardType() => Tiers.Any(row => row.NumberLevelReward >= Streak)
        ? Tiers.LastOrDefault(row => row.NumberLevelReward <= Streak).RewardPackType
        : RewardPackType.None;

    /// <summary>The tier reached, or else the first.</summary>
    public static RewardPackType GetCurrentWinstreakRewardType() =>
        GetActualWinstreakRewardType() is var tier and not RewardPackType.None ? tier : RewardPackType.Easy;

    public static void CheckAndSetPlayerRewardLevel(bool win)
    {
        if (!CheckActive)
            return;

        if (win && Streak < LongestStreak)
        {
            Streak++;
            if (Tiers.Any(row => row.NumberLevelReward == Streak))
                Services.Analytics.SendLevelEvent("WinstreakMakingProgress", ("property", Streak));
        }
        else if (!win && Streak > 0)
        {
            Services.Analytics.SendLevelEvent("WinstreakResetProgress", ("property", Streak));
            Streak = 0;
        }
    }

    /// <summary>A booster that still has free time is not extended.</summary>
    public static void CheckAndGetFreeBoosts()
    {
        if (!CheckHaveReward)
            return;

        var tier = GetCurrentWinstreakRewardType();
        foreach (var kind in RewardsOf(tier)
            .Where(kind => Services.Boosts.GetFreeSecondBoost(RewardsManager.BoosterOf(kind)) == 0))
            RewardsManager.GetReward(new Rewards(kind, Tier(tier).CoutSecActiveRewards), "WinsreakFreeBoosts");
    }
}
