/*
 * Offers one booster for use and, if the player accepts, lets the failed level go on. Enable opens
 * the popup through the base class, which stores the boost and pauses the game, and then fills in
 * the texts. Apply lifts the pause, hands the boost to GameManager and closes, while Decline leads
 * on to the result.
 */
namespace Tarrow.Levels;

/// <summary>Offers to go on with a second-chance booster that the player owns.</summary>
public sealed class ApplyBoosterView : SecondChanceView
{
    private readonly Label _description = Body("").Within(860, 100);
    private Dialog _dialog = null!;
    private bool _adWatched;

    /// <param name="adWatched">The booster has just been given for a video.</param>
    public void Enable(BoostsEnum boost, bool adWatched)
    {
        Open(boost);
        _adWatched = adWatched;
        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: true);
        _dialog.TitleLabel.Text = GameTexts.BoosterName(boost);
        _description.Text = GameTexts.Booster_Info(boost);
        Showcase.PresentStock(boost);
    }

    protected override Node Build() =>
        _dialog = Dialog("", Decline, Showcase, _description)
            .WithRibbon(Tone.Purple)
            .WithButtons(Button("Apply", Loc("useAndGoOn"), Apply, icon: "Icons/Play").Sized(400).Pulsing());

    private void Apply()
    {
        // Both pauses are lifted before the booster is applied, so that it reaches a level that is
        // running again.
        PauseInLevel(false);
        Services.Get<IGamePauseService>().Pause(false);
        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: false);
        GameManager.Instance.ApplayBoost_in_BoosterScreen(Boost, _adWatched);
        Disable();
    }
}
