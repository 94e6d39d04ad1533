using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>
/// Our own list, beside each phrase model, of where a Japanese or Chinese phrase must not end though the model would end
/// it there: words and fixed phrases that hold together (idioms, names, the game's terms), words that hold to the
/// character after them (更, 每, 不会), words that hold to the one before them (the Chinese particles 的 and 了), and words
/// that lean on the one before them (the Japanese formal nouns もの and とき), where a phrase wider than a line is best
/// parted. The model's scores are lowered inside each of them, so that a line is parted there only when the whole is wider
/// than a line.
/// </summary>
public sealed class PhraseJoins
{
    /// <summary>A score held this far below nothing stays below any that the model gives a gap: a listed word is parted
    /// anywhere else first, and one that holds to a word before or after it (a particle) twice as surely.</summary>
    internal const long Held = -1_000_000_000;

    /// <summary>
    /// The score of a phrase's end that holds to the word before or after: no phrase ends there, but a phrase wider than a
    /// line is best parted there, where the model ended it.
    /// </summary>
    internal const long Leaning = -1;

    private static readonly string[] Sections = ["words", "holdNext", "holdBefore", "leanBefore"];

    /// <summary>For each first character, the listed entries that begin with it, and how each holds.</summary>
    private readonly Dictionary<char, (string Text, Hold How)[]> _byFirst;

    private PhraseJoins(List<(string Text, Hold How)> entries)
    {
        Entries = entries;
        _byFirst = entries.GroupBy(entry => entry.Text[0]).ToDictionary(group => group.Key, group => group.ToArray());
    }

    public IReadOnlyList<(string Text, Hold How)> Entries { get; }

    /// <summary>The list for a language tag such as "ja", "zh-TW" or "ko", or none for a language that needs none.</summary>
    public static PhraseJoins? For(string languageTag) => PathFor(languageTag) is { } path ? Content.Load(path, Parse) : null;

    internal static string? PathFor(string languageTag) =>
        languageTag.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? $"{PhraseModel.Folder}/ko.joins.json"
        : PhraseModel.PathFor(languageTag) is { } model ? model[..^".json".Length] + ".joins.json" : null;

    /// <summary>Whether a whole Korean word is listed to hold to the word after it: "광고 없이", "다음 방문".</summary>
    internal bool HoldsNext(ReadOnlySpan<char> word)
    {
        if (word.IsEmpty || !_byFirst.TryGetValue(word[0], out var entries))
            return false;
        foreach (var (text, how) in entries)
        {
            if (how == Hold.Next && word.SequenceEqual(text))
                return true;
        }

        return false;
    }

    /// <exception cref="FormatException">A section it does not know, or an entry that is not a string of two or more
    /// characters (one for <c>holdNext</c> and <c>holdBefore</c>).</exception>
    public static PhraseJoins Parse(string json)
    {
        var entries = new List<(string Text, Hold How)>();
        foreach (var section in JsonElement.Parse(json).EnumerateObject())
        {
            var how = (Hold)Array.IndexOf(Sections, section.Name);
            if (how < 0)
                throw new FormatException($"\"{section.Name}\" is not a section of a join list; it knows {string.Join(", ", Sections)}.");
            if (section.Value.ValueKind != JsonValueKind.Array)
                throw new FormatException($"The section \"{section.Name}\" is not a list.");
            foreach (var entry in section.Value.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.String || entry.GetString() is not { } text
                    || text.Length < (how == Hold.Whole ? 2 : 1) || text.Any(char.IsWhiteSpace))
                    throw new FormatException($"\"{entry}\" in \"{section.Name}\" is no word that could hold.");
                entries.Add((text, how));
            }
        }

        return new PhraseJoins(entries);
    }

    /// <summary>Lowers the scores of the gaps that a listed entry holds: <c>scores[i]</c> is the gap before character i.</summary>
    internal void Apply(ReadOnlySpan<int> characters, long[] scores)
    {
        for (var start = 0; start < characters.Length; start++)
        {
            if (characters[start] is <= 0 or > char.MaxValue || !_byFirst.TryGetValue((char)characters[start], out var entries))
                continue;
            foreach (var (text, how) in entries)
            {
                if (!Matches(characters, start, text))
                    continue;
                var (from, to) = how switch
                {
                    Hold.Whole => (start + 1, start + text.Length - 1),
                    Hold.Next => (start + text.Length, start + text.Length),
                    _ => (start, start),
                };
                for (var gap = Math.Max(from, 1); gap <= to && gap < characters.Length; gap++)
                    scores[gap] = Math.Min(scores[gap], how switch { Hold.Lean => Leaning, Hold.Whole => Held, _ => 2 * Held });
            }
        }
    }

    /// <summary>Where in these lines, laid out from one text, a line ends inside a listed entry that a line could hold.</summary>
    /// <param name="beginsInside">For each line, whether it begins inside a phrase that had to be parted: a word that holds
    /// to the one before it may then begin it.</param>
    public IEnumerable<string> Breaks(IReadOnlyList<string> lines, IReadOnlyList<bool>? beginsInside = null)
    {
        var longest = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
        for (var i = 1; i < lines.Count; i++)
        {
            var (before, after) = (lines[i - 1], lines[i]);
            if (before == "" || after == "")
                continue;
            foreach (var (text, how) in Entries)
            {
                if (how == Hold.Next && beginsInside?[i] != true && before.EndsWith(text, StringComparison.Ordinal))
                    yield return $"a line ends with \"{text}\", which holds to what follows: \"{before}\"";
                else if (how is Hold.Before or Hold.Lean && beginsInside?[i] != true && after.StartsWith(text, StringComparison.Ordinal))
                    yield return $"a line begins with \"{text}\", which holds to what comes before: \"{after}\"";
                else if (how == Hold.Whole && text.Length <= longest)
                {
                    for (var cut = 1; cut < text.Length; cut++)
                    {
                        if (before.EndsWith(text[..cut], StringComparison.Ordinal) && after.StartsWith(text[cut..], StringComparison.Ordinal))
                            yield return $"the word \"{text}\" is parted: \"{before}\" / \"{after}\"";
                    }
                }
            }
        }
    }

    private static bool Matches(ReadOnlySpan<int> characters, int start, string text)
    {
        if (start + text.Length > characters.Length)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            if (characters[start + i] != text[i])
                return false;
        }

        return true;
    }

    public enum Hold
    {
        /// <summary>No gap inside the entry ends a phrase.</summary>
        Whole,

        /// <summary>The gap after the entry ends no phrase.</summary>
        Next,

        /// <summary>The gap before the entry ends no phrase.</summary>
        Before,

        /// <summary>The gap before the entry ends no phrase, but where the phrase must be parted it is parted there first.</summary>
        Lean,
    }
}
