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
    private const string ClauseEnds = "、，：；）」』】";

    /// <summary>Marks after which a new sentence begins, in Chinese as in Japanese.</summary>
    private const string WideSentenceEnds = "。！？";

    private const string SentenceEnds = ".!?…";

    /// <summary>Marks that end a clause in the languages that part their words by blanks.</summary>
    private const string LatinClauseEnds = ",;:";

    /// <summary>Closing marks that may follow the mark that ends a sentence or a clause: "« Oui ! »".</summary>
    private const string ClosingQuotes = "\"'»”’)]";

    /// <summary>Marks that a number may begin with.</summary>
    private const string NumberSigns = "+-−×x{$#";

    /// <summary>Korean words that hold to the word before them: the nouns that only follow another word, as in "열 수", "클리어 시".</summary>
    private static readonly string[] BoundNouns = ["수", "시", "것", "때", "뿐", "만큼", "듯"];

    /// <summary>Korean words that hold to the word after them: numbers that count, a few short adverbs of a verb, and the
    /// words that point at a noun ("이 레벨").</summary>
    private static readonly string[] Leaning =
        ["한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무", "첫", "몇", "다시", "더", "안", "못", "또", "꼭", "잘",
            "이", "그", "저", "새", "각", "모든"];

    /// <summary>What a Korean word after a written number may begin with to count it: "3 번째", "5 개".</summary>
    private static readonly string[] Counters =
        ["번째", "번", "개", "명", "시간", "분", "초", "회", "배", "단계", "가지", "마리", "장", "층", "잔", "개월", "년", "주", "일"];

    /// <summary>
    /// The last syllables of a Korean word that ends in a particle or in a verb's ending, after which a line may end: a
    /// word that ends otherwise is a bare noun or an adverb, and holds to the word after it ("무료 부스터", "항구 도시").
    /// </summary>
    private const string WordEndings = "은는이가을를에도만로와과랑께서요다고며면지니나데라야해죠까자러려게듯든던아어여워봐줘써돼터럼테록기음";

    /// <summary>What a Korean verb in -지 takes after it to be denied: "결제되지는 않아요".</summary>
    private static readonly string[] DeniedIn = ["지", "지는", "지도"];

    /// <summary>Particles that may follow a bound noun within its word: "것을", "때는".</summary>
    private const string Particles = "을를은는이가에도만";

    private const string NumberCharacters = "0123456789,.";

    public static bool IsEastAsian(int character) => IsKana(character) || IsHan(character);

    public static bool IsHangul(int character) =>
        character is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    /// <summary>How the text may be parted before each character; the first character's joint is <see cref="Joint.Never"/>.</summary>
    /// <param name="phraseScores">Above 0 where a phrase begins, for a Japanese or Chinese text (see
    /// <see cref="PhraseModel"/>, whose scores the language's <see cref="PhraseJoins"/> have lowered where a word holds);
    /// without them any gap between their characters ends a phrase.</param>
    /// <param name="joins">For a Korean text, the words listed to hold to the next one.</param>
    public static void Find(ReadOnlySpan<int> characters, long[]? phraseScores, List<Joint> joints, PhraseJoins? joins = null)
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
            if (joint == Joint.InPhrase && characters[i - 1] != '-' && (phraseScores is null || phraseScores[i] > 0))
                joint = Joint.Phrase;
            else if (joint == Joint.Phrase && characters[i - 1] == ' ')
                joint = AfterBlank(characters, i);
            if (isKorean && joint is Joint.Phrase or Joint.InWord && characters[i - 1] == ' ')
                joint = Korean(text, i, joins, isNumber: joint == Joint.InWord);
            joints.Add(joint);
        }
    }

    /// <summary>
    /// A blank before <paramref name="start"/>: a clause or a sentence ends there after its mark, but a number holds to the
    /// word before it ("Platz: 10", "livello 15").
    /// </summary>
    private static Joint AfterBlank(ReadOnlySpan<int> characters, int start)
    {
        var last = start - 1;
        while (last > 0 && characters[last] == ' ')
            last--;
        if (last == 0 && characters[0] == ' ')
            return Joint.Phrase;
        var mark = last;
        while (mark > 0 && Holds(ClosingQuotes, characters[mark]))
            mark--;
        if (Holds(SentenceEnds, characters[mark]) || Holds(WideSentenceEnds, characters[mark]))
            return Joint.Sentence;
        if (IsNumber(characters, start) && characters[last] != '\n')
            return Joint.InWord;
        return Holds(LatinClauseEnds, characters[mark]) || Holds(ClauseEnds, characters[mark]) ? Joint.Clause : Joint.Phrase;
    }

    private static bool IsNumber(ReadOnlySpan<int> characters, int start) =>
        IsDigit(characters[start]) || (Holds(NumberSigns, characters[start]) && start + 1 < characters.Length
            && (IsDigit(characters[start + 1]) || characters[start + 1] is 'X' or 'Y' || characters[start] == '{'));

    /// <summary>How the two characters may be parted, before phrases are known.</summary>
    private static Joint Between(int before, int after)
    {
        var isWide = IsWide(before) || IsWide(after);
        if (after == ' ' || (!isWide && before is not (' ' or '-')) || Holds(NeverFirst, after) || Holds(NeverLast, before))
            return Joint.Never;
        if (Holds(Minus, before) && IsDigit(after))
            return Joint.Never;

        // A word joined by a hyphen is parted there only when it is wider than a line: never "REJOINS- / MOI !".
        if (before == '-')
            return IsLetterOrDigit(after) ? Joint.InPhrase : Joint.Phrase;
        if (before is ' ' or '\u3000')
            return Joint.Phrase;
        if (Holds(WideNeverFirst, after) || Holds(WideNeverLast, before))
            return Joint.Never;
        if (IsKatakana(before) && IsKatakana(after))
            return Joint.InWord;
        if (IsLetterOrDigit(before) && IsLetterOrDigit(after))
            return Joint.Never;
        return Holds(WideSentenceEnds, before) ? Joint.Sentence : Holds(ClauseEnds, before) ? Joint.Clause : Joint.InPhrase;
    }

    /// <summary>
    /// The blank before <paramref name="start"/> in a Korean text: a sentence's end is the best place for a line to end,
    /// and a number and its counter, or a bound noun and the word it follows, are parted only when they fill a line.
    /// </summary>
    /// <param name="isNumber">The next word is a number, which holds only to a bare noun before it ("레벨 6-1").</param>
    private static Joint Korean(ReadOnlySpan<char> text, int start, PhraseJoins? joins, bool isNumber)
    {
        var end = text[start..].IndexOfAny(' ', '\n');
        ReadOnlySpan<char> next = text.Slice(start, end < 0 ? text.Length - start : end);
        ReadOnlySpan<char> word = text[(text[..(start - 1)].LastIndexOfAny(' ', '\n') + 1)..(start - 1)];
        if (word.IsEmpty || next.IsEmpty)
            return Joint.Phrase;
        if (SentenceEnds.Contains(word[^1]))
            return Joint.Sentence;
        if (LatinClauseEnds.Contains(word[^1]))
            return Joint.Clause;

        foreach (var noun in BoundNouns)
        {
            if (next.StartsWith(noun, StringComparison.Ordinal) && !next[noun.Length..].ContainsAnyExcept(Particles))
                return Joint.InWord;
        }

        foreach (var lean in Leaning)
        {
            if (word.SequenceEqual(lean))
                return Joint.InWord;
        }

        if (word.SequenceEqual("수") && next[0] is '있' or '없')
            return Joint.InWord;
        foreach (var ending in DeniedIn)
        {
            if (word.EndsWith(ending, StringComparison.Ordinal) && next[0] is '않' or '못')
                return Joint.InWord;
        }

        // A noun in -의, or a bare noun, holds to the noun or verb after it: "최고의 보상", "라이벌 셰프", "광고 없이".
        var isBare = IsHangul(word[^1]) && (word[^1] == '의' || !WordEndings.Contains(word[^1]) || joins?.HoldsNext(word) == true)
            && !IsBoundNoun(word);
        if (isNumber)
            return isBare ? Joint.InWord : Joint.Phrase;
        if (isBare && IsHangul(next[0]))
            return Joint.InPhrase;
        if (char.IsAsciiLetter(word[^1]) && IsHangul(next[0]))
            return Joint.InPhrase;
        if (!char.IsAsciiDigit(word[0]) || word.ContainsAnyExcept(NumberCharacters))
            return Joint.Phrase;
        foreach (var counter in Counters)
        {
            if (next.StartsWith(counter, StringComparison.Ordinal))
                return Joint.InWord;
        }

        return Joint.Phrase;
    }

    private static bool IsBoundNoun(ReadOnlySpan<char> word)
    {
        foreach (var noun in BoundNouns)
        {
            if (word.SequenceEqual(noun))
                return true;
        }

        return false;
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

        /// <summary>
        /// Inside a katakana word, or between a number and the word before it or a Korean word and the counter or bound
        /// noun that holds to it: parted only when they are wider than a whole line.
        /// </summary>
        InWord,

        /// <summary>
        /// Inside a Japanese or Chinese phrase, at a hyphen, or between a Korean bare noun and the word it holds to: parted
        /// only when the phrase is wider than a whole line.
        /// </summary>
        InPhrase,

        /// <summary>Between phrases or words.</summary>
        Phrase,

        /// <summary>After a clause ends: a line is better ended here than after the next phrase.</summary>
        Clause,

        /// <summary>After a sentence ends: a line is better ended here than after a clause.</summary>
        Sentence,
    }
}
