using System.Collections;
using System.Reflection;

namespace Tarrow.Infrastructure;

/// <summary>
/// What a saved field may hold. Every number, text and list of the player model carries one of these; a truth value, an
/// enumeration, a date and a record say it by their type. A value outside its declaration is mended as it is read and
/// again before it is written, so that no write carries what the next start would refuse.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class SavedAttribute : Attribute
{
    /// <summary>Whether the declaration can only be judged once the design tables have loaded.</summary>
    public virtual bool NeedsTables => false;

    /// <param name="value">The saved value, mended in place.</param>
    /// <param name="fresh">What a new model holds there, made only when it is asked for.</param>
    /// <param name="record">The record that holds the field.</param>
    /// <returns>Why the value was refused, or none when it is kept.</returns>
    public abstract string? Mend(ref object? value, Func<object?> fresh, object record);
}

/// <summary>
/// Any value of its kind: the code that reads the field judges it against the tables, and drops with a warning what no game
/// could have written, so that mending it here would only hide a forgery.
/// </summary>
public sealed class AnyAttribute : SavedAttribute
{
    public override string? Mend(ref object? value, Func<object?> fresh, object record) => null;
}

/// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>. One outside is brought to the nearer end,
/// or, with <see cref="Reset"/>, to what a new model holds.</summary>
public class RangeAttribute(int least, int most) : SavedAttribute
{
    public int Least => least;

    public int Most => most;

    /// <summary>A value outside the range means nothing near it, as an index does, and is replaced by a new model's.</summary>
    public bool Reset { get; init; }

    /// <summary>A truth of the record while which the value may lie below the range, down to what a sum may still reach.</summary>
    public string? WaivedWhile { get; init; }

    public override string? Mend(ref object? value, Func<object?> fresh, object record)
    {
        var number = (int)value!;
        var (low, high) = Bounds();
        if (WaivedWhile is { } waiver && record.GetType().GetProperty(waiver)?.GetValue(record) is true)
            low = int.MinValue / 2;
        if (high < low || (number >= low && number <= high))
            return null;

        value = Reset ? fresh() : Math.Clamp(number, low, high);
        return "is out of range";
    }

    /// <summary>The bounds in force; an empty range admits anything, as a table that has no rows yet.</summary>
    protected virtual (int Least, int Most) Bounds() => (least, most);
}

/// <summary>A balance or a count: never below 0.</summary>
public sealed class CountAttribute() : RangeAttribute(0, int.MaxValue);

/// <summary>
/// A row of a table: of the design tables by the name of their list, or of a static list or count that a type holds. Out of
/// range, it becomes what a new model holds.
/// </summary>
public sealed class IndexAttribute : RangeAttribute
{
    private readonly Func<int?> _count;

    /// <param name="table">A list of <see cref="ContainerGameDesignData"/>.</param>
    public IndexAttribute(string table) : base(0, 0)
    {
        var list = typeof(ContainerGameDesignData).GetProperty(table)
            ?? throw new ArgumentException($"The design data has no table {table}.", nameof(table));
        _count = () => Services.Tables.IsLoaded ? ((ICollection)list.GetValue(Services.Tables)!).Count : null;
        Reset = true;
    }

    /// <param name="owner">The type that holds the count.</param>
    /// <param name="count">A static number, or a static list, of <paramref name="owner"/>.</param>
    public IndexAttribute(Type owner, string count) : base(0, 0)
    {
        var member = (MemberInfo?)owner.GetProperty(count, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new ArgumentException($"{owner.Name} has no static {count}.", nameof(count));
        _count = () => ((PropertyInfo)member).GetValue(null) switch
        {
            int number => number,
            ICollection list => list.Count,
            _ => null,
        };
        Reset = true;
    }

    /// <summary>The first row that may be named.</summary>
    public int First { get; init; }

    public override bool NeedsTables => true;

    protected override (int Least, int Most) Bounds() => _count() is { } count ? (First, count - 1) : (0, -1);
}

/// <summary>A number that can be written: not infinite and not NaN, and from <see cref="Least"/> to <see cref="Most"/>.</summary>
public sealed class FiniteAttribute : SavedAttribute
{
    public double Least { get; init; } = float.MinValue;

    public double Most { get; init; } = float.MaxValue;

    public override string? Mend(ref object? value, Func<object?> fresh, object record)
    {
        var number = Convert.ToDouble(value);
        if (!double.IsFinite(number))
        {
            value = fresh();
            return "is not a finite number";
        }

        if (number >= Least && number <= Most)
            return null;

        value = Convert.ChangeType(Math.Clamp(number, Least, Most), value!.GetType());
        return "is out of range";
    }
}

/// <summary>
/// A text of at most <paramref name="length"/> letters as a reader counts them, a letter with its marks being one, and
/// without control characters, which no screen shows; with <see cref="OneOf"/>, one of the names given. A longer text is
/// cut after its last whole letter that fits, and one outside its names becomes a new model's.
/// </summary>
public class TextAttribute(int length) : SavedAttribute
{
    public TextAttribute(params string[] names) : this(names.Max(Letters.Count)) => OneOf = names;

    /// <summary>The texts allowed, when there is a fixed set.</summary>
    public string[]? OneOf { get; init; }

    /// <summary>In letters as a reader counts them.</summary>
    public int Length => length;

    public override string? Mend(ref object? value, Func<object?> fresh, object record)
    {
        var text = (string)value!;
        if (Names() is { } names)
        {
            if (names.Contains(text))
                return null;

            value = fresh();
            return "is none of the names allowed";
        }

        var isControlled = text.Any(char.IsControl);
        var isLong = text.Length > length && Letters.Count(text) > length;
        if (!isLong && !isControlled)
            return null;

        value = Letters.First(new string([.. text.Where(letter => !char.IsControl(letter))]), length);
        return isLong ? $"is longer than {length} letters" : "holds control characters";
    }

    protected virtual IEnumerable<string>? Names() => OneOf;
}

/// <summary>One of the names of an enumeration, saved as text.</summary>
public sealed class NameOfAttribute(Type enumeration) : TextAttribute(Enum.GetNames(enumeration))
{
    public Type Enumeration => enumeration;
}

/// <summary>A list of at most <paramref name="most"/> records and none missing. Its records declare their own fields.</summary>
public sealed class ItemsAttribute(int most) : SavedAttribute
{
    public int Most => most;

    public override string? Mend(ref object? value, Func<object?> fresh, object record)
    {
        var list = (IList)value!;
        var missing = 0;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not null)
                continue;

            list.RemoveAt(i);
            missing++;
        }

        var over = Math.Max(0, list.Count - most);
        for (var i = 0; i < over; i++)
            list.RemoveAt(list.Count - 1);

        return (missing, over) switch
        {
            (0, 0) => null,
            (_, 0) => $"has {missing} missing items, which are left out",
            _ => $"has more than {most} items, and the last {over} are left out",
        };
    }
}
