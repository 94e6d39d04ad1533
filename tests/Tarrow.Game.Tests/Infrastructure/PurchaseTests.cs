/*
 * Buys products through the stall of a running game and checks what is granted, counted, reported
 * and still there after the game is killed. Buy opens a purchase and notes its id in _completed
 * when the buyer's own action runs. SetService makes the store or the network fail, stall or
 * recover, and Kill followed by WaitForCity shows what reached the disk. Granting the contents and
 * running the buyer's action are checked apart, because a restart keeps the first and loses the
 * second.
 */
namespace Tarrow.Tests;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own game and list.
    /// Starting at zero gems lets a balance be compared directly with the product's gems.
    /// </summary>
    private readonly Driver _game = Prepared.InCity(() => Services.Gems = 0);
    private readonly List<string> _completed = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("gems.s")]
    [InlineData("pack.noads.week")]
    [InlineData("pack.xxl")]
    public void A_confirmed_purchase_is_on_disk_in_the_frame_that_grants_it(string id)
    {
        var product = Services.Purchasing.GetPurchaseData(id)!;
        Buy(id).Click("Confirm").WaitUntil(() => _completed.Count > 0, "the purchase");
        // No further frame runs between the grant and the kill, so a save put off to a later frame
        // would lose the purchase.
        Assert.Equal("Stall", _game.Screens.Last());
        _game.Kill();

        var player = Services.Progress;
        Assert.Equal(product.Gems, Services.Gems);
        Assert.Equal(product.NoADS || product.DayNoAds > 0, NoAdsManager.NoAds);
        Assert.Equal(product.MinutesFreeEnergy > 0, player.EnergyData.IsMaxEnergy);
        Assert.Equal(product.BoostCount, player.BoostData.FreezerBoostCount);
        Assert.Equal(id == "pack.xxl" ? 11 : 0, player.BoostData.DoubleCoinsBoostCount);
        // The price is a decimal and the running total a float, hence the cast before comparing.
        Assert.Equal((1, (float)product.ListPrice),
            (player.PrivacyPolicyData.PurchaseAmount, player.PrivacyPolicyData.MoneySpent));
        Assert.Equal([id], _game.Reported("shop_buy_item", "product_id"));
    }

    /// <summary>Both totals of money spent are written as the prices add up, to the cent, however they are kept.</summary>
    [Fact]
    public void The_money_spent_is_written_in_the_cents_of_the_prices()
    {
        // Two purchases at 6.99 must add up to 13.98. The JSON text is compared below, not the
        // number, so a tail of digits from binary fractions would show.
        for (var time = 1; time <= 2; time++)
            Buy("pack.m").Click("Confirm").WaitUntil(() => _completed.Count == time, "the purchase");
        _game.Kill();

        var save = System.Text.Json.Nodes.JsonNode.Parse(_game.Storage.Read(SaveFile.Name)!)!;
        var model = System.Text.Json.Nodes.JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        Assert.Equal((6.99m, "13.98", "13.98"), (Services.Purchasing.GetPurchaseData("pack.m")!.ListPrice,
            save["SpendBucks"]!.ToJsonString(), model["PrivacyPolicyData"]!["MoneySpent"]!.ToJsonString()));
    }

    [Fact]
    public void A_cancelled_or_failed_purchase_gives_nothing_and_returns_to_the_buyer()
    {
        Buy("gems.m").Click("Cancel").Click("PurchaseCancellation/Ok");
        // With the store failing, the purchase goes straight to the cancellation window, without a
        // Confirm.
        _game.SetService(OutsideService.Store, ServiceHealth.Fail);
        Buy("gems.m").Click("PurchaseCancellation/Close");

        Assert.Equal("Stall", _game.Screens.Last());
        Assert.Empty(_completed);
        Assert.Equal(["UserCancelled", "PurchasingUnavailable"], _game.Reported("purchaseFailed", "errorCode"));
        _game.Kill();
        Assert.Equal((0, 0), (Services.Gems, Services.Progress.PrivacyPolicyData.PurchaseAmount));
    }

    [Fact]
    public void A_deferred_purchase_pays_when_it_completes_and_runs_its_own_action_only()
    {
        // A stalled store leaves the confirmed purchase pending: its window closes, but no gems
        // arrive and no action runs.
        _game.SetService(OutsideService.Store, ServiceHealth.Stall);
        Buy("gems.s").Click("Confirm").ExpectGone<PurchaseProcessedView>();
        // A second purchase is cancelled while the first is pending. Its action must not run when
        // the first one completes.
        Buy("piggybank").Click("Cancel").Click("Ok");
        Assert.Equal(0, Services.Gems);
        Assert.Equal(["gems.s"], _game.Reported("deferred_purchase", "product_id"));

        // The step lets the pending purchase complete; the two restarts after it would reveal a
        // second grant.
        _game.SetService(OutsideService.Store, ServiceHealth.Ok).Step().Kill().WaitForCity().Kill().WaitForCity();
        Assert.Equal(["gems.s"], _completed);
        Assert.Equal(Services.Purchasing.GetPurchaseData("gems.s")!.Gems, Services.Gems);
        Assert.Equal(["gems.s"], _game.Reported("shop_buy_item", "product_id"));
    }

    [Theory]
    [InlineData("gems.s", ServiceHealth.Ok)]
    [InlineData("pack.xxl", ServiceHealth.Stall)]
    [InlineData("pack.premium.week", ServiceHealth.Ok)]
    public void A_deferred_purchase_that_a_stopped_game_left_is_granted_once_when_the_store_next_completes_it(
        string id, ServiceHealth atRestart)
    {
        var product = Services.Purchasing.GetPurchaseData(id)!;
        _game.SetService(OutsideService.Store, ServiceHealth.Stall);
        Buy(id).Click("Confirm").ExpectGone<PurchaseProcessedView>();
        _game.SetService(OutsideService.Store, atRestart).Kill().WaitForCity();
        // A store that works at the restart delivers during that start; one that still stalls has
        // delivered nothing yet.
        Assert.Equal(atRestart == ServiceHealth.Ok ? 1 : 0, _game.CountEvents("shop_buy_item"));

        // The store works now in both cases, so the pending purchase completes here at the latest.
        // Two more restarts check that it is not granted again.
        _game.SetService(OutsideService.Store, ServiceHealth.Ok).Wait(0.5).Kill().WaitForCity().Kill().WaitForCity();

        // The buyer's action belonged to the run that was stopped; the contents come all the same.
        Assert.Empty(_completed);
        Assert.Equal([id], _game.Reported("shop_buy_item", "product_id"));
        Assert.Equal((product.Gems, product.BoostCount), (Services.Gems, Services.Progress.BoostData.FreezerBoostCount));
        Assert.Equal(id == "pack.xxl" ? 11 : 0, Services.Progress.BoostData.DoubleCoinsBoostCount);
        Assert.Equal(product.PurchaseType == PurchaseType.PremiumPack, Services.Progress.PremiumData.ActivePremiumContent);
        Assert.Equal(1, Services.Progress.PrivacyPolicyData.PurchaseAmount);
    }

    [Fact]
    public void A_left_over_purchase_of_a_product_gone_from_the_catalogue_grants_nothing_and_is_not_delivered_again()
    {
        using var game = Prepared.InCity(() =>
        {
            Services.Gems = 0;
            // One entry names a product that the catalogue lacks and the other does not parse.
            // Both are written by the game itself, so the options must allow the error and the
            // mend that follow.
            Prefs.SetString("StoreDeferred", "gems.gone 1.99;unreadable");
        }, new DriverOptions { AllowsErrors = true, AllowsOwnMends = true });
        game.Kill().WaitForCity();

        Assert.Equal(["purchase data not found! (gems.gone)"], game.Errors);
        Assert.Equal((0, 0), (Services.Gems, Services.Progress.PrivacyPolicyData.PurchaseAmount));
    }

    [Fact]
    public void Offline_the_store_is_asked_only_by_a_retry_once_the_network_is_back()
    {
        _game.SetService(OutsideService.Internet, ServiceHealth.Fail);
        // This retry happens while still offline, so it must not reach the store; the zero count
        // of started purchases shows that.
        Buy("gems.s").Click("Retry");
        Assert.Equal(0, _game.CountEvents("purchaseStarted"));

        _game.SetService(OutsideService.Internet, ServiceHealth.Ok).Click("Retry").Click("Confirm").Step();
        Assert.Equal(["gems.s"], _completed);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(8, false)]
    [InlineData(-1, true)]
    public void An_ad_free_pass_lasts_its_days_and_a_clock_set_back_keeps_it(int daysLater, bool isAdFree)
    {
        // A pass of seven days still holds after six and has ended after eight. With the clock a
        // day back it simply has longer to run.
        NoAdsManager.GetRewardNoAds(7);
        _game.MoveClock(TimeSpan.FromDays(daysLater));
        Assert.Equal(isAdFree, NoAdsManager.NoAds);
    }

    /// <summary>
    /// The action lives in memory only, so after a Kill a pending purchase can no longer add its id
    /// to the list.
    /// </summary>
    private Driver Buy(string id) => Stall.Use(_game, () => Services.Purchasing.Purchase<Stall>(id, () => _completed.Add(id)));
}
