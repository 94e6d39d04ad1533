/*
 * Pairs a day with the kind and amount of its reward.
 */
namespace Tarrow.GameData;

public struct DailyBonus
{
    public int Day;
    public int RewardCount;
    public RewardsEnum RewardType;
}
