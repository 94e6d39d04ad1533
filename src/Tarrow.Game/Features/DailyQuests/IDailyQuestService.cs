namespace Tarrow.LiveOps;

/// <summary>The day's set of quests: every quest of the table in three tiers, and one prize for finishing them all.</summary>
public interface IDailyQuestService : IService
{
    DailyQuestProgressData DailyQuestProgressData { get; }

    /// <summary>Makes today's set if it is due, and starts the countdown to midnight.</summary>
    void Initialize();

    /// <summary>Replaces the set once its day is over.</summary>
    void CheckConditions();

    /// <summary>Marks the quests whose goal is reached.</summary>
    void CheckQuest();

    /// <summary>The prize is earned and not yet claimed.</summary>
    bool QuestCompleted();

    void GiveReward();

    /// <summary>Puts a quest from the pool at this position of the set. An empty pool changes nothing.</summary>
    void RefreshQuest(int questId);
}
