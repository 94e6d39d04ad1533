/*
 * Checks which of its two actions an ad runs, when it runs them, and what an ad leaves behind in
 * progress, cooldowns and analytics. Each test plays in a city of its own; the actions add a word
 * to _outcomes, so comparing that list shows a missing, doubled or wrong call at once. SetService
 * decides how the outside video or internet service behaves, and Watch starts a rewarded video
 * through the Stall.
 */
namespace Tarrow.Tests;

public sealed class AdsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the game and the list of outcomes are never
    /// shared.
    /// </summary>
    private readonly Driver _game = Prepared.InCity(() => Services.ProgressData.IsInterstitialEnabled = true);
    private readonly List<string> _outcomes = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_finished_video_is_rewarded_and_on_disk_in_that_frame()
    {
        Watch().Expect<AdCardView>().Wait(2.5);
        Assert.Empty(_outcomes);

        // Kill ends the run in the very frame of the reward, so a save that came any later would
        // be lost. Reward itself asks for none.
        _game.WaitUntil(() => _outcomes.Count > 0, "the reward").Kill();
        Assert.Equal(["reward"], _outcomes);
        Assert.Equal((1, 1), (Services.Progress.PiggyData.EarnedGems, Services.Progress.AnalyticData.AdsOnDay));
        Assert.Equal(["gems Stall 1"], _game.Reported("adsFinished", "placementID", "source", "count"));
    }

    /// <summary>
    /// A failed video has no card to close, so its 0 seconds skip the click below.
    /// </summary>
    [Theory]
    [InlineData(ServiceHealth.Ok, 1)]
    [InlineData(ServiceHealth.Stall, 5)]
    [InlineData(ServiceHealth.Fail, 0)]
    public void A_video_left_early_or_failed_runs_the_close_action_once(ServiceHealth health, int secondsWatched)
    {
        _game.SetService(OutsideService.Video, health);
        Watch().Wait(secondsWatched);
        if (secondsWatched > 0)
            _game.Click("AdCardView/Close");
        // Waiting on gives a second, late call of an action the time to appear in the list.
        _game.Wait(4);

        Assert.Equal(["close"], _outcomes);
        Assert.Equal(0, _game.CountEvents("adsFinished"));
        // The button can be reached again, so nothing of the ad is left lying over it.
        Assert.Contains(_game.Targets, target => target.Name == "Use");
    }

    /// <summary>
    /// The close action is held back for a moment: a reward 0.3 seconds after the close replaces
    /// it, while one after 0.7 seconds comes too late and is ignored. Either way just one action
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(0.3, "reward")]
    [InlineData(0.7, "close")]
    public void A_reward_counts_for_half_a_second_after_the_close(double delay, string outcome)
    {
        // Only the ad network is a fake; analytics, progress and internet are those of the running
        // game.
        var ads = new AdsService(new LateRewards(delay), Services.Analytics, App.Stage.Add(new MainThreadDispatcher()),
            Services.Get<IPersistentProgressService>(), Services.Internet);
        ads.ShowVideo("x2", () => _outcomes.Add("reward"), "test", () => _outcomes.Add("close"));
        _game.Wait(2);
        Assert.Equal([outcome], _outcomes);
    }

    [Fact]
    public void Offline_a_video_waits_for_a_retry()
    {
        _game.SetService(OutsideService.Internet, ServiceHealth.Fail);
        // The first Retry is pressed while still offline and must lead to another chance, not to
        // an outcome. The second comes after the connection is back and plays the video.
        Watch().Click("Retry").SetService(OutsideService.Internet, ServiceHealth.Ok).Click("Retry").Wait(4);
        Assert.Equal(["reward"], _outcomes);
    }

    /// <summary>
    /// The game must go on even if the interstitial fails, but then no cooldown starts and the next
    /// one is available at once.
    /// </summary>
    [Theory]
    [InlineData(ServiceHealth.Ok, false)]
    [InlineData(ServiceHealth.Fail, true)]
    public void An_interstitial_always_goes_on_and_cools_down_if_it_was_shown(ServiceHealth health, bool isAvailableAfter)
    {
        _game.SetService(OutsideService.Video, health);
        Stall.Use(_game, () => Services.Ads.ShowInterstitial(() => _outcomes.Add("on"))).Wait(2);
        Assert.Equal(["on"], _outcomes);
        Assert.Equal(isAvailableAfter, Services.Ads.IsInterstitialAvailable);

        // Moving the clock by exactly the cooldown is enough. After that, only the no-ads reward
        // can be what makes the interstitial unavailable.
        _game.MoveClock(TimeSpan.FromSeconds(Services.Tables.AdsSettings.AdsCooldown));
        Assert.True(Services.Ads.IsInterstitialAvailable);
        NoAdsManager.GetRewardNoAds(1);
        Assert.False(Services.Ads.IsInterstitialAvailable);
    }

    [Fact]
    public void The_map_rests_for_three_minutes_after_two_videos()
    {
        Services.Ads.MapAdsAvailable.Listen(() => _outcomes.Add("available"));
        Services.Ads.MainMapAdsWatched();
        Services.Ads.MainMapAdsWatched();
        Services.Ads.AdsMainMapCooldown();
        // The second call must not bring a second "available". After 2.5 minutes and a wait of 6
        // seconds the three minutes aren't over yet; another half minute completes them.
        Services.Ads.AdsMainMapCooldown();
        _game.MoveClock(TimeSpan.FromMinutes(2.5)).Wait(6);
        Assert.Empty(_outcomes);

        _game.MoveClock(TimeSpan.FromMinutes(0.5)).Wait(6);
        Assert.Equal(["available"], _outcomes);
        Assert.Equal(0, Services.Progress.AdsData.CountShowAdsInMainMap);
    }

    private Driver Watch() =>
        Stall.Use(_game, () => Services.Ads.ShowVideo<Stall>(AdsIdentificators.Gems, Reward, () => _outcomes.Add("close")));

    // A change that asks for no save of its own.
    private void Reward()
    {
        Services.Progress.PiggyData.EarnedGems++;
        _outcomes.Add("reward");
    }

    /// <summary>
    /// Reports the close first and the reward only after the delay, the order that AdsService has
    /// to sort out.
    /// </summary>
    private sealed class LateRewards(double delay) : IAdNetwork
    {
        public bool IsReady => true;

        public void ShowVideo(Action<AdNotice> notify)
        {
            notify(AdNotice.Closed);
            App.Stage.After(delay, () => notify(AdNotice.Rewarded));
        }

        public void ShowInterstitial(Action<AdNotice> notify) => notify(AdNotice.Closed);
    }
}
