/*
 * Checks how numbers, times, prices, counts and ordinals are written in the game's languages. Most
 * tests hand their expected texts to Reads, which starts a game, switches the language and only
 * then makes the texts. The last two go further and look for the same forms on real screens and in
 * the city. Marked makes the special spaces visible on the way, so that the expected texts can be
 * typed and compared.
 */
using System.Text.RegularExpressions;
using static Tarrow.Ui.Kit;

namespace Tarrow.Tests.GameData;

// In the expected texts "~" stands for the no-break space that keeps a number beside its unit, and "_" for the narrow one
// that French marks thousands off with.
public sealed partial class UnitTextTests
{
    /// <summary>
    /// "EARN COINS" is given as a literal and stays English; only the colon after it changes, with
    /// a space before it in French and a full-width form in Japanese and Chinese. Portuguese puts
    /// the currency first. The 49 hours are not turned into days, because HoursMinutes takes its
    /// two numbers as they are.
    /// </summary>
    [Theory]
    [InlineData("English", "49H 30M", "30D", "$1.99", "12,345 / 100,000", "SUCCESS!", "EARN COINS:", "2~4")]
    [InlineData("German", "49~Std. 30~Min.", "30~Tg.", "1,99~$", "12.345 / 100.000", "GESCHAFFT!", "EARN COINS:", "2–4")]
    [InlineData("French", "49~h 30~min", "30~j", "1,99~$", "12_345 / 100_000", "RÉUSSI~!", "EARN COINS~:", "2–4")]
    [InlineData("Spanish", "49~h 30~min", "30~d", "1,99~$", "12.345 / 100.000", "¡LISTO!", "EARN COINS:", "2-4")]
    [InlineData("Portuguese", "49~h 30~min", "30~d", "US$~1,99", "12.345 / 100.000", "SUCESSO!", "EARN COINS:", "2-4")]
    [InlineData("Japanese", "49時間30分", "30日", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：", "2～4")]
    [InlineData("Korean", "49시간 30분", "30일", "$1.99", "12,345 / 100,000", "성공!", "EARN COINS:", "2~4")]
    [InlineData("ChineseSimplified", "49小时30分", "30天", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：", "2～4")]
    public void Numbers_take_the_units_and_marks_of_the_language(
        string language, string hoursMinutes, string daysHours, string price, string progress, string success, string intro,
        string range)
    {
        // The order of these texts must match the order of the expected array, not just its
        // content.
        Reads(language, [hoursMinutes, daysHours, price, progress, success, intro, range], () => new[]
            {
                UnitTexts.HoursMinutes(49, 30), TimeFormat.DaysAndHours.Format(TimeSpan.FromDays(30)),
                UnitTexts.Price(1.99m), ProgressBar().Set(12_345, 100_000).Text,
                GameTexts.Success, UnitTexts.Introducing("EARN COINS"), UnitTexts.RangeShort(2, 4),
            });
    }

    // No timer shows a zero part or pads a number: a season's start, the flower offer's last hours, the chain offer's two
    // days, a clock on the hour, the daily task before ten and on the hour, and a day and a few hours.
    [Theory]
    [InlineData("English", "30 D", "23H", "1D 23H", "5H", "9H 5M", "14H", "2 D 5 H")]
    [InlineData("German", "30~Tg.", "23~Std.", "1~Tg. 23~Std.", "5~Std.", "9~Std. 5~Min.", "14~Std.", "2~Tg. 5~Std.")]
    [InlineData("Spanish", "30~d", "23~h", "1~d 23~h", "5~h", "9~h 5~min", "14~h", "2~d 5~h")]
    [InlineData("French", "30~j", "23~h", "1~j 23~h", "5~h", "9~h 5~min", "14~h", "2~j 5~h")]
    [InlineData("Italian", "30~g", "23~h", "1~g 23~h", "5~h", "9~h 5~min", "14~h", "2~g 5~h")]
    [InlineData("Portuguese", "30~d", "23~h", "1~d 23~h", "5~h", "9~h 5~min", "14~h", "2~d 5~h")]
    [InlineData("Japanese", "30日", "23時間", "1日23時間", "5時間", "9時間5分", "14時間", "2日5時間")]
    [InlineData("Korean", "30일", "23시간", "1일 23시간", "5시간", "9시간 5분", "14시간", "2일 5시간")]
    [InlineData("ChineseSimplified", "30天", "23小时", "1天23小时", "5小时", "9小时5分", "14小时", "2天5小时")]
    [InlineData("ChineseTraditional", "30天", "23小時", "1天23小時", "5小時", "9小時5分", "14小時", "2天5小時")]
    public void Timers_leave_out_zero_parts_and_padding_in_every_language(
        string language, string season, string lastHours, string chainOffer, string onTheHour, string beforeTen,
        string dailyOnTheHour, string daysAndHours)
    {
        // HoursAndMinutes changes to days and hours once a day is reached: 47 hours 59 minutes
        // gives "1D 23H", the minutes cut off and not rounded up. Below a day, 5 hours gives "5H"
        // with no minutes. DaysAndHours likewise drops its zero days for 23 hours.
        Reads(language, [season, lastHours, chainOffer, onTheHour, beforeTen, dailyOnTheHour, daysAndHours], () => new[]
            {
                UnitTexts.DaysHoursSpaced(30, 0), TimeFormat.DaysAndHours.Format(TimeSpan.FromHours(23)),
                TimeFormat.HoursAndMinutes.Format(new TimeSpan(47, 59, 0)), TimeFormat.HoursAndMinutes.Format(TimeSpan.FromHours(5)),
                UnitTexts.HoursMinutes(9, 5), UnitTexts.HoursMinutes(14, 0), UnitTexts.DaysHoursSpaced(2, 5),
            });
    }

    /// <summary>
    /// Spanish groups only from five digits on, so 1000 and 2700 stay plain while 10.000 gets its
    /// mark. The negative row shows that the sign doesn't disturb the grouping.
    /// </summary>
    [Theory]
    [InlineData("English", "999", "1,000", "2,700", "10,000", "-20,000")]
    [InlineData("Japanese", "999", "1,000", "2,700", "10,000", "-20,000")]
    [InlineData("Korean", "999", "1,000", "2,700", "10,000", "-20,000")]
    [InlineData("ChineseSimplified", "999", "1,000", "2,700", "10,000", "-20,000")]
    [InlineData("ChineseTraditional", "999", "1,000", "2,700", "10,000", "-20,000")]
    [InlineData("German", "999", "1.000", "2.700", "10.000", "-20.000")]
    [InlineData("French", "999", "1_000", "2_700", "10_000", "-20_000")]
    [InlineData("Italian", "999", "1.000", "2.700", "10.000", "-20.000")]
    [InlineData("Portuguese", "999", "1.000", "2.700", "10.000", "-20.000")]
    [InlineData("Spanish", "999", "1000", "2700", "10.000", "-20.000")]
    public void Thousands_are_grouped_by_the_language_s_rule(
        string language, string hundreds, string thousand, string pack, string tenThousand, string more)
    {
        // Select runs only when Reads compares, by which time the language has been switched.
        Reads(language, [hundreds, thousand, pack, tenThousand, more],
            () => new long[] { 999, 1000, 2700, 10_000, -20_000 }.Select(UnitTexts.Number));
    }

    // French keeps an ordinal's ending small in capitals, in a row's choice and in a sentence alike; Italian writes the
    // ordinal indicator, not the degree sign.
    [Theory]
    [InlineData("French", "1re PLACE", "6e PLACE", "LES 2e ET 3e ÉTOILES")]
    [InlineData("Italian", "1º POSTO", "6º POSTO", null)]
    [InlineData("Spanish", "1.º PUESTO", "6.º PUESTO", null)]
    [InlineData("English", "PLACE 1", "PLACE 6", null)]
    public void Ordinals_keep_their_marks_in_capitals(string language, string first, string sixth, string? inSentence)
    {
        // Starts its own game instead of calling Reads, because the sentence is searched for a
        // part while the two places must match in full. A null sentence skips that search.
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal([first, sixth], new[] { Loc("place", 1), Loc("place", 6) });
        if (inSentence is not null)
            Assert.Contains(inSentence, Loc("helpGems"));
    }

    // Unlimited lives come in whole hours or in minutes; a code that builds its own "BUY 3" or "COMBOS + 90" is gone.
    [Theory]
    [InlineData("English", "8 H", "90 MIN", "8H", "2h", "BUY 3", "COMBOS: +90")]
    [InlineData("German", "8~STD.", "90~MIN.", "8~Std.", "2~Std.", "3 KAUFEN", "KOMBOS: +90")]
    [InlineData("French", "8~H", "90~MIN", "8~h", "2~h", "ACHETER 3", "COMBOS~: +90")]
    [InlineData("Japanese", "8時間", "90分", "8時間", "2時間", "3個購入", "コンボ：+90")]
    [InlineData("ChineseSimplified", "8小时", "90分钟", "8小时", "2小时", "购买3个", "连击：+90")]
    public void Counts_stand_where_the_language_puts_them(
        string language, string livesHours, string livesMinutes, string flyingHours, string passHours, string buy, string combos)
    {
        // MinutesCount writes hours when they come out whole: 480 minutes is 8 hours, but 90 would
        // be one and a half and stays in minutes. The three methods differ in their letters, as
        // German shows: "STD." in capitals from MinutesCount, "Std." from Minutes and
        // MinutesSmall.
        Reads(language, [livesHours, livesMinutes, flyingHours, passHours, buy, combos], () => new[]
            {
                UnitTexts.MinutesCount(480), UnitTexts.MinutesCount(90), UnitTexts.Minutes(480), UnitTexts.MinutesSmall(120),
                GameTexts.BuyCount(3), Loc("comboCoins", 90),
            });
    }

    /// <summary>
    /// Zero is the telling case: English, German and Spanish use the plural for it, French and
    /// Portuguese the singular. Japanese has one form and writes the count after a "×".
    /// </summary>
    [Theory]
    [InlineData("English", "COOK WITH NO AD BREAKS FOR 1 DAY", "COOK WITH NO AD BREAKS FOR 7 DAYS", "0 GEMS", "1 GEM")]
    [InlineData("German", "1 TAG OHNE WERBEPAUSEN KOCHEN", "7 TAGE OHNE WERBEPAUSEN KOCHEN", "0 JUWELEN", "1 JUWEL")]
    [InlineData("Spanish", "1 DÍA COCINANDO SIN ANUNCIOS", "7 DÍAS COCINANDO SIN ANUNCIOS", "0 GEMAS", "1 GEMA")]
    [InlineData("French", "1 JOUR DE CUISINE SANS PUB", "7 JOURS DE CUISINE SANS PUB", "0 GEMME", "1 GEMME")]
    [InlineData("Portuguese", "1 DIA COZINHANDO SEM ANÚNCIOS", "7 DIAS COZINHANDO SEM ANÚNCIOS", "0 GEMA", "1 GEMA")]
    [InlineData("Japanese", "1日間、広告なしで料理しよう", "7日間、広告なしで料理しよう", "ジェム×0", "ジェム×1")]
    public void A_count_chooses_the_form_of_its_noun_by_the_language_s_rule(
        string language, string oneDay, string week, string noGems, string oneGem)
    {
        Reads(language, [oneDay, week, noGems, oneGem],
            () => new[] { Loc("noAdsInfoText", 1), Loc("noAdsInfoText", 7), UnitTexts.GemsCount(0), UnitTexts.GemsCount(1) });
    }

    // The screens as the readers saw them, each with a text that it wrote wrong.
    [Theory]
    [InlineData("SuperPackageView", "English", "2 D")]
    [InlineData("OfferIcons", "German", "30~Tg.")]
    [InlineData("OfferIcons", "French", "30~j")]
    [InlineData("ShopGameScreen", "Japanese", "[gems]2,700")]
    [InlineData("ShopGameScreen", "German", "[gems]2.700")]
    [InlineData("ShopGameScreen", "French", "[gems]2_700")]
    [InlineData("RestaurantStuff", "Korean", "업그레이드 [coins]1,360")]
    [InlineData("AchievementsView", "German", "BEDIENE 1.000 GÄSTE")]
    [InlineData("AchievementsView", "Portuguese", "ATENDA 1.000 CLIENTES")]
    [InlineData("RaceRunning", "French", "1re PLACE")]
    [InlineData("RaceRunning", "Italian", "1º POSTO")]
    [InlineData("LobbyLoading", "Japanese", "読み込み中…（60%）")]
    [InlineData("LobbyLoading", "ChineseSimplified", "加载中……（60%）")]
    [InlineData("DataErrorScreen", "ChineseTraditional", "錯誤詳情：")]
    [InlineData("FactInfoCloseView", "ChineseSimplified", "通过以下餐厅的关卡6-1即可解锁：")]
    [InlineData("FactInfoCloseView", "Japanese", "以下のレストランでレベル6-1をクリアすると解放：")]
    public void The_screens_write_numbers_as_the_language_does(string scene, string language, string text)
    {
        // Single throws if no scene or more than one has this name, so a renamed scene fails here
        // instead of passing unseen.
        var shown = Gallery.Scenes.Single(each => each.Name == scene);
        using var game = shown.Begin(new DriverOptions { Language = language });
        shown.Show(game);
        // Each scene states how long it needs until its texts stand; reading earlier could miss
        // them.
        game.Wait(shown.Settle);

        // The text must equal a whole text on the screen. Finding it inside a longer one is not
        // enough.
        Assert.Contains(text, game.Texts.Select(Marked));
    }

    /// <summary>
    /// These are the same forms that the tests of the formatter expect, now read from the timers
    /// that the city really shows.
    /// </summary>
    [Theory]
    [InlineData("English", "30 D", "1D 23H")]
    [InlineData("German", "30~Tg.", "1~Tg. 23~Std.")]
    [InlineData("French", "30~j", "1~j 23~h")]
    [InlineData("Japanese", "30日", "1日23時間")]
    public void The_city_writes_its_timers_in_the_language(string language, string season, string offer)
    {
        using var game = Prepared.InCity(new Place(1, 5, 21).Reach, new DriverOptions { Language = language });
        // The texts are taken once as a list, so that all checks below judge the same moment.
        var texts = game.Texts.Select(Marked).ToList();

        Assert.Contains(season, texts);
        Assert.Contains(offer, texts);
        // The zero must not follow a digit or a separator, so "10 H" passes and "00 H" is caught.
        Assert.DoesNotContain(texts, text => ZeroPart().IsMatch(text));
        // English is left out because its own timers, such as "30 D", match the pattern.
        if (language != "English")
            Assert.DoesNotContain(texts, text => EnglishUnit().IsMatch(text));
    }

    /// <summary>Asserts what the texts read in the language, its no-break spaces marked; they are made once it is chosen.</summary>
    private static void Reads(string language, string[] expected, Func<IEnumerable<string>> texts)
    {
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        // Both order and count are compared, so a text too many or too few fails as well.
        Assert.Equal(expected, texts().Select(Marked));
    }

    /// <summary>
    /// The two spaces look like ordinary ones in a failure message, hence the visible marks. A
    /// tilde that the text itself holds stays as it is, so the "~" in a range such as "2~4" can
    /// also be the range sign.
    /// </summary>
    private static string Marked(string text) => text.Replace('\u00a0', '~').Replace('\u202f', '_');

    /// <summary>
    /// Matches a digit, an optional space or mark, and a unit letter that no other letter follows.
    /// "30 D" and "23H" match; "23~h" doesn't, as a small h is not in the set, nor does "5~min",
    /// where the m is followed by a letter.
    /// </summary>
    [GeneratedRegex(@"\d[ ~]?[DHMms](?!\p{L})")]
    private static partial Regex EnglishUnit();

    // A zero beside a unit of time, as "00 H", "0~T" or "0日".
    [GeneratedRegex(@"(?<![0-9.,:])0+[ ~]?(?:[DHMTjhgd]|Tg|Std|Min|min|日|時間|일|시간|天|小时|小時)(?![\p{L}])")]
    private static partial Regex ZeroPart();
}
