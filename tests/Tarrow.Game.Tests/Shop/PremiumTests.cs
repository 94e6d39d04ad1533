/*
 * Tests the subscription: its daily gift, its privileges, the prompt at a milestone and the split
 * of a price into shares. The tests about gifts open the shop view or call PremiumManager directly
 * and then let time pass, while the price test is a plain calculation without a game.
 */
namespace Tarrow.Tests;

public sealed class PremiumTests
{
    private static PremiumData Premium => Services.Progress.PremiumData;

    [Fact]
    public void A_week_brings_a_gift_a_day_and_then_takes_its_privileges_back()
    {
        using var game = Prepared.InCity(() => Services.Gems = 0);
        var dailyGems = Services.Tables.PremiumContentData.Single(row => row.RewardEnum == PremiumRewardType.Gems).RewardCount;
        ViewOf<PremiumShopView>().Enable();
        game.Click("Week").Click("Buy").Click("Confirm").Click("PremiumContentView/Close");
        Assert.True(NoAdsManager.NoAds && Services.Progress.TCDuelData.AvatarGoldBorder);

        // 23 hours are less than a day, so no second gift is due yet.
        game.MoveClock(TimeSpan.FromHours(23));
        Assert.False(PremiumManager.CheckGetPremiumContent());
        game.Kill(TimeSpan.FromDays(3)).WaitForCity();
        // Other popups may lie over the gift after the reload, so the topmost one is closed each
        // second until it shows. Last throws if there is none left to close.
        while (!game.TryWaitUntil(game.Sees<PremiumContentView>, 1))
            game.Shown<View>().Last(view => view.Role == ViewRole.Popup).Disable();
        var gems = Services.Gems;
        game.Click("PremiumContentView/Claim");
        // Almost four days have passed, yet the count is 2 and the gems are those of one day:
        // missed days are not made up.
        Assert.Equal((2, gems + dailyGems), (Premium.NumberGetReward, Services.Gems));

        // With the earlier 23 hours and three days this makes 7 days 23 hours, past the end of the
        // week.
        game.Restart(TimeSpan.FromDays(4)).WaitForCity();
        Assert.False(Premium.ActivePremiumContent || NoAdsManager.NoAds || Services.Progress.TCRaceData.AvatarGoldBorder);
    }

    [Fact]
    public void In_a_test_build_the_next_gift_comes_within_a_minute_and_holds_the_level()
    {
        using var game = new StarStage("Burger:6").Play(options: new DriverOptions { IsTestBuild = true });
        PremiumManager.ShopPack(PremiumPackType.Month);
        game.Click("Claim");
        Assert.False(GameManager.Instance.UserPause);

        // The claim has just let play go on; the next gift has to interrupt the level by itself
        // and hold it again.
        game.Expect<PremiumContentView>(seconds: 11);

        Assert.True(GameManager.Instance.UserPause);
    }

    [Fact]
    public void A_milestone_is_noted_but_not_offered_while_the_subscription_is_switched_off()
    {
        using var game = Prepared.InCity();
        PremiumManager.CheckShowPreniumPackShop();
        Assert.False(Premium.ShowShopPremiumPack);

        var milestone = Services.Tables.PremiumSettingsData[0];
        // The table counts cities and restaurants from 1 and Reach counts them from 0, so both are
        // lowered by one; the level is passed as it is.
        Prepared.Reach(milestone.City - 1, milestone.Restourant - 1, milestone.Level);
        PremiumManager.CheckShowPreniumPackShop();

        Assert.True(Premium.ShowShopPremiumPack);
        Assert.False(PremiumManager.TakeShopPrompt() || game.Sees<PremiumIcon>());
    }

    /// <summary>
    /// Shares are rounded to the nearest unit shown: 59.99 / 12 = 4.999 becomes 5.00. The rows also
    /// make the separators be told apart: the comma in ¥6,000 groups digits, that in 59,99 € starts
    /// the cents, and 1.299,00 has both.
    /// </summary>
    [Theory]
    [InlineData("$59.99", 52, "$1.15")]
    [InlineData("$59.99", 12, "$5.00")]
    [InlineData("59,99 €", 52, "1,15 €")]
    [InlineData("95,99 €", 12, "8,00 €")]
    [InlineData("R$1,299.00", 12, "R$108.25")]
    [InlineData("1.299,00 kr", 12, "108,25 kr")]
    [InlineData("¥6,000", 12, "¥500")]
    // A share keeps the cents of the price that it is cut from, so that the prices of one screen read alike.
    public void A_price_is_divided_as_one_number(string price, int parts, string share) =>
        Assert.Equal(share, PremiumPack.ParserPrice(price, parts));
}
