namespace Tarrow.GameData;

/// <summary>One text in every language.</summary>
public sealed class LocalizationData
{
    public string Key = "";
    public string English = "";
    public string German = "";
    public string Spanish = "";
    public string French = "";
    public string Italian = "";
    public string Japanese = "";
    public string Korean = "";
    public string Portuguese = "";
    public string ChineseSimplified = "";
    public string ChineseTraditional = "";

    /// <summary>The column names, which identify the languages everywhere and are the keys of their display names.</summary>
    public static IReadOnlyList<string> Languages { get; } =
    [
        nameof(English), nameof(German), nameof(Spanish), nameof(French), nameof(Italian), nameof(Japanese),
        nameof(Korean), nameof(Portuguese), nameof(ChineseSimplified), nameof(ChineseTraditional),
    ];

    /// <summary>
    /// The tag by which the system's fonts are chosen for letters that our typeface lacks. Chinese, Japanese and Korean share
    /// characters but draw them differently, so each asks for its own.
    /// </summary>
    public static string FontTagOf(string language) => language switch
    {
        nameof(Japanese) => "ja",
        nameof(Korean) => "ko",
        nameof(ChineseSimplified) => "zh-CN",
        nameof(ChineseTraditional) => "zh-TW",
        _ => "en",
    };

    /// <summary>English stands in for a language without a column, but not for an empty cell.</summary>
    public string In(string language) => language switch
    {
        nameof(German) => German,
        nameof(Spanish) => Spanish,
        nameof(French) => French,
        nameof(Italian) => Italian,
        nameof(Japanese) => Japanese,
        nameof(Korean) => Korean,
        nameof(Portuguese) => Portuguese,
        nameof(ChineseSimplified) => ChineseSimplified,
        nameof(ChineseTraditional) => ChineseTraditional,
        _ => English,
    };
}
