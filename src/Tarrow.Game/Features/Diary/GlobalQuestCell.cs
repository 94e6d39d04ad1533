/*
 * Shows the looping global chain's current task with its saved count, refilled when the cell is
 * shown or its reward collected.
 */
namespace Tarrow.LiveOps;

public sealed class GlobalQuestCell() : QuestCell("diaryGlobalTask", Tone.Teal)
{
    protected override void OnShown() => Fill();

    protected override void Fill()
    {
        Init(Manager.ActualGlobalQuests, Services.ProgressData.GlobalCountCollectionQuest);
        Bar.EndIcon.Key = Manager.ActualGlobalQuests.MiniSprite;
    }

    protected override void Advance() => Manager.AdvanceGlobalChain();
}
