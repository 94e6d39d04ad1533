namespace Tarrow.Playtest;

/// <summary>
/// Finds the line breaks that a reader of Japanese or Chinese would stumble on: a line begun by a closing mark, a small kana,
/// "ー" or "々", or ended by an opening mark; a katakana word parted though a line could hold it; and a last line of one or
/// two characters under a longer one.
/// </summary>
public static class LineBreakFaults
{
    private const string NeverFirst = "、。，．！？：；）］｝〕〉》」』】〙〗〟’”…‥ー・々〻ゝゞヽヾ〜～" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!?,.:;)%％";

    private const string NeverLast = "（［｛〔〈《「『【〘〖〝‘“(";

    /// <summary>A last line this short under a line at least <see cref="EvenableLine"/> long could have been evened.</summary>
    private const int LoneLine = 2;

    private const int EvenableLine = 4;

    public static IEnumerable<string> Of(Label label) => Of(label.Text, label.Lines);

    /// <param name="text">Where it has a line break of its own before the last line, that line may be short.</param>
    public static IEnumerable<string> Of(string text, IReadOnlyList<string> laidOut)
    {
        if (!text.Any(IsEastAsian))
            yield break;

        var lines = laidOut.Where(line => line != "").ToList();
        var longest = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (i > 0 && NeverFirst.Contains(line[0]))
                yield return $"a line begins with \"{line[0]}\": \"{line}\"";
            if (i < lines.Count - 1 && NeverLast.Contains(line[^1]))
                yield return $"a line ends with \"{line[^1]}\": \"{line}\"";
            if (i < lines.Count - 1 && IsKatakana(line[^1]) && IsKatakana(lines[i + 1][0]))
            {
                var word = string.Concat(line.Reverse().TakeWhile(IsKatakana).Reverse()) +
                    string.Concat(lines[i + 1].TakeWhile(IsKatakana));
                if (word.Length <= longest)
                    yield return $"the katakana word \"{word}\" is parted though it fits on a line";
            }
        }

        if (lines.Count >= 2 && lines[^1].Length <= LoneLine && lines[^2].Length >= EvenableLine
            && !text.EndsWith("\n" + lines[^1], StringComparison.Ordinal))
            yield return $"the last line holds only \"{lines[^1]}\" under \"{lines[^2]}\"";
    }

    private static bool IsEastAsian(char character) => character is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');

    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF');
}
