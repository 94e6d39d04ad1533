/*
 * Checks how lives are spent, return at one an hour up to five, and behave under infinite time.
 * The tests spend some, move the clock and let the energy service catch up, through
 * Init_Minutes_And_Seconds, a Timer tick or a new start, then read the saved count and countdown.
 * Both ways of catching up must agree on the time already paid for.
 */
namespace Tarrow.Tests;

public class LivesTests
{
    /// <summary>
    /// Read at each use, so that it belongs to the game that runs after a restart.
    /// </summary>
    private static EnergyData Lives => Services.Progress.EnergyData;

    [Theory]
    [InlineData("2026-03-02T10:00", 59, 1, 1)]
    [InlineData("2026-03-02T10:00", 130, 3, 50)]
    [InlineData("2026-03-02T23:30", 75, 2, 45)]
    [InlineData("2026-03-02T23:00", 25 * 60 + 10, 5, 60)]
    [InlineData("2026-03-02T10:30", 31 * 24 * 60 - 30, 5, 60)]
    [InlineData("2026-03-02T10:00", -45, 1, 60)]
    [InlineData("2026-03-02T10:00", -120, 1, 60)]
    public void Lives_come_back_while_the_game_is_closed(string leftAt, int minutesAway, int lives, int minutesToNext)
    {
        using var game = Prepared.InCity(options: new DriverOptions { Now = DateTime.Parse(leftAt) });
        Services.Energy.SetCountEnergy(-4);
        game.Step().Kill(TimeSpan.FromMinutes(minutesAway)).WaitForCity();

        // From one life, 130 minutes give two more and leave 50 of the next hour. Beyond five the
        // countdown rests at 60, and a negative absence gives nothing.
        Assert.Equal(lives, Lives.CountEnergy);
        Assert.Equal(minutesToNext, Services.Energy.TimeLeft.TotalMinutes, tolerance: 0.25);
        // Each returned life is reported by its own event, and the player left with one.
        Assert.Equal(lives - 1, game.Reported("resourceReceived", "source").Count(source => source == "restoreWithTime"));
    }

    [Fact]
    public void A_countdown_that_ends_during_a_short_absence_gives_its_life_and_carries_the_rest()
    {
        using var game = Spent(2);
        game.MoveClock(TimeSpan.FromMinutes(50));
        Services.Energy.Init_Minutes_And_Seconds();
        game.MoveClock(TimeSpan.FromSeconds(15 * 60 + 1));
        Services.Energy.Init_Minutes_And_Seconds();

        // 65 minutes and a second pay one life for the hour; the other 5:01 comes off the next,
        // leaving 54:59.
        Assert.Equal((4, 54, 59), (Lives.CountEnergy, Lives.CurrentMinutesEnergy, Lives.CurrentSecondsEnergy));
    }

    [Fact]
    public void Ticks_give_a_life_after_an_hour_and_notice_that_the_computer_slept()
    {
        using var game = Spent(3);
        // A change of lives now settles them again from inside the tick, which must not pay twice.
        Services.Energy.OnEnergyChanged.Listen(Services.Energy.Init_Minutes_And_Seconds);
        for (var tick = 0; tick < 3600; tick++)
            Tick();
        // After exactly 3600 seconds the life is still out; the next tick brings it.
        Assert.Equal(2, Lives.CountEnergy);
        Tick();
        Assert.Equal(3, Lives.CountEnergy);

        // A clock that stands, as one set back does, gives no ticks.
        for (var tick = 0; tick < 100; tick++)
            Services.Energy.Timer();
        Assert.Equal((3, 59), (Lives.CountEnergy, Lives.CurrentMinutesEnergy));

        void Tick()
        {
            game.MoveClock(TimeSpan.FromSeconds(1));
            Services.Energy.Timer();
        }

        // One tick after 70 minutes: an hour pays a life, and ten minutes come off the next.
        game.MoveClock(TimeSpan.FromMinutes(70));
        Services.Energy.Timer();
        Assert.Equal((4, 49), (Lives.CountEnergy, Lives.CurrentMinutesEnergy));
    }

    [Fact]
    public void A_clock_moved_back_and_forth_gives_lives_only_for_the_time_that_passed()
    {
        using var game = Spent(4);
        game.MoveClock(TimeSpan.FromMinutes(61));
        Services.Energy.Init_Minutes_And_Seconds();
        Assert.Equal((2, 59), (Lives.CountEnergy, Lives.CurrentMinutesEnergy));

        // No round passes the latest time seen, so none may give a life.
        for (var round = 0; round < 3; round++)
        {
            game.MoveClock(TimeSpan.FromMinutes(-30));
            Services.Energy.Init_Minutes_And_Seconds();
            Services.Energy.Timer();
            Services.Energy.Init_Minutes_And_Seconds();
            Assert.Equal((2, 59), (Lives.CountEnergy, (int)Services.Energy.TimeLeft.TotalMinutes));
            game.MoveClock(TimeSpan.FromMinutes(30));
            Services.Energy.Init_Minutes_And_Seconds();
        }

        Assert.Equal((2, 59), (Lives.CountEnergy, (int)Services.Energy.TimeLeft.TotalMinutes));
        game.MoveClock(TimeSpan.FromMinutes(60));
        Services.Energy.Init_Minutes_And_Seconds();
        Assert.Equal(3, Lives.CountEnergy);
    }

    [Fact]
    public void Infinite_time_adds_up_and_ends_with_full_lives()
    {
        using var game = Spent(3);
        Services.Energy.SetMaxEnergy(30);
        Services.Energy.SetMaxEnergy(30);
        game.MoveClock(TimeSpan.FromMinutes(59));
        Services.Energy.Init_Minutes_And_Seconds();
        // Two half hours add up to 60 minutes, so minute 59 is still infinite, while the count
        // stays at two.
        Assert.Equal((true, 2), (Lives.IsMaxEnergy, Lives.CountEnergy));

        game.MoveClock(TimeSpan.FromMinutes(2));
        Services.Energy.Init_Minutes_And_Seconds();
        Assert.Equal((false, 5, 60), (Lives.IsMaxEnergy, Lives.CountEnergy, Lives.CurrentMinutesEnergy));
        // The refill from two to five is reported once, as three.
        Assert.Equal(["Energy 3"], game.Reported("resourceReceived", "resourceName", "amount"));
    }

    private static Driver Spent(int lives)
    {
        var game = Prepared.Loaded();
        Services.Energy.SetCountEnergy(-lives);
        return game;
    }
}
