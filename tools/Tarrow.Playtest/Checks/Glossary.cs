using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>
/// The terms a player must know again from screen to screen, each with the one word that every language uses for it. A text
/// whose English names a term must name it in each translation too, unless the glossary lets that row say it otherwise.
/// </summary>
public sealed class Glossary
{
    /// <summary>Where a designer edits the glossary; it is built into this program.</summary>
    public const string Path = "tools/Tarrow.Playtest/Checks/Glossary.json";

    private static readonly Lazy<Glossary> ShippedGlossary = new(() =>
    {
        using var stream = typeof(Glossary).Assembly.GetManifestResourceStream("Tarrow.Playtest.Glossary.json")!;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    });

    private Glossary(IReadOnlyList<Term> terms, IReadOnlyList<Exemption> exceptions)
    {
        Terms = terms;
        Exceptions = exceptions;
    }

    public static Glossary Shipped => ShippedGlossary.Value;

    /// <summary>The languages that translate the English text.</summary>
    public static IEnumerable<string> Translations => LocalizationData.Languages.Skip(1);

    public IReadOnlyList<Term> Terms { get; }

    public IReadOnlyList<Exemption> Exceptions { get; }

    /// <summary>
    /// What one row's translations leave out. A term is named in English by one of its forms as a whole word, in any case; it
    /// is named in a translation by any of that language's stems anywhere in the text, in any case, so that plurals, cases and
    /// compounds match and scripts without spaces between words are searched as they are.
    /// </summary>
    /// <param name="used">Gathers the exceptions that excused something, so that stale ones can be told apart.</param>
    public IEnumerable<string> Problems(LocalizationData row, ISet<Exemption>? used = null)
    {
        foreach (var term in Terms.Where(term => term.English.IsMatch(row.English)))
        {
            foreach (var language in Translations)
            {
                var stems = term.Stems[language];
                if (stems.Any(stem => row.In(language).Contains(stem, StringComparison.OrdinalIgnoreCase)))
                    continue;
                var excuse = Exceptions.FirstOrDefault(exception => exception.Excuses(row.Key, term.Name, language));
                if (excuse is null)
                    yield return $"its {language} lacks '{stems[0]}' for '{term.Name}'";
                else
                    used?.Add(excuse);
            }
        }
    }

    public static Glossary Parse(string json)
    {
        var root = JsonNode.Parse(json)!;
        var terms = root["terms"]!.AsArray().Select(node => ParseTerm(node!)).ToList();
        var exceptions = root["exceptions"]!.AsArray().Select(node => ParseExemption(node!)).ToList();
        foreach (var name in terms.GroupBy(term => term.Name).Where(group => group.Count() > 1).Select(group => group.Key))
            throw new ContentException(Path, $"the term '{name}' is there twice");
        foreach (var exception in exceptions.Where(exception => terms.All(term => term.Name != exception.Term)))
            throw new ContentException(Path, $"the exception for {exception.Key} names '{exception.Term}', which is no term");
        return new Glossary(terms, exceptions);
    }

    private static Term ParseTerm(JsonNode node)
    {
        var forms = Strings(node["English"]);
        var name = forms.FirstOrDefault() ?? throw new ContentException(Path, "a term has no English");
        var stems = new Dictionary<string, string[]>();
        foreach (var language in Translations)
        {
            var said = Strings(node[language]);
            stems[language] = said.Length > 0 && said.All(stem => stem.Length > 0)
                ? said
                : throw new ContentException(Path, $"the term '{name}' has no word in {language}");
        }

        var pattern = $@"(?<![\p{{L}}\p{{N}}])(?:{string.Join('|', forms.Select(Regex.Escape))})(?![\p{{L}}\p{{N}}])";
        return new Term(name, new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), stems);
    }

    private static Exemption ParseExemption(JsonNode node)
    {
        var key = (string?)node["key"] ?? "";
        var reason = (string?)node["reason"] ?? "";
        if (key.Length == 0 || reason.Trim().Length == 0)
            throw new ContentException(Path, $"the exception for '{key}' needs a key, a term and a reason");
        var languages = Strings(node["languages"]);
        foreach (var language in languages.Where(language => !Translations.Contains(language)))
            throw new ContentException(Path, $"the exception for {key} names the language '{language}', which has no texts");
        return new Exemption(key, (string?)node["term"] ?? "", languages, reason);
    }

    private static string[] Strings(JsonNode? node) => node switch
    {
        null => [],
        JsonArray array => [.. array.Select(item => (string?)item ?? "")],
        _ => [(string?)node ?? ""],
    };

    /// <param name="Name">The first English form, by which problems and exceptions name the term.</param>
    public sealed record Term(string Name, Regex English, IReadOnlyDictionary<string, string[]> Stems);

    /// <summary>A row whose translations rightly say a term otherwise, in the listed languages or, if none are listed, in all.</summary>
    public sealed record Exemption(string Key, string Term, IReadOnlyList<string> Languages, string Reason)
    {
        public bool Excuses(string key, string term, string language) =>
            Key == key && Term == term && (Languages.Count == 0 || Languages.Contains(language));
    }
}
