/*
 * Shows on a city button how far the wallet is. While it fills, the timer writes the remaining
 * time through ShowTimeLeft; once it is full, UpdateObj writes the coins and sets the alert. A
 * click opens the payout only for a full wallet, and otherwise a note.
 */
namespace Tarrow.LiveOps;

/// <summary>Counts down while the wallet fills, then shows its coins.</summary>
public sealed class CoinsWalletIcon() : CityIcon(CityIconSlot.CoinsWallet, "Features/CoinsWallet/Icon", Tone.Green)
{
    private static ICoinsWalletService Wallet => Services.Get<ICoinsWalletService>();

    public override void UpdateObj()
    {
        Visible = Wallet.IsWalletActive;
        Badge.SetAlert(Wallet.IsWalletFull);
        if (Wallet.IsWalletFull)
            Text = $"<sprite=coins>{UnitTexts.Number(Services.Tables.CoinsWalletSettings.NormalCoinsReward)}";
        else if (IsShown)
            Services.Timers.GetTimer(Features.CoinsWallet)?.AddTimerListener(this, ShowTimeLeft);
    }

    protected override void OnClick()
    {
        if (Wallet.IsWalletFull)
        {
            ViewOf<CoinsWalletView>().Enable();
        }
        else
        {
            ViewOf<InfoView>().Init(Loc("wallet_not_full"), InfoView.State.Positive);
            ViewOf<InfoView>().Enable();
        }
        Services.Analytics.SendEvent("coinWalletPopupOpened", ("type", Wallet.IsWalletFull ? "full" : "not_full"));
    }

    /// <summary>
    /// The listener is not removed when the wallet fills, so a late tick must not overwrite the
    /// coins.
    /// </summary>
    private void ShowTimeLeft(string time)
    {
        if (!Wallet.IsWalletFull)
            Text = time;
    }
}
