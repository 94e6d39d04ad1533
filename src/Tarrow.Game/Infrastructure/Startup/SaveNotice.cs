/*
 * Shows a banner at the top of the stage according to the current run's SaveFile. At the start a
 * failing save takes precedence over news of a lost or restored one, and each later FailingChanged
 * redraws the banner.
 */
namespace Tarrow.Infrastructure;

/// <summary>Tells the player when the save was damaged, or cannot be written. It never stands in the way of play.</summary>
public sealed class SaveNotice : Node
{
    private const float ReadingSeconds = 12;

    private readonly SaveFile _save = AppRun.Current.Save;

    public SaveNotice() => this.Filling().Ordered(Layers.Notice);

    protected override void OnStarted()
    {
        _save.FailingChanged.Listen(this, ShowWhetherFailing);
        if (_save.IsFailing)
            ShowWhetherFailing();
        else if (_save.Origin != SaveOrigin.Intact)
            ShowBriefly(_save.Origin == SaveOrigin.Lost ? "saveLost" : "saveRestored");
    }

    private void ShowWhetherFailing()
    {
        // Clearing first keeps repeated signals from stacking banners, and leaves none once saving
        // works again.
        DestroyChildren();
        if (_save.IsFailing)
            Add(Banner("saveFailing"));
    }

    /// <summary>
    /// Add runs at once and the timer holds that banner's own Destroy, so a failure banner put up
    /// meanwhile is not the one removed.
    /// </summary>
    private void ShowBriefly(string key) => this.After(ReadingSeconds, Add(Banner(key)).Destroy);

    private static Flow Banner(string key) =>
        Panel(Row(Icon("Icons/Alert", 64), new Label(Loc(key), Theme.BodyFont.Sized(28)).Wrapped(1000))).Padded(26, 14)
            .Docked(Align.Top, y: 140);
}
