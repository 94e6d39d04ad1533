/*
 * Checks the bakery, which bakes cakes in real time and sells upgrades and an early finish for
 * gems. BakeryScenes sets up a batch with a given time left, Visit walks to the bakery's screen,
 * and the tests then compare cakes, gems and the icon's countdown. Many of them kill the game or
 * move its clock in between, because a batch has to go on while the game is closed.
 */
namespace Tarrow.Tests;

public sealed class BakeryTests
{
    private static int Cakes => Services.Boosts.GetCountUserBoost(BoostsEnum.Cake);

    private static BakeryIcon Icon => ViewOf<CityInterfaceView>().IconOf<BakeryIcon>();

    [Fact]
    public void It_is_announced_then_opens_by_itself_with_a_batch_that_a_double_click_collects_once_and_for_free()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 1, 11));
        game.LeaveRestaurant().Click("BakeryIcon").Expect<FeatureNotice>();

        BakeryScenes.Open();
        Services.Gems = 100;
        game.Restart().WaitForCity().Reach<BakeryScreen>();
        // Taken before the claim: one full batch more and the same gems, so a second click that
        // counted would show.
        var expected = (Cakes + BakeryManager.MaxCountCakes(1), Services.Gems);
        game.DoubleClick("BakeryScreen/Claim").Wait(1);
        // Killing the game after the claim shows that the cakes were kept and that the next batch
        // is already baking.
        Visit(game.Kill()).Expect("BakeryScreen/Finish");

        Assert.Equal(expected, (Cakes, Services.Gems));
    }

    [Fact]
    public void An_upgrade_waits_for_the_next_batch_and_the_last_one_ends_the_offer()
    {
        using var game = Baking(level: 5, minutesLeft: 62, gems: 500);
        // The batch in the oven keeps the size of level 5; the upgrade to 6 shows only in the next
        // one.
        var (cakes, price) = (Cakes + BakeryManager.MaxCountCakes(5), BakeryManager.PriceUpgradeBakery(6));

        Visit(game).Click("BakeryScreen/Upgrade").Click("BakeryScreen/Finish");
        Assert.False(game.Sees("BakeryScreen/Upgrade"));
        Assert.Equal(["6"], game.Reported("bakery_upgrade", "upgrade_level"));
        Visit(game.Kill()).Click("BakeryScreen/Claim");

        // The 13 gems are for finishing 62 minutes early: twelve whole spans of five minutes, and
        // one more.
        Assert.Equal((cakes, 500 - price - 13), (Cakes, Services.Gems));
        Assert.Contains($"0/{BakeryManager.MaxCountCakes(6)}", game.Texts);
        Assert.Equal(BakeryManager.CookingHours(6), BakeryManager.WorkTime.TotalHours, 0.01);
    }

    [Theory]
    [InlineData("Finish")]
    [InlineData("Upgrade")]
    public void Short_gems_lead_to_the_shop_and_back(string button)
    {
        // Finishing 62 minutes costs 13 gems, so 12 are one too few.
        using var game = Baking(level: 1, minutesLeft: 62, gems: 12);

        Visit(game).Click($"BakeryScreen/{button}").Expect<ShopGameScreen>().Click("ShopGameScreen/Close");
        game.Click("Gems_offer_Free_Screen/Close").Expect<BakeryScreen>();

        Assert.Equal((12, false, 1), (Services.Gems, BakeryManager.Ready, BakeryManager.NewIndexUpgrade));
    }

    [Fact]
    public void The_icon_and_the_open_screen_follow_the_calendar_after_a_restart_and_a_spell_out_of_sight_and_stand_while_it_is_set_back()
    {
        using var game = Baking(level: 1, minutesLeft: 182, gems: 0);
        // 182 minutes less two hours leaves 62, and the seconds that pass on the way bring the
        // countdown to 01:01.
        game.Kill(TimeSpan.FromHours(2)).WaitForCity().DismissPopups().LeaveRestaurant();
        ViewOf<CityInterfaceView>().Hide();
        game.Wait(2);
        ViewOf<CityInterfaceView>().Show();
        Visit(game);
        Assert.StartsWith("01:01:", Icon.Text);

        // The moves add up. Back two hours, the countdown stands instead of growing to three;
        // forward two, it is where it was; two more finish the batch, which then stays ready
        // however far the clock goes back.
        foreach (var (hours, isReady) in new[] { (-2, false), (2, false), (2, true), (-2, true), (-3, true) })
        {
            // A little over a second, so that the countdown has time to be drawn anew.
            game.MoveClock(TimeSpan.FromHours(hours)).Wait(1.1);
            Assert.Equal(
                (isReady, isReady, !isReady), (Icon.Badge.Visible, game.Sees("BakeryScreen/Claim"), Icon.Text.Contains(':')));
            if (!isReady)
                Assert.StartsWith("01:01:", Icon.Text);
        }
    }

    [Theory]
    [InlineData(4.9, 1, 3)]
    [InlineData(5, 2, 3)]
    [InlineData(60, 13, 3)]
    [InlineData(179, 36, 1)]
    [InlineData(24 * 60 + 3, 289, 0)]
    public void The_price_and_the_count_follow_the_whole_time_left(double minutesLeft, int price, int baked)
    {
        using var game = Prepared.Loaded();
        BakeryScenes.Bake(level: 3, minutesLeft);

        // The price is one gem for each whole five minutes left, plus one: 4.9 gives 1 and 5 gives
        // 2. A day and three minutes is 1443 minutes, so 288 + 1 = 289; the three minutes alone
        // would give 1.
        Assert.Equal((price, baked), (BakeryManager.PriceGetCupcakes, BakeryManager.CountReadyCupcakes));
    }

    private static Driver Baking(int level, int minutesLeft, int gems) => Prepared.InCity(() =>
    {
        BakeryScenes.Bake(level, minutesLeft);
        Services.Gems = gems;
    });

    /// <summary>
    /// Waiting for the city comes first because callers often pass a game that has just been
    /// killed, and open popups would be in the way of the icon.
    /// </summary>
    private static Driver Visit(Driver game) => game.WaitForCity().DismissPopups().LeaveRestaurant().Click("BakeryIcon");
}
