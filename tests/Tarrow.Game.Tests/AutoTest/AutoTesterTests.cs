/*
 * Runs the automatic testers on real levels: bots that play by themselves, and a level test that
 * speeds the game up. The tests start them through the handlers of AutoTesterManager and then
 * watch Time.Scale, the bots and the running level.
 */
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class AutoTesterTests
{
    private static AutoTesterManager Tester => AutoTesterManager.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_bots_win_a_money_level_at_any_speed_without_sharing_a_claim(int timeScale)
    {
        using var game = new StarStage("Burger:8").Play(() => Tester.OnClickGameTest());
        Assert.Equal((GoalUsers.Money, 10), (Running.GoalUser, Time.Scale));
        // The game test has set the scale to 10, so the row's own scale must be set after it.
        Time.Scale = timeScale;

        game.WaitUntil(() =>
        {
            // This runs at each check of the wait, not just at the end. OfType drops the bots that
            // have no combination, since several may be idle at once.
            Assert.Distinct(Tester.Bots.Select(bot => bot.BusyCombination).OfType<PriductNew>());
            return Running.IsClosed;
        }, "the end", 200.0 / timeScale);

        Assert.True(Running.CheckWinLevel());
    }

    [Fact]
    public void The_level_test_is_fast_only_while_the_level_is_in_play()
    {
        using var game = Timed.Open(() => Tester.OnClickLevelTest(), new DriverOptions { IsTestBuild = true });
        Tester.OnClickGameTest();
        // While the level test is on, the game test does not open, and the speed stays at 1 until
        // play begins.
        Assert.Equal((false, 1), (Tester.OpenGameTest, Time.Scale));

        game.Click("StartLevel/Play").WaitUntil(() => Tester.Bots.Any(), "a bot");
        Assert.Equal(5, Time.Scale);
        game.Click("Pause");
        Assert.Equal(1, Time.Scale);
        game.Click("Continue");
        Assert.Equal(5, Time.Scale);
        game.Click("TestLose");
        Assert.Equal(1, Time.Scale);
        game.Click("LoseView/Replay");
        Assert.Empty(Tester.Bots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_console_and_the_cheats_show_only_in_a_test_build(bool isTestBuild)
    {
        using var game = Timed.Play(options: new DriverOptions { IsTestBuild = isTestBuild });

        Assert.Equal((isTestBuild, isTestBuild), (game.Sees<LogConsole>(), game.Sees<LevelCheats>()));
    }
}
