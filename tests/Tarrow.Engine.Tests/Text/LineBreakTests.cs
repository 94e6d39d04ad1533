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
    [InlineData("zh-Hant", "請在時間內完成所有訂單！", 11, "請在時間內完成／所有訂單！")]
    // A Japanese line rather ends after a mark than after the next phrase.
    [InlineData("ja", "コインを稼ごう。食材を強化すると高く売れます。", 14, "コインを稼ごう。食材を／強化すると高く売れます。")]
    [InlineData("ja", "１日間、広告なしで料理しよう", 10, "１日間、広告なしで／料理しよう")]
    [InlineData("ja", "料理をたくさんの人に出そう", 8, "料理をたくさんの／人に出そう")]
    // Japanese and Chinese lines end only where a phrase ends, and evening never moves an end into a phrase.
    [InlineData("ja", "チーズ好きのお客さんです！バーガーを作ってチーズを1枚のせよう。", 7, "チーズ好きの／お客さんです！／バーガーを／作ってチーズを／1枚のせよう。")]
    [InlineData("ja", "すべて受け取ると、シェフの道を最初から始められます", 10, "すべて受け取ると、／シェフの道を最初から／始められます")]
    [InlineData("ja", "あなただけのお店へようこそ！一流シェフをめざそう！", 8, "あなただけの／お店へようこそ！／一流シェフを／めざそう！")]
    [InlineData("ja", "このお客さん、帰ってしまいそうです！カップケーキで一番イライラしているお客さんの機嫌が直ります。", 18,
        "このお客さん、帰ってしまいそうです！／カップケーキで一番イライラしている／お客さんの機嫌が直ります。")]
    [InlineData("zh-Hans", "本关要从满意的顾客那里收集爱心。", 9, "本关要从满意的顾客／那里收集爱心。")]
    [InlineData("zh-Hans", "全部领取后可重新踏上大厨之路", 6, "全部领取后／可重新踏上／大厨之路")]
    [InlineData("zh-Hans", "大厨，你的名气越来越大了！", 11, "大厨，你的名气／越来越大了！")]
    [InlineData("zh-Hans", "赚取金币。升级后的食材售价更高。", 10, "赚取金币。升级后的／食材售价更高。")]
    [InlineData("zh-Hans", "法兰克福和维也纳都自称是这种香肠的故乡。", 13, "法兰克福和维也纳都／自称是这种香肠的故乡。")]
    [InlineData("ja", "料理が焦げた――残念", 8, "料理が焦げた／――残念")]
    // A katakana word is measured whole, across its long-vowel marks and small kana.
    [InlineData("ja", "新しいアイウエオカキクケコ", 10, "新しい／アイウエオカキクケコ")]
    [InlineData("ja", "新しいストロベリーショート", 10, "新しい／ストロベリーショート")]
    // A sign before a number, and a minus, stay with it; a closing quote, a voicing mark or a wide blank do not begin a line.
    [InlineData("ja", "価格は＄５です", 6, "価格は／＄５です")]
    [InlineData("ja", "残り-5個", 3, "残り／-5個")]
    [InlineData("ja", "ボタン〝スタート〞を押そう", 9, "ボタン／〝スタート〞を／押そう")]
    [InlineData("zh-Hans", "请稍候\u3000再试", 4, "请稍候\u3000／再试")]
    // Korean breaks at blanks, keeps a number with its counter and a bound noun with its word, rather ends a line after a
    // sentence, and is evened like Japanese.
    [InlineData("ko", "이 레벨의 두 번째 별을 따서 열쇠를 받으세요.", 9, "이 레벨의 두 번째／별을 따서／열쇠를 받으세요.")]
    [InlineData("ko", "지금은 이용할 수 없어요. 연결을 확인하고 다시 시도하세요.", 16, "지금은 이용할 수 없어요.／연결을 확인하고 다시 시도하세요.")]
    [InlineData("ko", "보석 {X}개를 더 모으면 열 수 있어요", 8, "보석 {X}개를／더 모으면／열 수 있어요")]
    [InlineData("ko", "다음 레스토랑에서 레벨 {X} 클리어 시 열려요:", 12, "다음 레스토랑에서／레벨 {X} 클리어 시 열려요:")]
    [InlineData("ko", "단계마다 보상을 받으세요", 8, "단계마다／보상을 받으세요")]
    [InlineData("ko", "요리를 만들어 손님에게 드리세요", 9, "요리를 만들어／손님에게 드리세요")]
    // Latin breaks at blanks and hyphens, and is evened as the others are.
    [InlineData("en", "ONE TWO THREE FOUR FIVE", 9, "ONE TWO THREE／FOUR FIVE")]
    [InlineData("en", "ONE TWO THREE FOUR", 9, "ONE TWO／THREE FOUR")]
    public void Lines_break_as_each_script_expects(string language, string text, float room, string lines)
    {
        using var run = new TestRun();
        Typefaces.LanguageTag = language;
        var layout = new TextLayout();
        layout.Read(text, isMarkup: true);
        layout.Wrap(room);

        Assert.Equal(lines, string.Join("／", layout.Lines.Select(line => text[line.Start..line.End])));
    }

    /// <summary>
    /// Hard cases from the game's own rows, at widths where they once broke badly. Rooms are in letters, as above; a Latin
    /// capital is about 0.6 of one.
    /// </summary>
    [Theory]
    // A last line of one word is spared by evening, in every language.
    [InlineData("de", "WENN DU JETZT GEHST, VERLIERST DU EIN LEBEN.", 24, "WENN DU JETZT GEHST,／VERLIERST DU EIN LEBEN.")]
    [InlineData("es", "¡LA MEJOR PASTELERÍA DE LA CIUDAD!", 17, "¡LA MEJOR PASTELERÍA／DE LA CIUDAD!")]
    // A number stays on the line of the word before it, and no French line ends before a hyphened pronoun.
    [InlineData("de", "DIE ZEIT IST UM! DEIN PLATZ: 10", 12, "DIE ZEIT IST UM!／DEIN PLATZ: 10")]
    [InlineData("it", "VINCI IL LIVELLO 15 QUI:", 10, "VINCI IL／LIVELLO 15 QUI:")]
    [InlineData("fr", "TU ES INVITÉ, REJOINS-MOI !", 12, "TU ES INVITÉ,／REJOINS-MOI !")]
    // The strongest end that fits: a sentence's over a clause's, a clause's over a phrase's.
    [InlineData("zh-Hans", "金币用于升级，顾客每道菜都会支付金币。", 12, "金币用于升级，／顾客每道菜都会支付金币。")]
    [InlineData("ko", "손님이 곧 떠나겠어요! 컵케이크는 가장 화난 손님의 기분을 풀어 줘요.", 22, "손님이 곧 떠나겠어요!／컵케이크는 가장 화난 손님의 기분을 풀어 줘요.")]
    // Each language has its own particles: 着 begins a Japanese phrase, and Traditional 著 holds to the word before it.
    [InlineData("ja", "ミラノ大聖堂は1386年に着工し、完成まで600年近くかかりました。", 13, "ミラノ大聖堂は1386年に／着工し、完成まで／600年近くかかりました。")]
    [InlineData("zh-Hant", "不要讓顧客餓著離開。", 6, "不要讓顧客／餓著離開。")]
    // No break inside a listed word: an idiom, a name, a verb and its 在, 每 and its measure word, a game's term.
    [InlineData("zh-Hans", "我在 Tarrow Kitchen 大显身手，快来一起玩！", 14, "我在 Tarrow Kitchen／大显身手，快来一起玩！")]
    [InlineData("zh-Hans", "法兰克福和维也纳都自称是这种香肠的故乡，所以它有两个名字。", 8, "法兰克福和／维也纳都自称是／这种香肠的／故乡，所以它有／两个名字。")]
    [InlineData("zh-Hans", "还差一把钥匙！有些钥匙藏在关卡后面的星级里。", 12, "还差一把钥匙！／有些钥匙藏在关卡／后面的星级里。")]
    [InlineData("zh-Hant", "金幣用於升級，顧客每道菜都會支付金幣。", 12, "金幣用於升級，／顧客每道菜都會支付金幣。")]
    [InlineData("ja", "待っているお客さん全員のがまんゲージを回復します", 13, "待っているお客さん／全員のがまんゲージを／回復します")]
    [InlineData("ja", "コイン、ジェム、ブースターはゲーム内だけのもので、金銭的価値はありません。", 11, "コイン、ジェム、／ブースターは／ゲーム内だけのもので、／金銭的価値は／ありません。")]
    // Korean: a bare noun or one in -의 holds to the next word, -지 to 않다, 레벨 to its number, and no short word is alone.
    [InlineData("ko", "연승하면 다음 레벨에서 무료 부스터가 주어져요", 9, "연승하면／다음 레벨에서／무료 부스터가／주어져요")]
    [InlineData("ko", "모두 받으면 셰프의 길을 다시 시작할 수 있어요", 9, "모두 받으면／셰프의 길을／다시 시작할 수 있어요")]
    [InlineData("ko", "상점에 가격이 표시되지만 실제로 결제되지는 않아요. 라이벌 셰프는 컴퓨터가 맡아요.", 22, "상점에 가격이 표시되지만 실제로 결제되지는 않아요.／라이벌 셰프는 컴퓨터가 맡아요.")]
    [InlineData("ko", "다음 레스토랑에서 레벨 6-1 클리어 시 열려요:", 10, "다음 레스토랑에서／레벨 6-1／클리어 시 열려요:")]
    // A joiner in a row holds its characters together.
    [InlineData("zh-Hans", "每次获胜都会\u2060向存钱罐存入宝石", 10, "每次获胜都／会向存钱罐存入宝石")]
    [InlineData("zh-Hans", "每次获胜都会向存钱罐存入宝石", 8, "每次获胜都会／向存钱罐存入宝石")]
    public void Hard_cases_break_where_their_readers_expect(string language, string text, float room, string lines)
    {
        using var run = new TestRun();
        Typefaces.LanguageTag = language;
        var layout = new TextLayout();
        layout.Read(text, isMarkup: true);
        layout.Wrap(room);

        var shown = string.Join("／", layout.Lines.Select(line =>
            string.Concat(layout.Items.Skip(line.Start).Take(line.End - line.Start).Select(item => char.ConvertFromUtf32(item.Character)))));
        Assert.Equal(lines, shown);
    }
}
