namespace Tarrow.Engine;

/// <summary>Where a line may end, by the usual rules of Japanese and Chinese typesetting, and at blanks elsewhere.</summary>
internal static class LineBreaks
{
    // Closing marks, small kana and the long-vowel mark may not begin a line, nor an opening mark end one. These held
    // before blanks too, so Latin texts keep them; the longer lists below only part kana and Chinese characters.
    private const string NeverFirst = "、。，．！？：；）」』】…ー・ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";
    private const string NeverLast = "（「『【(";
    private const string WideNeverFirst =
        "］｝〕〉》〙〗〟’”｠»‥々〻ゝゞヽヾ〜～゠‐–ゎゕゖヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡｣､･ｰｧｨｩｪｫｬｭｮｯ％";

    private const string WideNeverLast = "［｛〔〈《〘〖〝‘“｟«｢";

    /// <summary>Marks after which a new phrase begins, in Chinese as in Japanese.</summary>
    private const string PhraseEnds = "、。，！？：；）」』】";

    public static bool IsEastAsian(int character) => IsKana(character) || IsHan(character);

    /// <summary>How the two characters may be parted.</summary>
    public static Joint Between(int before, int after)
    {
        var isWide = IsWide(before) || IsWide(after);
        if (after == ' ' || (!isWide && before is not (' ' or '-')) || Holds(NeverFirst, after) || Holds(NeverLast, before))
            return Joint.Never;
        if (before is ' ' or '-')
            return Joint.Break;
        if (Holds(WideNeverFirst, after) || Holds(WideNeverLast, before))
            return Joint.Never;
        if (IsKatakana(before) && IsKatakana(after))
            return Joint.OnlyIfLonger;
        if (IsLetterOrDigit(before) && IsLetterOrDigit(after))
            return Joint.Never;
        return Holds(PhraseEnds, before) || (IsHiragana(before) && (IsHan(after) || IsKatakana(after))) ? Joint.Phrase : Joint.Break;
    }

    private static bool Holds(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    /// <summary>Kana, Chinese characters and their marks, and the full-width forms.</summary>
    private static bool IsWide(int character) =>
        character is (>= 0x3000 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsHan(int character) =>
        character is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    private static bool IsKana(int character) =>
        character is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>A letter of a katakana word, the long-vowel mark included but not the dot that parts two words.</summary>
    private static bool IsKatakana(int character) =>
        character is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsLetterOrDigit(int character) =>
        character is (>= '0' and <= '9') or (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= 0xC0 and <= 0x24F)
            or (>= 0xFF10 and <= 0xFF19) or (>= 0xFF21 and <= 0xFF3A) or (>= 0xFF41 and <= 0xFF5A);

    public enum Joint
    {
        Never,

        /// <summary>Inside a katakana word: parted only when the word is wider than a whole line.</summary>
        OnlyIfLonger,

        Break,

        /// <summary>
        /// Where a phrase ends and the next begins: after a mark, or where a Japanese word's kana give way to the next
        /// word's kanji or katakana. A line is better ended here than inside a word.
        /// </summary>
        Phrase,
    }
}
