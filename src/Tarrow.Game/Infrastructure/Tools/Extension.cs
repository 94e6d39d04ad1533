namespace Tarrow.Tools;

public static class Extension
{
    public static string Localized(this string key, TextStyle style = TextStyle.AllUpper) =>
        AllServices.Container.Single<ILocalizationService>().Localized(key, style);

    /// <summary>Puts <paramref name="newText"/> in for every "{X}", or for another symbol in braces.</summary>
    public static string ReplaceXSymbol(this string text, string newText, string symbol = "X") =>
        text.Replace($"{{{symbol}}}", newText);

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
