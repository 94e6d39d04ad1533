namespace Tarrow.Infrastructure;

/// <summary>
/// Sums of dates for the game's rules. The clock and the save may hold a date close to the calendar's ends, and a sum
/// that would pass an end is held at that end, so that a timer far off stays far off instead of stopping the game.
/// </summary>
public static class DateArithmetic
{
    public static DateTime Plus(this DateTime date, TimeSpan span)
    {
        if (span.Ticks > DateTime.MaxValue.Ticks - date.Ticks)
            return new DateTime(DateTime.MaxValue.Ticks, date.Kind);
        if (span.Ticks < DateTime.MinValue.Ticks - date.Ticks)
            return new DateTime(DateTime.MinValue.Ticks, date.Kind);
#pragma warning disable RS0030 // The one place that adds unchecked, after the checks above.
        return date.Add(span);
#pragma warning restore RS0030
    }

    public static DateTime PlusDays(this DateTime date, double days) => date.Plus(Span(days, TimeSpan.TicksPerDay));

    public static DateTime PlusHours(this DateTime date, double hours) => date.Plus(Span(hours, TimeSpan.TicksPerHour));

    public static DateTime PlusMinutes(this DateTime date, double minutes) =>
        date.Plus(Span(minutes, TimeSpan.TicksPerMinute));

    public static DateTime PlusSeconds(this DateTime date, double seconds) =>
        date.Plus(Span(seconds, TimeSpan.TicksPerSecond));

    public static DateTime PlusMonths(this DateTime date, int months)
    {
        long month = date.Year * 12L + date.Month - 1 + months;
        if (month > DateTime.MaxValue.Year * 12L + 11)
            return new DateTime(DateTime.MaxValue.Ticks, date.Kind);
        if (month < 12)
            return new DateTime(DateTime.MinValue.Ticks, date.Kind);
#pragma warning disable RS0030 // In range, by the checks above.
        return date.AddMonths(months);
#pragma warning restore RS0030
    }

    public static DateTime PlusYears(this DateTime date, int years) => date.PlusMonths(years * 12);

    // A span too long for a TimeSpan is longer than the calendar anyway.
    private static TimeSpan Span(double count, long ticksPerUnit)
    {
        double ticks = Math.Round(count * ticksPerUnit);
        return double.IsNaN(ticks) ? TimeSpan.Zero
            : ticks >= TimeSpan.MaxValue.Ticks ? TimeSpan.MaxValue
            : ticks <= TimeSpan.MinValue.Ticks ? TimeSpan.MinValue
            : new TimeSpan((long)ticks);
    }
}
