namespace Tarrow.LiveOps;

/// <summary>Swaps a quest for a video. Nothing opens it: a swap takes the quest's position for its tier.</summary>
public sealed class QuestRefreshView() : View(ViewRole.Popup)
{
    private int _questId;

    public void Enable(int questId)
    {
        _questId = questId;
        Enable();
    }

    protected override Node Build() =>
        Dialog(Loc("dailyQuests"), Disable, Icon(DailyQuestIcon.Logo, 240), Body(Loc("questRefreshInfo"))).WithButtons(
            VideoButton(
                "Refresh", Loc("ok"), () => Services.Ads.ShowVideo<QuestRefreshView>(AdsIdentificators.RefreshQuest, AdsReward)));

    private void AdsReward()
    {
        DailyQuestView.Service.RefreshQuest(_questId);
        Disable();
        AchievementsManager.Count(AchievementType.Viewer);
        Services.Analytics.SendLevelEvent("daily _quest_refreshed");
    }
}
