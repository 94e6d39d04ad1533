/*
 * Draws the day's quests from the saved data and lets the player claim the prize. OnShown brings
 * the service up to date before UpdateDailyQuestUI redraws the rows, marks and button; the service
 * calls that redraw too when its timer ends. Claiming pays through the service and then opens a
 * popup that returns to the diary.
 */
namespace Tarrow.LiveOps;

/// <summary>The diary's quests page: the three tiers, the prize, and the time until the next set.</summary>
public sealed class DailyQuestView : Node
{
    /// <summary>
    /// The rows and marks are built from this array in its order, so one index fits all three.
    /// </summary>
    private static readonly QuestTier[] Tiers = [.. Enum.GetValues<QuestComplexity>().Select(tier => new QuestTier(tier))];

    private readonly Quest[] _quests = [.. Tiers.Select(tier => new Quest(tier))];
    private readonly Picture[] _marks = [.. Tiers.Select(_ => Icon("Icons/Check", 52))];
    private readonly TextButton _rewardButton;

    public DailyQuestView()
    {
        var prize = Stack(VelmorDiaryView.PageWidth, 196,
            Plate(Theme.Purple).Filling(),
            Icon("Icons/Gift", 150).Swaying().At(-435, 0),
            Title($"<sprite=gems>{UnitTexts.Number(Service.DailyQuestProgressData.CurrentRewardForQuest)}").At(-265, -28),
            Row(_marks).Spaced(2).At(-265, 46),
            new Countdown(Features.DailyQuest, 250).At(-10, 0),
            _rewardButton = Button("GetReward", "", GetReward).Sized(300).At(290, 0),
            RoundButton("PrizeInfo", "Icons/Info", Explain, size: 64).At(485, 0));
        Add(Column([.. _quests, prize]).Spaced(14));
    }

    public static IDailyQuestService Service => Services.Get<IDailyQuestService>();

    private static Rewards Prize => new(RewardsEnum.Gems, Service.DailyQuestProgressData.CurrentRewardForQuest);

    public void UpdateDailyQuestUI()
    {
        var isClaimed = Service.DailyQuestProgressData.IsRewardClaimed;
        _rewardButton.Text = Loc(isClaimed ? "completed" : "get_reward");
        _rewardButton.Interactable(!isClaimed);
        // Before the prize is earned the button is faded but still takes a tap, which GetReward
        // answers with the explanation.
        _rewardButton.Alpha = Service.QuestCompleted() ? 1 : 0.5f;
        foreach (var (index, tier) in Tiers.Index())
        {
            _quests[index].UpdateQuest();
            _marks[index].Alpha = tier.IsComplete ? 1 : 0.2f;
        }
    }

    protected override void OnShown()
    {
        Service.CheckQuest();
        // Comes before the redraw, so that a set whose day is over is not drawn.
        Service.CheckConditions();
        UpdateDailyQuestUI();
    }

    private static void Explain()
    {
        var info = VelmorDiaryView.Leading<InfoView>();
        info.Init(Loc("complete_all_task"), InfoView.State.NONE);
        info.Enable();
    }

    private void GetReward()
    {
        if (!Service.QuestCompleted())
        {
            Explain();
            return;
        }

        Service.GiveReward();
        UpdateDailyQuestUI();
        // GiveReward has paid the gems, so the popup is told isNoReward; the saved amount is
        // unchanged and Prize still gives it.
        VelmorDiaryView.Leading<LevelRewardsScreen>().Enable(Prize, openAds: false, "DailyQuest", isNoReward: true);
        DailyQuestIcon.RefreshBadges();
    }
}
