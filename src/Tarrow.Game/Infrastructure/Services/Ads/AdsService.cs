/*
 * Decides whether an ad can be shown, asks the network for it, and turns the outcome into
 * callbacks, saved dates and events. Each request gets its own AdShowing, which brings the
 * network's notices to one outcome. The map's video limit runs beside this: MainMapAdsWatched
 * counts, and AdsMainMapCooldown starts the routine that clears the count and raises
 * MapAdsAvailable. ShowVideo does neither, so both calls are up to the callers.
 */
namespace Tarrow.Infrastructure;

public sealed class AdsService(
    IAdNetwork network,
    IEventService analytics,
    MainThreadDispatcher dispatcher,
    IPersistentProgressService progress,
    IInternetService internet) : IAdsService
{
    private const double RewardGraceSeconds = 0.5;
    public const int MapVideosBeforePause = 2;
    private const int MapPauseMinutes = 3;

    private Routine? _mapCooldown;

    public Signal MapAdsAvailable { get; } = new();

    public bool IsVideoAvailable => network.IsReady;

    /// <summary>
    /// Reading this can also write: once the earlier checks pass, the saved date is replaced by
    /// what Waits.Started makes of it. The cooldown is in seconds and must be exceeded, not just
    /// reached.
    /// </summary>
    public bool IsInterstitialAvailable =>
        !NoAdsManager.NoAds && Player.ProgressData.IsInterstitialEnabled && network.IsReady
        && (Calendar.Now - (Player.DateData.LastShowInterstitial = Waits.Started(Player.DateData.LastShowInterstitial))).TotalSeconds
        > Services.Tables.AdsSettings.AdsCooldown;

    private static string Group => AnalyticHelper.GetCurrentStrategy;

    private PlayerProgress Player => progress.PlayerProgress;

    private bool CanShowVideo => internet.IsInternetAvailable && IsVideoAvailable;

    public void ShowVideo<TView>(
        string placement, Action rewardAction, Action? closeAction = null, string source = "", Action? started = null)
        where TView : View, new()
    {
        // Sets only where the popup returns to; the overload called below checks again and opens
        // it.
        if (!CanShowVideo)
            ViewOf<NoInternetView>().SetPreviousView<TView>();
        ShowVideo(placement, rewardAction, source == "" ? typeof(TView).Name : source, closeAction, started);
    }

    public void ShowVideo(
        string placement, Action rewardAction, string source, Action? closeAction = null, Action? started = null)
    {
        if (!CanShowVideo)
        {
            // A retry repeats the whole method, so availability is checked afresh and started
            // still runs only when a video begins.
            ViewOf<NoInternetView>().Enable(retry: () => ShowVideo(placement, rewardAction, source, closeAction, started));
            return;
        }

        started?.Invoke();
        analytics.SendEvent("adsStarted", ("placementID", placement));
        analytics.SendAttributionEvent($"adsStarted_{placement}_{Group}");
        AudioManager.Instance.PauseMusis();
        // A close waits half a second for a late reward. If Rewarded comes 0.2 seconds after
        // Closed, the reward settles the showing and the waiting close is then ignored.
        network.ShowVideo(new AdShowing(dispatcher, RewardGraceSeconds, outcome =>
        {
            AudioManager.Instance.PlayMusis();
            if (outcome == AdNotice.Rewarded)
                CountWatched(placement, source);
            (outcome == AdNotice.Rewarded ? rewardAction : closeAction)?.Invoke();
        }).Notify);
    }

    public void ShowInterstitial(Action adsEnded)
    {
        ReportInterstitial("started");
        network.ShowInterstitial(new AdShowing(dispatcher, rewardGraceSeconds: 0, outcome =>
        {
            // Runs after a failure too, so the game goes on either way; only an interstitial that
            // did not fail restarts the cooldown.
            adsEnded();
            if (outcome == AdNotice.Failed)
                return;

            // AdShowing saves the game once this callback returns, which stores the date.
            Player.DateData.LastShowInterstitial = Calendar.Now;
            ReportInterstitial("finished");
        }).Notify);
    }

    /// <summary>The pause begins with the video that reaches the limit, and is kept in the save from then.</summary>
    public void MainMapAdsWatched()
    {
        Player.AdsData.CountShowAdsInMainMap = Player.AdsData.CountShowAdsInMainMap.Plus(1);
        // Equality keeps the start fixed: a third video counted during the pause does not lengthen
        // it.
        if (Player.AdsData.CountShowAdsInMainMap == MapVideosBeforePause)
            Player.DateData.LastShowAdsInMainMap = Calendar.Now;
        Services.Save();
    }

    public void AdsMainMapCooldown()
    {
        if (Player.AdsData.CountShowAdsInMainMap < MapVideosBeforePause)
            return;

        // The pause runs from its saved start, so that a start of the game, or the icon looking again, does not restart it.
        if (_mapCooldown is not { IsRunning: true })
            _mapCooldown = App.Stage.StartRoutine(MapCooldown());
    }

    private IEnumerable<Wait> MapCooldown()
    {
        // Looking every five seconds means the pause can end a few seconds late.
        while (!Waits.IsOverSince(ref Player.DateData.LastShowAdsInMainMap, TimeSpan.FromMinutes(MapPauseMinutes)))
            yield return Wait.RealSeconds(5);

        Player.DateData.LastShowAdsInMainMap = Calendar.Now;
        Player.AdsData.CountShowAdsInMainMap = 0;
        Services.Save();
        // Raised after the reset, so listeners already see a count of zero.
        MapAdsAvailable.Raise();
    }

    private void ReportInterstitial(string step)
    {
        string name = $"interstitial_{step}_{Group}";
        analytics.SendAttributionEvent(name);
        analytics.SendEvent(name);
    }

    private void CountWatched(string placement, string source)
    {
        var counts = Player.AnalyticData;
        counts.AdsOnDay = counts.AdsOnDay.Plus(1);
        analytics.SendEvent("adsFinished",
        [
            ("day", counts.SessionEventDay), ("count", counts.AdsOnDay), .. AnalyticHelper.CommonBlock,
            ("placementID", placement), ("source", source),
        ]);
        analytics.SendAttributionEvent($"ads_finished_{placement}_{Group}");
    }
}
