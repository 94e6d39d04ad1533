/*
 * Plays the diary's daily quests, tasks and facts, with achievements, the count of days in a row
 * and the piggy bank, through the real screens. A test usually sets up progress or a level, lets
 * the driver click its way to a prize, then restarts or kills the game before it compares, so that
 * the assertions read what survived a new start. Balances are noted just before the claim, because
 * the level itself can pay as well. Midnight and missed days come from moving the driver's clock.
 */
namespace Tarrow.Tests;

public sealed class DiaryTests
{
    private static DailyQuestProgressData Quests => Services.Progress.DailyQuestProgressData;

    [Fact]
    public void Play_feeds_the_days_quests_whose_prize_is_paid_once_and_midnight_brings_a_new_set()
    {
        using var game = new StarStage("Burger:13").Play().WinAndReturn();
        Assert.Equal(1, Quests.CompletedStages);
        Assert.All([Quests.ServedFoodOrders, Quests.EarningCoins, Quests.MadeCombos], count => Assert.True(count > 0));

        var gems = Services.Gems;
        // Asking for the prize before the quests are done brings only a notice and must pay
        // nothing, which the exact gem sum below also proves.
        game.Click("DailyQuestIcon").Click("Quests").Click("GetReward").Expect<InfoView>().DismissPopups();
        // The loop walks a copy, so a change to CurrentQuests made by OnValueChanged cannot break
        // the enumeration. Feeding a quest its full condition completes it whatever the level had
        // already added.
        foreach (var quest in Quests.CurrentQuests.ToList())
            Quests.OnValueChanged(quest.QuestType, quest.CurrentCondition);
        game.Click("DailyQuestIcon").Click("Quests").Click("GetReward").Click("Claim").Kill().ToTheMap();
        Assert.Equal((gems + 6, false), (Services.Gems, DailyQuestView.Service.QuestCompleted()));

        game.MoveClock(TimeSpan.FromDays(1));
        // The first event after midnight has to start the new set: the count reads 1, with nothing
        // left of yesterday's stages.
        Quests.OnValueChanged(QuestType.Stage, 1);
        game.Click("DailyQuestIcon").Click("Quests");
        Assert.Equal((1, false), (Quests.CompletedStages, Quests.IsRewardClaimed));
    }

    [Fact]
    public void A_won_level_finishes_a_task_that_pays_once_and_an_unreadable_day_restarts_the_daily_chain()
    {
        using var game =
            new StarStage("Burger:13").Play(() => Services.ProgressData.GlobalCountCollectionQuest = 11).WinAndReturn();
        // The prize is read before the claim, since the claim moves IndexGlobalQuest on to 1.
        var (gems, prize) = (Services.Gems, QuestManager.Instance.ActualGlobalQuests.reward);
        // With a timer that cannot be parsed, the chain must fall back from index 2 to 0 and begin
        // a day that runs now and is over 24 hours later.
        Prefs.SetString(QuestManager.TimerKey, "not a date");
        Services.ProgressData.IndexDailyQuest = 2;

        game.Click("DailyQuestIcon").Click("Tasks").Click("GlobalQuestCellButton").Expect<LevelRewardsScreen>().Restart()
            .ToTheMap();

        Assert.Equal((gems + prize.rCount, 1), (Services.Gems, Services.ProgressData.IndexGlobalQuest));
        Assert.Equal((0, true), (Services.ProgressData.IndexDailyQuest, QuestManager.CheckHaveTimeForDailyQuest()));
        game.MoveClock(TimeSpan.FromDays(1));
        Assert.False(QuestManager.CheckHaveTimeForDailyQuest());
    }

    [Fact]
    public void The_todays_task_tells_the_time_left_to_midnight_without_a_sixtieth_minute()
    {
        using var game = Prepared.InCity();
        foreach (var (hour, minute, text) in new[] { (14, 5, "9H 55M"), (14, 0, "10H"), (0, 0, "24H"), (23, 59, "1M") })
        {
            // MoveClock takes a difference, so the target time is set on the next date and the
            // present time subtracted; the clock thus moves forward in each case. At 14:00 the
            // text must be 10H, not 9H 60M.
            game.MoveClock(game.Now.Date.AddDays(1).AddHours(hour).AddMinutes(minute) - game.Now);
            Assert.Equal(text, QuestManager.TimeForDailyQuestTimer());
        }
    }

    [Fact]
    public void A_fact_is_presented_by_its_win_and_then_kept_in_the_diary()
    {
        using var game = new StarStage("Burger:12").Play().Cook();
        game.Click("FactCellWinner").Click("FactInfoOpenView/Continue").Click("WinView/Continue").Restart().ToTheMap();

        // Fact2 is still locked and opens the closed view, while Fact1, won before the restart,
        // shows its text.
        game.Click("DailyQuestIcon").Click("Facts").Click("Fact2").Click("FactInfoCloseView/Ok").Click("Fact1");

        Assert.Contains(Loc("factBurger"), game.Texts);
    }

    /// <summary>
    /// The cut falls at the last word end that fits, and a comma there is dropped. A single long
    /// word is cut after 21 letters, and the Chinese line already after 10 characters. A text of 20
    /// letters stays whole.
    /// </summary>
    [Theory]
    [InlineData("Salt was once wages.", "Salt was once wages.")]
    [InlineData("The hamburger is named after the port city", "The hamburger is…")]
    [InlineData("Pizza Margherita, named for a queen", "Pizza Margherita…")]
    [InlineData("Dreihundertsiebenundzwanzigtausend Nudeln", "Dreihundertsiebenundz…")]
    [InlineData("ハンバーガーは、港町ハンブルクにちなんで名付けられた。", "ハンバーガーは…")]
    [InlineData("汉堡包得名于德国港口城市汉堡。", "汉堡包得名于德国港口…")]
    [InlineData("햄버거는 독일 항구 도시 함부르크에서", "햄버거는 독일 항구…")]
    public void A_fact_teaser_is_cut_after_a_word_or_a_phrase(string fact, string teaser)
    {
        using var game = Prepared.Loaded();

        Assert.Equal(teaser, FactCellWinner.Teaser(fact));
    }

    [Fact]
    public void An_achievement_counts_once_open_grows_by_play_and_pays_once()
    {
        // Here the achievement is not open yet, so 499 visitors leave the count at 0. This game is
        // disposed before the next one starts.
        using (Prepared.InCity(() => AchievementsManager.Count(AchievementType.VisitorsServedCount, 499)))
            Assert.Equal(0, AchievementsManager.Instance.GetAchievementdata(AchievementType.VisitorsServedCount, 0).currentCount);

        using var game =
            new StarStage("HotDog:10").Play(() => AchievementsManager.Count(AchievementType.VisitorsServedCount, 499));
        game.WinAndReturn();
        var coins = Services.Coins;

        game.Click("Menu").Click("AchievementIcon").Click("AchievementsView/Claim").Kill().ToTheMap();

        Assert.Equal((coins + 500, false), (Services.Coins, AchievementsManager.Instance.IsAnyRewardReady(0)));
    }

    [Fact]
    public void Play_after_midnight_counts_for_the_new_set_and_an_empty_set_earns_nothing()
    {
        using var game = Prepared.InCity(Place.Parse("Burger:11").Reach);
        Services.Coins += 100;
        game.MoveClock(TimeSpan.FromDays(1));
        // The 100 coins belong to the day before and the 30 to the new one, so the quest must read
        // 30, not 130.
        Services.Coins += 30;
        game.Click("DailyQuestIcon").Click("Quests");
        Assert.Equal(30, Quests.EarningCoins);

        // A check that all quests are done is true of an empty list, so this case needs its own
        // refusal. Switching tabs shows the quest page anew before the click.
        Quests.CurrentQuests.Clear();
        game.Click("Tasks").Click("Quests").Click("GetReward").Expect<InfoView>();
        Assert.False(Quests.IsRewardClaimed);
    }

    [Fact]
    public void A_fact_that_opened_out_of_order_is_the_one_shown()
    {
        using var game = Prepared.InCity(Place.Parse("Burger:12").Reach);
        // Runs five times, for 12 to 16, before level 17 gets its stars.
        for (var level = 12; level < 17; level++)
            Services.KitchenData.SetCountOpenLevel(0, 0);
        Services.KitchenData.SetStarsLevel(0, 0, 17);

        game.Click("DailyQuestIcon").Click("Facts").Click("Fact2").Expect<FactInfoOpenView>();

        Assert.Contains(Loc("factGoldenGate"), game.Texts);
        Assert.DoesNotContain(Loc("factBurger"), game.Texts);
    }

    [Fact]
    public void Days_in_a_row_are_periods_from_the_first_start_and_a_missed_one_begins_again()
    {
        using var game = Prepared.InCity(Place.Parse("HotDog:7").Reach);

        // Counted from the first start, the returns fall at 30, 40, 50 and 100 hours. The first
        // two lie in the second period of 24 hours, the third in the third, and 100 in the fifth;
        // the fourth was missed, so the count is 1 again.
        int[] hoursAway = [30, 10, 10, 50];
        var counts = Array.ConvertAll(hoursAway, hours =>
        {
            game.Restart(TimeSpan.FromHours(hours)).WaitForCity();
            return AchievementsManager.Instance.GetAchievementdata(AchievementType.CameBackDays, 0).currentCount;
        });

        Assert.Equal([2, 2, 3, 1], counts);
    }

    [Fact]
    public void Wins_fill_the_piggy_bank_and_buying_it_empties_it()
    {
        // The bank starts at 117 and pays 120 after the win, so the win's own gems are part of the
        // sale.
        using var game = new StarStage("Burger:17").Play(() => Services.Progress.PiggyData.EarnedGems = 117).WinAndReturn();
        var gems = Services.Gems;

        game.Click("PiggyBankIcon").Click("Buy").Click("Confirm").Click("Claim").Kill().ToTheMap();

        Assert.Equal((gems + 120, 0), (Services.Gems, Services.Progress.PiggyData.EarnedGems));
    }
}

file static class Steps
{
    public static Driver WinAndReturn(this Driver game) => game.Cook().Click("WinView/Continue").Restart().ToTheMap();
}
