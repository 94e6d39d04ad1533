/*
 * Checks that date sums stop at the first and last moments of the calendar, where DateTime's own
 * arithmetic throws, and that a game whose clock reaches the end still plays and starts again.
 */
namespace Tarrow.Tests;

public class CalendarEndTests
{
    private static readonly DateTime End = DateTime.MaxValue;

    [Fact]
    public void Sums_past_either_end_of_the_calendar_are_held_there()
    {
        var lastDay = new DateTime(9999, 12, 31, 12, 0, 0);
        Assert.Equal(End, lastDay.PlusDays(10));
        Assert.Equal(End, lastDay.PlusMinutes(double.MaxValue));
        Assert.Equal(End, lastDay.PlusMonths(1));
        Assert.Equal(End, lastDay.PlusYears(1));
        Assert.Equal(DateTime.MinValue, new DateTime(1, 1, 1, 6, 0, 0).PlusHours(-7));
        Assert.Equal(DateTime.MinValue, DataExtensions.Never.PlusMonths(-1));
        Assert.Equal(new DateTime(9999, 12, 31, 13, 30, 0), lastDay.PlusMinutes(90));
        // February has no day 31, so the sum falls on its last day.
        Assert.Equal(new DateTime(2026, 2, 28), new DateTime(2026, 1, 31).PlusMonths(1));
    }

    [Fact]
    public void A_clock_at_the_calendars_end_plays_and_keeps_its_timers_there()
    {
        using var game = Prepared.InCity(options: new DriverOptions { Now = new DateTime(9999, 12, 31, 23, 59, 0) });
        Assert.Equal(End.ToDateText(), Services.Progress.ChainOfferData.EndOfferWorkingTime.ToDateText());

        // One minute before the end, two more days would leave the calendar, so the clock must
        // stand at End.
        game.MoveClock(TimeSpan.FromDays(2)).Kill().WaitForCity().DismissPopups().Wait(5);
        Assert.Equal(End, Calendar.Now);
    }
}
