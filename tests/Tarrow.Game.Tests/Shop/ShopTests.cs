/*
 * Tests the shop as the player meets it: from the map, from popups in the city and from a level
 * that is held meanwhile. Most tests set gems and lives in Services, click through the screens by
 * name and then check the holdings, the screens still open or the reported events. Names such as
 * "BoosterView/Buy" pick a button within one screen where several have the same name.
 */
namespace Tarrow.Tests;

public sealed class ShopTests
{
    /// <summary>The map's video icon and the free-gems popup offer the same gems, so they must promise the same range.</summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    public void A_video_promises_one_range_of_gems_on_the_map_and_in_the_free_gems_popup(string group)
    {
        using var game = Prepared.Loaded(new DriverOptions { Group = group });
        Assert.Equal([GemAdsIcon.MinRandomGems, GemAdsIcon.MaxRandomGems],
            Services.Tables.AdsSettings.GetAdsRangeValue(AdsType.FreeGems));
    }

    [Theory]
    [InlineData("BoosterViewShop", "Buy")]
    [InlineData("BoosterViewShop", "MoreGems")]
    [InlineData("BoosterOfferView", "Buy")]
    [InlineData("UncompletedGoalView", "Buy")]
    public void In_a_level_too_few_gems_lead_to_the_shop_and_back_with_play_held(string popup, string button)
    {
        // The popup decides which level is played, since UncompletedGoalView needs one that ends
        // with the offer of a retry. No boosters are in stock, so they have to be bought.
        using var game = ShippedStages.EndingIn(popup == "UncompletedGoalView" ? BoostsEnum.Retry : BoostsEnum.TimeLonger)
            .Play(() => PreparedBoosters.Stock(0));
        // Emptied once the level is running, so that the first Buy can't be paid and leads to the
        // shop.
        Services.Gems = 0;
        if (popup == "BoosterViewShop")
            game.Click("Restore");

        // The offers at a level's end appear only when play has got that far, hence the long limit
        // of 400 seconds.
        game.Expect(popup, seconds: 400).Click($"{popup}/{button}").Click("gems.s").Click("Confirm").Click("Ok");
        game.Click("ShopGameScreen/Close");

        // The list is compared whole: the shop must be gone and the popup must be the one screen
        // left above the game.
        Assert.Equal(["CanvasUserGame", popup], game.Screens);
        Assert.True(GameManager.Instance.UserPause);
        // The gems bought on the detour now pay for the booster, and a single event shows that the
        // first, unpaid click bought nothing.
        game.Click("Buy");
        Assert.Equal(1, game.CountEvents("booster_purchased"));
    }

    [Theory]
    [InlineData("MissingLifeView")]
    [InlineData("UpgradeForGemsView")]
    [InlineData("MasterGiftView")]
    public void Leaving_the_shop_with_nothing_offers_free_gems_on_the_way_back(string popup)
    {
        using var game = Prepared.InCity(() => Services.Gems = Services.Progress.EnergyData.CountEnergy = 0);
        if (popup == "MissingLifeView")
            game.Click("MoreLives");
        else if (popup == "UpgradeForGemsView")
            ViewOf<UpgradeForGemsView>().Enable(9000, () => Assert.Fail("Nothing was paid."));
        else
            ViewOf<MasterGiftView>().Enable();

        game.Click("Buy").Click("ShopGameScreen/Close").Click("Gems_offer_Free_Screen/Video").Click("Claim");

        Assert.Equal(popup, game.Screens.Last());
        var range = Services.Tables.AdsSettings.GetAdsRangeValue(AdsType.FreeGems);
        // The player started with none, so the whole balance comes from the video.
        Assert.InRange(Services.Gems, range[0], range[1]);
    }

    [Fact]
    public void The_booster_tab_sells_what_is_unlocked_and_paid_for()
    {
        using var game = Prepared.InCity(() => StaticBoostData.SetShowTutorialBoosts(BoostsEnum.FastCook));
        var owned = Services.Boosts.GetCountUserBoost(BoostsEnum.FastCook);
        // Exactly enough for two purchases, so the third attempt below has to lead to the gems
        // page.
        Services.Gems = 2 * Services.Boosts.GetShopBooster(BoostsEnum.FastCook).PriceGems;

        // The cancelled purchase must leave nothing behind for the booster's result popup to run.
        game.Click("ShopIcon").Click("gems.s").Click("Cancel").Click("Ok").Click("BoostersTab");
        // BuyFreezer leads to an information screen instead of a sale. It can't have cost
        // anything, or the second FastCook below could not be paid.
        game.Click("BuyFreezer").Click("BoostCloseInfoScreen/Ok").Click("BuyFastCook");
        game.Click("InfoFastCook").Click("BoosterViewInfo/Buy").Click("ShopGameCheckScreen/Ok");
        Assert.Equal("BoosterViewInfo", game.Screens.Last());
        game.Click("Close").Click("BuyFastCook").Expect("gems.s");

        // Two purchases, one from the tab and one from the information popup, bring six boosters
        // and use up all the gems.
        Assert.Equal((0, owned + 6), (Services.Gems, Services.Boosts.GetCountUserBoost(BoostsEnum.FastCook)));
        Assert.Equal(["BC_Boost_Shop", "BoosterView"], game.Reported("booster_purchased", "purchase_place"));
        Assert.Equal(["gemsPage", "boostsPage", "boostsPage", "gemsPage"], game.Reported("StoreOpened", "store_name"));
    }

    [Theory]
    [InlineData("gems.s")]
    [InlineData("gems.l")]
    [InlineData("pack.sw")]
    [InlineData("pack.xxl")]
    public void A_purchase_result_lists_all_that_the_product_gave(string id)
    {
        using var game = Prepared.InCity();
        var product = Services.Purchasing.GetPurchaseData(id)!;
        var boosters = Services.Purchasing.GetBoostPack(product.BoostPack);

        game.Click("ShopIcon").Click(id).Click("Confirm").Expect<ShopGameCheckScreen>().Wait(0.5);

        Assert.Contains($"×{UnitTexts.Number(product.Gems)}", game.Texts);
        // For a product without boosters this loop and the next check nothing; the count of cells
        // further down then makes sure that none is shown.
        Assert.All(boosters, boost => Assert.Contains(game.Shown<Picture>(), picture => picture.Key == boost.PictureKey()));
        Assert.All(boosters, boost => Assert.Contains($"×{product.CountOf(boost)}", game.Texts));
        var minutes = RewardsManager.AmountText(new Rewards(RewardsEnum.EnergyMinutes, product.MinutesFreeEnergy));
        Assert.Equal(product.MinutesFreeEnergy > 0, game.Texts.Contains(minutes));
        // One cell for each kind of booster and one for free minutes if there are any. Gems and
        // the ad-free note have no cell of their own.
        Assert.Equal(boosters.Count + (product.MinutesFreeEnergy > 0 ? 1 : 0), game.Shown<RewardsCell>().Count);
        Assert.Equal(product.NoADS, game.Texts.Any(text => text.Contains(Loc("NoAds"), StringComparison.Ordinal)));
    }

    [Fact]
    public void A_deferred_purchase_does_not_pull_the_player_back_into_the_shop()
    {
        // The stalled store leaves the purchase open after Confirm, so the player can close the
        // result and the shop before the answer comes.
        using var game = Prepared.InCity(() => Services.Gems = 0).SetService(OutsideService.Store, ServiceHealth.Stall);
        game.Click("ShopIcon").Click("gems.s").Click("Confirm").Click("Close").Click("Close");

        game.SetService(OutsideService.Store, ServiceHealth.Ok).WaitUntil(() => Services.Gems > 0, "the gems");

        Assert.False(game.Sees<ShopGameCheckScreen>());
    }

    /// <summary>
    /// The pass lasts 48 hours, so the rows lie an hour on either side of its end. The last row
    /// sets the clock back to before the purchase, where the pass must still hold.
    /// </summary>
    [Theory]
    [InlineData(47, true)]
    [InlineData(49, false)]
    [InlineData(-1, true)]
    public void An_ad_free_pass_blocks_the_others_until_it_ends_whichever_way_the_clock_goes(int hoursAway, bool stillRuns)
    {
        using var game = Prepared.InCity();
        game.Click("ShopIcon").Click("NoAdsTab").Click("pack.noads.twodays").Click("Confirm").Wait(0.2);
        Assert.False(IsOnSale());

        game.Kill(TimeSpan.FromHours(hoursAway)).ToTheMap().Click("ShopIcon").Click("NoAdsTab");

        Assert.Equal((stillRuns, !stillRuns), (NoAdsManager.NoAds, IsOnSale()));

        // Also false if the found node is no button, so a changed layout shows up in the last
        // comparison.
        bool IsOnSale() => game.FindAll("pack.noads.week").Single() is ButtonView { IsInteractable: true };
    }

    [Fact]
    public void The_maps_gem_videos_pause_after_two_and_come_back_without_closing_anything()
    {
        using var game = PreparedOffers.OnTheMap();
        var gems = Services.Gems;
        game.Click("GemAdsIcon").Click("Claim").Click("GemAdsIcon").Click("Claim");
        // The range covers both videos together.
        Assert.InRange(Services.Gems - gems, 4, 8);
        Assert.False(game.Sees<GemAdsIcon>());

        // The shop lies over the map when the pause ends, so the icon has to return beneath it
        // while the shop stays open.
        game.Click("ShopIcon").MoveClock(TimeSpan.FromMinutes(3)).Expect<GemAdsIcon>();

        Assert.True(game.Sees<ShopGameScreen>());
    }

    [Fact]
    public void A_levels_gifts_come_one_after_the_other_and_only_once()
    {
        // Just the price of the gift, so a second payment would be impossible and the balance must
        // end at zero.
        using var game = Prepared.InCity(() => Services.Gems = Services.Tables.GeneralSettings.MysteryBoxPriceGems);
        Services.ProgressData.IsMysteryGiftAvailable = Services.ProgressData.IsFreeCoinsAvailable = true;
        var coins = Services.Coins;
        // The screens have to be opened again after the flags are set, because the city was
        // already on show without them.
        GameManager.Instance.OpenCityScreens();

        game.Click("MasterGiftView/Buy").Click("Claim").Click("FreeCoinsView/Video").Click("Claim").Kill().WaitForCity();

        var ads = Services.Tables.AdsSettings;
        var (gift, tips) = (ads.GetAdsRangeValue(AdsType.MysteryGift), ads.GetAdsRangeValue(AdsType.FreeCoins));
        // Each gift has its own range of coins, so the total must lie between the sum of the lower
        // and the sum of the upper bounds.
        Assert.InRange(Services.Coins - coins, gift[0] + tips[0], gift[1] + tips[1]);
        Assert.Equal(0, Services.Gems);
        Assert.False(Services.ProgressData.IsMysteryGiftAvailable || Services.ProgressData.IsFreeCoinsAvailable);
    }
}
