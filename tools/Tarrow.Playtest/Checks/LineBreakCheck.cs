namespace Tarrow.Playtest;

/// <summary>
/// The phrase models and their join lists read, and every text in every language, laid out at widths from a narrow bubble's to a
/// wide dialog's, breaks where its readers expect: see <see cref="LineBreakFaults"/>. No line breaks inside a name or
/// term that the texts themselves give (see <see cref="Names"/>): each such break asks for the word in the language's join
/// list beside its phrase model.
/// </summary>
public sealed class LineBreakCheck : IContentCheck
{
    /// <summary>In letters of the font: a kana, a Chinese character or a Hangul syllable is about one wide.</summary>
    private static readonly int[] Widths = [8, 10, 12, 14, 16, 20];

    private static IReadOnlyList<string> Languages => LocalizationData.Languages;

    public void Check(CheckReport report)
    {
        var rows = new TableParseService().GetRows<LocalizationData>(TableParseService.Texts);
        var tag = Typefaces.LanguageTag;
        var label = App.Stage.Add(new Label("", new Font(100, Color.Black)));
        var laidOut = 0;
        try
        {
            foreach (var language in Languages)
            {
                Typefaces.LanguageTag = LocalizationData.FontTagOf(language);
                try
                {
                    _ = PhraseModel.For(Typefaces.LanguageTag);
                    _ = PhraseJoins.For(Typefaces.LanguageTag);
                }
                catch (ContentException fault)
                {
                    report.Problem(language, fault.Message);
                    continue;
                }

                var names = Names(rows, language);
                foreach (var row in rows)
                {
                    label.Text = row.In(language);
                    var named = names.Where(name => name.Length < label.Text.Length && label.Text.Contains(name, StringComparison.Ordinal)).ToList();
                    foreach (var width in Widths)
                    {
                        label.Wrapped(width * 100);
                        laidOut++;
                        var lines = label.Lines;
                        foreach (var fault in LineBreakFaults.Of(label).Concat(LineBreakFaults.PartedNames(lines, named, label.LineJoints)).Distinct())
                            report.Problem($"texts, {row.Key}, {language} at {width} letters", fault);
                    }
                }
            }
        }
        finally
        {
            Typefaces.LanguageTag = tag;
            label.Destroy();
        }

        report.Figures["laidOutTexts"] = laidOut;
    }

    private static bool IsName(string text, bool isJapanese) =>
        text.Length >= 2 && (isJapanese ? text.All(IsKatakana) || (text.Length <= 4 && text.All(IsHan)) : text.Length <= 3 && text.All(IsHan));

    private static bool IsHan(char character) => character is >= '\u4E00' and <= '\u9FFF';

    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF');

    /// <summary>
    /// The names and terms that the texts themselves give in Japanese or Chinese, as a dish, a station, a place or a
    /// feature is named, that other rows use within them: a row of two or three Chinese characters alone (宝石, 维也纳,
    /// 存钱罐), or in Japanese of katakana or of up to four Chinese characters alone. Longer rows are phrases, not words.
    /// </summary>
    private static List<string> Names(IReadOnlyList<LocalizationData> rows, string language)
    {
        var texts = rows.Select(row => row.In(language)).ToList();
        var isJapanese = language == nameof(LocalizationData.Japanese);
        return [.. texts.Where(text => IsName(text, isJapanese)).Distinct()
            .Where(name => texts.Exists(text => text.Length > name.Length && text.Contains(name, StringComparison.Ordinal)))];
    }
}
