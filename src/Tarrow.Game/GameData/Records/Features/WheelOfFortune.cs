/*
 * Describes the wheel in two tables: settings that KeyedRows.Param looks up by type, and sectors
 * that each pair a reward with its amount.
 */
namespace Tarrow.GameData;

public enum WheelOfFortuneGeneralRewaredType
{
    None,
    RestartTimeMin,
    PricePremiumGems,
}

public struct WheelOfFortuneGeneralRewaredData
{
    public WheelOfFortuneGeneralRewaredType WheelOfFortuneGeneralRewaredType;
    public int Param;
}

/// <summary>One sector, in wheel order.</summary>
public struct WheelOfFortuneRewardData
{
    public RewardsEnum RewardEnum;
    public int CountReward;
}
