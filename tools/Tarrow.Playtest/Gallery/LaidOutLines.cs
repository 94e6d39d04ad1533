using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>
/// The labels that a scene laid out on more than one line, as the player sees them, for <c>lines.jsonl</c> beside its
/// pictures: one JSON object a line, with the scene, the text's key where it is one of the texts, the text and its lines.
/// </summary>
public sealed class LaidOutLines
{
    public const string FileName = "lines.jsonl";

    /// <summary>Letters as they are, so that the file reads in every language.</summary>
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<string> _entries = [];
    private readonly HashSet<string> _seen = [];
    private (string Language, Dictionary<string, string> Exact, List<(Regex Pattern, string Key)> Filled)? _keys;

    public int Count => _entries.Count;

    public void Add(string scene, Label label)
    {
        var lines = label.Lines;
        if (lines.Count < 2)
            return;

        var entry = new JsonObject
        {
            ["scene"] = scene,
            ["key"] = KeyOf(label.Text),
            ["text"] = label.Text,
            ["lines"] = new JsonArray([.. lines.Select(line => JsonValue.Create(line))]),
        }.ToJsonString(Plain);
        if (_seen.Add(entry))
            _entries.Add(entry);
    }

    public void Write(string folder) => File.WriteAllLines(Path.Combine(folder, FileName), _entries);

    /// <summary>The key whose text in the current language this is, with its numbers filled in; none for a text built of several.</summary>
    private string? KeyOf(string text)
    {
        var language = Services.Progress.LanguageData.CurrentLanguage;
        if (_keys?.Language != language)
        {
            var rows = new TableParseService().GetRows<LocalizationData>(TableParseService.Texts);
            var exact = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            var filled = new List<(Regex, string)>();
            foreach (var row in rows)
            {
                var own = row.In(language);
                exact.TryAdd(own, row.Key);
                if (own.Contains('{'))
                    filled.Add((new Regex($"^{Regex.Escape(own).Replace("\\{X}", ".+?").Replace("\\{Y}", ".+?")}$",
                        RegexOptions.IgnoreCase | RegexOptions.Singleline), row.Key));
            }

            _keys = (language, exact, filled);
        }

        var (_, known, patterns) = _keys.Value;
        return known.GetValueOrDefault(text) ?? patterns.FirstOrDefault(pattern => pattern.Pattern.IsMatch(text)).Key;
    }
}
