namespace Tarrow.GameData;

public struct ChefLevel
{
    /// <summary>The total experience at which the level is reached.</summary>
    public int ExpCount;

    public int RewardCount;
    public RewardsEnum RewardType;
}
