using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>
/// The texts and pictures that the code spells out exist, also those of corners that no test reaches, and the numbers that
/// it sets beside an icon, a sign or another number go through the formatter that groups their thousands.
/// </summary>
public sealed partial class SourceCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var source = Path.GetFullPath(Path.Combine(Content.Library.Folder, "..", "src", "Tarrow.Game"));
        var artFolders = Content.List("art").Select(path => path.Split('/')[1]).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var (code, place) = (File.ReadAllText(file), Path.GetRelativePath(source, file));
            foreach (var hole in UnwrittenNumbers(code))
                report.Problem(place, $"it shows {hole} as digits of its own; UnitTexts.Number writes a number as the language does");
            foreach (Match text in TextKey().Matches(code))
                report.RequireText(text.Groups[1].Value, place);
            foreach (Match picture in PictureKey().Matches(code))
            {
                var key = picture.Groups[1].Value;
                if (artFolders.Contains(key.Split('/')[0]) && !Content.Exists($"art/{key}.json")
                    && !Content.List($"art/{key}").Any())
                    report.RequirePicture(key, place);
            }
        }
    }

    /// <summary>
    /// The holes of interpolated texts that stand after an inline icon, "×" or "+", or on either side of a "/" between two
    /// holes, and are neither written by a formatter nor a finished text: counts that a player reads, such as
    /// "&lt;sprite=gems&gt;{gems}" or "{keys}/{max}". A picture's path, "Kitchens/{Type}/{name}", is no count.
    /// </summary>
    public static IEnumerable<string> UnwrittenNumbers(string code) =>
        Interpolated().Matches(code).SelectMany(text => Counted().Matches(text.Value))
            .SelectMany(count => count.Groups["hole"].Captures.Select(hole => hole.Value))
            .Where(hole => !hole.StartsWith("{UnitTexts.", StringComparison.Ordinal) && !hole.StartsWith("{Loc(", StringComparison.Ordinal)
                && !hole.StartsWith("{GameTexts.", StringComparison.Ordinal) && !hole.EndsWith("Text}", StringComparison.Ordinal));

    [GeneratedRegex(@"\$""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex Interpolated();

    [GeneratedRegex(@"(?:<sprite=\w+>\+?|[×+])(?<hole>\{[^{}:]+\})|(?<![\w/])(?<hole>\{[^{}:]+\})/(?<hole>\{[^{}:]+\})")]
    private static partial Regex Counted();

    [GeneratedRegex("""\bLoc\("([^"]+)"[,)]""")]
    private static partial Regex TextKey();

    [GeneratedRegex("""(?<!\$)"(\w+(?:/\w+)+(?:#[\w-]+)?)"(?! \+)""")]
    private static partial Regex PictureKey();
}
