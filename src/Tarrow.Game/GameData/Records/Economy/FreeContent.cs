namespace Tarrow.GameData;

/// <summary>One reward of the free chest.</summary>
public struct FreeBoxContentData
{
    public RewardsEnum RewardEnum;
    public int RewardCount;
}

/// <summary>One timed booster of the free-booster gift.</summary>
public struct FreeBoostContentData
{
    public RewardsEnum RewardEnum;
    public int FreeMinutesCount;
}
