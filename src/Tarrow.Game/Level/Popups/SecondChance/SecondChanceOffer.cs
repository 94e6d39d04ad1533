/*
 * Sells a second-chance booster for gems or a video, leaving the video call and its counters to
 * subclasses. A subclass calls Open, which pauses the game, renews the video window and prices the
 * buy button. Buy and AdsReward each obtain the booster and end in OfferToApply, which replaces
 * this popup with ApplyBoosterView. Boost, set by Open, decides what is priced, granted and
 * offered.
 */
namespace Tarrow.Levels;

/// <summary>Sells a second-chance booster that the player lacks, for gems or a video, and then offers to use it.</summary>
public abstract class SecondChanceOffer : SecondChanceView
{
    private readonly Label _description = Body("").Within(920, 100);
    private Dialog _dialog = null!;

    protected TextButton BuyButton { get; private set; } = null!;

    protected TextButton AdsButton { get; private set; } = null!;

    protected ShopBooster Portion => Services.Boosts.GetShopBooster(Boost);

    /// <summary>
    /// Returned by reference, so that the countdown in AdsReward and the renewal in Open write to
    /// the subclass's stored value and not to a copy.
    /// </summary>
    protected abstract ref int VideosLeft { get; }

    protected abstract ref DateTime WindowStart { get; }

    /// <summary>What analytics calls a booster given here for a video.</summary>
    protected abstract string VideoSource { get; }

    protected void Open(BoostsEnum boost, string title, string description)
    {
        // This has to come first: Portion depends on Boost, and a subclass may choose its counters
        // by it.
        Open(boost);
        VideoWindow.Renew(ref WindowStart, ref VideosLeft);
        (_dialog.TitleLabel.Text, _description.Text) = (title, description);
        BuyButton.SetPrice("gems", Portion.PriceGems);
    }

    protected override Node Build() =>
        _dialog = Dialog("", Decline, Showcase, _description)
            .Holding(GemsNotification.For(this))
            .WithButtons(
                AdsButton = VideoButton("Video", GameTexts.Watch_ADS, Ads).Sized(420),
                BuyButton = PriceButton("Buy", Buy, GameTexts.Buy).Sized(400));

    protected abstract void Ads();

    /// <summary>
    /// A video grants exactly 1 booster, whatever Portion.Amount is, and uses up one of the videos
    /// left.
    /// </summary>
    protected void AdsReward()
    {
        AchievementsManager.Count(AchievementType.Viewer);
        VideosLeft--;
        Services.Boosts.SetCountBoost(Boost, 1);
        Services.Analytics.SendResourceReceivedEvent(Reward.Boost, 1, VideoSource, Boost);
        OfferToApply(adWatched: true);
    }

    private void Buy()
    {
        // Having exactly the price is enough. With 9 gems and a price of 10, the shop opens and
        // nothing is bought.
        if (Services.Gems < Portion.PriceGems)
        {
            ShopGameScreen.OpenForGems(this, this is BoosterOfferView ? "boosterOfferNoGems" : "uncompletedGoalNoGems");
            return;
        }

        Services.Boosts.SetPurchasePlaceForEvent(Name);
        Services.Boosts.BuyBoost(Boost);
        OfferToApply(adWatched: false);
    }

    private void OfferToApply(bool adWatched)
    {
        Disable();
        ViewOf<ApplyBoosterView>().Enable(Boost, adWatched);
    }
}
