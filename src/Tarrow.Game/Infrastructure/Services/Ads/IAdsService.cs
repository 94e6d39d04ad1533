namespace Tarrow.Infrastructure;

/// <summary>Rewarded videos and interstitials. Every action given here runs on a later frame, and at most once.</summary>
public interface IAdsService : IService
{
    bool IsVideoAvailable { get; }

    bool IsInterstitialAvailable { get; }

    /// <summary>Raised when the city map may offer its gem videos again.</summary>
    Signal MapAdsAvailable { get; }

    /// <summary>
    /// Runs <paramref name="rewardAction"/> if the video is watched to its end, and <paramref name="closeAction"/> if it is
    /// left early or fails. With no video to be had, the no-internet popup offers a retry instead.
    /// </summary>
    /// <param name="started">Runs at once when the video begins, and not at all when it cannot: an offer that goes away
    /// once taken goes away here, so that it is still there while the video waits for a retry.</param>
    void ShowVideo(string placement, Action rewardAction, string source, Action? closeAction = null, Action? started = null);

    /// <summary>The same for a screen, to which the no-internet popup returns and whose name is the default source.</summary>
    void ShowVideo<TView>(
        string placement, Action rewardAction, Action? closeAction = null, string source = "", Action? started = null)
        where TView : View, new();

    /// <summary>Runs <paramref name="adsEnded"/> once the interstitial is gone or has failed.</summary>
    void ShowInterstitial(Action adsEnded);

    /// <summary>Starts the pause of the map's gem videos afresh, if their limit is reached.</summary>
    void AdsMainMapCooldown();

    void MainMapAdsWatched();
}
