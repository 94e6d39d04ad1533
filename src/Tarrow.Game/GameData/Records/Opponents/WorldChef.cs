namespace Tarrow.GameData;

public struct WorldChefGeneralSettings
{
    public int StartCity;
    public int StartRestaurant;
    public int StartLevel;
    public int StartStar;

    /// <summary>Minutes that one leaderboard lasts.</summary>
    public int WorkingTime;

    public int EasyBotsAmount;
    public int MediumBotsAmount;
    public int HardBotsAmount;

    public readonly int GetBotsCount() => EasyBotsAmount + MediumBotsAmount + HardBotsAmount;
}

public struct WorldChefBotSetting
{
    public Difficulty Difficulty;
    public float ChanceToAddPoints;
    public int RangeStart;
    public int RangeFinish;
    public int PointsUpdatePeriodMin;
}

/// <summary>Hard is the prize for first place, Medium for second, Easy for third and None for the rest.</summary>
public struct WorldChefRewardData
{
    public Difficulty Difficulty;
    public RewardsEnum Reward;
    public int Amount;
}
