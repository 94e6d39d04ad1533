/*
 * Works out a season's remaining time and its end from one saved start date. CombatPassManager
 * restarts the clock when a season begins, and checks WorkingTime to learn when to replace it.
 */
namespace Tarrow.LiveOps;

/// <summary>The clock of a season, which lasts 30 days.</summary>
public static class CombatPassTimerManager
{
    private const int MaxWorkingDays = 29;
    private const int MaxHours = 24;

    private static readonly PeriodStart Start = new("CombatPassTimer", Features.GoldCoupon);

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Date(Start.Key)];

    /// <summary>False once the season has run out.</summary>
    public static bool WorkingTime => DaysLeft() is >= 0 and <= MaxWorkingDays;

    /// <summary>None while no season runs.</summary>
    public static DateTime? SeasonEnd =>
        CombatPassManager.OpenCombatPass && Prefs.HasKey(Start.Key) ? GetTimer().PlusDays(MaxWorkingDays + 1) : null;

    public static DateTime GetTimer() => Start.Read();

    public static void SetTimer() => Start.Restart();

    /// <summary>
    /// Counts whole days, from 29 on the first day to 0 on the thirtieth. A start a day or more
    /// ahead of now gives over 29, which WorkingTime also rejects.
    /// </summary>
    public static int DaysLeft() => MaxWorkingDays - (Calendar.Now - GetTimer()).Days;

    public static int HoursLeft() => MaxHours - (Calendar.Now - GetTimer()).Hours;

    public static string TimerText()
    {
        var (days, hours) = CombatPassManager.OpenCombatPass ? (DaysLeft(), HoursLeft()) : (MaxWorkingDays, MaxHours);
        // Hours left run from 24 down to 1, so 24 must carry into a day: at the start 29 × 24 + 24
        // = 720, shown as 30 days 0 hours.
        var hoursLeft = days * MaxHours + hours;
        return UnitTexts.DaysHoursSpaced(hoursLeft / MaxHours, hoursLeft % MaxHours);
    }
}
