/*
 * Checks how a level ends: by its goal, its clock, its last customer or a broken rule, and after a
 * second chance such as more time, more customers or a retry. The tests pick a stage, play it with
 * a Driver or call the running level directly, then compare lives, the clock or reported events.
 * Counting level_finish events shows that competing endings close the level just once.
 */
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class LevelEndingTests
{
    private static LevelCountdown Countdown => CanvasUserGame.Instance.Timer;

    [Theory]
    [InlineData("A", true)]
    [InlineData("B", false)]
    public void Only_group_A_ends_a_level_as_soon_as_its_goal_is_reached(string group, bool endsEarly)
    {
        using var game = Where(row => row is { End: LevelConditions.Time, Goal: GoalUsers.Money, conditions: Conditions.No })
            .Play(options: new DriverOptions { Group = group });
        // Granting the whole money goal up front leaves the ending as the only difference between
        // the groups: B must run to 00, while A stops earlier.
        Running.SetRewardLevel(Running.LevelBalance.money, 0, 0);

        game.Cook().Expect<WinView>();

        Assert.Equal(endsEarly, Countdown.Text != "00");
    }

    [Fact]
    public void The_last_customer_leaving_in_the_countdowns_last_second_ends_the_level_once()
    {
        using var game = WithoutSecondChances(Timed.Play());
        game.WaitUntil(() => Countdown.TimeSec < 0, "the time to run out", 200);

        // The clock is already below zero, so its own ending is due. Emptying the scene adds a
        // second cause, and the five-second wait gives both time to act.
        Running.CustomersInScene.Clear();
        Running.CheckGameOverViaClientsServed();
        game.Wait(5);

        Assert.Equal((4, 1), (Lives, game.CountEvents("level_finish")));
    }

    [Fact]
    public void Two_burns_in_one_frame_end_the_level_once()
    {
        using var game = WithoutSecondChances(Where(row => row.conditions == Conditions.NoBurn).Play());

        // Breaking a rule this level does not set must leave it open; only the NoBurn pair counts,
        // with both calls falling within one frame.
        Running.BreakRule(Conditions.NoRecycle);
        Assert.False(Running.IsClosed);
        Running.BreakRule(Conditions.NoBurn);
        Running.BreakRule(Conditions.NoBurn);

        Assert.True(game.Sees<LoseView>());
        Assert.Equal((4, 1), (Lives, game.CountEvents("level_finish")));
    }

    [Fact]
    public void Customers_beyond_the_count_do_not_keep_the_level_from_ending()
    {
        using var game = Counted.Play();
        game.WaitUntil(() => Running is { CountExpectedCustomers: 0, CustomersInScene.Count: < 3 }, "the last customers", 300);

        // No customers are expected any more, so this one is surplus: the count must stay at 0
        // rather than go to -1.
        Running.CreateCustomer();

        game.WaitUntil(() => Running.IsClosed, "the end", 90);
        Assert.Equal(0, Running.CountExpectedCustomers);
    }

    [Fact]
    public void More_time_gives_thirty_seconds_after_which_the_level_can_end_again()
    {
        using var game = Timed.Play(() => PreparedBoosters.Stock(1));

        game.Cook(Skill.Idle).Click("Apply");
        Assert.Equal("30", Countdown.Text);
        game.Cook(Skill.Idle).GiveUp();

        Assert.Equal("00", Countdown.Text);
        Assert.Equal(["false 1"], game.Reported("level_finish", "success", "timeLonger"));
    }

    [Fact]
    public void More_customers_brings_exactly_three_and_is_charged_once_on_leaving()
    {
        using var game = Counted.Play(() => PreparedBoosters.Stock(1));

        game.Cook(Skill.Idle).Click("Apply").Cook(Skill.Idle);
        Assert.Equal(3, Running.ClientCount);
        game.GiveUp().Click("LoseView/Close").WaitForCity();

        Assert.Equal(0, Services.Progress.BoostData.GetCountBoost(BoostsEnum.Customers));
        Assert.Equal(["1"], game.Reported("time_booster_used", "count_used"));
    }

    [Fact]
    public void A_retry_forgives_the_broken_rule_and_the_level_can_still_be_won()
    {
        using var game = Where(row => row.conditions == Conditions.NoRecycle).Play(() => PreparedBoosters.Stock(1)).Follow();

        // The double click bins the dish and breaks NoRecycle; Apply then takes the retry, and
        // Cook plays on to the win.
        game.Click("bun").Wait(0.5).DoubleClick("DishOnPlate1").Click("Apply").Cook();

        Assert.True(game.Sees<WinView>());
        Assert.Equal(["true 1"], game.Reported("level_finish", "success", "retry"));
    }

    [Fact]
    public void The_first_levels_show_the_win_screen_even_when_the_goal_was_missed()
    {
        using var game = new StarStage("Burger:4", star: 2).Play();

        Running.CreateResultScreen();

        Assert.True(game.Sees<WinView>());
        Assert.Equal(["false"], game.Reported("level_finish", "success"));
    }

    /// <summary>
    /// Deletes both stored keys once the game is running, so that the tests using it reach the loss
    /// with no offer to answer, and returns the same driver for chaining.
    /// </summary>
    private static Driver WithoutSecondChances(Driver game)
    {
        Prefs.DeleteKey("ShowTutorialTimeLonger");
        Prefs.DeleteKey("ShowTutorialRetry");
        return game;
    }
}
