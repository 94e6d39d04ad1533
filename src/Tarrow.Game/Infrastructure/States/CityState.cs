namespace Tarrow.Infrastructure;

/// <summary>The player is on the city map.</summary>
public sealed class CityState : IState
{
    public void Enter()
    {
        ViewOf<CityInterfaceView>().Enable();
        SwitchOnOpenedFeatures();
        ViewOf<CityInterfaceView>().UpdateIcons();
    }

    public void Exit()
    {
        ViewOf<CityInterfaceView>().Disable();
        ViewOf<LevelSelectionScreen>().Disable();
    }

    // A switch once on stays on.
    private static void SwitchOnOpenedFeatures()
    {
        var player = Services.Progress;
        player.ProgressData.IsSharingEnabled |= FeaturesHelper.IsOpened(Features.Sharing);
        player.ProgressData.IsAdsEnabled |= FeaturesHelper.IsOpened(Features.Ads);
        player.ProgressData.IsInterstitialEnabled |= FeaturesHelper.IsOpened(Features.Interstitial);
        if (!player.ChainOfferData.IsOfferUnlocked && FeaturesHelper.IsOpened(Features.ChainOffer))
            UnlockChainOffer(player.ChainOfferData);
        player.WorldChefData.IsFeatureOpened |= FeaturesHelper.IsOpened(Features.WorldChefLeaderboard);
        Services.Save();
    }

    private static void UnlockChainOffer(ChainOfferData offer)
    {
        offer.StartOfferWorkingTime = Calendar.Now;
        offer.EndOfferWorkingTime = Calendar.Now.AddMinutes(Services.Tables.ChainOfferSettings.WorkTime);
        Services.Timers.GetTimer(Features.ChainOffer)?.UpdateTimerDates(offer.EndOfferWorkingTime);
        offer.IsOfferUnlocked = true;
    }
}
