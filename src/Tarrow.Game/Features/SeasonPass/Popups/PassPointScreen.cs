/*
 * Wraps the shop page of pass-point packs in a dialog. Enable hides the base method, so a call has
 * to go through this type to report the opening and initialise the page.
 */
namespace Tarrow.LiveOps;

/// <summary>The shop's page of pass-point packs, opened from the track.</summary>
public sealed class PassPointScreen() : View(ViewRole.Popup)
{
    private readonly ShopScreenParrent _page = new([new PassPointContainer()]);

    public new void Enable()
    {
        base.Enable();
        Services.Analytics.SendEvent("PasspointShopOpened");
        _page.Init();
    }

    protected override Node Build() =>
        CombatPassScreen.OnBackdrop(Dialog(GameTexts.PassPointsPacks, onClose: Disable,
                Body(GameTexts.BuyPassPointsToAdvanceYourEventGrade).Within(860), Stack(860, 580, _page))
            .WithRibbon(Tone.Teal));
}
