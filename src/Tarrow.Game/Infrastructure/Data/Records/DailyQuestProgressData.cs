namespace Tarrow.Infrastructure;

public sealed class DailyQuestProgressData
{
    public DateTime PreviousQuestFinishDay = Yesterday;
    public List<QuestData> CurrentQuests = [];
    public List<QuestData> RandomQuests = [];
    public int ServedFoodOrders;
    public int CompletedStages;
    public int EarningCoins;
    public int ServedDishes;
    public int MadeCombos;
    public int EarningLikes;
    public int UpgradedEquipments;
    public bool IsDailyQuestsCompleted;
    public bool IsRewardClaimed;
    public bool IsNewQuestsGenerated;
    public bool IsDailyQuestsCompletedEventSended;
    public bool IsQuestDataNeedUpdate = true;

    public int CurrentRewardForQuest => 6;

    private static DateTime Yesterday => Calendar.Today.AddDays(-1);

    public int GetProgress(QuestType questType) => Enum.IsDefined(questType) ? Counter(questType) : 0;

    public void NullifyData()
    {
        ServedFoodOrders = CompletedStages = EarningCoins = ServedDishes = MadeCombos = EarningLikes = UpgradedEquipments = 0;
        IsDailyQuestsCompleted = IsRewardClaimed = IsDailyQuestsCompletedEventSended = false;
    }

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
