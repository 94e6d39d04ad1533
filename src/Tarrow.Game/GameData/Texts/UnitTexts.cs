using System.Globalization;

namespace Tarrow.GameData;

/// <summary>
/// Numbers with their units and marks, as the current language writes them. The code gives the digits; a text row gives
/// the unit, the mark and where they stand, so that no letter or sign of one language is glued to a number in another.
/// The rows are taken as they are written, not upper-cased, since units keep their case.
/// </summary>
public static class UnitTexts
{
    /// <summary>The rows that mark off a number's thousands, and its whole part from its cents.</summary>
    public const string Thousands = "thousands", DecimalNumber = "decimalNumber";

    /// <summary>The rows that set a unit of time beside a number.</summary>
    public static IReadOnlyList<string> TimeKeys { get; } =
    [
        "hoursMinutes", "daysHours", "daysHoursSpaced", "daysShort", "daysSpaced", "hoursShort", "hoursSpaced", "minutesShort",
        "hoursSmall", "minutesSmall", "hoursCount", "minutesCount", "secondsShort",
    ];

    /// <summary>
    /// The digits from which a whole number's thousands are marked off: four in every language ("1,000", "1.000") but
    /// Spanish, which leaves four digits whole ("1000", "10.000").
    /// </summary>
    public static int GroupedFromDigits(string language) => language == nameof(LocalizationData.Spanish) ? 5 : 4;

    /// <summary>
    /// Hours and minutes, without a part that is zero and without padding: "9H 5M", "14H", "5M"; nothing left reads "0M".
    /// </summary>
    public static string HoursMinutes(int hours, int minutes) =>
        hours == 0 ? Row("minutesShort", Number(minutes))
        : minutes == 0 ? Hours(hours)
        : Row("hoursMinutes", Number(hours), Number(minutes));

    /// <summary>Days and hours, without a part that is zero: "1D 23H", "30D", "23H"; nothing left reads "0H".</summary>
    public static string DaysHours(int days, int hours) => Parts(days, hours, "daysHours", "daysShort", "hoursShort");

    /// <summary>The season pass and the special offer write their days and hours a little wider.</summary>
    public static string DaysHoursSpaced(int days, int hours) =>
        Parts(days, hours, "daysHoursSpaced", "daysSpaced", "hoursSpaced");

    public static string Hours(int hours) => Row("hoursShort", Number(hours));

    /// <summary>A length of time given in minutes; whole hours are written as hours, as "8H" rather than "480M".</summary>
    public static string Minutes(int minutes) =>
        IsWholeHours(minutes) ? Hours(minutes / 60) : Row("minutesShort", Number(minutes));

    /// <summary>Minutes beside a small reward of the season pass, whole hours as hours.</summary>
    public static string MinutesSmall(int minutes) =>
        Row(IsWholeHours(minutes) ? "hoursSmall" : "minutesSmall", Number(IsWholeHours(minutes) ? minutes / 60 : minutes));

    /// <summary>Minutes of unlimited lives in a pack or a prize, upper-cased like the texts around them; whole hours as hours.</summary>
    public static string MinutesCount(int minutes) =>
        IsWholeHours(minutes) ? Loc("hoursCount", minutes / 60) : Loc("minutesCount", minutes);

    public static string Seconds(int seconds) => Row("secondsShort", Number(seconds));

    public static string GemsCount(int gems) => Loc("gemsCount", gems);

    /// <summary>From one number to another, within a sentence.</summary>
    public static string Range(int from, int to) => Row("range", Number(from), Number(to));

    /// <summary>From one number to another, on a small badge.</summary>
    public static string RangeShort(int from, int to) => Row("rangeShort", Number(from), Number(to));

    public static string PercentOff(int percent) => Row("percentOff", Number(percent));

    /// <summary>A text that introduces what stands after it, such as a quest's goal.</summary>
    public static string Introducing(string text) => Row("colonAfter", text);

    public static string InBrackets(string text) => Row("inBrackets", text);

    /// <summary>The start of a longer text, marked as cut.</summary>
    public static string Cut(string text) => Row("cutShort", text);

    /// <summary>
    /// A level and its stage, as "7-2": the name that every language gives a stage, so that a row which receives it is
    /// written for a name ("关卡{X}") and not for a plain number ("第{X}关").
    /// </summary>
    public static string Stage(int level, int star) => $"{Number(level)}-{Number(star)}";

    /// <summary>A whole number, its thousands grouped as the current language does.</summary>
    public static string Number(long number)
    {
        var digits = Math.Abs(number).ToString(CultureInfo.InvariantCulture);
        var text = digits;
        if (digits.Length >= GroupedFromDigits(AllServices.Container.Single<ILocalizationService>()?.Language ?? ""))
        {
            var head = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
            text = digits[..head];
            for (var start = head; start < digits.Length; start += 3)
                text = Row(Thousands, text, digits.Substring(start, 3));
        }

        return number < 0 ? $"-{text}" : text;
    }

    /// <summary>A price in dollars and cents.</summary>
    public static string Price(decimal dollars)
    {
        var cents = (long)Math.Round(Math.Abs(dollars) * 100, MidpointRounding.AwayFromZero);
        var amount = Row(DecimalNumber, Number(cents / 100), $"{cents % 100:00}");
        return Row("price", dollars < 0 ? $"-{amount}" : amount);
    }

    private static bool IsWholeHours(int minutes) => minutes >= 60 && minutes % 60 == 0;

    private static string Parts(int days, int hours, string both, string daysAlone, string hoursAlone) =>
        days == 0 ? Row(hoursAlone, Number(hours))
        : hours == 0 ? Row(daysAlone, Number(days))
        : Row(both, Number(days), Number(hours));

    private static string Row(string key, string x, string? y = null)
    {
        var text = key.Localized(TextStyle.AsItIsNow).ReplaceXSymbol(x);
        return y is null ? text : text.ReplaceXSymbol(y, "Y");
    }
}
