/*
 * Follows a Freezer given for a stretch of time instead of by count, from the start popup through
 * presentation, lesson and pause to its end. WithFreeTime grants the seconds before the level
 * opens, and the tests then let time pass by playing or by moving the clock.
 */
using static Tarrow.GameData.BoostsEnum;

namespace Tarrow.Tests;

public sealed class FreeTimeBoosterTests
{
    private static int SecondsLeft => Services.Boosts.GetFreeSecondBoost(Freezer);

    private static bool IsAtWork => Services.Boosts.CheckActiveBoostsInLevel(Freezer);

    [Fact]
    public void Free_time_is_not_lost_to_the_presentation_or_a_lesson_and_then_runs_out()
    {
        using var game = WithFreeTime(30).Click("Play");
        var atStart = SecondsLeft;
        game.ExpectGone<PresentationBoostsView>();
        // Whole seconds are compared, so one second of rounding is allowed upwards, but nothing
        // may be lost.
        Assert.InRange(SecondsLeft, atStart, atStart + 1);

        var indicator = game.Shown<BoostCellIIndicator>().Single();
        var (fill, beforeLesson) = (indicator.Fill, SecondsLeft);
        TutorialSettings._StateEnum = TutorialSettings.StateEnum.TutorForCombo;
        // Six seconds are well beyond the one second of tolerance below, so time that ran on
        // during the lesson would be noticed.
        game.Wait(6.05);
        TutorialSettings._StateEnum = TutorialSettings.StateEnum.None;
        Assert.Equal(fill, indicator.Fill);
        Assert.InRange(SecondsLeft, beforeLesson - 1, beforeLesson);

        game.WaitUntil(() => indicator.IsRunningOut, "the last seconds", 30);
        Assert.Equal((9, true), (SecondsLeft, IsAtWork));
        game.Wait(9.2);
        Assert.False(IsAtWork || indicator.IsShown);
    }

    [Fact]
    public void A_booster_whose_time_ran_out_in_a_pause_ends_on_Continue()
    {
        using var game = WithFreeTime(60).Click("Play").Click("Pause");

        game.MoveClock(TimeSpan.FromMinutes(2)).Click("Continue");

        Assert.False(IsAtWork);
    }

    [Fact]
    public void A_cell_counts_its_free_time_down_and_takes_clicks_only_afterwards()
    {
        using var game = WithFreeTime(4500);
        var row = game.Shown<BoostContainerDefault>().Single();
        // 4500 seconds are 75 minutes, shown as minutes and seconds without hours; a few seconds
        // have already passed.
        Assert.Contains(game.Texts, text => text.StartsWith("74:5"));
        game.ClickAt(game.FindAll("Freezer").First().WorldPosition).Settle();
        Assert.Empty(row.UserBoosts);

        game.MoveClock(TimeSpan.FromHours(2)).WaitUntil(() => game.Texts.Contains("00:00"), "the end of the time");
        game.Wait(1.1).Click("Freezer");
        Assert.Equal([Freezer], row.UserBoosts);
    }

    [Fact]
    public void Play_starts_even_when_a_presented_booster_has_no_indicator()
    {
        using var game = new StarStage("Burger:18").Open();
        // Cake is put into the choice directly through the service, and the level must still start
        // exactly once after presenting it.
        Services.Boosts.AddUserApplayBoosts(Cake);

        game.Click("Play").Expect<PresentationBoostsView>().ExpectGone<PresentationBoostsView>();

        Assert.Equal(1, game.CountEvents("levelStart"));
    }

    private static Driver WithFreeTime(int seconds) => new StarStage("Burger:18").Open(() =>
    {
        // One Freezer in stock lets the cell be chosen again after the free time is over.
        PreparedBoosters.Stock(1);
        Services.Boosts.SetFreeTimeBoost(Freezer, seconds);
    });
}
