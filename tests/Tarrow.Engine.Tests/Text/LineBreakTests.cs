namespace Tarrow.Engine.Tests;

public sealed class LineBreakTests
{
    /// <summary>Rooms are in letters: a kana or a Chinese character is one font size wide.</summary>
    [Theory]
    // Katakana words stay whole where they fit, a particle stays with its word, and a line is never begun by a closing mark,
    // a small kana, "ー" or "々".
    [InlineData("ja", "無料ブースターが増える", 6, "無料／ブースターが／増える")]
    [InlineData("ja", "キッチンカーを買おう", 8, "キッチンカーを／買おう")]
    [InlineData("ja", "料理人々", 3, "料理／人々")]
    [InlineData("ja", "「スタート」を押そう", 6, "「スタート」／を押そう")]
    [InlineData("ja", "ボタンを押して「スタート」", 8, "ボタンを押して／「スタート」")]
    [InlineData("ja", "コイン１２０００枚", 6, "コイン／１２０００枚")]
    [InlineData("ja", "VIPパスで報酬が2倍", 5, "VIPパスで／報酬が2倍")]
    // A word wider than a line is parted, but still not before a long-vowel mark or a small kana.
    [InlineData("ja", "ストロベリーチーズケーキ", 5, "ストロベ／リーチーズ／ケーキ")]
    // Lines are evened, so that the last is not left with one or two characters.
    [InlineData("ja", "ハンバーガーを作ろう！", 10, "ハンバーガーを／作ろう！")]
    [InlineData("ja", "料理を作って出します。", 10, "料理を作って／出します。")]
    [InlineData("zh-Hans", "每位顾客都想吃汉堡。", 9, "每位顾客都／想吃汉堡。")]
    [InlineData("zh-Hant", "請在時間內完成所有訂單！", 11, "請在時間內完／成所有訂單！")]
    // A Japanese line rather ends where a phrase ends, after a mark or where kana give way to a new word, than inside a word;
    // evening the lines may not move such an end back into a word.
    [InlineData("ja", "コインを稼ごう。食材を強化すると高く売れます。", 14, "コインを稼ごう。食材を／強化すると高く売れます。")]
    [InlineData("ja", "１日間、広告なしで料理しよう", 10, "１日間、広告なしで／料理しよう")]
    [InlineData("ja", "料理をたくさんの人に出そう", 8, "料理をたくさんの／人に出そう")]
    // Latin and Korean break at blanks only, and fill each line as far as it goes: their lines are not evened.
    [InlineData("en", "ONE TWO THREE FOUR", 9, "ONE TWO THREE／FOUR")]
    [InlineData("ko", "요리를 만들어 손님에게 드리세요", 9, "요리를 만들어／손님에게 드리세요")]
    public void Lines_break_as_each_script_expects(string language, string text, float room, string lines)
    {
        using var run = new TestRun();
        Typefaces.LanguageTag = language;
        var layout = new TextLayout();
        layout.Read(text, isMarkup: true);
        layout.Wrap(room);

        Assert.Equal(lines, string.Join("／", layout.Lines.Select(line => text[line.Start..line.End])));
    }
}
