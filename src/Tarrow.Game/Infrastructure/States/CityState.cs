/*
 * Enter shows the city interface, records newly opened features in the player model, has the coins
 * wallet and the offers check themselves, and refreshes the icons. Exit takes the city's screens
 * down, and also runs when the city is entered again from itself.
 */
namespace Tarrow.Infrastructure;

/// <summary>The player is on the city map.</summary>
public sealed class CityState : IState
{
    public void Enter()
    {
        ViewOf<CityInterfaceView>().Enable();
        SwitchOnOpenedFeatures();
        Services.Get<ICoinsWalletService>().CheckFeatureState();
        Services.Get<IOffersService>().CheckCooldown();
        // Last, so that the icons can reflect the switches and checks above.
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
        // ShareService tests this flag before it offers the main share.
        player.ProgressData.IsSharingEnabled |= FeaturesHelper.IsOpened(Features.Sharing);
        player.ProgressData.IsAdsEnabled |= FeaturesHelper.IsOpened(Features.Ads);
        player.ProgressData.IsInterstitialEnabled |= FeaturesHelper.IsOpened(Features.Interstitial);
        Services.Get<IOffersService>().CheckUnlock();
        player.WorldChefData.IsFeatureOpened |= FeaturesHelper.IsOpened(Features.WorldChefLeaderboard);
        Services.Save();
    }
}
