/*
 * Loses levels on purpose and follows the offer of a second chance: bought with gems, earned by a
 * video, or declined. Failed picks a shipped level whose loss leads to the wanted booster and
 * plays it with an empty stock, so that the booster must first be obtained. After a booster is
 * applied the level goes on, and IdleToSecondChance brings it to its next loss.
 */
using static Tarrow.GameData.BoostsEnum;

namespace Tarrow.Tests;

public sealed class SecondChanceTests
{
    [Theory]
    [InlineData(TimeLonger, "BoosterOfferView")]
    [InlineData(Customers, "BoosterOfferView")]
    [InlineData(Retry, "UncompletedGoalView")]
    public void A_second_chance_is_bought_and_used_and_the_next_one_declined(BoostsEnum boost, string offer)
    {
        using var game = Failed(boost).Expect(offer);
        var portion = Services.Boosts.GetShopBooster(boost);
        Services.Gems = portion.PriceGems;

        game.Click("Buy").Click("Apply");
        // The gems were exactly the price, and Apply uses one booster of the portion just bought,
        // hence Amount - 1.
        Assert.Equal((0, portion.Amount - 1), (Services.Gems, Services.Boosts.GetCountUserBoost(boost)));
        Assert.Equal([offer], game.Reported("booster_purchased", "purchase_place"));
        Assert.False(GameManager.Instance.UserPause || GameManager.Instance.Level!.IsClosed);

        // Stock is left from the portion, so the next loss offers to apply a booster instead of
        // selling one. Left alone, that offer counts as declined.
        game.IdleToSecondChance().Expect<ApplyBoosterView>().IdleToReplay();
        Assert.Equal(["no"], game.Reported("level_lose_and_continue", "ad_watched"));
        // The level was lost twice, but only the final loss may be reported as its finish.
        Assert.Equal(1, game.CountEvents("level_finish"));
        Assert.Equal(portion.Amount - 1, Services.Boosts.GetCountUserBoost(boost));
    }

    [Fact]
    public void One_gem_too_few_buys_nothing()
    {
        using var game = Failed(Retry);
        var gems = Services.Gems = Services.Boosts.GetShopBooster(Retry).PriceGems - 1;

        game.Click("Buy");

        Assert.Equal((gems, 0), (Services.Gems, Services.Boosts.GetCountUserBoost(Retry)));
    }

    [Theory]
    [InlineData(Customers)]
    [InlineData(Retry)]
    public void An_offer_has_three_videos_a_day(BoostsEnum boost)
    {
        using var game = Failed(boost);
        // A video closed early must not use up one of the day's three, so the full number is still
        // watched below.
        game.Click("Video").Click("AdCardView/Close");
        for (var video = 0; video < VideoWindow.Videos; video++)
            game.Click("Video").Click("Apply").IdleToSecondChance();
        Assert.Equal(["yes", "yes", "yes"], game.Reported("level_lose_and_continue", "ad_watched"));
        Assert.False(OffersVideo(game));

        Services.Gems = 1000;
        game.Click("Buy").Click("Apply").MoveClock(TimeSpan.FromHours(24));
        // The rest of the bought portion is removed, because with stock in hand the next loss
        // would not lead to the offer with the video.
        Services.Boosts.SetCountBoost(boost, -Services.Boosts.GetCountUserBoost(boost));
        Assert.True(OffersVideo(game.IdleToSecondChance()));
    }

    [Fact]
    public void The_retry_video_asks_to_be_watched_until_one_is_claimed()
    {
        using var game = Failed(Retry);
        Assert.Contains("GET 0/3", game.Texts);

        game.Click("Video").Click("Apply").IdleToSecondChance().Expect<UncompletedGoalView>();

        Assert.Contains("CLAIMED 1/3", game.Texts);
    }

    [Fact]
    public void Group_B_is_offered_no_video()
    {
        using var game = Failed(Retry, new DriverOptions { Group = "B" });

        Assert.False(game.Sees("Video"));
    }

    [Fact]
    public void Declining_with_rewards_at_stake_warns_and_can_return_to_the_offer()
    {
        using var game = Failed(Retry);
        // With coins at stake, Close brings up a warning first, and its Play button leads back to
        // the offer with the level still unfinished.
        GameManager.Instance.Level!.SetRewardLevel(coins: 5, comboCoins: 0, xp: 0);

        game.Click("Close").Click("LoseRewardsView/Play").Expect<UncompletedGoalView>();

        Assert.Equal(0, game.CountEvents("level_finish"));
    }

    [Fact]
    public void A_window_whose_start_cannot_be_read_is_over()
    {
        using var game = Prepared.Loaded();
        // There is no 30 February, so this saved start cannot be read as a date. Renew then treats
        // the window as over: the videos go from zero to the full number and the window starts
        // now.
        var dates = """{ "DateData": { "TimeAds": "02/30/2026" } }""".ToDeserialized<PlayerProgress>().DateData;
        var videosLeft = 0;

        VideoWindow.Renew(ref dates.TimeAds, ref videosLeft);

        Assert.Equal((VideoWindow.Videos, game.Now), (videosLeft, dates.TimeAds));
    }

    private static Driver Failed(BoostsEnum boost, DriverOptions? options = null) =>
        ShippedStages.EndingIn(boost).Play(() => PreparedBoosters.Stock(0), options).IdleToSecondChance();

    /// <summary>
    /// A button that is shown but disabled does not count as an offer, nor does a missing one.
    /// </summary>
    private static bool OffersVideo(Driver game) =>
        game.FindAll("Video").Any(button => button is ButtonView { IsInteractable: true });
}
