/*
 * Gives a drawn amount of coins for a video or for gems. Both ways meet in Unwrap, which pays
 * through the reward popup and then calls Disable, where the offer is withdrawn and saved. With
 * too few gems BuyMystery opens the shop and returns, with nothing charged or drawn.
 */
namespace Tarrow.Shop;

/// <summary>A wrapped gift of coins, offered once after certain levels, for a video or for gems.</summary>
public sealed class MasterGiftView() : View(ViewRole.Popup)
{
    private const string Source = "MasterGift";

    private static int Price => Services.Tables.GeneralSettings.MysteryBoxPriceGems;

    /// <summary>
    /// Hides the base method, so the flag is cleared only by calls made on this type.
    /// </summary>
    public new void Disable()
    {
        Services.ProgressData.IsMysteryGiftAvailable = false;
        Services.Save();
        base.Disable();
    }

    protected override Node Build() =>
        Dialog(Loc("mysteryGiftTitle"), Disable, VideoGifts.Prize("Shop/MysteryBox"), Body(Loc("mysteryGiftInfo")))
            .WithRibbon(Tone.Purple)
            .Holding(GemsNotification.For(this))
            .WithButtons(
                VideoButton("Video", GameTexts.Watch_ADS, OnClickGetReward).Sized(420),
                PriceButton("Buy", BuyMystery).SetPrice("gems", Price));

    private void OnClickGetReward() => Services.Ads.ShowVideo<MasterGiftView>(AdsIdentificators.MysteryGift, Unwrap);

    private void BuyMystery()
    {
        // A balance equal to the price is enough and leaves 0.
        if (Services.Gems < Price)
        {
            ShopGameScreen.OpenForGems(this, Source);
            return;
        }
        // Charged before Unwrap, so the Save in Disable comes after the deduction.
        Services.Gems -= Price;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, Price, Source);
        Unwrap();
    }

    private void Unwrap()
    {
        // PayCoins has to run before Disable, as it moves the disable action to the reward popup.
        VideoGifts.PayCoins(this, VideoGifts.Draw(AdsType.MysteryGift), Source).CreateFireworksObj();
        Disable();
    }
}
