namespace Tarrow.LiveOps;

/// <summary>The end of the road, where a player with the coupon and every reward can start the next season early.</summary>
public sealed class LastCombatPassCell : Node
{
    private readonly Node _getButton;
    private readonly Node _lock;

    public LastCombatPassCell(Action restart)
    {
        Size = ParentCombatPassCells.Extent with { X = 460 };
        _getButton = Button("Restart", Loc("passRestart"), () =>
        {
            if (CombatPassManager.IsEverythingClaimed)
                restart();
            else
                CombatPassCell.Explain(_getButton!, GameTexts.HintGetRewards);
        }, Tone.Blue, "Icons/Replay").Sized(320, 92);
        _lock = Pressable("RestartLock", () => CombatPassCell.Explain(_lock!, GameTexts.HintBuy), Icon("Icons/Lock", 100));
        Add(Panel(
            Picture("Features/SeasonPass/Finish"), Body(GameTexts.CombatPassBcLastInfo).Within(330, 170), _getButton, _lock));
    }

    public void UpdateObj() => _lock.Visible = !(_getButton.Visible = CombatPassSaveManager.OpenGoldenRewards);
}
