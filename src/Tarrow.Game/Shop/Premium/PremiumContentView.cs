/*
 * Shows the day's gift and holds a running level while it is open. The dialog's close and the
 * claim button both run Claim, so the gift cannot be declined.
 */
namespace Tarrow.Shop;

/// <summary>The subscription's gift of the day. Closing it claims it too.</summary>
public sealed class PremiumContentView() : View(ViewRole.Popup)
{
    /// <summary>
    /// Hides the base method; only a call on this type pauses the level.
    /// </summary>
    public new void Enable()
    {
        PauseLevel(true);
        base.Enable();
    }

    protected override Node Build() =>
        Layer(
            Dialog(Loc("premiumGift"), Claim,
                    Stack(300, 140, Rays(300), Icon("Shop/Premium/Crown", 170).Bobbing(5)),
                    Grid(3, PremiumCell.All()))
                .WithRibbon(Tone.Gold)
                .WithButtons(Button("Claim", Loc("claim"), Claim)),
            Confetti());

    private static void PauseLevel(bool pause)
    {
        // Without a level, as in the city, there is nothing to pause.
        if (GameManager.Instance.Level is not null)
            Services.Get<IGamePauseService>().Pause(pause);
    }

    private void Claim()
    {
        // Granted before closing, and the level resumes last.
        PremiumManager.GetRewards();
        Disable();
        PauseLevel(false);
    }
}
