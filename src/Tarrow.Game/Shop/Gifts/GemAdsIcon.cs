namespace Tarrow.Shop;

/// <summary>A few gems for a video. After two the icon goes away until the ad service calls it back.</summary>
public sealed class GemAdsIcon() : CityIcon(CityIconSlot.GemAds, "Shop/GemVideo", Tone.Purple)
{
    public const int MinRandomGems = 2;
    public const int MaxRandomGems = 4;
    private const string Source = "GemIconAds";

    public void CheckState()
    {
        Visible = Services.ProgressData.IsAdsEnabled
            && Services.Progress.AdsData.CountShowAdsInMainMap < AdsService.MapVideosBeforePause;
        if (!Visible)
            Services.Ads.AdsMainMapCooldown();
    }

    /// <summary>The icon appears as soon as videos are unlocked. A pause that is running is left alone.</summary>
    public override void UpdateObj()
    {
        if (Services.Progress.AdsData.CountShowAdsInMainMap == 0)
            CheckState();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Text = $"{UnitTexts.RangeShort(MinRandomGems, MaxRandomGems)}<sprite=gems>";
        Services.Ads.MapAdsAvailable.Listen(this, CheckState);
    }

    protected override void OnClick() => Services.Ads.ShowVideo(AdsIdentificators.Gems, AdsReward, Source);

    private void AdsReward()
    {
        var gems = new Rewards(RewardsEnum.Gems, Rng.Range(MinRandomGems, MaxRandomGems + 1));
        ViewOf<LevelRewardsScreen>().Enable(gems, openAds: true, Source);
        Services.Ads.MainMapAdsWatched();
        AchievementsManager.Count(AchievementType.Viewer);
        CheckState();
    }
}
