/*
 * Keeps the day's set of quests in the saved progress and pays its one prize. Initialize replaces
 * a set whose day is over and starts a timer to midnight, whose end runs the same check.
 * CheckQuest turns counted progress into the completion flags that QuestCompleted reads, so it has
 * to run first.
 */
namespace Tarrow.LiveOps;

public sealed class DailyQuestService(IGemsService gems, IPersistentProgressService progress, ITimerService timers)
    : IDailyQuestService
{
    public DailyQuestProgressData DailyQuestProgressData => progress.PlayerProgress.DailyQuestProgressData;

    private DailyQuestProgressData Data => DailyQuestProgressData;

    private DateTime TimeForNextQuest => Data.PreviousQuestFinishDay.Date.PlusDays(1);

    public void Initialize()
    {
        CheckConditions();
        timers.CreateTimer(Features.DailyQuest, TimeForNextQuest, TimeFormat.HoursAndMinutesAndSeconds, EndTimerAction);
    }

    public void CheckConditions()
    {
        // A date ahead of the clock counts as now, so a clock set back delays the next set no
        // further than the coming midnight.
        Data.PreviousQuestFinishDay = Waits.Started(Data.PreviousQuestFinishDay);
        if (TimeForNextQuest > Calendar.Now)
            return;

        // Moves TimeForNextQuest, which the timer gets below: after a set from Monday, a check on
        // Thursday makes one new set and waits for Friday 00:00.
        Data.PreviousQuestFinishDay = Calendar.Today;
        GenerateNewDailyQuest();
        // Initialize gets here before it has created the timer, hence the null check.
        timers.GetTimer(Features.DailyQuest)?.UpdateTimerDates(TimeForNextQuest);
    }

    public void CheckQuest()
    {
        foreach (var quest in Data.CurrentQuests)
        {
            if (quest.IsQuestCompleted || Data.GetProgress(quest.QuestType) < quest.CurrentCondition)
                continue;

            quest.IsQuestCompleted = true;
            Services.Analytics.SendEvent("daily_quest_completed", ("quest_task", $"{(int)quest.QuestComplexity}"));
        }

        // TrueForAll is true of an empty list, so the count keeps an empty set from earning the
        // prize.
        Data.IsDailyQuestsCompleted =
            Data.CurrentQuests.Count > 0 && Data.CurrentQuests.TrueForAll(quest => quest.IsQuestCompleted);
        Data.IsDailyQuestsCompletedEventSended |= Data.IsDailyQuestsCompleted;
    }

    public bool QuestCompleted() => Data is { IsDailyQuestsCompleted: true, IsRewardClaimed: false };

    /// <summary>
    /// Pays whatever the state, so callers ask QuestCompleted first; the claimed flag then turns
    /// that answer false.
    /// </summary>
    public void GiveReward()
    {
        gems.Gems = gems.Gems.Plus(Data.CurrentRewardForQuest);
        Services.Analytics.SendResourceReceivedEvent(Reward.Gems, Data.CurrentRewardForQuest, "dailyQuest");
        Data.IsRewardClaimed = true;
        Services.Analytics.SendLevelEvent("daily_quest_get_reward");
    }

    public void RefreshQuest(int questId)
    {
        if (Data.RandomQuests.Count == 0)
            return;

        var quest = Rng.Pick(Data.RandomQuests);
        (quest.QuestComplexity, quest.IsQuestRefreshed) = ((QuestComplexity)questId, true);
        Data.CurrentQuests[questId] = quest;
        Data.RandomQuests.Remove(quest);
    }

    private void GenerateNewDailyQuest()
    {
        Data.RandomQuests = [.. Services.Tables.AllQuests.Select(quest => quest.Fresh()).OrderBy(_ => Rng.Value)];
        // Each tier takes every quest of the table: 6 quests in 3 tiers make 18 entries.
        Data.CurrentQuests =
            [.. Enum.GetValues<QuestComplexity>().SelectMany(tier => Data.RandomQuests.Select(quest => quest.Fresh(tier)))];
        Data.NullifyData();
        Data.IsNewQuestsGenerated = true;
    }

    private void EndTimerAction()
    {
        CheckConditions();
        AllView.Container.Existing<VelmorDiaryView>()?.Quests.UpdateDailyQuestUI();
    }
}
