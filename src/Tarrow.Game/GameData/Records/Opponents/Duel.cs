namespace Tarrow.GameData;

public enum TCDuelBotType
{
    Easy,
    Medium,
    Hard,
}

public enum TCDuelKeyType
{
    StartCity,
    StartRestournat,
    StartLevel,
    EventTimeMinutes,
    Reward,
}

public struct TCDuelGeneralData
{
    public TCDuelKeyType KeyType;
    public int Param;
}

public struct TCDuelBotData
{
    public TCDuelBotType BotType;
    public int TimePeriodMinutes;
    public int TimePointsAddStart;
    public int TimePointsAddFinish;

    /// <summary>The lead, in percentage points of all dishes, beyond which the opponent rests.</summary>
    public int StopPointsPercent;
}
