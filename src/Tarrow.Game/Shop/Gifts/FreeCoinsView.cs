/*
 * Offers coins for a video: OnShown draws the amount, and the video's callback pays that same
 * amount. Closing the dialog and being paid both end in Disable, which withdraws the offer and
 * saves.
 */
namespace Tarrow.Shop;

/// <summary>Coins for a video, offered once after certain levels.</summary>
public sealed class FreeCoinsView() : View(ViewRole.Popup)
{
    private readonly Label _count = Title("");
    private int _countReward;

    /// <summary>
    /// Hides the base method, so the offer is withdrawn only when the call is made on this type,
    /// not through a View reference.
    /// </summary>
    public new void Disable()
    {
        Services.ProgressData.IsFreeCoinsAvailable = false;
        Services.Save();
        base.Disable();
    }

    protected override Node Build() =>
        Dialog(Loc("freeCoins"), Disable, VideoGifts.Prize("Shop/TipJar"), _count, Body(Loc("freeCoinsInfo")))
            .WithRibbon(Tone.Gold)
            .WithButtons(VideoButton("Video", GameTexts.Watch_ADS, OnClickGetReward).Sized(460));

    protected override void OnShown()
    {
        // Kept in a field so that the label and the payout agree.
        _countReward = VideoGifts.Draw(AdsType.FreeCoins);
        _count.Text = $"<sprite=coins>{UnitTexts.Number(_countReward)}";
    }

    private void OnClickGetReward() => Services.Ads.ShowVideo<FreeCoinsView>(AdsIdentificators.RandomCoins, () =>
    {
        // Must come before Disable: PayCoins first moves this view's disable action to the reward
        // popup.
        VideoGifts.PayCoins(this, _countReward, "FreeCoins");
        Disable();
    });
}
