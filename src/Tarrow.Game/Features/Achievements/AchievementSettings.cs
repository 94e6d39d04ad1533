/*
 * Defines a city's goals and works out from a saved count what is reached and unpaid. The arrays
 * of a goal run in parallel, with the step, counted from 0, as their index.
 */
namespace Tarrow.LiveOps;

/// <summary>A city's achievements, in the order of <see cref="GameTexts.infoSlots"/>.</summary>
public sealed record AchievementGroupSettings(int achievementGroupIndex, AchievementSettings[] achievementSettings);

/// <summary>One achievement: a threshold and a reward for each of its steps.</summary>
public sealed record AchievementSettings(
    AchievementType achievementType, int[] countsToReceive, AchievementRewardType[] achievementRewardType, int[] rewardCounts)
{
    public const int Steps = 3;

    public Rewards RewardOf(int step) => new(KindOf(achievementRewardType[step]), rewardCounts[step]);

    /// <summary>
    /// A threshold counts once it is met exactly: with 5, 20 and 50, a count of 20 gives 2.
    /// </summary>
    public int StepsReached(int count) => countsToReceive.Count(threshold => threshold <= count);

    /// <summary>
    /// Takes the first indexes up to the number reached, so the thresholds must ascend. With two
    /// steps reached and step 0 claimed, only step 1 is left.
    /// </summary>
    public IEnumerable<int> UnclaimedSteps(AchievementSaveData progress) =>
        Enumerable.Range(0, StepsReached(progress.currentCount)).Except(progress.claimedSteps);

    private static RewardsEnum KindOf(AchievementRewardType type) => type switch
    {
        AchievementRewardType.Coins => RewardsEnum.Coins,
        AchievementRewardType.Gems => RewardsEnum.Gems,
        AchievementRewardType.Energy => RewardsEnum.Energy,
        AchievementRewardType.X2 => RewardsEnum.DoubleCoins,
        AchievementRewardType.TimeLonger => RewardsEnum.TimeLonger,
        AchievementRewardType.AutoServe => RewardsEnum.AutoServe,
        AchievementRewardType.FastChef => RewardsEnum.FastCook,
        AchievementRewardType.NoBurn => RewardsEnum.BurnProofer,
        AchievementRewardType.Restore => RewardsEnum.Restore,
        AchievementRewardType.EnergyMinutes => RewardsEnum.EnergyHours,
        _ => RewardsEnum.None,
    };
}
