namespace Tarrow.Infrastructure;

/// <summary>
/// When a saved wait is over. A wait is stamped by the clock of its day, and a clock that was once set ahead would hold
/// it back until that date came round: a start later than now, or an end further off than the wait can last, means that
/// the clock has been set back since, and the wait counts as over.
/// </summary>
public static class Waits
{
    public static bool IsOver(DateTime start, DateTime end) => end <= Calendar.Now || start > Calendar.Now;

    /// <summary>For a wait that keeps only its end, and lasts at most <paramref name="longest"/>.</summary>
    public static bool IsOver(DateTime end, TimeSpan longest) => end <= Calendar.Now || end > Calendar.Now.Plus(longest);
}
