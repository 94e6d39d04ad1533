using System.Collections.Frozen;

namespace Tarrow.Infrastructure;

/// <summary>The time during which a booster costs nothing, kept in two preference keys.</summary>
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
        [SavedKey.Text(new FreeBoostPeriod(each).StartKey), SavedKey.Text(new FreeBoostPeriod(each).EndKey)]);

    private (DateTime Start, DateTime End)? Stored =>
        DataExtensions.TryParseDate(Prefs.GetString(StartKey), out var start)
        && DataExtensions.TryParseDate(Prefs.GetString(EndKey), out var end) ? (start, end) : null;

    private (DateTime Start, DateTime End)? Running => Stored is { } period && period.End > Calendar.Now ? period : null;

    public void Extend(TimeSpan by) => Store(Calendar.Now, Calendar.Now.Plus(Left).Plus(by));

    public void Postpone(TimeSpan by)
    {
        if (Stored is var (start, end))
            Store(start.Plus(by), end.Plus(by));
    }

    private static (string Start, string End) KeysOf(BoostsEnum kind) =>
        ($"DateTimeStartFreeSecundsFor{kind}", $"DateTimeStartFreeFinishFor{kind}");

    private void Store(DateTime start, DateTime end)
    {
        Prefs.SaveString(StartKey, start.ToDateText());
        Prefs.SaveString(EndKey, end.ToDateText());
    }
}
