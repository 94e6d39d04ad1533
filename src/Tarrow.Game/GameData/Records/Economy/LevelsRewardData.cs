namespace Tarrow.GameData;

public enum ABTestType
{
    A,
    B,
    AB,
}

/// <summary>One reward of a key box; a restaurant's rows with the same <see cref="NumberLevel"/> form one box.</summary>
public struct LevelsRewardData
{
    public RewardsEnum RewardEnum;
    public int CountRewards;
    public int NumberLevel;
    public RestaurantType RestaurantType;
    public ABTestType ABTest;
}
