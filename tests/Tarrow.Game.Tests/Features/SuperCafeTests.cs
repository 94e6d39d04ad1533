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
            Data.UserProgress = 2;
        });
        game.Cook().Click("WinView/Continue").WaitForCity().Restart().WaitForCity().DismissPopups();
        var gems = Services.Gems;

        game.LeaveRestaurant().Click("SuperCafeIcon").Click("Easy").Click("Claim").Expect<SuperCafeView>().Kill().WaitForCity()
            .DismissPopups();
        game.LeaveRestaurant().Click("SuperCafeIcon").Wait(1).ClickAt(game.FindAll("Easy").First().WorldPosition).Wait(1);
        Assert.Equal((3, gems + 2, false), (Data.UserProgress, Services.Gems, game.Sees<LevelRewardsScreen>()));

        game.MoveClock(TimeSpan.FromHours(3)).Wait(2);
        Assert.Equal(StateEnum.LastRewardPoint, GetBoxState(RewardPackType.Easy));

        // So does a day that begins later than now, since it was begun with the clock ahead.
        foreach (var days in new[] { 400, -3 })
        {
            game.MoveClock(TimeSpan.FromDays(days)).Wait(2);
            Assert.Equal((0, true, game.Now.Date.AddDays(1)), (Data.UserProgress, Data.GetRewardEasy, Data.FinishTime));
        }
    }

    [Fact]
    public void A_loss_slides_back_to_the_last_box_and_the_top_pays_all_that_is_left()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 2, 5));
        foreach (var (step, win, next) in new[] { (2, false, 0), (5, false, 3), (6, false, 6), (9, false, 9), (9, true, 9),
            (8, true, 9) })
        {
            Data.UserProgress = step;
            CheckAndSetPlayerProgress(win);
            Assert.Equal(next, Data.UserProgress);
        }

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
