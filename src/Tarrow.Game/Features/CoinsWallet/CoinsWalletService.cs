namespace Tarrow.LiveOps;

/// <summary>A wallet that fills with coins over time.</summary>
public interface ICoinsWalletService : IService
{
    bool IsWalletFull { get; }

    bool IsWalletActive { get; }

    /// <summary>Creates the wallet's timer, once the player model has loaded.</summary>
    void Initialize();

    /// <summary>Empties the wallet and starts the next fill.</summary>
    void Finish();

    /// <summary>Switches the wallet on, or marks it full. It fills while still closed too, so it opens with a prize.</summary>
    void CheckFeatureState();
}

public sealed class CoinsWalletService(ITimerService timers) : ICoinsWalletService
{
    public bool IsWalletFull => Wallet.IsWalletFull;

    public bool IsWalletActive => Wallet.IsFeatureActive;

    private static CoinsWalletData Wallet => Services.Progress.CoinsWalletData;

    public void Initialize() =>
        timers.CreateTimer(Features.CoinsWallet, Wallet.TimeToWalletFull.DateTime, TimeFormat.MinutesAndSeconds, EndTimerAction);

    public void Finish()
    {
        Wallet.IsWalletFull = false;
        StartFilling();
        FeaturePopups.RefreshCityIcons();
    }

    public void CheckFeatureState()
    {
        if (!Wallet.IsFeatureActive && FeaturesHelper.IsOpened(Features.CoinsWallet))
        {
            Wallet.IsFeatureActive = true;
            StartFilling();
        }
        else if (!Wallet.IsWalletFull
            && Waits.IsOver(ref Wallet.TimeToWalletFull.DateTime, TimeSpan.FromMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes)))
        {
            Wallet.IsWalletFull = true;
            Services.Save();
        }
    }

    private void StartFilling()
    {
        Wallet.TimeToWalletFull.DateTime = Calendar.Now.PlusMinutes(Services.Tables.CoinsWalletSettings.ReadyDurationMinutes);
        timers.GetTimer(Features.CoinsWallet)?.UpdateTimerDates(Wallet.TimeToWalletFull.DateTime);
        Services.Save();
    }

    private void EndTimerAction()
    {
        var before = (IsWalletActive, IsWalletFull);
        CheckFeatureState();
        if (before != (IsWalletActive, IsWalletFull))
            FeaturePopups.RefreshCityIcons();
    }
}
