namespace Tarrow.Playtest;

/// <summary>
/// The phrase models read, and every Japanese, Chinese and Korean text, laid out at widths from a narrow bubble's to a
/// wide dialog's, breaks where its readers expect: see <see cref="LineBreakFaults"/>.
/// </summary>
public sealed class LineBreakCheck : IContentCheck
{
    /// <summary>In letters of the font: a kana, a Chinese character or a Hangul syllable is about one wide.</summary>
    private static readonly int[] Widths = [8, 10, 12, 14, 16, 20];

    private static readonly string[] Languages =
    [
        nameof(LocalizationData.Japanese), nameof(LocalizationData.Korean),
        nameof(LocalizationData.ChineseSimplified), nameof(LocalizationData.ChineseTraditional),
    ];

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
                }
                catch (ContentException fault)
                {
                    report.Problem(language, fault.Message);
                    continue;
                }

                foreach (var row in rows)
                {
                    label.Text = row.In(language);
                    foreach (var width in Widths)
                    {
                        label.Wrapped(width * 100);
                        laidOut++;
                        foreach (var fault in LineBreakFaults.Of(label).Distinct())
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
}
