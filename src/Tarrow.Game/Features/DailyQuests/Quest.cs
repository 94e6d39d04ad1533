/*
 * Shows how far one tier of the day's set is done, with a button that lists its quests. The row
 * keeps no progress of its own: UpdateQuest reads it from the tier, which looks in the saved set
 * each time. DailyQuestView calls it whenever it redraws the page.
 */
namespace Tarrow.LiveOps;

/// <summary>One tier's row in the diary.</summary>
public sealed class Quest : Node
{
    private readonly QuestTier _tier;
    private readonly ProgressBar _bar = ProgressBar(560, height: 48).At(-50, 30);
    private readonly Picture _done = Icon("Icons/Check", 88).At(460, 0);
    private readonly ButtonView _info;

    public Quest(QuestTier tier)
    {
        (_tier, Size) = (tier, new Vector2(VelmorDiaryView.PageWidth, 144));
        AddRange(
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            Icon(tier.Badge, 128).At(-445, 0),
            Caption(tier.Title).Within(560).At(-50, -32),
            Row(Icon("Icons/Gems", 64), Caption(tier.RewardText)).Spaced(2).At(320, 0),
            _bar, _done, _info = RoundButton($"Info{tier.Complexity}", "Icons/Info", OpenInfoView, size: 88).At(460, 0));
    }

    /// <summary>
    /// The check and the info button share one place, so exactly one of them is visible.
    /// </summary>
    public void UpdateQuest()
    {
        _bar.Set(_tier.Completed, _tier.Quests.Count);
        (_done.Visible, _info.Visible) = (_tier.IsComplete, !_tier.IsComplete);
    }

    private void OpenInfoView()
    {
        VelmorDiaryView.Leading<QuestInfoView>().Enable(_tier);
        Services.Analytics.SendEvent("WatchTasksOpened", ("TaskName", _tier.EventName));
    }
}
