using System.Diagnostics;

namespace Tarrow.Playtest;

/// <summary>Times the laying out of every text of a language in a wrapped label, as the building of a screen does it.</summary>
internal static class TextLayoutBench
{
    private const int Rounds = 20;
    private const float Width = 420;

    public static IReadOnlyList<string> Languages => LocalizationData.Languages;

    /// <summary>The best of some rounds, after one that loads the letters.</summary>
    public static double MicrosecondsPerText(DriverOptions options, string language)
    {
        using var game = Driver.Start(options);
        var texts = new TableParseService().GetRows<LocalizationData>(TableParseService.Texts)
            .Select(row => row.In(language)).ToList();
        Typefaces.LanguageTag = LocalizationData.FontTagOf(language);
        var label = App.Stage.Add(new Label("", new Font(30, Color.Black)).Wrapped(Width));
        var best = double.PositiveInfinity;
        for (var round = 0; round <= Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var text in texts)
            {
                label.Text = text;
                _ = label.MeasuredSize;
            }

            if (round > 0)
                best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMicroseconds / texts.Count);
        }

        Console.Error.WriteLine($"Laid out {texts.Count} texts in {language}, {texts.Sum(text => text.Length)} letters: {best:0.0} µs a text");
        return best;
    }
}
