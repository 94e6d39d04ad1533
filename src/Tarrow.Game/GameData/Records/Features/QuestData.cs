using System.Text.Json.Serialization;

namespace Tarrow.GameData;

public enum QuestType
{
    Serve,
    Stage,
    Coins,
    Dishes,
    Combo,
    Likes,
    Upgrade,
}

public enum QuestComplexity
{
    Easy,
    Middle,
    Hard,
}

/// <summary>A row of the daily-quest table and, with its last three fields, a quest in the save.</summary>
public sealed class QuestData
{
    public QuestType QuestType;
    public string QuestName = "";
    public string QuestDescription = "";
    public int EasyCondition;
    public int MiddleCondition;
    public int HardCondition;
    public int EasyReward;
    public int MiddleReward;
    public int HardReward;
    public bool IsQuestCompleted;
    public QuestComplexity QuestComplexity;
    public bool IsQuestRefreshed;

    [JsonIgnore]
    public int CurrentCondition => QuestComplexity switch
    {
        QuestComplexity.Easy => EasyCondition,
        QuestComplexity.Middle => MiddleCondition,
        QuestComplexity.Hard => HardCondition,
        _ => 0,
    };

    /// <summary>A copy that is neither completed nor refreshed.</summary>
    public QuestData Fresh(QuestComplexity complexity = QuestComplexity.Easy)
    {
        var copy = (QuestData)MemberwiseClone();
        copy.IsQuestCompleted = false;
        copy.QuestComplexity = complexity;
        copy.IsQuestRefreshed = false;
        return copy;
    }
}
