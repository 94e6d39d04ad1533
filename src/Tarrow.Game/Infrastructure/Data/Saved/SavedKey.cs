using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarrow.Infrastructure;

/// <summary>
/// What a single key may hold. A number key holds a number from <see cref="Least"/> to <see cref="Most"/>, whole unless
/// said otherwise, and reads as <see cref="Fallback"/> while it is missing; a text key holds text that its owner reads
/// with care of its own. A type declares its keys in a static <c>SavedKeys</c> list beside the code that uses them, or in
/// <c>SavedKeysByTables</c> when the list needs the design tables; every such list is found, and its keys checked, as the
/// save is read or once the tables have loaded.
/// </summary>
public sealed record SavedKey
{
    public const string Lists = "SavedKeys";

    public const string ListsByTables = "SavedKeysByTables";

    // Where the lists are, which the program's types fix; what the lists hold belongs to the run.
    private static readonly ConcurrentDictionary<string, PropertyInfo?[]> Declaring = new();

    private Regex? _pattern;

    /// <param name="name">The key, or with <see cref="IsPattern"/> a pattern that the whole of each such key matches.</param>
    public SavedKey(string name, double least, double most, double fallback = 0) =>
        (Name, Least, Most, Fallback) = (name, least, most, fallback);

    public string Name { get; }

    public double Least { get; }

    public double Most { get; }

    public double Fallback { get; }

    public bool IsPattern { get; init; }

    /// <summary>The number may have a fraction.</summary>
    public bool IsFractional { get; init; }

    /// <summary>A number outside the range means nothing near it and becomes the fallback, as an index does.</summary>
    public bool IsReset { get; init; }

    /// <summary>The key holds text, not a number.</summary>
    public bool IsText { get; init; }

    /// <summary>The key holds a date in the saved form; one that does not read is removed, as if never set.</summary>
    public bool IsDate { get; init; }

    /// <summary>
    /// What the keys that this one follows from make of it, such as the open levels that the stars won give: the key holds
    /// that and nothing else, and any other value becomes it. Such a key is listed after those that it follows from, which
    /// are mended first.
    /// </summary>
    public Func<double>? Follows { get; init; }

    /// <summary>
    /// The least that the keys that this one follows from leave it, such as a level's first star where a later level has
    /// won one: a value below it, or a missing one, becomes it. Such a key is listed after those that it follows from.
    /// </summary>
    public Func<double>? LeastFollows { get; init; }

    /// <summary>A balance or a count: never below 0.</summary>
    public static SavedKey Count(string name) => new(name, 0, int.MaxValue);

    /// <summary>Set or not: 0 or 1.</summary>
    public static SavedKey Flag(string name, int fallback = 0) => new(name, 0, 1, fallback);

    public static SavedKey Text(string name) => new(name, 0, 0) { IsText = true };

    public static SavedKey Date(string name) => new(name, 0, 0) { IsText = true, IsDate = true };

    /// <summary>Every key declared by the game's types in lists of that name, as the lists name them now.</summary>
    public static IEnumerable<SavedKey> All(string lists = Lists) =>
        Declaring.GetOrAdd(lists, static lists => [.. typeof(SavedKey).Assembly.GetTypes()
                .Select(type => type.GetProperty(lists, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                .Where(list => list?.PropertyType == typeof(IEnumerable<SavedKey>))])
            .SelectMany(list => (IEnumerable<SavedKey>)list!.GetValue(null)!);

    public bool Names(string key) => IsPattern ? (_pattern ??= new Regex($"^(?:{Name})$")).IsMatch(key) : key == Name;

    /// <summary>Brings each stored number of the key that is outside its range, or not whole, to the nearest allowed.</summary>
    /// <returns>Whether anything was mended.</returns>
    public bool Mend()
    {
        if (IsDate)
            return MendDates();
        if (IsText)
            return false;

        var mended = false;
        foreach (var key in IsPattern ? Prefs.Keys.Where(Names) : [Name])
        {
            // A missing key that follows others is judged as its fallback, which the keys that it follows may not give.
            if (Prefs.HoldsNumber(key) || ((Follows ?? LeastFollows) is not null && !Prefs.HasKey(key)))
                mended |= Mend(key);
            else if (Prefs.HasKey(key))
                mended |= MendText(key);
        }

        return mended;
    }

    // Each owner of a date key reads one that is missing by its own rule, so one that does not read is made missing.
    private bool MendDates()
    {
        var mended = false;
        foreach (var key in IsPattern ? Prefs.Keys.Where(Names) : [Name])
        {
            if (!Prefs.HasKey(key) || DataExtensions.TryParseDate(Prefs.HoldsNumber(key) ? null : Prefs.GetString(key), out _))
                continue;

            var text = Prefs.HoldsNumber(key) ? $"{Prefs.GetNumber(key)}" : Prefs.GetString(key);
            DataExtensions.ReportUnreadable(key, text, "unset");
            Prefs.DeleteKey(key);
            mended = true;
        }

        return mended;
    }

    // A number written as text is read as that number, and any other text as the key's fallback; neither goes unsaid.
    private bool MendText(string key)
    {
        var text = Prefs.GetString(key);
        var isNumber = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && double.IsFinite(number);
        var read = isNumber ? number : Fallback;
        SaveMends.Report(key, text, $"The saved {Log.Quote(key)} of {Log.Quote(text)} is text, not a number, and is now {read}.");
        Prefs.SetNumber(key, read);
        Mend(key);
        return true;
    }

    private bool Mend(string key)
    {
        var value = Prefs.GetNumber(key, Fallback);
        var due = Follows?.Invoke();
        var least = Math.Min(Most, Math.Max(Least, LeastFollows?.Invoke() ?? Least));
        if (due is { } follows ? value == follows
            : value >= least && value <= Most && (IsFractional || value == Math.Floor(value)))
        {
            return false;
        }

        var mended = due
            ?? (IsReset ? Math.Max(Fallback, least) : Math.Clamp(IsFractional ? value : Math.Floor(value), least, Most));
        SaveMends.Report(key, $"{value}", due is null
            ? $"The saved {Log.Quote(key)} of {value} is out of range and is now {mended}."
            : $"The saved {Log.Quote(key)} of {value} is not what the keys that it follows from give, and is now {mended}.");
        Prefs.SetNumber(key, mended);
        return true;
    }
}
