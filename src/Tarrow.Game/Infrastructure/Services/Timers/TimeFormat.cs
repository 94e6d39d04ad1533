namespace Tarrow.Infrastructure;

public enum TimeFormat { MinutesAndSeconds, HoursAndMinutes, HoursAndMinutesAndSeconds, DaysAndHours }

public static class TimeFormats
{
    public static string Format(this TimeFormat format, TimeSpan time) => format switch
    {
        TimeFormat.MinutesAndSeconds => $"{time.Minutes:00}:{time.Seconds:00}",
        // From a day on, days and hours, as the other countdowns of a day or more read.
        TimeFormat.HoursAndMinutes when time.TotalDays >= 1 => UnitTexts.DaysHours(time.Days, time.Hours),
        TimeFormat.HoursAndMinutes => UnitTexts.HoursMinutes((int)time.TotalHours, time.Minutes),
        TimeFormat.HoursAndMinutesAndSeconds => $"{(int)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}",
        _ => UnitTexts.DaysHours(time.Days, time.Hours),
    };

    /// <summary>The seconds between two texts of a countdown.</summary>
    public static float TickSeconds(this TimeFormat format) => format switch
    {
        TimeFormat.HoursAndMinutes => 60,
        TimeFormat.DaysAndHours => 3600,
        _ => 1,
    };
}
