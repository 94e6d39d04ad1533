/*
 * Checks the ladder that a win climbs and a loss slides down, with prize boxes on the way and a
 * fresh start at midnight. Data is the saved state shared by the screen, the clock and
 * CheckAndSetPlayerProgress: UserProgress is the step, StartTime and FinishTime bound the day.
 * Tests set it directly, then play, click or move the clock.
 */
using static Tarrow.LiveOps.SuperCafeManager;

namespace Tarrow.Tests;

public sealed class SuperCafeTests
{
    [Fact]
    public void A_win_reaches_a_box_that_pays_once_and_midnight_starts_the_ladder_anew()
    {
        using var game = new StarStage("Pancake:5").Play(() =>
        {
            ResetSuperCafeData();
            // Set after the reset, which would otherwise clear it. The win then lifts step 2 to 3,
            // where the Easy box waits.
            Data.UserProgress = 2;
        });
        game.Cook().Click("WinView/Continue").WaitForCity().Restart().WaitForCity().DismissPopups();
        var gems = Services.Gems;

        game.LeaveRestaurant().Click("SuperCafeIcon").Click("Easy").Click("Claim").Expect<SuperCafeView>().Kill().WaitForCity()
            .DismissPopups();
        // Clicks the place of the box already claimed; no reward may open a second time.
        game.LeaveRestaurant().Click("SuperCafeIcon").Wait(1).ClickAt(game.FindAll("Easy").First().WorldPosition).Wait(1);
        Assert.Equal((3, gems + 2, false), (Data.UserProgress, Services.Gems, game.Sees<LevelRewardsScreen>()));

        game.MoveClock(TimeSpan.FromHours(3)).Wait(2);
        Assert.Equal(StateEnum.LastRewardPoint, GetBoxState(RewardPackType.Easy));

        game.MoveClock(TimeSpan.FromDays(400)).Wait(2);
        // After 400 days the end is the next midnight from now, not one day after the old end.
        Assert.Equal((0, true, game.Now.Date.AddDays(1)), (Data.UserProgress, Data.GetRewardEasy, Data.FinishTime));
    }

    /// <summary>A day begun a little ahead of the clock, or a clock set back since, as a time sync does, keeps the ladder.</summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(0, -30)]
    [InlineData(0, -3 * 24 * 3600)]
    public void The_ladder_stands_while_the_clock_is_behind_the_day_it_began(int secondsAhead, int clockMoved)
    {
        using var game = Prepared.InCity(() =>
        {
            Prepared.Reach(0, 2, 5);
            ResetSuperCafeData();
            (Data.UserProgress, Data.OpenView) = (5, false);
            Data.StartTime = Calendar.Now.AddSeconds(secondsAhead);
        });
        var end = Data.FinishTime;
        game.MoveClock(TimeSpan.FromSeconds(clockMoved)).Restart().WaitForCity().DismissPopups();

        Assert.Equal((5, end), (Data.UserProgress, Data.FinishTime));
    }

    [Fact]
    public void A_loss_slides_back_to_the_last_box_and_the_top_pays_all_that_is_left()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 2, 5));
        // Steps 3, 6 and 9 hold: a loss at 5 falls to 3 and one at 2 to 0, while a loss at 6
        // changes nothing. A win at 9 goes no higher.
        foreach (var (step, win, next) in new[] { (2, false, 0), (5, false, 3), (6, false, 6), (9, false, 9), (9, true, 9),
            (8, true, 9) })
        {
            Data.UserProgress = step;
            CheckAndSetPlayerProgress(win);
            Assert.Equal(next, Data.UserProgress);
        }

        // The last case left the player on step 9, so Play pays the boxes still unclaimed, and the
        // second Play ends the ladder and removes its icon.
        var gems = Services.Gems;
        GameManager.Instance.OpenCityScreens();
        game.Click("SuperCafeView/Play").Click("Claim").Click("SuperCafeView/Play");

        Assert.Equal((gems + SumCountGemsInRewards(), false), (Services.Gems, game.Sees<SuperCafeIcon>()));
    }

    [Fact]
    public void A_locked_ladder_does_not_open_by_itself_at_midnight()
    {
        using var game = Prepared.InCity();

        game.MoveClock(TimeSpan.FromDays(1)).Step();

        Assert.False(CheckAvtoOpenView || game.Sees<SuperCafeIcon>());
    }
}
