namespace Tarrow.Playtest;

/// <summary>
/// Finds the line breaks that a reader of Japanese, Chinese or Korean would stumble on: a line begun by a closing mark, a
/// small kana, "ー" or "々", or ended by an opening mark or a sign that goes before a number; a katakana word parted though
/// a line could hold it; a line ended inside a phrase though it held a phrase's end; and a last line of one or two
/// characters, or of one Korean word, that evening the lines could have spared.
/// </summary>
public static class LineBreakFaults
{
    private const string NeverFirst = "、。，．！？：；）］｝〕〉》」』】〙〗〛〞〟’”…‥ー・々〻ゝゞヽヾ〜～゛゜" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!?,.:;)]}%％\u3000";

    private const string NeverLast = "（［｛〔〈《「『【〘〖〚〝‘“(￥＄＃";

    /// <summary>A last line this short under a line at least <see cref="EvenableLine"/> long could have been evened.</summary>
    private const int LoneLine = 2;

    private const int EvenableLine = 4;

    public static IEnumerable<string> Of(Label label)
    {
        var joints = label.LineJoints;
        var isSpared = joints.Count < 2 || joints[^1].BeginsInside || joints[^2].PhraseEnds.Count == 0;
        return Of(label.Text, label.Lines, isLastParted: isSpared)
            .Concat(Phrases(label.Lines, joints))
            .Concat(LoneKoreanWord(label.Text, label.Lines, joints.Count < 2 ? null : joints[^2].PhraseEnds is [.., var end] ? end : 0));
    }

    /// <param name="text">Where it has a line break of its own before the last line, that line may be short.</param>
    /// <param name="isLastParted">The last line holds the end of a word or phrase wider than a line, or the line above
    /// it is one phrase, so that evening the lines could not spare it.</param>
    public static IEnumerable<string> Of(string text, IReadOnlyList<string> laidOut, bool isLastParted = false)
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
            if (i < lines.Count - 1 && line[^1] is '-' or '−' or '－' && char.IsDigit(lines[i + 1][0]))
                yield return $"a minus is parted from its number: \"{line}\"";
            if (i < lines.Count - 1 && IsKatakana(line[^1]) && IsKatakana(lines[i + 1][0]))
            {
                var word = string.Concat(line.Reverse().TakeWhile(IsKatakana).Reverse()) +
                    string.Concat(lines[i + 1].TakeWhile(IsKatakana));
                if (word.Length <= longest)
                    yield return $"the katakana word \"{word}\" is parted though it fits on a line";
            }
        }

        if (lines.Count >= 2 && !isLastParted && lines[^1].Length <= LoneLine && lines[^2].Length >= EvenableLine
            && !text.EndsWith("\n" + lines[^1], StringComparison.Ordinal))
            yield return $"the last line holds only \"{lines[^1]}\" under \"{lines[^2]}\"";
    }

    /// <summary>
    /// A line that begins inside a phrase, where the line before held a phrase's end: unless the phrase is longer than any
    /// line, it could have begun this line whole.
    /// </summary>
    /// <param name="joints">For each line, whether it begins inside a phrase, and where in it a phrase ends.</param>
    public static IEnumerable<string> Phrases(IReadOnlyList<string> lines, IReadOnlyList<(bool BeginsInside, IReadOnlyList<int> PhraseEnds)> joints)
    {
        var longest = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
        for (var i = 1; i < lines.Count; i++)
        {
            if (!joints[i].BeginsInside || joints[i - 1].PhraseEnds.Count == 0)
                continue;

            var before = lines[i - 1][joints[i - 1].PhraseEnds[^1]..];
            var after = joints[i].PhraseEnds.Count > 0 ? lines[i][..joints[i].PhraseEnds[0]] : lines[i];
            if (before.Length + after.Length <= longest)
                yield return $"a line ends inside the phrase \"{before.TrimStart()}{after}\" though it could end before it: \"{lines[i - 1]}\"";
        }
    }

    /// <summary>A Korean last line of one word, where the words before it would fit beside it within the longest line.</summary>
    /// <param name="lastPhraseAbove">Where the last words that hold together begin in the line above, 0 where the whole line
    /// holds together; without it, its last word.</param>
    public static IEnumerable<string> LoneKoreanWord(string text, IReadOnlyList<string> laidOut, int? lastPhraseAbove = null)
    {
        var lines = laidOut.Where(line => line != "").ToList();
        if (!text.Any(IsHangul) || lines.Count < 2 || lines[^1].Contains(' ') || text.EndsWith("\n" + lines[^1], StringComparison.Ordinal)
            || (lastPhraseAbove is { } place ? place - 1 : lines[^2].LastIndexOf(' ')) is not (> 0 and var blank))
            yield break;

        var together = $"{lines[^2][(blank + 1)..]} {lines[^1]}";
        if (Breadth(together) <= lines.Max(Breadth))
            yield return $"the last line holds only \"{lines[^1]}\", though \"{together}\" would fit on a line";
    }

    /// <summary>About how wide a Korean line is, in letters of its font: a syllable takes one, a blank a quarter.</summary>
    private static float Breadth(string line) =>
        line.Sum(character => IsHangul(character) || IsEastAsian(character) ? 1 : character == ' ' ? 0.25f : 0.55f);

    private static bool IsEastAsian(char character) => character is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');

    private static bool IsHangul(char character) => character is >= '\uAC00' and <= '\uD7A3';

    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF');
}
