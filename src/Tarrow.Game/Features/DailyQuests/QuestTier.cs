/*
 * Works out a tier's texts and progress from its number alone, reading the saved set afresh on
 * each call.
 */
namespace Tarrow.LiveOps;

/// <summary>One tier of the day's set, as the screens show it.</summary>
public readonly record struct QuestTier(QuestComplexity Complexity)
{
    /// <summary>
    /// Indexed by the value of QuestComplexity, so the order must match 0, 1, 2.
    /// </summary>
    private static readonly (string TextKey, string EventName)[] Names =
        [("worker", "worker"), ("hard_worker", "hardWorker"), ("mega_hard_worker", "megaHardWorker")];

    public string Title => Loc(Names[(int)Complexity].TextKey);

    public string EventName => Names[(int)Complexity].EventName;

    public string RewardText => $"×{UnitTexts.Number((int)Complexity + 1)}";

    public string Badge => $"Features/Diary/Toque{(int)Complexity}";

    public List<QuestData> Quests => [.. Services.Progress.DailyQuestProgressData.CurrentQuests.Where(Holds)];

    public int Completed => Quests.Count(quest => quest.IsQuestCompleted);

    /// <summary>
    /// An empty tier has 0 of 0 done and must not count as complete.
    /// </summary>
    public bool IsComplete => Completed > 0 && Completed == Quests.Count;

    private bool Holds(QuestData quest) => quest.QuestComplexity == Complexity;
}
