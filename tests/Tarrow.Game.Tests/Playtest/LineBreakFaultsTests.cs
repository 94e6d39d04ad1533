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
    public void Lines_that_break_against_the_rules_are_named(string lines, string? text, params string[] faults)
    {
        var laidOut = lines.Split('／');

        Assert.Equal(faults, LineBreakFaults.Of(text ?? string.Concat(laidOut), laidOut));
    }
}
