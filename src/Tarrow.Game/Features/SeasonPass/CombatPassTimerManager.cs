namespace Tarrow.LiveOps;

/// <summary>The clock of a season, which lasts 30 days.</summary>
public static class CombatPassTimerManager
{
    private const string StartKey = "CombatPassTimer";
    private const int MaxWorkingDays = 29;
    private const int MaxHours = 24;

    /// <summary>False once the season has run out, and when its start lies a day or more ahead.</summary>
    public static bool WorkingTime => DaysLeft() is >= 0 and <= MaxWorkingDays;

    /// <summary>None while no season runs.</summary>
    public static DateTime? SeasonEnd =>
        CombatPassManager.OpenCombatPass && Prefs.HasKey(StartKey) ? GetTimer().AddDays(MaxWorkingDays + 1) : null;

    /// <summary>The season's start. The first season starts when this is first asked of an open pass.</summary>
    public static DateTime GetTimer()
    {
        if (Prefs.HasKey(StartKey))
            return Prefs.GetString(StartKey).ToDateTime();
        if (CombatPassManager.OpenCombatPass)
            SetTimer();
        return Calendar.Now;
    }

    public static void SetTimer() => Prefs.SaveString(StartKey, Calendar.Now.ToDateText());

    public static int DaysLeft() => MaxWorkingDays - (Calendar.Now - GetTimer()).Days;

    public static int HoursLeft() => MaxHours - (Calendar.Now - GetTimer()).Hours;

    public static string TimerText()
    {
        var (days, hours) = CombatPassManager.OpenCombatPass ? (DaysLeft(), HoursLeft()) : (MaxWorkingDays, MaxHours);
        return hours == MaxHours ? $"{days + 1} D 00 H" : $"{days} D {hours} H";
    }
}
