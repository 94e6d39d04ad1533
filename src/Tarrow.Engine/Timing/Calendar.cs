namespace Tarrow.Engine;

/// <summary>
/// The local date and time, as the game counts it: a clock that never runs back. The system clock can jump either way,
/// between runs and within one; while it stands behind the latest time seen, no time passes, and once it goes on, only
/// the time past the latest seen counts.
/// </summary>
public static class Calendar
{
    /// <summary>
    /// How far the system clock may stand behind the latest time seen and still be taken as set back. Further behind, the
    /// latest seen is taken as a clock that was once set wrong, and the system clock is followed from then on. It is
    /// longer than a year, so that a clock set a year back and forward again gains nothing.
    /// </summary>
    public static readonly TimeSpan LongestSetBack = TimeSpan.FromDays(400);

    private static readonly RunLocal<DateTime> Seen = new();
    private static readonly RunLocal<Signal> SetRight = new(() => new Signal());

    /// <summary>
    /// Raised when the latest time seen is given up for a system clock further behind it than <see cref="LongestSetBack"/>,
    /// so that whatever was stamped by it can be brought back.
    /// </summary>
    public static Signal PutRight => SetRight.Value;

    /// <summary>The game's clock. Every wait, stamp and period reads this one.</summary>
    public static DateTime Now
    {
        get
        {
            ref var seen = ref Seen.Value;
            var system = SystemNow;
            if (system >= seen)
                return seen = system;
            if (seen - system <= LongestSetBack)
                return seen;

            seen = system;
            PutRight.Raise();
            return system;
        }
    }

    public static DateTime Today => Now.Date;

    /// <summary>
    /// The system clock as it stands, set back or not. Only a rule that says itself what a clock set back does reads it.
    /// </summary>
    public static DateTime SystemNow => App.Host.Clock();

    /// <summary>The latest time that the game's clock has shown, to be kept for the next run.</summary>
    public static DateTime LatestSeen => Now;

    /// <summary>
    /// Carries on from the latest time that an earlier run saw, so that a clock set back since then gives no time. Call
    /// it as the save is read, before anything reads the clock.
    /// </summary>
    public static void CarryOn(DateTime latestSeen)
    {
        ref var seen = ref Seen.Value;
        if (latestSeen > seen)
            seen = latestSeen;
    }
}
