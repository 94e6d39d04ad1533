using System.Collections.Frozen;

namespace Tarrow.Infrastructure;

/// <summary>
/// The time during which a booster costs nothing, kept in two preference keys. It runs on the game's clock, so no time of
/// it passes while the system clock stands behind the latest time seen, and it lasts no longer from now than its own
/// length, from its start to its end, however far ahead it was stamped.
/// </summary>
internal readonly struct FreeBoostPeriod(BoostsEnum boost)
{
    /// <summary>A running booster's ring asks for its time ten times a second, so the keys are spelt out once.</summary>
    private static readonly FrozenDictionary<BoostsEnum, (string Start, string End)> Keys =
        Enum.GetValues<BoostsEnum>().ToFrozenDictionary(kind => kind, KeysOf);

    public TimeSpan Left => Running is var (_, end) ? end - Calendar.Now : TimeSpan.Zero;

    public TimeSpan Length => Running is var (start, end) ? end - start : TimeSpan.Zero;

    private string StartKey => (Keys.TryGetValue(boost, out var keys) ? keys : KeysOf(boost)).Start;

    private string EndKey => (Keys.TryGetValue(boost, out var keys) ? keys : KeysOf(boost)).End;

    private static IEnumerable<SavedKey> SavedKeys => Enum.GetValues<BoostsEnum>().SelectMany(each => (IEnumerable<SavedKey>)
        [SavedKey.Date(new FreeBoostPeriod(each).StartKey), SavedKey.Date(new FreeBoostPeriod(each).EndKey)]);

    private (DateTime Start, DateTime End)? Stored
    {
        get
        {
            if (!DataExtensions.TryParseDate(Prefs.GetString(StartKey), out var start)
                || !DataExtensions.TryParseDate(Prefs.GetString(EndKey), out var end))
                return null;

            var length = SavedWaits.OwnLength(start, end);
            if (Waits.Bounded(end, length) is var bounded && bounded != end)
                Store(start = bounded.Plus(-length), end = bounded);
            return (start, end);
        }
    }

    private (DateTime Start, DateTime End)? Running => Stored is { } period && period.End > Calendar.Now ? period : null;

    public void Extend(TimeSpan by) => Store(Calendar.Now, Calendar.Now.Plus(Left).Plus(by));

    /// <summary>
    /// Hands back time lost in a pause: the end moves by all of it, the start by as much as keeps it no later than now,
    /// as every start is, so that the period is never taken for one stamped ahead and cut short.
    /// </summary>
    public void Postpone(TimeSpan by)
    {
        if (Stored is var (start, end))
            Store(Waits.Started(start.Plus(by)), end.Plus(by));
    }

    private static (string Start, string End) KeysOf(BoostsEnum kind) =>
        ($"DateTimeStartFreeSecundsFor{kind}", $"DateTimeStartFreeFinishFor{kind}");

    private void Store(DateTime start, DateTime end)
    {
        Prefs.SaveString(StartKey, start.ToDateText());
        Prefs.SaveString(EndKey, end.ToDateText());
    }
}
