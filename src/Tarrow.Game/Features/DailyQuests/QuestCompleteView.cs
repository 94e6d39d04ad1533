/*
 * Shows an amount of gems and, on a tap, has the quest service pay the day's prize if it is still
 * due.
 */
namespace Tarrow.LiveOps;

/// <summary>Pays the day's prize outside the diary. Nothing opens it.</summary>
public sealed class QuestCompleteView() : View(ViewRole.Popup)
{
    private readonly Label _count = Title("");

    /// <summary>
    /// The count is only for show; the service pays its own saved amount.
    /// </summary>
    public void Enable(int rewardCount)
    {
        _count.Text = UnitTexts.Number(rewardCount);
        Enable();
    }

    protected override Node Build() =>
        Dialog(Loc("dailyQuests"), onClose: null, Column(Rays(440), Icon("Icons/Gems", 220), _count))
            .WithButtons(Button("Claim", Loc("get_reward"), GetReward));

    private void GetReward()
    {
        if (DailyQuestView.Service.QuestCompleted())
            DailyQuestView.Service.GiveReward();
        Disable();
    }
}
