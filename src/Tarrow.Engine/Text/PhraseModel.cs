using System.Collections.Concurrent;
using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>
/// Tells where a phrase ends in Japanese or Chinese, where no blanks part the words. Each gap between two characters is
/// scored by the weights of the characters, pairs and triples that lie about it, and a phrase ends at a gap whose weights
/// add up to more than half of all the model's weights.
/// </summary>
public sealed class PhraseModel
{
    internal const string Folder = "phrases";

    /// <summary>So many texts keep their phrase ends at hand; past that the store starts afresh.</summary>
    private const int KeptTexts = 4096;

    /// <summary>Each feature is a run of characters of this length, starting this far from the gap (0: just after it).</summary>
    private static readonly (string Name, int From, int Length)[] Features =
    [
        ("UW1", -3, 1), ("UW2", -2, 1), ("UW3", -1, 1), ("UW4", 0, 1), ("UW5", 1, 1), ("UW6", 2, 1),
        ("BW1", -2, 2), ("BW2", -1, 2), ("BW3", 0, 2),
        ("TW1", -3, 3), ("TW2", -2, 3), ("TW3", -1, 3), ("TW4", 0, 3),
    ];

    private static readonly string[] TraditionalTags = ["zh-TW", "zh-HK", "zh-MO", "zh-Hant"];

    private readonly Dictionary<ulong, int> _weights;
    private readonly long _total;
    private readonly ConcurrentDictionary<string, long[]> _kept = new(StringComparer.Ordinal);

    // The scores with a join list applied, apart from the model's own, so that neither stands for the other.
    private readonly ConcurrentDictionary<string, long[]> _keptJoined = new(StringComparer.Ordinal);

    private PhraseModel(Dictionary<ulong, int> weights, long total) => (_weights, _total) = (weights, total);

    /// <summary>The model for a language tag such as "ja" or "zh-TW", or none for a language that parts its words by blanks.</summary>
    public static PhraseModel? For(string languageTag) => PathFor(languageTag) is { } path ? Content.Load(path, Parse) : null;

    internal static string? PathFor(string languageTag) =>
        languageTag.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? $"{Folder}/ja.json"
        : !languageTag.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? null
        : TraditionalTags.Any(tag => languageTag.Equals(tag, StringComparison.OrdinalIgnoreCase)) ? $"{Folder}/zh-hant.json"
        : $"{Folder}/zh-hans.json";

    /// <exception cref="FormatException">A feature the scorer does not know, a run of the wrong length, or a weight that is no integer.</exception>
    public static PhraseModel Parse(string json)
    {
        var (weights, total) = (new Dictionary<ulong, int>(), 0L);
        foreach (var group in JsonElement.Parse(json).EnumerateObject())
        {
            var feature = Array.FindIndex(Features, known => known.Name == group.Name);
            if (feature < 0)
                throw new FormatException($"\"{group.Name}\" is not a feature of a phrase model.");
            foreach (var weight in group.Value.EnumerateObject())
            {
                if (weight.Name.Length != Features[feature].Length)
                    throw new FormatException($"\"{weight.Name}\" in {group.Name} is not {Features[feature].Length} characters long.");
                if (weight.Value.ValueKind != JsonValueKind.Number || !weight.Value.TryGetInt32(out var value))
                    throw new FormatException($"The weight of \"{weight.Name}\" in {group.Name} is not an integer.");
                weights[KeyOf(feature, weight.Name)] = value;
                total += value;
            }
        }

        return weights.Count > 0 ? new PhraseModel(weights, total) : throw new FormatException("The model holds no weights.");
    }

    /// <summary>
    /// For each character, how sure the model is that a phrase begins with it: above 0 it does, and the higher the score
    /// inside a phrase, the better a place it is to part the phrase. The first character's score is 0.
    /// </summary>
    /// <param name="key">Names the text, so that its scores are found once.</param>
    /// <param name="joins">Where phrases hold though the model would end them: always the same list for one model.</param>
    internal long[] Scores(string key, ReadOnlySpan<int> characters, PhraseJoins? joins = null)
    {
        var kept = joins is null ? _kept : _keptJoined;
        if (kept.TryGetValue(key, out var known) && known.Length == characters.Length)
            return known;

        var scores = new long[characters.Length];
        for (var gap = 1; gap < characters.Length; gap++)
        {
            var sum = 0L;
            for (var feature = 0; feature < Features.Length; feature++)
            {
                var (_, from, length) = Features[feature];
                if (gap + from >= 0 && gap + from + length <= characters.Length
                    && _weights.TryGetValue(KeyOf(feature, characters.Slice(gap + from, length)), out var weight))
                    sum += weight;
            }

            scores[gap] = 2 * sum - _total;
        }

        joins?.Apply(characters, scores);

        if (kept.Count >= KeptTexts)
            kept.Clear();
        kept[key] = scores;
        return scores;
    }

    /// <summary>Where phrases begin in a text, as indexes of its characters (a letter outside the basic plane counts as two).</summary>
    public IEnumerable<int> Starts(string text)
    {
        var characters = text.Select(character => (int)character).ToArray();
        var scores = Scores(text, characters);
        return Enumerable.Range(1, Math.Max(0, text.Length - 1)).Where(i => scores[i] > 0);
    }

    private static ulong KeyOf(int feature, ReadOnlySpan<int> characters)
    {
        var key = (ulong)(feature + 1) << 48;
        for (var i = 0; i < characters.Length; i++)
            key |= (ulong)(characters[i] is > 0 and <= char.MaxValue ? characters[i] : 0xFFFD) << (32 - 16 * i);
        return key;
    }

    private static ulong KeyOf(int feature, string characters)
    {
        Span<int> codes = stackalloc int[characters.Length];
        for (var i = 0; i < characters.Length; i++)
            codes[i] = characters[i];
        return KeyOf(feature, codes);
    }
}
