namespace Tarrow.Engine;

/// <summary>
/// Where a line may end: at blanks in most languages, where a phrase ends in Japanese and Chinese, and everywhere by the
/// usual rules of their typesetting about marks.
/// </summary>
internal static class LineBreaks
{
    // Closing marks, small kana and the long-vowel mark may not begin a line, nor an opening mark end one. These held
    // before blanks too, so Latin texts keep them; the longer lists below only part kana and Chinese characters.
    private const string NeverFirst = "、。，．！？：；）」』】…ー・ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)]}%";
    private const string NeverLast = "（「『【([{";
    private const string WideNeverFirst =
        "］｝〕〉》〙〗〛〞〟’”｠»‥々〻ゝゞヽヾ〜～゠‐–ゎゕゖヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡｣､･ｰｧｨｩｪｫｬｭｮｯ％" +
        "\u3000゛゜ﾞﾟ";

    /// <summary>Opening marks, and the signs written before a number.</summary>
    private const string WideNeverLast = "［｛〔〈《〘〖〚〝‘“｟«｢￥＄＃￡€¥$#£";

    private const string Minus = "-−－";

    /// <summary>Marks after which a new clause begins, in Chinese as in Japanese.</summary>
    private const string ClauseEnds = "、。，！？：；）」』】";

    private const string SentenceEnds = ".!?…";

    /// <summary>Chinese particles that end the phrase before them rather than begin one: no line begins "的食材".</summary>
    private const string Enclitics = "的了吗呢吧啊着过们";

    /// <summary>Korean words that hold to the word before them: the nouns that only follow another word, as in "열 수", "클리어 시".</summary>
    private static readonly string[] BoundNouns = ["수", "시", "것", "때", "뿐", "만큼", "듯"];

    /// <summary>Korean words that hold to the word after them: numbers that count, and a few short adverbs of a verb.</summary>
    private static readonly string[] Leaning =
        ["한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무", "첫", "몇", "다시", "더", "안", "못", "또", "꼭", "잘"];

    /// <summary>What a Korean word after a written number may begin with to count it: "3 번째", "5 개".</summary>
    private static readonly string[] Counters =
        ["번째", "번", "개", "명", "시간", "분", "초", "회", "배", "단계", "가지", "마리", "장", "층", "잔", "개월", "년", "주", "일"];

    /// <summary>Particles that may follow a bound noun within its word: "것을", "때는".</summary>
    private const string Particles = "을를은는이가에도만";

    private const string NumberCharacters = "0123456789,.";

    public static bool IsEastAsian(int character) => IsKana(character) || IsHan(character);

    public static bool IsHangul(int character) =>
        character is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    /// <summary>How the text may be parted before each character; the first character's joint is <see cref="Joint.Never"/>.</summary>
    /// <param name="phraseScores">Above 0 where a phrase begins, for a Japanese or Chinese text (see
    /// <see cref="PhraseModel"/>); without them any gap between their characters ends a phrase.</param>
    public static void Find(ReadOnlySpan<int> characters, long[]? phraseScores, List<Joint> joints)
    {
        joints.Clear();
        var isKorean = false;
        foreach (var character in characters)
            isKorean |= IsHangul(character);

        // Korean words are read as letters; anything outside the basic plane stands as a replacement character.
        Span<char> text = !isKorean ? [] : characters.Length <= 256 ? stackalloc char[characters.Length] : new char[characters.Length];
        for (var i = 0; i < text.Length; i++)
            text[i] = characters[i] is > 0 and <= char.MaxValue ? (char)characters[i] : '\uFFFD';

        for (var i = 0; i < characters.Length; i++)
        {
            var joint = i == 0 ? Joint.Never : characters[i - 1] == '\n' ? Joint.Phrase : Between(characters[i - 1], characters[i]);
            if (joint == Joint.InPhrase && (phraseScores is null || phraseScores[i] > 0) && !Holds(Enclitics, characters[i]))
                joint = Joint.Phrase;
            else if (isKorean && joint == Joint.Phrase && characters[i - 1] == ' ')
                joint = Korean(text, i);
            joints.Add(joint);
        }
    }

    /// <summary>How the two characters may be parted, before phrases are known.</summary>
    private static Joint Between(int before, int after)
    {
        var isWide = IsWide(before) || IsWide(after);
        if (after == ' ' || (!isWide && before is not (' ' or '-')) || Holds(NeverFirst, after) || Holds(NeverLast, before))
            return Joint.Never;
        if (Holds(Minus, before) && IsDigit(after))
            return Joint.Never;
        if (before is ' ' or '-' or '\u3000')
            return Joint.Phrase;
        if (Holds(WideNeverFirst, after) || Holds(WideNeverLast, before))
            return Joint.Never;
        if (IsKatakana(before) && IsKatakana(after))
            return Joint.InWord;
        if (IsLetterOrDigit(before) && IsLetterOrDigit(after))
            return Joint.Never;
        return Holds(ClauseEnds, before) ? Joint.Clause : Joint.InPhrase;
    }

    /// <summary>
    /// The blank before <paramref name="start"/> in a Korean text: a sentence's end is the best place for a line to end,
    /// and a number and its counter, or a bound noun and the word it follows, are parted only when they fill a line.
    /// </summary>
    private static Joint Korean(ReadOnlySpan<char> text, int start)
    {
        var end = text[start..].IndexOfAny(' ', '\n');
        ReadOnlySpan<char> next = text.Slice(start, end < 0 ? text.Length - start : end);
        ReadOnlySpan<char> word = text[(text[..(start - 1)].LastIndexOfAny(' ', '\n') + 1)..(start - 1)];
        if (word.IsEmpty)
            return Joint.Phrase;
        if (SentenceEnds.Contains(word[^1]))
            return Joint.Clause;

        foreach (var noun in BoundNouns)
        {
            if (next.StartsWith(noun, StringComparison.Ordinal) && !next[noun.Length..].ContainsAnyExcept(Particles))
                return Joint.InPhrase;
        }

        foreach (var lean in Leaning)
        {
            if (word.SequenceEqual(lean))
                return Joint.InPhrase;
        }

        if (word.SequenceEqual("수") && next.Length > 0 && next[0] is '있' or '없')
            return Joint.InPhrase;
        if (!char.IsAsciiDigit(word[0]) || word.ContainsAnyExcept(NumberCharacters))
            return Joint.Phrase;
        foreach (var counter in Counters)
        {
            if (next.StartsWith(counter, StringComparison.Ordinal))
                return Joint.InPhrase;
        }

        return Joint.Phrase;
    }

    private static bool Holds(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    private static bool IsDigit(int character) => character is (>= '0' and <= '9') or (>= 0xFF10 and <= 0xFF19);

    /// <summary>Kana, Chinese characters and their marks, and the full-width forms.</summary>
    private static bool IsWide(int character) =>
        character is (>= 0x3000 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsHan(int character) =>
        character is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsKana(int character) =>
        character is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>A letter of a katakana word, the long-vowel mark included but not the dot that parts two words.</summary>
    private static bool IsKatakana(int character) =>
        character is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsLetterOrDigit(int character) =>
        character is (>= '0' and <= '9') or (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= 0xC0 and <= 0x24F)
            or (>= 0xFF10 and <= 0xFF19) or (>= 0xFF21 and <= 0xFF3A) or (>= 0xFF41 and <= 0xFF5A);

    /// <summary>From the weakest place to end a line to the strongest.</summary>
    public enum Joint
    {
        Never,

        /// <summary>Inside a katakana word: parted only when the word is wider than a whole line.</summary>
        InWord,

        /// <summary>
        /// Inside a Japanese or Chinese phrase, or between a Korean word and the word it holds to: parted only when the
        /// phrase is wider than a whole line.
        /// </summary>
        InPhrase,

        /// <summary>Between phrases or words.</summary>
        Phrase,

        /// <summary>After a clause or sentence ends: a line is better ended here than after the next phrase.</summary>
        Clause,
    }
}
