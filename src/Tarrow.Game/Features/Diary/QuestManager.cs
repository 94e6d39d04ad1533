using System.Text.Json;

namespace Tarrow.LiveOps;

/// <summary>The diary's tasks: a global chain that loops, and a daily one that is worked through once a day.</summary>
public sealed class QuestManager : AssetSingleton<QuestManager>
{
    public const string File = "DiaryTasks.json";
    public const string TimerKey = "DailyQuestTimer";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Date(TimerKey)];

    /// <summary>Both chains are empty when the file is missing.</summary>
    public QuestSettings Chains { get; private set; } = new([], []);

    /// <summary>The tasks of each chain, by which the saved places in them are checked.</summary>
    public static int GlobalQuestCount => Instance.Chains.globalQuests.Length;

    /// <inheritdoc cref="GlobalQuestCount"/>
    public static int DailyQuestCount => Instance.Chains.dailyQuests.Length;

    /// <summary>Without tasks the diary shows none and counts nothing.</summary>
    public bool HasTasks => Chains is { globalQuests.Length: > 0, dailyQuests.Length: > 0 };

    public QuestSettings.Quest ActualGlobalQuests => Chains.globalQuests[Progress.IndexGlobalQuest];

    public QuestSettings.Quest ActualDailyQuests => Chains.dailyQuests[Progress.IndexDailyQuest];

    /// <summary>A task can be collected.</summary>
    public bool QuestCompleted => HasTasks && (
        Progress.GlobalCountCollectionQuest >= ActualGlobalQuests.countCollection
        || (!Progress.СompletedDailyQuests && CheckHaveTimeForDailyQuest()
            && Progress.DailyCountCollectionQuest >= ActualDailyQuests.countCollection));

    private static ProgressData Progress => Services.ProgressData;

    /// <summary>The file's chains, or none when it is missing. Safe on any thread.</summary>
    public static QuestSettings? Read(ContentLibrary content) => content.Exists(File)
        ? content.Load(File, text => JsonSerializer.Deserialize(text, GoalListJson.Default.QuestSettings)
            ?? throw new JsonException("The file holds no tasks."))
        : null;

    /// <summary>
    /// The daily chain was last restarted today, by the game's clock: a clock set back brings no new day. A restart stamped
    /// ahead of the clock counts as made now, so the chain already taken that day waits for the next one.
    /// </summary>
    public static bool CheckHaveTimeForDailyQuest()
    {
        if (!DataExtensions.TryParseDate(Prefs.GetString(TimerKey), out var restarted))
            return false;

        if (Waits.Started(restarted) is var started && started != restarted)
            Prefs.SaveString(TimerKey, (restarted = started).ToDateText());
        return restarted.Date == Calendar.Today;
    }

    /// <summary>What is left of the day in whole minutes, so that on the hour it reads 10H and never 9H 60M.</summary>
    public static string TimeForDailyQuestTimer()
    {
        var minutesLeft = 24 * 60 - (Calendar.Now.Hour * 60 + Calendar.Now.Minute);
        return UnitTexts.HoursMinutes(minutesLeft / 60, minutesLeft % 60);
    }

    public static void RestartDailyChainIfDue()
    {
        if (CheckHaveTimeForDailyQuest())
            return;

        (Progress.DailyCountCollectionQuest, Progress.IndexDailyQuest, Progress.СompletedDailyQuests) = (0, 0, false);
        Prefs.SaveString(TimerKey, Calendar.Now.ToDateText());
    }

    public void CheckAndSetCountCollectKeys() => Count(QuestSettings.QuestEnum.CollectKeys);

    public void CheckAndSetCountUseBoosters() => Count(QuestSettings.QuestEnum.UseBoosters);

    public void CheckAndSetCountCollectOrders() => Count(QuestSettings.QuestEnum.CollectOrders);

    public void CheckAndSetCountServeCustomers() => Count(QuestSettings.QuestEnum.ServeCustomers);

    public void CheckAndSetCountWinLevels() => Count(QuestSettings.QuestEnum.WinLevels);

    public void CheckAndSetCountOpenRestaurant() => Count(QuestSettings.QuestEnum.OpenRestaurant);

    public void AdvanceGlobalChain() =>
        (Progress.GlobalCountCollectionQuest, Progress.IndexGlobalQuest) =
            (0, (Progress.IndexGlobalQuest + 1) % Chains.globalQuests.Length);

    /// <summary>The chain stays on its last task until the next day.</summary>
    public void AdvanceDailyChain()
    {
        if (Progress.IndexDailyQuest + 1 < Chains.dailyQuests.Length)
            (Progress.DailyCountCollectionQuest, Progress.IndexDailyQuest) = (0, Progress.IndexDailyQuest + 1);
        else
            Progress.СompletedDailyQuests = true;
    }

    protected override bool TryLoad()
    {
        Chains = Read(Content.Library) ?? Chains;
        return Content.Exists(File);
    }

    private void Count(QuestSettings.QuestEnum kind)
    {
        if (!HasTasks)
            return;

        if (ActualGlobalQuests.questEnum == kind)
            Progress.GlobalCountCollectionQuest = Progress.GlobalCountCollectionQuest.Plus(1);
        if (ActualDailyQuests.questEnum == kind)
            Progress.DailyCountCollectionQuest = Progress.DailyCountCollectionQuest.Plus(1);
    }
}
