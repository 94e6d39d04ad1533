using System.Globalization;

namespace Tarrow.Tools;

public static class Extension
{
    public static string Localized(this string key, TextStyle style = TextStyle.AllUpper) =>
        AllServices.Container.Single<ILocalizationService>().Localized(key, style);

    /// <summary>
    /// Puts <paramref name="newText"/> in for every "{X}", or for another symbol in braces, and where the text chooses its
    /// words by that symbol's count (<see cref="PluralForms"/>), takes the words that the count, a whole number, chooses.
    /// </summary>
    public static string ReplaceXSymbol(this string text, string newText, string symbol = "X") =>
        PluralForms.HasChoice(text)
            ? Filled(text, symbol, newText, long.TryParse(newText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                out var count) ? count : null)
            : text.Replace($"{{{symbol}}}", newText);

    /// <summary>Puts a count in for "{X}", written as the language groups its digits, and takes the words that it chooses.</summary>
    public static string ReplaceXSymbol(this string text, long count, string symbol = "X") =>
        PluralForms.HasChoice(text) ? Filled(text, symbol, UnitTexts.Number(count), count)
            : text.Replace($"{{{symbol}}}", UnitTexts.Number(count));

    // "{X}" keeps the text as it was given, such as "09" in a clock; "#" is the count as the language writes numbers.
    private static string Filled(string text, string symbol, string shown, long? count)
    {
        var language = AllServices.Container.Single<ILocalizationService>()?.Language ?? nameof(LocalizationData.English);
        try
        {
            return PluralForms.Fill(text, symbol, shown, count is { } whole ? UnitTexts.Number(whole) : shown, count, language);
        }
        catch (FormatException problem)
        {
            Log.Error($"A text that chooses its words by a count cannot be read: {problem.Message}");
            return text.Replace($"{{{symbol}}}", shown);
        }
    }

    /// <summary>A new list of the items in random order.</summary>
    public static List<T> Randomize<T>(this IEnumerable<T> items) => [.. items.OrderBy(_ => Rng.Value)];

    /// <summary>Shuffles the list in place and returns it.</summary>
    public static List<T> Randomize2<T>(this List<T> list)
    {
        for (var n = list.Count - 1; n > 0; n--)
        {
            var k = Rng.Range(0, n + 1);
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }
}
