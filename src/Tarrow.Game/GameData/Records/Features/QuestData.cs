using System.Text.Json.Serialization;
using Tarrow.Infrastructure;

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
    [Text(200)] public string QuestName = "";
    [Text(400)] public string QuestDescription = "";

    // A quest is done when its count reaches the condition, so a condition of 0 would be done before it began.
    [Range(1, int.MaxValue)] public int EasyCondition = 1;
    [Range(1, int.MaxValue)] public int MiddleCondition = 1;
    [Range(1, int.MaxValue)] public int HardCondition = 1;
    [Count] public int EasyReward;
    [Count] public int MiddleReward;
    [Count] public int HardReward;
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
