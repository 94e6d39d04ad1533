/*
 * Shows the daily chain's current task and the time left in the day, and swaps the button for a
 * check once the chain is finished.
 */
namespace Tarrow.LiveOps;

public sealed class DailyQuestCell : QuestCell
{
    private readonly Pill _timeLeft = new Pill("Icons/Clock", 210, 50).At(-398, 128);
    private readonly Picture _done = Icon("Icons/Check", 96).At(375, 96);

    public DailyQuestCell() : base("diaryDailyTask", Tone.Gold) => AddRange(_timeLeft, _done);

    protected override void OnShown()
    {
        _timeLeft.Text = QuestManager.TimeForDailyQuestTimer();
        // Goes before Fill, so that a new day shows the first task.
        QuestManager.RestartDailyChainIfDue();
        Fill();
    }

    protected override void Fill()
    {
        var progress = Services.ProgressData;
        (_done.Visible, ActionButton.Visible) = (progress.СompletedDailyQuests, !progress.СompletedDailyQuests);
        // Tasks are still counted after the chain ends, so 13 of 10 is put back to 10.
        if (progress.СompletedDailyQuests)
            progress.DailyCountCollectionQuest = Manager.ActualDailyQuests.countCollection;
        Init(Manager.ActualDailyQuests, progress.DailyCountCollectionQuest);
    }

    protected override void Advance() => Manager.AdvanceDailyChain();
}
