/*
 * Offers the wallet's coins in two ways: Claim pays the normal amount, and WatchVideo pays the
 * total when the video's callback runs. Both empty the wallet through the service, close the
 * dialog and hand the coins to the rewards screen. Closing it as the player skips all that, so the
 * wallet stays full.
 */
namespace Tarrow.LiveOps;

/// <summary>Pays out the full wallet, with a bonus for a video.</summary>
public sealed class CoinsWalletView() : View(ViewRole.Popup)
{
    private static CoinsWalletSettings Settings => Services.Tables.CoinsWalletSettings;

    private static readonly Font BonusFont = new(80, Theme.Yellow, Theme.Ink);

    /// <summary>
    /// The video pays this instead of the normal amount, not on top of it: 100 normal and 250 bonus
    /// coins give 350.
    /// </summary>
    public static int TotalCoins => Settings.NormalCoinsReward + Settings.BonusCoinsReward;

    protected override Node Build() =>
        Dialog(Loc("walletFull"), onClose: () => Close("player"),
                Row(
                    Stack(420, 390,
                        Rays(500).At(0, -20),
                        Picture("Features/CoinsWallet/Wallet").Sized(330, 320).At(0, -30).Bobbing(),
                        Sparkles(400, 320),
                        new Pill("Icons/Coins", 230, 72) { Text = $"{Settings.NormalCoinsReward}" }.Docked(Align.Bottom, y: -14)),
                    Icon("Icons/Plus", 84),
                    Stack(340, 360,
                        Picture("Features/CoinsWallet/Bonus").Sized(320, 340),
                        Column(
                            Body(Loc("walletWithVideo")).Within(200),
                            Row(Icon("Icons/Video", 64), new Label($"+{UnitTexts.Number(Settings.BonusCoinsReward)}", BonusFont).Within(150))
                                .Spaced(8)).Spaced(4).At(0, -12))
                        .Rotated(4).Pulsing(0.05f, 1.4f)).Spaced(10))
            .WithRibbon(Tone.Gold)
            .WithButtons(
                VideoButton("Ads", $"{Loc("get")} +{UnitTexts.Number(TotalCoins)}", WatchVideo).Sized(400),
                Button("Claim", $"{Loc("get")} +{Settings.NormalCoinsReward}", Claim, icon: "Icons/Coins").Sized(400));

    private static void ReportPrize(string type) => Services.Analytics.SendEvent("coinWalletPrizeTaken", ("type", type));

    private static void Pay(int coins) =>
        ViewOf<LevelRewardsScreen>().Enable(new Rewards(RewardsEnum.Coins, coins), openAds: false, "CoinsWallet");

    private void Claim()
    {
        // Finish clears the full flag and saves before the payout opens, so the same fill is not
        // offered again.
        Empty();
        ReportPrize("normal");
        Pay(Settings.NormalCoinsReward);
    }

    /// <summary>
    /// Until the callback runs, the wallet stays full and the dialog open.
    /// </summary>
    private void WatchVideo() => Services.Ads.ShowVideo<CoinsWalletView>(AdsIdentificators.CoinsWallet, () =>
    {
        ReportPrize("ads");
        Empty();
        Pay(TotalCoins);
    });

    /// <summary>
    /// Finish also starts the next fill and refreshes the city icons.
    /// </summary>
    private void Empty()
    {
        Services.Get<ICoinsWalletService>().Finish();
        Close("prize");
    }

    /// <summary>
    /// The reason goes to analytics: "player" for the dialog's own close, "prize" after a payout.
    /// </summary>
    private void Close(string reason)
    {
        Services.Analytics.SendEvent("coinWalletPopupClosed", ("type", reason));
        Disable();
    }
}
