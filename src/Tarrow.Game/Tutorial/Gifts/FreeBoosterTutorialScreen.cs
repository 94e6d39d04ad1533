/*
 * Shows a booster with its name, description and gift count. Enable with a booster opens the
 * window and fills it in, and the claim button closes it and sends the tutorial the GiftClaimed
 * cue.
 */
namespace Tarrow.Tutorials;

/// <summary>Presents a newly unlocked booster and says what it does. The tutorial grants the gift as this opens.</summary>
public sealed class FreeBoosterTutorialScreen() : View(ViewRole.Popup)
{
    private readonly BoosterShowcase _showcase = new();
    private readonly Label _name = Heading("").Within(Theme.TextWidth);
    private readonly Label _info = Body("").Within(Theme.TextWidth, 100);

    public ButtonView ClaimButton { get; private set; } = null!;

    /// <summary>
    /// The count is only displayed here; nothing is added to the player's boosters.
    /// </summary>
    public void Enable(BoostsEnum boost)
    {
        Enable();
        _showcase.Present(boost, StaticBoostData.CountTutorBoost(boost), countPrefix: "+");
        (_name.Text, _info.Text) = (GameTexts.BoosterName(boost), GameTexts.Booster_Info(boost));
    }

    protected override Node Build() => Layer(
        Dialog(Loc("tutorialGiftTitle"), onClose: null, _showcase, _name, _info)
            .WithRibbon(Tone.Green)
            .WithButtons(ClaimButton = Button("Claim", Loc("claim"), OnClickClaim)),
        Confetti());

    private void OnClickClaim()
    {
        // Closed before the cue goes out, so that whatever the tutorial does next finds this popup
        // already disabled.
        Disable();
        CanvasGameCookTutorial.Notify(Cue.GiftClaimed);
    }
}
