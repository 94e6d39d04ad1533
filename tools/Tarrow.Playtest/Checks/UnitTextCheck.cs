using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>
/// The rows that write numbers keep them readable: a unit of time in a language of its own script is not a Latin letter,
/// a number's thousands are marked off otherwise than its cents, and a row writes no amount of its own, which would
/// escape the grouping of thousands, but only a year, which reads the same in every language.
/// </summary>
public sealed partial class UnitTextCheck : IContentCheck
{
    private static readonly string[] OwnScripts = ["Japanese", "Korean", "ChineseSimplified", "ChineseTraditional"];

    public void Check(CheckReport report)
    {
        var reader = new TableParseService();
        var rows = Content.List("texts").SelectMany(path => reader.ReadFile<LocalizationData>(path).Select(row => (path, row)))
            .DistinctBy(entry => entry.row.Key).ToDictionary(entry => entry.row.Key);
        foreach (var key in UnitTexts.TimeKeys)
        {
            if (!rows.TryGetValue(key, out var entry))
            {
                report.RequireText(key, "the units of time");
                continue;
            }

            foreach (var language in OwnScripts.Where(language => Mark(entry.row.In(language)).Any(char.IsAsciiLetter)))
                report.Problem($"content/{entry.path}, {key}", $"its {language} writes a unit with Latin letters");
        }

        foreach (var (path, row) in rows.Values)
        {
            var texts = LocalizationData.Languages.Select(row.In).ToList();
            foreach (var number in texts.SelectMany(text => LongNumber().Matches(text)).Select(match => match.Value).Distinct())
            {
                if (!texts.All(text => LongNumber().Matches(text).Any(match => match.Value == number)))
                    report.Problem($"content/{path}, {row.Key}", $"it writes {number} itself, which only a year may; an amount goes in through {{X}}");
            }
        }

        if (rows.TryGetValue(UnitTexts.Thousands, out var thousands) && rows.TryGetValue(UnitTexts.DecimalNumber, out var cents))
        {
            foreach (var language in LocalizationData.Languages)
            {
                var (group, point) = (Mark(thousands.row.In(language)), Mark(cents.row.In(language)));
                if (group.Length != 1 || point.Length != 1 || char.IsDigit(group[0]) || char.IsDigit(point[0]))
                    report.Problem($"content/{thousands.path}", $"its {language} marks a number with other than one sign");
                else if (group == point)
                    report.Problem($"content/{thousands.path}", $"its {language} marks thousands and cents with the same sign");
            }
        }
        else
        {
            report.RequireText(UnitTexts.Thousands, "numbers");
            report.RequireText(UnitTexts.DecimalNumber, "prices");
        }
    }

    [GeneratedRegex("(?<![0-9])[0-9]{4,}(?![0-9])")]
    private static partial Regex LongNumber();

    // The row without its placeholders and its choices' syntax: the units and marks that it sets around the numbers.
    private static string Mark(string text)
    {
        try
        {
            return Words(PluralForms.Parse(text));
        }
        catch (FormatException)
        {
            return text.Replace("{X}", "").Replace("{Y}", "");
        }
    }

    private static string Words(IEnumerable<PluralForms.Part> parts) => string.Concat(parts.Select(part => part switch
    {
        PluralForms.Literal literal => literal.Text,
        PluralForms.Choice choice => string.Concat(choice.Branches.Select(branch => Words(branch.Parts))),
        _ => "",
    }));
}
