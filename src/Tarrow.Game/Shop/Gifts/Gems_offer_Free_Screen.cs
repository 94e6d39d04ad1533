/*
 * Offers gems for a video. The amount is drawn when the popup opens, but the text names only the
 * range, and the player learns the result in the reward popup. That popup takes over this view's
 * previous object before this view closes.
 */
namespace Tarrow.Shop;

/// <summary>A few gems for a video, offered to a player who leaves the shop with nothing.</summary>
public sealed class Gems_offer_Free_Screen() : View(ViewRole.Popup)
{
    private readonly Label _description = Body("");
    private int _countGems;

    /// <summary>
    /// Hides the base method: opened through a View reference, the popup would get neither an
    /// amount nor its text.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        var range = Services.Tables.AdsSettings.GetAdsRangeValue(AdsType.FreeGems);
        // Both ends can be drawn: a range of 2 to 4 gives 2, 3 or 4.
        _countGems = VideoGifts.Draw(AdsType.FreeGems);
        _description.Text = GameTexts.Watch_ads_to_get_gems(range[0], range[1]);
    }

    protected override Node Build() =>
        Dialog(Loc("advertisement"), Disable, VideoGifts.Prize("Shop/Gems/BigGems"), _description)
            .WithRibbon(Tone.Blue)
            .WithButtons(VideoButton("Video", GameTexts.Watch_ADS, Claim).Sized(460));

    private void Claim() => Services.Ads.ShowVideo<Gems_offer_Free_Screen>(AdsIdentificators.Gems, AdsReward);

    private void AdsReward()
    {
        AchievementsManager.Count(AchievementType.Viewer);
        var reward = ViewOf<LevelRewardsScreen>();
        reward.SetPreviousSceneObject(GetPreviousObject());
        reward.Enable(new Rewards(RewardsEnum.Gems, _countGems), openAds: true, "GemsOfferAds", isPauseNotActive: true);
        Disable();
    }
}
