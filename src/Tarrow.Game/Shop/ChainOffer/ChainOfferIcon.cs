/*
 * Shows the city icon while the chain offer is active, raises its alert when the current step is
 * free, and opens the offers carousel on a click.
 */
namespace Tarrow.Shop;

public sealed class ChainOfferIcon() : CityIcon(CityIconSlot.ChainOffer, "Shop/Offers/Chain", Tone.Purple)
{
    public override void UpdateObj()
    {
        Visible = Services.Get<IOffersService>().IsChainOfferActive;
        Badge.SetAlert(OffersCarouselView.Step(Services.Progress.ChainOfferData.OfferIndex).IsFree);
        // A missing timer is passed over, and the text stays as it was.
        if (IsShown)
            Services.Timers.GetTimer(Features.ChainOffer)?.AddTimerListener(this, ShowTime);
    }

    protected override View? Screen => ViewOf<OffersCarouselView>();

    protected override void OnClick() => ViewOf<OffersCarouselView>().Enable();

    private void ShowTime(string timeLeft) => Text = timeLeft;
}
