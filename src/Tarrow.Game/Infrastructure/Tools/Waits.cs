namespace Tarrow.Infrastructure;

/// <summary>
/// When a saved wait is over, by the game's clock, which never runs back: a clock set back makes no wait end or start
/// again. A stamp can still lie further ahead than its wait lasts, when a game was once played with the clock far ahead
/// and that clock was then taken as set wrong, or in an older save: every wait brings such a stamp back to at most its
/// own length from now, by the one rule here, and keeps it so.
/// </summary>
public static class Waits
{
    /// <summary>The end of a wait that lasts at most <paramref name="longest"/>, brought back to no further off than that.</summary>
    public static DateTime Bounded(DateTime end, TimeSpan longest)
    {
        var latest = Calendar.Now.Plus(longest);
        return end > latest ? latest : end;
    }

    /// <summary>The start of a wait, brought back to now when it lies ahead.</summary>
    public static DateTime Started(DateTime start) => Bounded(start, TimeSpan.Zero);

    /// <summary>Brings the saved end back by <see cref="Bounded"/>, and tells whether the wait is over.</summary>
    public static bool IsOver(ref DateTime end, TimeSpan longest)
    {
        end = Bounded(end, longest);
        return end <= Calendar.Now;
    }

    /// <summary>Brings the saved start back by <see cref="Started"/>, and tells whether the wait of this length is over.</summary>
    public static bool IsOverSince(ref DateTime start, TimeSpan length)
    {
        start = Started(start);
        return start.Plus(length) <= Calendar.Now;
    }
}
