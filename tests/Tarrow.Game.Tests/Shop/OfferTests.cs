/*
 * Tests the chain of claimable cards and the rotating special offers, both of which depend on the
 * clock. Each test starts on the map through PreparedOffers, then moves time with MoveClock while
 * the game runs, or with Restart and Kill while it is away. The results are read from the saved
 * chain data, the gems and the windows shown.
 */
namespace Tarrow.Tests;

public sealed class OfferTests
{
    private static ChainOfferData Chain => Services.Progress.ChainOfferData;

    [Fact]
    public void A_step_of_the_chain_is_claimed_once_even_by_a_double_click_or_a_kill()
    {
        using var game = PreparedOffers.OnTheMap();
        var gems = Services.Gems;

        // The kill comes 0.3 seconds after the double click, so the claim has to be saved by then,
        // and the second click must not claim the next card.
        game.Click("ChainOfferIcon").Wait(0.3).DoubleClick("Claim").Wait(0.3).Kill().WaitForCity();

        Assert.Equal((1, gems + OffersCarouselView.Step(0).Gems), (Chain.OfferIndex, Services.Gems));
    }

    [Fact]
    public void The_chain_rests_after_its_window_and_then_starts_again_from_its_first_card()
    {
        using var game = PreparedOffers.OnTheMap();
        var settings = Services.Tables.ChainOfferSettings;
        game.Click("ChainOfferIcon").Click("Claim").Wait(2.5).Click("Claim").Wait(2.5).Click("Close");
        Assert.Equal(2, Chain.OfferIndex);

        // MoveClock reaches the end of the window, and the icon then has 61 seconds, just over a
        // minute, to go.
        game.MoveClock(TimeSpan.FromMinutes(settings.WorkTime)).ExpectGone<ChainOfferIcon>(seconds: 61);
        game.Restart(TimeSpan.FromMinutes(settings.Cooldown)).ToTheMap();
        Assert.False(game.Sees<ChainOfferIcon>());

        // The cards were last dealt at the old step, in this same run.
        ViewOf<OffersCarouselView>().Enable();
        // The restart has moved the clock by the whole cooldown and the icon was still away, so
        // one more minute makes sure that the rest is over.
        game.Click("Close").MoveClock(TimeSpan.FromMinutes(1));
        // The cooldown check and the city screens are called by hand, in this order, so that the
        // chain is open again before its cards are offered.
        Services.Get<IOffersService>().CheckCooldown();
        GameManager.Instance.OpenCityScreens();
        var gems = Services.Gems;
        game.Click("OffersCarouselView/Claim");
        // An index of 1 together with the gems of step 0 shows that the first card was claimed,
        // not the one at the old index 2.
        Assert.Equal((1, gems + OffersCarouselView.Step(0).Gems), (Chain.OfferIndex, Services.Gems));
    }

    /// <summary>
    /// The period is 48 hours: after 47 one hour is left, and at 48 the next offer starts with its
    /// full two days. An absence of 500 hours also ends in a full period, and a clock set back by
    /// an hour keeps the first offer.
    /// </summary>
    [Theory]
    [InlineData(24, "1 D", "FreshFlowerView")]
    [InlineData(47, "1 H", "FreshFlowerView")]
    [InlineData(48, "2 D", "SuperPackageView")]
    [InlineData(500, "2 D", "SuperPackageView")]
    [InlineData(-1, "2 D", "FreshFlowerView")]
    public void The_special_offer_lasts_two_days_and_an_expired_one_is_not_sold(int hoursLater, string countdown, string window)
    {
        using var game = PreparedOffers.OnTheMap();

        game.MoveClock(TimeSpan.FromHours(hoursLater)).Click("SpecialOfferIcon").Expect(window);

        Assert.Contains(countdown, game.Texts);
    }

    [Fact]
    public void A_flower_pack_is_sold_once_until_the_rotation_leaves_its_first_period()
    {
        using var game = PreparedOffers.OnTheMap();
        game.Restart(TimeSpan.FromDays(2)).WaitForCity().Restart(TimeSpan.FromDays(2)).ToTheMap();
        game.Click("SpecialOfferIcon").Click("freshflower.m").Click("Confirm").Wait(0.2);
        // The bought pack can't be clicked any more while the other flower pack still can.
        Assert.Equal([false, true], game.Shown<TextButton>().Where(button => button.Name.StartsWith("freshflower"))
            .Select(button => button.IsInteractable));

        // The clock moves on by two days in each pass: two days after the purchase the pack is
        // still refused, after four it can be bought again.
        foreach (var isOnSale in new[] { false, true })
        {
            game.Kill(TimeSpan.FromDays(2)).WaitForCity();
            Assert.Equal(isOnSale, SpecialOfferManager.CheckPossibleShopPack(SpecialOfferType.FreshFlowerMedium));
        }
    }

    [Fact]
    public void An_unreadable_start_of_the_period_is_replaced_so_that_the_offer_still_ends()
    {
        using var game = PreparedOffers.OnTheMap(options: new DriverOptions { AllowsOwnMends = true });
        // This text can't be read as a time. The restart has to put a usable start in its place,
        // or the two days below would never run out.
        Prefs.SaveString("SpecialOfferTimer", "soon");

        game.Restart().ToTheMap().MoveClock(TimeSpan.FromDays(2)).Click("SpecialOfferIcon");

        Assert.True(game.Sees<SuperPackageView>());
    }
}
