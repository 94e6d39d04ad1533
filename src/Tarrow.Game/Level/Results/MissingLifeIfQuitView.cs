/*
 * Holds the game paused while the player decides. Staying lifts the pause and closes the popup;
 * quitting closes it, resets the level's progress rewards, has the game manager quit and then
 * reports the departure.
 */
namespace Tarrow.Levels;

/// <summary>Warns that leaving the level costs a life.</summary>
public sealed class MissingLifeIfQuitView() : View(ViewRole.Popup)
{
    protected override Node Build() =>
        Dialog(Loc("quitLevelTitle"), onClose: Stay,
                Row(Picture("Results/BrokenLife").Swaying(3), new Label("−1", Theme.TitleFont.Sized(110))),
                Body(Loc("quitCostsLife")))
            .WithButtons(
                Button("Quit", Loc("quitLevel"), BackToCity, Tone.Red),
                Button("Continue", Loc("continue"), Stay).Sized(380));

    protected override void OnShown() => Services.Get<IGamePauseService>().Pause(true);

    /// <summary>
    /// Serves both the close button and Continue, so dismissing the popup counts as staying.
    /// </summary>
    private void Stay()
    {
        Services.Get<IGamePauseService>().Pause(false);
        Disable();
    }

    private void BackToCity()
    {
        Disable();
        GameManager.ResetUserProgressRewards();
        GameManager.Instance.Quit_Game();
        Services.Analytics.SendLevelEvent("levelLeft");
    }
}
