namespace Tarrow.Playtest;

/// <summary>
/// Finds the line breaks that a reader would stumble on: a line begun by a closing mark, a small kana, "ー" or "々", or
/// ended by an opening mark or a sign that goes before a number; a katakana word parted though a line could hold it; a
/// line ended inside a phrase though it held a phrase's end, or inside a word of the language's join list; a last line of
/// one or two characters, or of one word in a language with blanks, that evening the lines could have spared; a short word
/// alone on a line; a number parted from the word before it; and a line that goes on past a sentence's end though what
/// follows would fit with the next line.
/// </summary>
public static class LineBreakFaults
{
    private const string NeverFirst = "、。，．！？：；）］｝〕〉》」』】〙〗〛〞〟’”…‥ー・々〻ゝゞヽヾ〜～゛゜" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!?,.:;)]}%％\u3000";

    private const string NeverLast = "（［｛〔〈《「『【〘〖〚〝‘“(￥＄＃";

    /// <summary>A last line this short under a line at least <see cref="EvenableLine"/> long could have been evened.</summary>
    private const int LoneLine = 2;

    private const int EvenableLine = 4;

    /// <summary>Korean particles, endings and bound nouns after which a number begins a phrase of its own: "대성당은 1386년에",
    /// "시작 시 45초".</summary>
    private const string KoreanEndings = "은는이가을를에도만로와과고면서요다며게지시때것수뿐듯";

    /// <summary>A last word as wide as this share of the line above may stay alone, as the layout leaves it.</summary>
    private const float SparedShare = 0.75f;

    /// <summary>A word no wider than so many letters of its font (two Korean syllables, three Latin letters) may not stand
    /// alone on a line between others.</summary>
    private const float ShortWord = 2;

    public static IEnumerable<string> Of(Label label)
    {
        var joints = label.LineJoints;
        var isSpared = joints.Count < 2 || joints[^1].BeginsInside || joints[^2].PhraseEnds.Count == 0;
        var isParted = joints.Any(line => line.BeginsInside);
        var lines = label.Lines;
        return Of(label.Text, lines, isLastParted: isSpared)
            .Concat(Phrases(lines, joints))
            .Concat(LoneWord(label.Text, lines, joints.Count < 2 ? null : joints[^2].PhraseEnds is [.., var end] ? end : 0, Label.Breadth))
            .Concat(AloneBetween(label.Text, lines, Label.Breadth))
            .Concat(PartedNumbers(label.Text, lines, Label.Breadth))
            .Concat(isParted ? [] : PassedSentences(label.Text, lines, Label.Breadth))
            .Concat(PhraseJoins.For(Typefaces.LanguageTag)?.Breaks(lines, [.. joints.Select(line => line.BeginsInside)]) ?? []);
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

    /// <summary>
    /// A last line of one word in a language with blanks, where the words before it would fit beside it within the longest
    /// line: unless the word is nearly as wide as the line above, or that line ends a clause or a sentence.
    /// </summary>
    /// <param name="lastPhraseAbove">Where the last words that hold together begin in the line above, 0 where the whole line
    /// holds together; without it, its last word.</param>
    /// <param name="breadth">How wide a line is, in letters; without it, as Korean is about.</param>
    public static IEnumerable<string> LoneWord(string text, IReadOnlyList<string> laidOut, int? lastPhraseAbove = null, Func<string, float>? breadth = null)
    {
        breadth ??= Breadth;
        var lines = laidOut.Where(line => line != "").ToList();
        if (text.Any(IsEastAsian) || lines.Count < 2 || lines[^1].Contains(' ') || text.EndsWith("\n" + lines[^1], StringComparison.Ordinal)
            || (lastPhraseAbove is { } place ? place - 1 : lines[^2].LastIndexOf(' ')) is not (> 0 and var blank)
            || EndsClause(lines[^2]) || breadth(lines[^1]) >= breadth(lines[^2]) * SparedShare)
            yield break;

        var together = $"{lines[^2][(blank + 1)..]} {lines[^1]}";
        if (breadth(together) <= lines.Max(breadth))
            yield return $"the last line holds only \"{lines[^1]}\", though \"{together}\" would fit on a line";
    }

    /// <summary>The Korean form of <see cref="LoneWord"/>, as the tests of Korean lines call it.</summary>
    public static IEnumerable<string> LoneKoreanWord(string text, IReadOnlyList<string> laidOut, int? lastPhraseAbove = null) =>
        text.Any(IsHangul) ? LoneWord(text, laidOut, lastPhraseAbove) : [];

    /// <summary>
    /// A line between two others that holds one short word, in a language with blanks, where it would fit with the line
    /// after it, or with the line before where that ends no clause: "셰프의 / 길을 / 다시…".
    /// </summary>
    /// <param name="breadth">How wide a line is, in letters; without it, as Korean is about.</param>
    public static IEnumerable<string> AloneBetween(string text, IReadOnlyList<string> laidOut, Func<string, float>? breadth = null)
    {
        breadth ??= Breadth;
        var lines = laidOut.Where(line => line != "").ToList();
        if (text.Any(IsEastAsian))
            yield break;
        for (var i = 1; i < lines.Count - 1; i++)
        {
            var line = lines[i];
            var longest = lines.Max(breadth);
            if (!line.Contains(' ') && breadth(line) <= ShortWord && line.Any(char.IsLetter) && !EndsClause(line) && !line.Contains('{')
                && !text.Contains("\n" + line, StringComparison.Ordinal) && !text.Contains(line + "\n", StringComparison.Ordinal)
                && (breadth($"{line} {lines[i + 1]}") <= longest || (!EndsClause(lines[i - 1]) && breadth($"{lines[i - 1]} {line}") <= longest)))
                yield return $"the line \"{line}\" holds one short word alone between \"{lines[i - 1]}\" and \"{lines[i + 1]}\"";
        }
    }

    /// <summary>A number at the start of a line, parted from the word before it: "DEIN PLATZ: / 10".</summary>
    /// <param name="breadth">How wide a line is, in letters; without it, as Korean is about.</param>
    public static IEnumerable<string> PartedNumbers(string text, IReadOnlyList<string> laidOut, Func<string, float>? breadth = null)
    {
        breadth ??= Breadth;
        var lines = laidOut.Where(line => line != "").ToList();
        if (text.Any(IsEastAsian))
            yield break;
        var longest = lines.Count == 0 ? 0 : lines.Max(breadth);
        for (var i = 1; i < lines.Count; i++)
        {
            var (before, line) = (lines[i - 1], lines[i]);
            var number = line.TrimStart('+', '-', '−', '×');
            if (number == "" || !char.IsAsciiDigit(number[0]) || text.Contains(before + "\n", StringComparison.Ordinal)
                || !(char.IsLetter(before[^1]) || before[^1] is ':' or '：')
                || breadth($"{before[(before.LastIndexOf(' ') + 1)..]} {line.Split(' ')[0]}") > longest
                || (IsHangul(before[^1]) && KoreanEndings.Contains(before[^1])))
                continue;
            yield return $"the number \"{line.Split(' ')[0]}\" is parted from the word before it: \"{before}\"";
        }
    }

    /// <summary>
    /// A line that holds the end of a sentence and goes on past it, where what follows the end would fit with the next line
    /// within the longest: the next line could have begun with the sentence.
    /// </summary>
    /// <param name="breadth">How wide a line is, in letters; without it, as Korean is about.</param>
    public static IEnumerable<string> PassedSentences(string text, IReadOnlyList<string> laidOut, Func<string, float>? breadth = null)
    {
        breadth ??= Breadth;
        var lines = laidOut.Where(line => line != "").ToList();
        var longest = lines.Count == 0 ? 0 : lines.Max(breadth);
        var isWide = text.Any(IsEastAsian);
        for (var i = 0; i < lines.Count - 1; i++)
        {
            var line = lines[i];
            if (EndsSentence(line) || text.Contains(line + "\n", StringComparison.Ordinal))
                continue;
            var end = SentenceEndIn(line, isWide);
            if (end <= 0)
                continue;
            var moved = line[end..].Trim() + (isWide ? "" : " ") + lines[i + 1];
            if (breadth(moved) <= longest + 0.01f)
                yield return $"a line goes on past the end of a sentence: \"{line}\", though \"{moved}\" would fit on a line";
        }
    }

    /// <summary>Where the last sentence that ends inside the line ends, or 0: after its mark and any closing quotes.</summary>
    private static int SentenceEndIn(string line, bool isWide)
    {
        for (var i = line.Length - 2; i > 0; i--)
        {
            if (!(isWide ? "。！？" : ".!?…").Contains(line[i]))
                continue;
            var end = i + 1;
            while (end < line.Length && "\"'»”’)」』".Contains(line[end]))
                end++;
            if (end < line.Length && (isWide ? !NeverFirst.Contains(line[end]) : line[end] == ' '))
                return end;
        }

        return 0;
    }

    private static bool EndsSentence(string line) => line.TrimEnd('"', '\'', '»', '”', '’', ')', '」', '』', ' ') is [.., var last] && ".!?…。！？".Contains(last);

    private static bool EndsClause(string line) => EndsSentence(line) || (line.TrimEnd() is [.., var last] && ",;:、，：；".Contains(last));

    /// <summary>About how wide a Korean line is, in letters of its font: a syllable takes one, a blank a quarter.</summary>
    private static float Breadth(string line) =>
        line.Sum(character => IsHangul(character) || IsEastAsian(character) ? 1 : character == ' ' ? 0.25f : 0.55f);

    /// <summary>Where a line ends inside one of these names, each of which a line could hold.</summary>
    /// <param name="joints">For each line, whether it begins inside a phrase or word that had to be parted.</param>
    public static IEnumerable<string> PartedNames(IReadOnlyList<string> lines, IReadOnlyList<string> names,
        IReadOnlyList<(bool BeginsInside, IReadOnlyList<int> PhraseEnds)> joints)
    {
        var longest = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
        for (var i = 1; i < lines.Count; i++)
        {
            if (joints[i].BeginsInside)
                continue;
            foreach (var name in names.Where(name => name.Length <= longest))
            {
                for (var cut = 1; cut < name.Length; cut++)
                {
                    if (lines[i - 1].EndsWith(name[..cut], StringComparison.Ordinal) && lines[i].StartsWith(name[cut..], StringComparison.Ordinal))
                        yield return $"the name \"{name}\" is parted: \"{lines[i - 1]}\" / \"{lines[i]}\"";
                }
            }
        }
    }

    public static bool IsEastAsian(char character) => character is (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF');

    private static bool IsHangul(char character) => character is >= '\uAC00' and <= '\uD7A3';

    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FF');
}
