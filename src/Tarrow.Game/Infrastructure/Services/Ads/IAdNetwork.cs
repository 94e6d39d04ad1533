namespace Tarrow.Infrastructure;

public enum AdNotice { Rewarded, Closed, Failed }

/// <summary>Where ads come from. Its notices come on later frames and on any thread; a reward may follow the close.</summary>
public interface IAdNetwork
{
    bool IsReady { get; }

    void ShowVideo(Action<AdNotice> notify);

    void ShowInterstitial(Action<AdNotice> notify);
}

/// <summary>Shows the game's own card in place of an advertisement.</summary>
public sealed class HouseAds : IAdNetwork
{
    public bool IsReady => Services.Internet.IsInternetAvailable;

    public void ShowVideo(Action<AdNotice> notify) => Show(isRewarded: true, notify);

    public void ShowInterstitial(Action<AdNotice> notify) => Show(isRewarded: false, notify);

    private static void Show(bool isRewarded, Action<AdNotice> notify)
    {
        if (App.Outside[OutsideService.Video] == ServiceHealth.Fail || AllView.Container.IsShown<AdCardView>())
            App.Stage.After(Wait.Frame, () => notify(AdNotice.Failed));
        else
            ViewOf<AdCardView>().Play(isRewarded, notify);
    }
}
