/*
 * Shows the running special offer in the city, with its countdown and picture, and opens its
 * window on a click. While the feature is locked the icon stays hidden and the countdown is not
 * read from here.
 */
namespace Tarrow.Shop;

public sealed class SpecialOfferIcon() : CityIcon(CityIconSlot.SpecialOffer, "Shop/Offers/FreshFlowerBig", Tone.Red)
{
    public override void UpdateObj()
    {
        Visible = FeaturesHelper.IsOpened(Features.SpecialOffer);
        if (!Visible)
            return;
        // Reading the countdown ends a period that has run out, so the picture picked next belongs
        // to the new one.
        Text = SpecialOfferTimerManager.TimerText();
        Image.Key = SpecialOfferManager.ActualViewEnum() switch
        {
            SpecialOfferManager.SpecialOfferViewEnum.StarterPack => "Shop/Offers/StarterPack",
            SpecialOfferManager.SpecialOfferViewEnum.SuperPackage => "Shop/Offers/SuperPackage",
            _ => "Shop/Offers/FreshFlowerBig",
        };
        Image.Size = new Vector2(126, 97);
    }

    /// <summary>
    /// The offer is asked for afresh, since the period may have ended after the last update.
    /// </summary>
    protected override void OnClick() => SpecialOfferManager.OpenScreen(SpecialOfferManager.ActualViewEnum(), null);
}
