/*
 * Covers the gifts that come back with time: the daily gift, the coins wallet and the free chest.
 * Each is claimed through its screen, often with a double click or a kill right after, and the
 * balance must then show exactly one payment. For the daily gift, IndexDailyReward holds the last
 * day claimed and DueDay the day on offer, null when there is none; showing a gift changes only
 * the second, claiming changes both. Expected sums are built from the game's own prize tables
 * before the claim.
 */
namespace Tarrow.Tests;

public sealed class GiftTests
{
    private static DailyGiftsData Gifts => Services.Progress.DailyGiftsData;

    [Fact]
    public void The_daily_gift_pays_once_a_day_and_a_quit_under_its_fireworks_loses_nothing()
    {
        using var game = Prepared.Arriving(() => Services.Progress.DailyGiftsData = new());
        // Day 1 pays coins and day 2 gems, so each payment is checked in its own currency.
        var coins = Services.Coins + DailyRewardTimer.PrizeOf(1).rCount;
        var gems = Services.Gems + DailyRewardTimer.PrizeOf(2).rCount;

        game.Reach<DailyRewardScreen>().DoubleClick("Claim").Click("LevelRewardsScreen/Claim").DismissPopups();
        // After 23 hours no second gift may be due, so the index stays at 1 and the coins hold one
        // prize despite the double click.
        game.Kill(TimeSpan.FromHours(23)).WaitForCity().DismissPopups();
        Assert.Equal((coins, 1), (Services.Coins, Gifts.IndexDailyReward));

        // The 2 hours bring the time since the first gift to 25, which makes day 2 due. The
        // restart follows the claim at once, with the rewards screen not yet answered, and the
        // gems must still be there.
        game.Restart(TimeSpan.FromHours(2)).WaitForCity().Reach<DailyRewardScreen>().Click("Claim").Restart().WaitForCity();
        Assert.Equal((gems, 2), (Services.Gems, Gifts.IndexDailyReward));
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("restart")]
    public void A_daily_gift_shown_and_not_claimed_stays_due_until_claimed(string ending)
    {
        using var game = Prepared.InCity(() => Gifts.IndexDailyReward = 3);
        game.Kill(TimeSpan.FromHours(25)).WaitForCity().Reach<DailyRewardScreen>();
        (ending == "kill" ? game.Kill() : game.Restart()).WaitForCity().Reach<DailyRewardScreen>();
        // The gift was shown twice without a claim: day 4 is still owed and day 3 is still the
        // last one taken.
        Assert.Equal((3, 4), (Gifts.IndexDailyReward, DailyRewardTimer.DueDay));

        game.Click("DailyRewardScreen/Claim").Click("LevelRewardsScreen/Claim").DismissPopups().Restart().WaitForCity();
        game.DismissPopups();
        Assert.Equal((4, 1), (Gifts.IndexDailyReward, game.Reported("resourceReceived", "source").Count(source => source == "DailyReward")));
    }

    /// <summary>The day missed that starts the week again counts from the gift's last showing, not from the last claim.</summary>
    [Theory]
    [InlineData(0.2, 4)]
    [InlineData(24, 4)]
    [InlineData(47.5, 4)]
    [InlineData(49, 1)]
    public void A_daily_gift_shown_and_left_is_offered_again_until_a_whole_day_is_missed(double hoursAway, int dueDay)
    {
        using var game = Prepared.InCity(() => Gifts.IndexDailyReward = 3);
        // The first absence makes day 4 due and shows it. In the third case the next visit is 77.5
        // hours after the set-up but 47.5 after that showing, and day 4 still stands; at 49 hours
        // the week restarts.
        game.Kill(TimeSpan.FromHours(30)).WaitForCity().Reach<DailyRewardScreen>();
        game.Kill(TimeSpan.FromHours(hoursAway)).WaitForCity().Reach<DailyRewardScreen>();

        Assert.Equal((3, dueDay), (Gifts.IndexDailyReward, DailyRewardTimer.DueDay));
    }

    /// <summary>Looking twice finds the same, and only the claim moves the week on; a clock set back owes day 1.</summary>
    [Theory]
    [InlineData(3, 23.9, null)]
    [InlineData(3, 47.9, 4)]
    [InlineData(7, 24, 1)]
    [InlineData(3, 48, 1)]
    [InlineData(3, -1, 1)]
    public void The_day_follows_the_time_away_and_moves_on_only_at_the_claim(int day, double hours, int? dueDay)
    {
        using var game = Prepared.Loaded();
        DailyRewardTimer.InitTimer();
        Gifts.IndexDailyReward = day;
        game.MoveClock(TimeSpan.FromHours(hours));

        var looks = new[] { DailyRewardTimer.CheckTimerGiftReward(), DailyRewardTimer.CheckTimerGiftReward() };
        // Single throws if the two looks differ, so a check that used up the gift by looking would
        // fail here.
        Assert.Equal((dueDay is not null, dueDay, day), (looks.Distinct().Single(), DailyRewardTimer.DueDay, Gifts.IndexDailyReward));
        if (dueDay is not { } due)
            return;

        DailyRewardTimer.Claimed(due);
        Assert.Equal((due, null), (Gifts.IndexDailyReward, DailyRewardTimer.DueDay));
    }

    [Fact]
    public void An_unreadable_date_makes_the_first_gift_due()
    {
        using var game = Prepared.Loaded();
        // The saved index is 4, yet day 1 is due and not day 5: without a readable date the week
        // cannot be continued.
        const string saved = """{"DailyGiftsData":{"FinishTimeDailyGift":"soon","IndexDailyReward":4}}""";
        Services.Progress.DailyGiftsData = saved.ToDeserialized<PlayerProgress>()!.DailyGiftsData;

        Assert.Equal(1, DailyRewardTimer.DueDay);
    }

    [Fact]
    public void The_wallet_opens_full_pays_and_fills_again_while_its_icon_counts_down()
    {
        using var game = Prepared.InCity();
        var wallet = Services.Tables.CoinsWalletSettings;
        Assert.False(game.Sees<CoinsWalletIcon>());

        Prepared.Reach(0, 0, wallet.StartLevel + 1);
        game.Restart().WaitForCity().DismissPopups().LeaveRestaurant();
        var coins = Services.Coins + wallet.NormalCoinsReward;
        game.Click("CoinsWalletIcon").Click("CoinsWalletView/Claim").Click("LevelRewardsScreen/Claim");
        // The wallet is empty after the claim, also across a kill, so its icon gives a notice and
        // the coins stay as they were.
        game.Kill().WaitForCity().DismissPopups().LeaveRestaurant().Click("CoinsWalletIcon").Expect<InfoView>().DismissPopups();
        Assert.Equal(coins, Services.Coins);

        game.MoveClock(TimeSpan.FromMinutes(wallet.ReadyDurationMinutes)).Wait(1.5);
        game.Click("CoinsWalletIcon").Click("CoinsWalletView/Ads").Click("LevelRewardsScreen/Claim");
        // The claim through the video pays the normal sum and the bonus together, on top of the
        // first claim.
        Assert.Equal(coins + wallet.NormalCoinsReward + wallet.BonusCoinsReward, Services.Coins);
        Assert.Equal(["normal", "ads"], game.Reported("coinWalletPrizeTaken", "type"));
    }

    [Fact]
    public void The_free_chest_is_offered_at_level_13_takes_its_last_key_from_a_win_and_pays_once()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 0, 12));
        Assert.False(FreeChestManager.CheckOpenScreen);
        Prepared.Reach(0, 0, 13);
        game.Restart().WaitForCity().Reach<FreeBoxView>().Click("FreeBoxView/Claim").DismissPopups()
            .EnterRestaurant().Click("FreeChest").Expect<FreeBoxView>();

        Prepared.Reach(0, 1, 1);
        // One key short of the full number, so that the win below has to bring the last one.
        GiftScenes.CollectKeys(FreeChestManager.MaxKey - 1);
        game.Restart().WaitForCity().DismissPopups().WinNextLevel().Reach<FreeBoxView>();
        // The sum is fixed before the claim. Single also requires that the chest holds exactly one
        // gem prize.
        var gems = Services.Gems + FreeChestManager.Prizes.Single(prize => prize.rEnum == RewardsEnum.Gems).rCount;
        game.DoubleClick("FreeBoxView/Claim").Wait(0.3).Kill().WaitForCity();

        Assert.Equal((gems, false), (Services.Gems, FreeChestManager.CheckOpenScreenForGetReward));
    }
}
