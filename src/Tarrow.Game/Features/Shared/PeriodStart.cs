namespace Tarrow.LiveOps;

/// <summary>The start of a feature's running period, kept under a preference key.</summary>
public readonly record struct PeriodStart(string Key, Features Feature)
{
    /// <summary>
    /// The first period starts when this is first asked of an open feature. An unreadable start is replaced, or its period
    /// would never end.
    /// </summary>
    public DateTime Read()
    {
        if (DataExtensions.TryParseDate(Prefs.GetString(Key), out var start))
        {
            // A start ahead, from a game once played with the clock far ahead, begins its period now.
            if (start > Calendar.Now)
                Restart();
            return Waits.Started(start);
        }
        if (Prefs.HasKey(Key))
            DataExtensions.ReportUnreadable(Key, Prefs.GetString(Key), Calendar.Now.ToDateText());
        if (Prefs.HasKey(Key) || FeaturesHelper.IsOpened(Feature))
            Restart();
        return Calendar.Now;
    }

    public void Restart() => Prefs.SaveString(Key, Calendar.Now.ToDateText());
}
