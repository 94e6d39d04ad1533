namespace Tarrow.GameData;

/// <summary>A box of the super cafe and the wins that open it.</summary>
public struct SuperCafeGeneralRewardData
{
    public RewardPackType RewardPackType;
    public int NumberLevelReward;
}

/// <summary>One reward in a box.</summary>
public struct SuperCafeRewardData
{
    public RewardPackType RewardPackType;
    public RewardsEnum RewardEnum;
    public int RewardCount;
}
