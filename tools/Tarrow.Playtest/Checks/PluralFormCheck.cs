namespace Tarrow.Playtest;

/// <summary>
/// A text that chooses its words by a count reads in every language: it is well formed, each choice can fall back on
/// "other", and it names only the categories that its language's plural rule gives.
/// </summary>
public sealed class PluralFormCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var reader = new TableParseService();
        foreach (var path in Content.List("texts"))
        {
            foreach (var row in reader.ReadFile<LocalizationData>(path))
            {
                foreach (var language in LocalizationData.Languages)
                {
                    foreach (var problem in ProblemsOf(row.In(language), language))
                        report.Problem($"content/{path}, {row.Key}", $"its {language} {problem}");
                }
            }
        }
    }

    /// <summary>What is wrong with the choices of one text in one language.</summary>
    public static IEnumerable<string> ProblemsOf(string text, string language)
    {
        IReadOnlyList<PluralForms.Part> parts;
        try
        {
            parts = PluralForms.Parse(text);
        }
        catch (FormatException problem)
        {
            return [$"cannot be read: {problem.Message}"];
        }

        var categories = PluralForms.CategoriesOf(language);
        return PluralForms.ChoicesIn(parts).SelectMany(choice => choice.Branches
            .Where(branch => !branch.Selector.StartsWith('=') && !categories.Contains(branch.Selector))
            .Select(branch => $"chooses by \"{branch.Selector}\", which its plural rule never gives (it has {string.Join(", ", categories)})")
            .Concat(choice.Branches.Any(branch => branch.Selector == "other")
                ? []
                : [$"has no \"other\" among the words it chooses for {choice.Symbol}"]));
    }

    /// <summary>The symbols a text asks for, as placeholders or as choices, each as "{X}"; none when it cannot be read.</summary>
    public static IEnumerable<string> SymbolsOf(string text)
    {
        try
        {
            return PluralForms.SymbolsIn(PluralForms.Parse(text)).Select(symbol => $"{{{symbol}}}");
        }
        catch (FormatException)
        {
            return [];
        }
    }
}
