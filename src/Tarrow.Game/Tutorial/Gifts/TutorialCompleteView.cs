/*
 * Shows the tutorial prize and grants it when the player presses the button. The cells and Take
 * read the same table row, so the amounts shown and given agree. Take then clears the pending
 * flag, closes the window and disposes of it, as the prize is given once.
 */
namespace Tarrow.Tutorials;

/// <summary>The chef's prize for getting through the first ten levels: coins, full lives and a spell of unlimited ones.</summary>
public sealed class TutorialCompleteView() : View(ViewRole.Popup)
{
    /// <summary>
    /// Names the origin of the prize, for the refill of lives and for both analytics events.
    /// </summary>
    private const string Source = "tutorialComplete";

    private readonly Rig _chef = new Rig("Figures/Chef", "Figures/Chef").Sized(300, 450);

    private static TutorialCompletePrize Prize => Services.Tables.TutorialCompletePrize;

    protected override Node Build() => Layer(
        Dialog(Loc("tutorialCompleteTitle"), onClose: null,
                Row(
                    Stack(380, 450, Rays(520), _chef),
                    Column(
                        Body(Loc("tutorialCompleteInfo"), 500),
                        Row(
                            new RewardsCell("Icons/Coins", $"{Prize.Coins}"),
                            new RewardsCell("Icons/EnergyInfinite", UnitTexts.MinutesCount(Prize.EnergyMinutes))))))
            .WithRibbon(Tone.Green)
            .WithButtons(Button("Take", Loc("claim"), Take)),
        Confetti());

    /// <summary>
    /// Started on showing rather than in Build, so the chef cheers each time the window appears.
    /// </summary>
    protected override void OnShown() => _chef.Play("cheer");

    private void Take()
    {
        Services.Energy.FillLives(Source);
        Services.Coins = Services.Coins.Plus(Prize.Coins);
        Services.Energy.SetMaxEnergy(Prize.EnergyMinutes);
        Services.Analytics.SendResourceReceivedEvent(Reward.Coins, Prize.Coins, Source);
        Services.Analytics.SendResourceReceivedEvent(Reward.EnergyMinutes, Prize.EnergyMinutes, Source);
        // Cleared after the grants, so a failure in one of them leaves the flag as it was.
        Services.Progress.TutorialData.RewardTutorial = false;
        Services.Analytics.SendEvent("tutorial_finish");
        Disable();
        AllView.Container.DisposeSingle<TutorialCompleteView>();
    }
}
