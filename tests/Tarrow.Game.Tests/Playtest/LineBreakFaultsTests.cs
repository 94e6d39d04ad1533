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
        var joints = marked.Select(line => (line.StartsWith('*'), (IReadOnlyList<int>)PhraseEnds(line.TrimStart('*')))).ToList();

        Assert.Equal(faults, LineBreakFaults.Phrases(laidOut, joints));
    }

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
        Assert.Empty(LineBreakFaults.LoneKoreanWord(string.Join("\n", laidOut), laidOut));
    }

    [Fact]
    public void Words_that_hold_together_above_a_lone_Korean_word_are_moved_as_one()
    {
        string[] laidOut = ["쿠폰 주문을 더 많이", "서빙하세요!"];
        var text = string.Join(" ", laidOut);

        Assert.Single(LineBreakFaults.LoneKoreanWord(text, laidOut));
        Assert.Empty(LineBreakFaults.LoneKoreanWord(text, laidOut, lastPhraseAbove: "쿠폰 주문을 ".Length));
        Assert.Empty(LineBreakFaults.LoneKoreanWord("더 많이 서빙하세요!", ["더 많이", "서빙하세요!"], lastPhraseAbove: 0));
    }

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
