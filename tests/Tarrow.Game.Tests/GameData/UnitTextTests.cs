using System.Text.RegularExpressions;
using static Tarrow.Ui.Kit;

namespace Tarrow.Tests.GameData;

// In the expected texts "~" stands for the no-break space that keeps a number beside its unit.
public sealed partial class UnitTextTests
{
    [Theory]
    [InlineData("English", "49H 30M", "30D 0H", "$1.99", "12,345 / 100,000", "SUCCESS!", "EARN COINS:", "2~4")]
    [InlineData("German", "49~Std. 30~Min.", "30~T 0~Std.", "1,99~$", "12.345 / 100.000", "GESCHAFFT!", "EARN COINS:", "2–4")]
    [InlineData("French", "49~h 30~min", "30~j 0~h", "1,99~$", "12~345 / 100~000", "RÉUSSI~!", "EARN COINS~:", "2–4")]
    [InlineData("Spanish", "49~h 30~min", "30~d 0~h", "1,99~$", "12.345 / 100.000", "¡LISTO!", "EARN COINS:", "2-4")]
    [InlineData("Portuguese", "49~h 30~min", "30~d 0~h", "US$~1,99", "12.345 / 100.000", "SUCESSO!", "EARN COINS:", "2-4")]
    [InlineData("Japanese", "49時間30分", "30日", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：", "2～4")]
    [InlineData("Korean", "49시간 30분", "30일", "$1.99", "12,345 / 100,000", "성공!", "EARN COINS:", "2~4")]
    [InlineData("ChineseSimplified", "49小时30分", "30天", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：", "2～4")]
    public void Numbers_take_the_units_and_marks_of_the_language(
        string language, string hoursMinutes, string daysHours, string price, string progress, string success, string intro,
        string range)
    {
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal(
            [hoursMinutes, daysHours, price, progress, success, intro, range],
            new[]
            {
                UnitTexts.HoursMinutes("49", "30"), TimeFormat.DaysAndHours.Format(TimeSpan.FromDays(30)),
                UnitTexts.Price(1.99m), ProgressBar().Set(12_345, 100_000).Text,
                GameTexts.Success, UnitTexts.Introducing("EARN COINS"), UnitTexts.RangeShort(2, 4),
            }.Select(Marked));
    }

    // A season's start, its last hours, the chain offer's two days, a clock on the hour, and the daily quests' padded clock.
    [Theory]
    [InlineData("English", "30 D 00 H", "0D 23H", "1D 23H", "5H 0M", "09H 05M")]
    [InlineData("German", "30~T 00~Std.", "0~T 23~Std.", "1~T 23~Std.", "5~Std. 0~Min.", "09~Std. 05~Min.")]
    [InlineData("Japanese", "30日", "23時間", "1日23時間", "5時間", "9時間5分")]
    [InlineData("Korean", "30일", "23시간", "1일 23시간", "5시간", "9시간 5분")]
    [InlineData("ChineseSimplified", "30天", "23小时", "1天23小时", "5小时", "9小时5分")]
    [InlineData("ChineseTraditional", "30天", "23小時", "1天23小時", "5小時", "9小時5分")]
    public void Timers_leave_out_zero_parts_and_padding_where_the_language_does(
        string language, string season, string lastHours, string chainOffer, string onTheHour, string padded)
    {
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal(
            [season, lastHours, chainOffer, onTheHour, padded],
            new[]
            {
                UnitTexts.DaysHoursSpaced("30", "00"), TimeFormat.DaysAndHours.Format(TimeSpan.FromHours(23)),
                TimeFormat.HoursAndMinutes.Format(new TimeSpan(47, 59, 0)), TimeFormat.HoursAndMinutes.Format(TimeSpan.FromHours(5)),
                UnitTexts.HoursMinutes("09", "05"),
            }.Select(Marked));
    }

    [Theory]
    [InlineData("English", "999", "1,000", "-20,000")]
    [InlineData("Japanese", "999", "1,000", "-20,000")]
    [InlineData("Korean", "999", "1,000", "-20,000")]
    [InlineData("ChineseTraditional", "999", "1,000", "-20,000")]
    [InlineData("German", "999", "1000", "-20.000")]
    [InlineData("French", "999", "1000", "-20~000")]
    [InlineData("Spanish", "999", "1000", "-20.000")]
    [InlineData("Italian", "999", "1000", "-20.000")]
    [InlineData("Portuguese", "999", "1000", "-20.000")]
    public void Thousands_are_grouped_by_the_language_s_rule(string language, string hundreds, string thousand, string more)
    {
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal([hundreds, thousand, more], new[] { UnitTexts.Number(999), UnitTexts.Number(1000), UnitTexts.Number(-20_000) }.Select(Marked));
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
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal(
            [livesHours, livesMinutes, flyingHours, passHours, buy, combos],
            new[]
            {
                UnitTexts.MinutesCount(480), UnitTexts.MinutesCount(90), UnitTexts.Minutes(480), UnitTexts.MinutesSmall(120),
                GameTexts.BuyCount(3), Loc("comboCoins", 90),
            }.Select(Marked));
    }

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
        using var game = Prepared.Loaded();
        Services.Get<ILocalizationService>().SwitchLanguage(language);

        Assert.Equal(
            [oneDay, week, noGems, oneGem],
            new[] { Loc("noAdsInfoText", 1), Loc("noAdsInfoText", 7), UnitTexts.GemsCount(0), UnitTexts.GemsCount(1) }.Select(Marked));
    }

    [Theory]
    [InlineData("English", "30 D 00 H", "1D 23H")]
    [InlineData("German", "30~T 00~Std.", "1~T 23~Std.")]
    [InlineData("Japanese", "30日", "1日23時間")]
    public void The_city_writes_its_timers_in_the_language(string language, string season, string offer)
    {
        using var game = Prepared.InCity(new Place(1, 5, 21).Reach, new DriverOptions { Language = language });
        var texts = game.Texts.Select(Marked).ToList();

        Assert.Contains(season, texts);
        Assert.Contains(offer, texts);
        if (language != "English")
            Assert.DoesNotContain(texts, text => EnglishUnit().IsMatch(text));
    }

    private static string Marked(string text) => text.Replace('\u00a0', '~');

    [GeneratedRegex(@"\d[ ~]?[DHMms](?!\p{L})")]
    private static partial Regex EnglishUnit();
}
