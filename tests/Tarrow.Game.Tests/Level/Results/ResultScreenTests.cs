/*
 * Checks the win and lose screens and what they pay. The tests start a stage, end it with
 * ForceResult or an idle Cook, and click through the views that follow. Balances are read before
 * the result, so later comparisons show the gain. The double-coins offer also depends on
 * VideoOfferPacing, which LetPacingAllowAnOffer must prepare before ForceResult runs.
 */
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class ResultScreenTests
{
    [Fact]
    public void A_video_doubles_the_coins_and_the_third_star_pays_two_gems()
    {
        using var game = Where(row => row is { stars: 3, Goal: not GoalUsers.Money }).Play();
        var gems = Services.Gems;
        Running.SetRewardLevel(coins: 100, comboCoins: 15, xp: 0);
        LetPacingAllowAnOffer();
        Running.ForceResult(won: true);

        Assert.False(game.Sees("Continue"));
        // The 100 coins include the 15 from combos: the screen shows 170, twice the other 85,
        // while the whole win pays 200.
        game.Click("DoubleCoins").WaitUntil(() => game.Texts.Contains("170"), "the doubled coins").Click("WinView/Continue");

        Assert.Equal((200, gems + 2), (GameManager.Instance.WinUserCoins, Services.Gems));
        Assert.Equal(["200 LevelWin + Ads", "2 gemsEarned"], game.Reported("resourceReceived", "amount", "source")[^2..]);
        LetPacingAllowAnOffer();
        // The same preparation no longer brings an offer, because one has been taken.
        Assert.False(VideoOfferPacing.Current.CountWin(GoalUsers.Dishes));
    }

    [Fact]
    public void The_double_coins_offer_outlasts_a_video_that_cannot_play()
    {
        using var game = Where(row => row is { stars: 3, Goal: not GoalUsers.Money }).Play();
        LetPacingAllowAnOffer();
        Running.ForceResult(won: true);

        game.Expect("DoubleCoins").SetService(OutsideService.Internet, ServiceHealth.Fail).Click("DoubleCoins");
        game.Click("NoInternetView/Close").ExpectGone<NoInternetView>();
        Assert.True(game.Sees("DoubleCoins"));
        // A video that failed must not count as taken, since pacing would then hold back later
        // offers.
        Assert.False(VideoOfferPacing.Current.WasTaken);
    }

    [Theory]
    [InlineData("restart", false, false)]
    [InlineData("restart", true, false)]
    [InlineData("kill", false, false)]
    [InlineData("kill", true, false)]
    [InlineData("kill", false, true)]
    public void Closing_or_stopping_the_game_before_or_after_continuing_keeps_the_win_once(
        string ending, bool continues, bool doubles)
    {
        using var game = Where(row => row is { stars: 2, Goal: not GoalUsers.Money }).Play();
        // Kept from before the result, since winning moves progress on and the restarted game has
        // to be asked about this level.
        var (coins, gems, level) = (Services.Coins, Services.Gems, Services.ProgressData.CurrentLevelNumber);
        var (kitchen, city) = (Services.Kitchen, Services.City);
        Running.SetRewardLevel(coins: 100, comboCoins: 0, xp: 0);
        if (doubles)
            LetPacingAllowAnOffer();
        Running.ForceResult(won: true);
        game.Expect<WinView>().Step();
        if (doubles)
            game.Click("DoubleCoins").WaitUntil(() => game.Texts.Contains("200"), "the doubled coins");
        if (continues)
            game.Click("WinView/Continue");

        (ending == "kill" ? game.Kill() : game.Restart()).WaitForCity().Kill().WaitForCity();

        // Two starts of the game lie between the win and this check, so a payment lost or repeated
        // at either would show. The gain is 100 coins, or 200 when doubled, plus one gem for the
        // second star.
        Assert.Equal((coins + (doubles ? 200 : 100), gems + 1), (Services.Coins, Services.Gems));
        Assert.Equal(3, Services.KitchenData.GetStarsLevel(kitchen, city, level));
        Assert.Equal([doubles ? "LevelWin + Ads" : "LevelWin", "gemsEarned"],
            game.Reported("resourceReceived", "source").Where(source => source.StartsWith("LevelWin") || source == "gemsEarned"));
    }

    [Fact]
    public void Sharing_pays_its_gems_and_comes_back_to_a_win_screen_that_can_be_left()
    {
        using var game = Counted.Play(() => GameManager.Instance.OpenShare = true);
        var gems = Services.Gems;
        Running.ForceResult(won: true);

        game.Click("Share").Click("Copy").Click("Claim").Expect("WinView/Continue");

        // The gems were read before ForceResult, so these five cover the win and the share
        // together.
        Assert.Equal(gems + 5, Services.Gems);
        Assert.False(game.Sees("WinView/Share"));
        game.Click("WinView/Continue").WaitForCity();
    }

    [Fact]
    public void Declining_with_coins_at_stake_warns_first_and_can_return_to_the_offer()
    {
        using var game = Counted.Play(() => PreparedBoosters.Stock(1));
        Running.SetRewardLevel(coins: 7, comboCoins: 0, xp: 0);

        game.Cook(Skill.Idle).Click("Close").WaitUntil(() => game.Texts.Contains("7"), "the forfeited coins");
        // Play on the warning returns to the offer with no life lost; closing both afterwards goes
        // on to the lose screen.
        game.Click("LoseRewardsView/Play").Expect<ApplyBoosterView>();
        Assert.Equal(5, Lives);
        game.Click("Close").Click("LoseRewardsView/Close");

        Assert.Equal(["CanvasUserGame", "LoseView"], game.Screens);
        Assert.True(GameManager.Instance.UserPause);
    }

    [Theory]
    [InlineData(LevelConditions.Customers, "levelGuests")]
    [InlineData(LevelConditions.Time, "levelSeconds")]
    public void The_lose_screen_says_what_each_of_its_cells_counts(LevelConditions end, string endCaption)
    {
        using var game = Where(row => row.End == end && row.conditions != Conditions.No).Play();

        game.Cook(Skill.Idle).WaitUntil(() => game.Sees<LoseView>() || game.Sees("Close"), "the end", 400);
        // An offer and the coin warning may stand before the lose screen, so each is closed in
        // turn. The warning's full path is tried first, because a bare Close does not say whose
        // button is meant.
        while (!game.Sees<LoseView>())
            game.Click(game.Sees("LoseRewardsView/Close") ? "LoseRewardsView/Close" : "Close");

        // The first set is the superset: the screen may show other texts too, but these three must
        // be there.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { Loc("levelGoal"), Loc(endCaption), Loc("levelRule") });
    }

    [Fact]
    public void The_lose_screen_says_in_words_what_the_goal_lacked()
    {
        using var game = Where(row => row.Goal == GoalUsers.Dishes && row.conditions == Conditions.No).Play();
        var goal = GameManager.Instance.Level!.LevelBalance.GoalAmount;

        game.Cook(Skill.Idle).WaitUntil(() => game.Sees<LoseView>() || game.Sees("Close"), "the end", 400);
        while (!game.Sees<LoseView>())
            game.Click(game.Sees("LoseRewardsView/Close") ? "LoseRewardsView/Close" : "Close");

        Assert.Contains($"{goal} DISHES SHORT OF THE GOAL", game.Texts);
        // A single dish takes the singular, and a shortfall of zero yields no words, whether null
        // or empty.
        Assert.Equal(
            ["1 DISH SHORT OF THE GOAL", "12 COINS SHORT OF THE GOAL", "2 HEARTS SHORT OF THE GOAL", ""],
            new[] { (GoalUsers.Dishes, 1), (GoalUsers.Money, 12), (GoalUsers.Hearts, 2), (GoalUsers.Dishes, 0) }
                .Select(shortfall => LoseView.Shortfall(shortfall.Item1, shortfall.Item2) ?? ""));
    }

    /// <summary>
    /// Counts 50 wins on money goals, which bring no offer themselves but move the pacing on, so
    /// that the next win on another goal can bring one.
    /// </summary>
    private static void LetPacingAllowAnOffer()
    {
        for (var win = 0; win < 50; win++)
            Assert.False(VideoOfferPacing.Current.CountWin(GoalUsers.Money));
    }
}
