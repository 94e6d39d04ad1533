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
    [InlineData("Japanese", "49時間30分", "30日0時間", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：", "2～4")]
    [InlineData("Korean", "49시간 30분", "30일 0시간", "$1.99", "12,345 / 100,000", "성공!", "EARN COINS:", "2~4")]
    [InlineData("ChineseSimplified", "49小时30分", "30天0小时", "$1.99", "12,345 / 100,000", "成功！", "EARN COINS：",
        "2～4")]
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
                TimeFormat.HoursAndMinutes.Format(TimeSpan.Parse("2.01:30:00")),
                TimeFormat.DaysAndHours.Format(TimeSpan.FromDays(30)), UnitTexts.Price(1.99m),
                ProgressBar().Set(12_345, 100_000).Text,
                GameTexts.Success, UnitTexts.Introducing("EARN COINS"), UnitTexts.RangeShort(2, 4),
            }.Select(text => text.Replace('\u00a0', '~')));
    }

    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(12_345, "12,345")]
    [InlineData(1_234_567, "1,234,567")]
    [InlineData(-20_000, "-20,000")]
    public void Thousands_are_grouped_from_five_digits_on(long number, string text)
    {
        using var game = Prepared.Loaded();

        Assert.Equal(text, UnitTexts.Number(number));
    }

    [Theory]
    [InlineData("English", "30 D 00 H", "47H 59M")]
    [InlineData("German", "30~T 00~Std.", "47~Std. 59~Min.")]
    [InlineData("Japanese", "30日00時間", "47時間59分")]
    public void The_city_writes_its_timers_in_the_language(string language, string season, string offer)
    {
        using var game = Prepared.InCity(new Place(1, 5, 21).Reach, new DriverOptions { Language = language });
        var texts = game.Texts.Select(text => text.Replace('\u00a0', '~')).ToList();

        Assert.Contains(season, texts);
        Assert.Contains(offer, texts);
        if (language != "English")
            Assert.DoesNotContain(texts, text => EnglishUnit().IsMatch(text));
    }

    [GeneratedRegex(@"\d[ ~]?[DHMms](?!\p{L})")]
    private static partial Regex EnglishUnit();
}
