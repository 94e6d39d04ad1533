/*
 * Keeps the player's daily quests, running counts by kind of quest, and the flags of the day's
 * set. Initialization listens for completed quests and hands each one to OnValueChanged, which has
 * the quest service check its conditions and then adds the value to one counter. GetProgress reads
 * the same counters, and both find theirs through Counter. NullifyData empties the counters and
 * most of the flags.
 */
namespace Tarrow.Infrastructure;

public sealed class DailyQuestProgressData
{
    public DateTime PreviousQuestFinishDay = Yesterday;
    [Items(100)] public List<QuestData> CurrentQuests = [];
    [Items(100)] public List<QuestData> RandomQuests = [];
    [Count] public int ServedFoodOrders;
    [Count] public int CompletedStages;
    [Count] public int EarningCoins;
    [Count] public int ServedDishes;
    [Count] public int MadeCombos;
    [Count] public int EarningLikes;
    [Count] public int UpgradedEquipments;
    public bool IsDailyQuestsCompleted;
    public bool IsRewardClaimed;
    /// <summary>
    /// NullifyData does not touch this flag, nor the quest lists or the finish day, so whoever
    /// starts a new set has to handle them separately.
    /// </summary>
    public bool IsNewQuestsGenerated;
    public bool IsDailyQuestsCompletedEventSended;
    public bool IsQuestDataNeedUpdate = true;

    public int CurrentRewardForQuest => 6;

    private static DateTime Yesterday => Calendar.Today.PlusDays(-1);

    /// <summary>Starts counting the day's progress. Called once, when the model has become the live one.</summary>
    public void Initialization()
    {
        Services.GlobalEvents.OnUserCompleteQuestEvent.Listen(quest => OnValueChanged(quest.QuestType, quest.Value));
        // A new record has the flag up, so its finish day is set to yesterday once; with the flag
        // down the stored day is kept.
        if (!IsQuestDataNeedUpdate)
            return;

        IsQuestDataNeedUpdate = false;
        PreviousQuestFinishDay = Yesterday;
    }

    public void OnValueChanged(QuestType questType, int value)
    {
        // Without the first test, a value outside the enumeration would reach the default case of
        // Counter and be added to UpgradedEquipments.
        if (!Enum.IsDefined(questType) || !FeaturesHelper.IsOpened(Features.DailyQuest))
            return;

        // Play after midnight belongs to the new day's set.
        Services.Get<IDailyQuestService>().CheckConditions();
        // The counter is read only after the check: if that clears a count of 7, a value of 2
        // gives 2 and not 9.
        ref var counter = ref Counter(questType);
        counter = counter.Plus(value);
    }

    public int GetProgress(QuestType questType) => Enum.IsDefined(questType) ? Counter(questType) : 0;

    public void NullifyData()
    {
        ServedFoodOrders = CompletedStages = EarningCoins = ServedDishes = MadeCombos = EarningLikes = UpgradedEquipments = 0;
        IsDailyQuestsCompleted = IsRewardClaimed = IsDailyQuestsCompletedEventSended = false;
    }

    /// <summary>
    /// Returns the field itself and not a copy, so that OnValueChanged can add to it in place. A
    /// new quest type needs its own case here, or it shares UpgradedEquipments.
    /// </summary>
    private ref int Counter(QuestType questType)
    {
        switch (questType)
        {
            case QuestType.Serve:
                return ref ServedFoodOrders;
            case QuestType.Stage:
                return ref CompletedStages;
            case QuestType.Coins:
                return ref EarningCoins;
            case QuestType.Dishes:
                return ref ServedDishes;
            case QuestType.Combo:
                return ref MadeCombos;
            case QuestType.Likes:
                return ref EarningLikes;
            default:
                return ref UpgradedEquipments;
        }
    }
}
