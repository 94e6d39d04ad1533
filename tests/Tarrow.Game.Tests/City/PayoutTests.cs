/*
 * Checks that the coins, experience and gems flying to their counters arrive in full and once,
 * even if the game ends on the way. JustWon plays a level and stops as its payout begins,
 * returning the balance that must be reached in the end. The tests then step, kill or quit the
 * game during the flight and compare the balance, while the last two start a flight directly.
 */
namespace Tarrow.Tests;

public sealed class PayoutTests
{
    private static bool IsPayingOut => GameManager.Instance.WinResultGame;

    [Fact]
    public void A_crash_at_any_frame_between_a_win_and_its_last_flying_coin_loses_nothing_and_pays_nothing_twice()
    {
        // Keyed by the text of the save, so frames that changed nothing add no further restart.
        var saves = new Dictionary<string, MemoryStorage>();
        int expected;
        using (var game = JustWon(out expected))
        {
            var storage = (MemoryStorage)game.Storage;
            // The copy is taken before each step, since the running game goes on writing to its
            // own storage.
            for (; IsPayingOut; game.Step())
                saves.TryAdd(storage.Read(SaveFile.Name)!, storage.Copy());
            Assert.Equal(expected, Services.Coins);
        }

        Assert.True(saves.Count > 6, "each landing coin should have been saved");
        foreach (var save in saves.Values)
        {
            using var game = Driver.Start(new DriverOptions { Storage = save }).WaitForCity();
            Assert.Equal(expected, Services.Coins);
            // A second start would show a debt that was paid but not struck from the save.
            game.Kill().WaitForCity();
            Assert.Equal(expected, Services.Coins);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_before_or_during_the_flight_pays_the_rest_into_the_save(bool afterFirstCoin)
    {
        using var game = JustWon(out var expected);
        var before = Services.Coins;
        if (afterFirstCoin)
            game.WaitUntil(() => Services.Coins > before, "the first coin");
        Assert.True(Services.Coins < expected);

        // Holds the progress of the game about to quit, so the check covers what quitting paid,
        // not just what loading made up.
        var player = Services.Progress;
        game.Restart().WaitForCity().Wait(5);

        Assert.Equal(expected, player.CoinsData.GameCoins);
        Assert.Equal(expected, Services.Coins);
    }

    [Fact]
    public void Coins_land_in_six_equal_shares_and_a_remainder_while_the_city_takes_no_clicks()
    {
        using var game = Prepared.InCity(() => Services.Coins = 0);
        var balances = new List<int>();
        Services.GlobalEvents.OnPlayerResourcesUpdated.Listen(() => balances.Add(Services.Coins));

        OwedRewards.Add(coins: 15, xp: 3);
        RestaurantBuilding.Focused!.ShowAnimationGetRewardNew(15, 3);
        Assert.Empty(game.Wait(2).Targets);
        game.ExpectGone<RewardCoinsAndXp>();

        // 15 / 6 gives six shares of 2, up to 12, and the remainder of 3 lands last.
        Assert.Equal([2, 4, 6, 8, 10, 12, 15], balances);
        Assert.Equal(3, Services.ProgressData.CurrentPlayerExperience);
        Assert.NotEmpty(game.Targets);
    }

    [Fact]
    public void Gems_count_up_from_the_old_balance_to_the_real_one()
    {
        using var game = Prepared.InCity(() => Services.Gems = 47);
        var (counter, isOver) = (game.Shown<GemsNotification>().Single(), false);

        AnimationRewardGems.CreateAnimatorRewardGems(27, counter.Label, counter.EndIcon, () => isOver = true);
        // The 27 gems are already in the balance of 47, so the count starts at 47 - 27 = 20.
        Assert.Equal("20", counter.Text);
        game.WaitUntil(() => isOver, "the count to end");

        Assert.Equal(("47", 47), (counter.Text, Services.Gems));
        Assert.False(GameManager.Instance.blocking_Obj.Visible);
    }

    private static Driver JustWon(out int coinsWhenPaid)
    {
        var game = new StarStage("HotDog:1", upgrades: Upgrades.All).Play().Cook().Expect<WinView>();
        coinsWhenPaid = Services.Coins;
        game.Click("Continue").WaitUntil(() => IsPayingOut, "the win to be credited");
        // Above six coins, each of the six equal shares is worth at least one.
        Assert.True(GameManager.Instance.WinUserCoins > 6);
        coinsWhenPaid += GameManager.Instance.WinUserCoins;
        return game;
    }
}
