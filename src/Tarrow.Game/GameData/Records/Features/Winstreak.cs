namespace Tarrow.GameData;

/// <summary>A tier of the win streak: the wins in a row that reach it and the seconds that its boosters last.</summary>
public struct WinstreakGeneralRewardData
{
    public RewardPackType RewardPackType;
    public int NumberLevelReward;
    public int CoutSecActiveRewards;
}

/// <summary>A timed booster of a tier.</summary>
public struct WinstreakRewardData
{
    public RewardPackType RewardPackType;
    public RewardsEnum RewardEnum;
}
