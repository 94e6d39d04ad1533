using System.Text.RegularExpressions;

namespace Tarrow.GameData;

public interface ILocalizationService : IService
{
    /// <summary>Keeps the rows and switches to the saved language.</summary>
    void SetLocalizationData(IReadOnlyList<LocalizationData> rows);

    /// <summary>The text in the current language. A missing key is an error and gives "text not found".</summary>
    string Localized(string key, TextStyle style);

    /// <summary>Takes one of <see cref="LocalizationData.Languages"/>; anything else gives English.</summary>
    void SwitchLanguage(string language);

    /// <summary>The language whose texts are shown, whose rules choose the words for a count.</summary>
    string Language { get; }
}

public sealed partial class LocalizationService : ILocalizationService
{
    public const string NotFound = "text not found";

    private readonly Dictionary<string, string> _texts = [];

    // Nearly every lookup is for upper case, some of them each second.
    private readonly Dictionary<string, string> _upperCased = [];
    private IReadOnlyList<LocalizationData> _rows = [];

    public string Language { get; private set; } = nameof(LocalizationData.English);

    /// <summary>The language that a first start chooses for a device's language.</summary>
    public static string Offered(string deviceLanguage) =>
        deviceLanguage == "Chinese" ? nameof(LocalizationData.ChineseSimplified)
        : LocalizationData.Languages.Contains(deviceLanguage) ? deviceLanguage
        : nameof(LocalizationData.English);

    public void SetLocalizationData(IReadOnlyList<LocalizationData> rows)
    {
        _rows = rows;
        SwitchLanguage(Services.Progress.LanguageData.CurrentLanguage);
    }

    public string Localized(string key, TextStyle style)
    {
        if (!_texts.TryGetValue(key, out var text))
        {
            Log.Error($"{key} this key not found!");
            return NotFound;
        }

        return style == TextStyle.AllUpper
            ? _upperCased.GetValueOrDefault(key) ?? (_upperCased[key] = Styled(text, style, Language))
            : Styled(text, style, Language);
    }

    /// <summary>A text as a style shows it in a language.</summary>
    public static string Styled(string text, TextStyle style, string language) => style switch
    {
        TextStyle.AllUpper => Upper(text, language),
        TextStyle.AllLower => text.ToLowerInvariant(),
        TextStyle.FirstToUpperRestToLower when text != "" => Upper(text[..1], language) + text[1..].ToLowerInvariant(),
        _ => text,
    };

    public void SwitchLanguage(string language)
    {
        Typefaces.LanguageTag = LocalizationData.FontTagOf(language);
        Typefaces.ForgetAllBut(Typefaces.LanguageTag);
        Language = LocalizationData.Languages.Contains(language) ? language : nameof(LocalizationData.English);
        _texts.Clear();
        _upperCased.Clear();
        foreach (var row in _rows)
        {
            if (row.Key == "")
                Log.Error($"{row.Key} has problem! Reason - the row \"{row.English}\" has no key");
            else if (!_texts.TryAdd(row.Key, row.In(language)))
                Log.Error($"{row.Key} has problem! Reason - an earlier row has the same key");
        }
    }

    // The German sharp s has no single capital that casing would choose. French keeps an ordinal's ending small in
    // capitals, "1re PLACE" and "6e PLACE", as it does in a line of small letters.
    private static string Upper(string text, string language)
    {
        var upper = text.ToUpperInvariant().Replace("ß", "SS");
        return language == nameof(LocalizationData.French)
            ? FrenchOrdinalEnding().Replace(upper, ending => ending.Value.ToLowerInvariant())
            : upper;
    }

    /// <summary>The ending of "1er", "1re", "2e", "2d" or "2de" and their plurals, after the digits or the count "#".</summary>
    [GeneratedRegex(@"(?<=[0-9#]|\{[A-Z]\})(?:ERS?|RES?|ES?|DE?S?)(?!\p{L})")]
    private static partial Regex FrenchOrdinalEnding();
}
