/*
 * Reads the tables listed under "texts" row by row, notes which file first held a key, and
 * compares the language columns of each row with its English one. It then gathers the keys that
 * game data and code refer to and has the report require a text for each. Findings go into the
 * report passed in, which also receives the number of languages.
 */
using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>
/// Each text is there once, in all languages, with the same placeholders and each language's own ellipsis; each key that data
/// names exists.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    private static readonly string[] ReminderParts = ["_title_short", "_text_short", "_title_long", "_text_long"];

    public void Check(CheckReport report)
    {
        var reader = new TableParseService();
        var files = new Dictionary<string, string>();
        foreach (var path in Content.List("texts"))
        {
            foreach (var row in reader.ReadFile<LocalizationData>(path))
            {
                // TryAdd keeps the first path, so a repeated key is reported with the file where
                // it was first met, which may be the same file. The lookup in the message finds an
                // entry whether or not the add succeeded.
                report.Require(files.TryAdd(row.Key, path), $"{path}, {row.Key}", $"it is in {files[row.Key]} too");
                CheckColumns(report, $"{path}, {row.Key}", row);
            }
        }

        foreach (var key in KeysNamedByData(Services.Tables))
            report.RequireText(key, "texts");
        report.Figures["languages"] = LocalizationData.Languages.Count;
    }

    private static void CheckColumns(CheckReport report, string place, LocalizationData row)
    {
        foreach (var language in LocalizationData.Languages)
        {
            // The branches exclude one another, so a language gets at most one problem per row,
            // and an empty text hides the rest. Placeholders are compared as sets: their order and
            // repetition do not count.
            if (string.IsNullOrWhiteSpace(row.In(language)))
                report.Problem(place, $"it is empty in {language}");
            else if (!Marks(row.In(language)).SetEquals(Marks(row.English)))
                report.Problem(place, $"its placeholders in {language} are not those of the English text");
            else if (language.StartsWith("Chinese", StringComparison.Ordinal) && LoneEllipsis().IsMatch(row.In(language)))
                report.Problem(place, $"its {language} has a single '…' where Chinese writes the ellipsis as '……'");
            else if (BreaksByItself(language) && row.In(language).Count(c => c == '\n') > row.English.Count(c => c == '\n'))
                report.Problem(place, $"it breaks a line by hand in {language}, whose lines break by themselves");
        }
    }

    /// <summary>Where a hand-made break would stand in for the layout's own rules, and fall wrong at another width.</summary>
    private static bool BreaksByItself(string language) =>
        language is nameof(LocalizationData.Japanese) or nameof(LocalizationData.ChineseSimplified)
            or nameof(LocalizationData.ChineseTraditional);

    /// <summary>
    /// Reminder keys are composed: a trigger "Rain" would need "Rain_title_short" and the three
    /// other endings.
    /// </summary>
    private static IEnumerable<string> KeysNamedByData(ContainerGameDesignData tables) =>
    [
        .. LocalizationData.Languages,
        .. DataErrorScreen.TextKeys,
        .. tables.FactsData.SelectMany(fact => new[] { fact.TextIdLogo, fact.TextId }),
        .. tables.LocalNotificationData.SelectMany(row => ReminderParts.Select(part => row.Trigger + part)),
        .. BalanceManager.Instance.CityBalances.SelectMany(city => city.kitchens).SelectMany(kitchen =>
            kitchen.dishesBalance.Select(dish => dish.dishName).Concat(kitchen.techesBalance.Select(tech => tech.techName))),
    ];

    // A count that chooses the words around it is a placeholder too, however each language words its choice.
    private static HashSet<string> Marks(string text) =>
        [.. PluralFormCheck.SymbolsOf(text), .. Sprite().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"<sprite=\w+>")]
    private static partial Regex Sprite();

    /// <summary>
    /// Matches an ellipsis with no other beside it: "a…" is found, but neither "……" nor "………" is,
    /// since each sign there has a neighbour.
    /// </summary>
    [GeneratedRegex("(?<!…)…(?!…)")]
    private static partial Regex LoneEllipsis();
}
