/*
 * Tests the rules for where lines of text may break, on layouts written by hand. A case holds its
 * lines in one string parted by "／"; the test splits it, rebuilds the unbroken text and passes
 * both on, since a break is judged against the text it came from. Faults are compared as whole
 * messages in order, and a case that lists none must pass clean. The last test covers PhraseJoins,
 * whose word lists forbid further breaks.
 */
namespace Tarrow.Tests;

public sealed class LineBreakFaultsTests
{
    [Theory]
    [InlineData("最初の注文です。／バーガーを作ろう！", null)]
    [InlineData("ストロベ／リーチーズ／ケーキ", null)]
    [InlineData("コインを集めよう\n×2", "コインを集めよう／×2")]
    [InlineData("ONE TWO THREE／A", null)]
    [InlineData("最初の注文です。バーガーを作ろ／う！", null, "the last line holds only \"う！\" under \"最初の注文です。バーガーを作ろ\"")]
    [InlineData("連勝するほど無料ブース／ターが増える", null, "the katakana word \"ブースター\" is parted though it fits on a line")]
    [InlineData("ボタンを押して「／スタート」", null, "a line ends with \"「\": \"ボタンを押して「\"")]
    [InlineData("料理を作った／。次は焼こう", null, "a line begins with \"。\": \"。次は焼こう\"")]
    [InlineData("お客さんが来た／ぁと三人だ", null, "a line begins with \"ぁ\": \"ぁと三人だ\"")]
    // The word is longer than either line, so only its parting before "ー" is wrong.
    [InlineData("ハンバーガ／ーを作ろう", null, "a line begins with \"ー\": \"ーを作ろう\"")]
    [InlineData("価格は＄／５です", null, "a line ends with \"＄\": \"価格は＄\"")]
    [InlineData("残り-／5個", null, "a minus is parted from its number: \"残り-\"")]
    [InlineData("ボタン〝スタート／〞を押そう", null, "a line begins with \"〞\": \"〞を押そう\"")]
    public void Lines_that_break_against_the_rules_are_named(string lines, string? text, params string[] faults)
    {
        // Japanese has no blanks between words, so the lines are joined with nothing between them.
        var laidOut = lines.Split('／');

        Assert.Equal(faults, LineBreakFaults.Of(text ?? string.Concat(laidOut), laidOut));
    }

    /// <param name="lines">"|" marks where a phrase ends inside a line, "*" a line that begins inside a phrase.</param>
    [Theory]
    [InlineData("チーズ好きの|お客さんで／*す！", "a line ends inside the phrase \"お客さんです！\" though it could end before it: \"チーズ好きのお客さんで\"")]
    [InlineData("チーズ好きの／お客さんです！")]
    // A phrase longer than any line has to be parted somewhere.
    [InlineData("新しい|ストロベリー／*ショートケーキ")]
    // A line without a phrase's end in it could not have ended sooner.
    [InlineData("すべて受け／*取ると、|シェフの道を")]
    public void A_line_that_ends_inside_a_phrase_it_could_have_begun_is_named(string lines, params string[] faults)
    {
        var marked = lines.Split('／');
        var laidOut = marked.Select(line => line.Replace("|", "").TrimStart('*')).ToList();
        // The star is trimmed before the phrase ends are counted, or it would shift them by one.
        // "チーズ好きの|お客さんで" gives (false, [6]) and "*す！" gives (true, []).
        var joints = marked.Select(line => (line.StartsWith('*'), (IReadOnlyList<int>)PhraseEnds(line.TrimStart('*')))).ToList();

        Assert.Equal(faults, LineBreakFaults.Phrases(laidOut, joints));
    }

    /// <summary>
    /// Counted in letters, "보상을 받으세요" is 8 long, like the line above it, so the word could have
    /// moved down. "업그레이드 받으세요" would be 10 under a line of 8, so that case passes.
    /// </summary>
    [Theory]
    [InlineData("단계마다 보상을／받으세요", "the last line holds only \"받으세요\", though \"보상을 받으세요\" would fit on a line")]
    [InlineData("단계마다／보상을 받으세요")]
    [InlineData("업그레이드할 수 있어요／코인을 내요.")]
    // Where the word above and the last one would not fit on a line together, evening could not help.
    [InlineData("보상 업그레이드／받으세요")]
    [InlineData("단계마다 보상을／받으세요", "the last line holds only \"받으세요\", though \"보상을 받으세요\" would fit on a line", "단계마다 보상을 받으세요")]
    public void A_lone_last_Korean_word_that_evening_could_spare_is_named(string lines, string? fault = null, string? text = null)
    {
        var laidOut = lines.Split('／');

        Assert.Equal(fault is null ? [] : [fault], LineBreakFaults.LoneKoreanWord(text ?? string.Join(" ", laidOut), laidOut));
        // With the breaks written into the text itself, the same layout is no fault, as the lone
        // word was asked for.
        Assert.Empty(LineBreakFaults.LoneKoreanWord(string.Join("\n", laidOut), laidOut));
    }

    [Fact]
    public void Words_that_hold_together_above_a_lone_Korean_word_are_moved_as_one()
    {
        string[] laidOut = ["쿠폰 주문을 더 많이", "서빙하세요!"];
        var text = string.Join(" ", laidOut);

        Assert.Single(LineBreakFaults.LoneKoreanWord(text, laidOut));
        // The number is where the last phrase of the upper line begins, here 7, so "더 많이" can only
        // move as a whole. At 0, as in the next check, the upper line is a single phrase and
        // moving it would leave that line empty.
        Assert.Empty(LineBreakFaults.LoneKoreanWord(text, laidOut, lastPhraseAbove: "쿠폰 주문을 ".Length));
        Assert.Empty(LineBreakFaults.LoneKoreanWord("더 많이 서빙하세요!", ["더 많이", "서빙하세요!"], lastPhraseAbove: 0));
    }

    /// <summary>Widths are counted in letters here, one a letter or blank.</summary>
    [Theory]
    [InlineData("WENN DU JETZT GEHST, VERLIERST DU EIN／LEBEN.",
        "the last line holds only \"LEBEN.\", though \"EIN LEBEN.\" would fit on a line")]
    [InlineData("WENN DU JETZT GEHST,／VERLIERST DU EIN LEBEN.")]
    // A word nearly as wide as the line above, or under a clause's end, is left alone.
    [InlineData("TU ES INVITÉ,／REJOINS-MOI !")]
    [InlineData("DIE ZEIT IST UM! DEIN PLATZ:／10", "the number \"10\" is parted from the word before it: \"DIE ZEIT IST UM! DEIN PLATZ:\"",
        "a line goes on past the end of a sentence: \"DIE ZEIT IST UM! DEIN PLATZ:\", though \"DEIN PLATZ: 10\" would fit on a line")]
    [InlineData("VINCI IL LIVELLO／15 QUI:", "the number \"15\" is parted from the word before it: \"VINCI IL LIVELLO\"")]
    [InlineData("GUT GEMACHT!／10 STERNE")]
    [InlineData("셰프의／길을／다시 시작할 수 있어요", "the line \"길을\" holds one short word alone between \"셰프의\" and \"다시 시작할 수 있어요\"")]
    [InlineData("DATENSCHUTZERKLÄRUNG／UND／NUTZUNGSBEDINGUNGEN.")]
    [InlineData("손님이 떠나요! 케이크는／가장 화난 손님을／달래는 데 아주 좋은 방법이에요.",
        "a line goes on past the end of a sentence: \"손님이 떠나요! 케이크는\", though \"케이크는 가장 화난 손님을\" would fit on a line")]
    [InlineData("到达礼盒处。失败会／退回上一个礼盒／每次获胜都会向存钱罐存入宝石",
        "a line goes on past the end of a sentence: \"到达礼盒处。失败会\", though \"失败会退回上一个礼盒\" would fit on a line")]
    [InlineData("到达礼盒处。／失败会退回上一个礼盒")]
    // Where what follows the end would not fit with the next line, the line could not have ended sooner.
    [InlineData("OK! TAP THE BUTTON／TO START THE FIRST LEVEL NOW")]
    public void Lines_that_strand_a_word_or_pass_a_sentence_are_named(string lines, string? fault = null, string? also = null, string? text = null)
    {
        var laidOut = lines.Split('／');
        // Kana and Chinese characters lie between these bounds and are joined without blanks.
        // Hangul syllables start at U+AC00, so Korean is joined with blanks like the Latin texts.
        // Only the first line is looked at.
        text ??= string.Join(laidOut[0].Any(character => character > '\u3000' && character < '\uAC00') ? "" : " ", laidOut);
        // By this measure "DIE ZEIT IST UM! DEIN PLATZ:" is 28 wide and "DEIN PLATZ: 10" only 14,
        // so the line could have ended at the sentence.
        static float Letters(string line) => line.Length;

        // All four checks run on each case, so a case also shows that the other rules stay silent.
        // Their order here fixes the order of the expected faults: a parted number comes before a
        // passed sentence.
        var faults = LineBreakFaults.LoneWord(text, laidOut, breadth: Letters)
            .Concat(LineBreakFaults.AloneBetween(text, laidOut, Letters))
            .Concat(LineBreakFaults.PartedNumbers(text, laidOut, Letters))
            .Concat(LineBreakFaults.PassedSentences(text, laidOut, Letters));

        Assert.Equal(new[] { fault, also }.Where(line => !string.IsNullOrEmpty(line)), faults);
    }

    [Fact]
    public void A_line_that_parts_a_word_of_the_join_list_is_named()
    {
        // Entries in "words" may not be parted, "holdNext" may not end a line, and "holdBefore"
        // may not begin one. "leanBefore" may not begin a line either, unless the flag given for
        // that line is true, as the two checks with "とき" show.
        var joins = PhraseJoins.Parse("""{ "words": ["大显身手"], "holdNext": ["每"], "holdBefore": ["的"], "leanBefore": ["とき"] }""");

        Assert.Equal(["the word \"大显身手\" is parted: \"我在这里大显\" / \"身手\""], joins.Breaks(["我在这里大显", "身手"]));
        Assert.Equal(["a line ends with \"每\", which holds to what follows: \"顾客每\""], joins.Breaks(["顾客每", "道菜都会支付金币。"]));
        Assert.Equal(["a line begins with \"的\", which holds to what comes before: \"的食材\""], joins.Breaks(["升级后", "的食材"]));
        Assert.Single(joins.Breaks(["忙しい", "ときのために"]));
        Assert.Empty(joins.Breaks(["忙しい", "ときのために"], [false, true]));
        Assert.Empty(joins.Breaks(["我在这里", "大显身手"]));
        // Parsing refuses a key it does not know, and a word of one character, which no line break
        // could part.
        Assert.Throws<FormatException>(() => PhraseJoins.Parse("""{ "phrases": ["大显身手"] }"""));
        Assert.Throws<FormatException>(() => PhraseJoins.Parse("""{ "words": ["大"] }"""));
    }

    /// <summary>
    /// Turns the "|" marks into positions in the text without them, as only other characters
    /// advance the count: "新しい|ストロベリー" gives [3].
    /// </summary>
    private static List<int> PhraseEnds(string marked)
    {
        var (ends, place) = (new List<int>(), 0);
        foreach (var character in marked)
        {
            if (character == '|')
                ends.Add(place);
            else
                place++;
        }

        return ends;
    }
}
