namespace Tarrow.Shop;

/// <summary>The booster purchase that opens from a booster cell, or from the level's Restore button.</summary>
public sealed class BoosterViewShop : BoosterView
{
    protected override void CheckAndTurnOnPauseGame() => PauseForRestore(true);

    protected override void OnClickClose()
    {
        PauseForRestore(false);
        Disable();
    }

    /// <summary>Restore alone is bought in the middle of play; the others come from popups that have paused it already.</summary>
    private void PauseForRestore(bool pause)
    {
        if (Boost != BoostsEnum.Restore || GameManager.Instance.Level is null)
            return;

        Services.Get<IGamePauseService>().Pause(pause);
        PauseInLevel(pause);
    }
}
