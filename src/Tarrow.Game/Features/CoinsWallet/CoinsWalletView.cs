namespace Tarrow.LiveOps;

/// <summary>Pays out the full wallet, with a bonus for a video.</summary>
public sealed class CoinsWalletView() : View(ViewRole.Popup)
{
    private static CoinsWalletSettings Settings => Services.Tables.CoinsWalletSettings;

    private static int TotalCoins => Settings.NormalCoinsReward + Settings.BonusCoinsReward;

    protected override Node Build() =>
        Dialog(Loc("walletFull"), onClose: () => Close("player"),
                Row(
                    Stack(400, 360, Rays(480), Picture("Features/CoinsWallet/Wallet").Bobbing(), Sparkles(380, 320)),
                    Card(
                        Body(Loc("walletWithVideo")).Within(360),
                        Row(Icon("Icons/Coins", 110), new Label($"{TotalCoins}", new Font(96, Theme.Yellow, Theme.Ink))),
                        Heading($"<sprite=video> +{Settings.BonusCoinsReward}")).AtLeast(400, 0)).Spaced(30))
            .WithRibbon(Tone.Gold)
            .WithButtons(
                VideoButton("Ads", $"{Loc("get")} +{TotalCoins}", WatchVideo).Sized(400),
                Button("Claim", $"{Loc("get")} +{Settings.NormalCoinsReward}", Claim, icon: "Icons/Coins").Sized(400));

    private static void ReportPrize(string type) => Services.Analytics.SendEvent("coinWalletPrizeTaken", ("type", type));

    private static void Pay(int coins) =>
        ViewOf<LevelRewardsScreen>().Enable(new Rewards(RewardsEnum.Coins, coins), openAds: false, "CoinsWallet");

    private void Claim()
    {
        Empty();
        ReportPrize("normal");
        Pay(Settings.NormalCoinsReward);
    }

    private void WatchVideo() => Services.Ads.ShowVideo<CoinsWalletView>(AdsIdentificators.CoinsWallet, () =>
    {
        ReportPrize("ads");
        Empty();
        Pay(TotalCoins);
    });

    private void Empty()
    {
        Services.Get<ICoinsWalletService>().Finish();
        Close("prize");
    }

    private void Close(string reason)
    {
        Services.Analytics.SendEvent("coinWalletPopupClosed", ("type", reason));
        Disable();
    }
}
