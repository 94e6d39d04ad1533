/*
 * Describes the race by key-and-value settings, which KeyedRows.Param looks up, and by bot rows,
 * which share TCDuelBotType with the duel. A setting without a row reads as 0.
 */
namespace Tarrow.GameData;

public enum TCRaceKeyType
{
    StartCity,
    StartRestournat,
    StartLevel,
    EventCountLevels,
    CountBot,
    reward1,
    reward2,
    reward3,
}

public struct TCRaceGeneralData
{
    public TCRaceKeyType KeyType;
    public int Param;
}

public struct TCRaceBotData
{
    public TCDuelBotType BotType;
    public int TimePeriodMinutesStart;
    public int TimePeriodMinutesFinish;
    public int TimePointsAddStart;
    public int TimePointsAddFinish;
    public int MaxOverhead;
}
