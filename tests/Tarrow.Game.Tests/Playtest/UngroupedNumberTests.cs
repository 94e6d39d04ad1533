/*
 * Tests for the checks that keep amounts written as their language groups digits.
 * Gallery.UngroupedNumber looks at a finished label, SourceCheck.UnwrittenNumbers looks at a line
 * of C#, and ContentSlip.Problems runs a check over a content file in which one text has been
 * swapped for another. All three are called directly, so no game is started here.
 */
namespace Tarrow.Tests;

public sealed class UngroupedNumberTests
{
    // A year that a fact's row writes itself, beside the numbers that code puts in.
    private static readonly IReadOnlySet<string> Written = new HashSet<string> { "1989" };

    /// <summary>
    /// Null means that nothing is reported. Spanish leaves 1000 alone but not 10000, while German
    /// already groups at four digits. Of 12345.99 just the whole part comes back, and digits in
    /// versions, clock times and level names are passed over.
    /// </summary>
    [Theory]
    [InlineData("<sprite=gems>2700", "English", "2700")]
    [InlineData("強化 <sprite=coins>1360", "Japanese", "1360")]
    [InlineData("BEDIENE 1000 GÄSTE", "German", "1000")]
    [InlineData("0/1605", "Italian", "1605")]
    [InlineData("12345.99", "English", "12345")]
    [InlineData("ATIENDE A 1000 CLIENTES", "Spanish", null)]
    [InlineData("×10000", "Spanish", "10000")]
    [InlineData("<sprite=gems>1.400", "German", null)]
    [InlineData("1\u202f400 / 2\u202f700", "French", null)]
    [InlineData("LEVEL 6-1", "English", null)]
    [InlineData("VERSION 1.0.12345", "English", null)]
    [InlineData("EN 1989, DES OTARIES", "French", null)]
    [InlineData("122:03:04", "Korean", null)]
    public void A_label_that_shows_digits_its_language_would_group_is_found(string text, string language, string? found) =>
        Assert.Equal(found, Gallery.UngroupedNumber(text, language, Written));

    /// <summary>
    /// A row without further strings expects an empty list: its holes either go through
    /// UnitTexts.Number, hold ready text or build a picture path.
    /// </summary>
    [Theory]
    [InlineData("Heading($\"<sprite=gems>{product.Gems}\")", "{product.Gems}")]
    [InlineData("_count.Text = $\"×{Stock}\";", "{Stock}")]
    [InlineData("Title($\"+{levels}\")", "{levels}")]
    [InlineData("_keys.Text = $\"{userKeys}/{_box.numberLevel}\";", "{userKeys}", "{_box.numberLevel}")]
    [InlineData("Heading($\"<sprite=gems>{UnitTexts.Number(product.Gems)}\")")]
    [InlineData("Button(\"Share\", $\"{Loc(\"share\")} +{UnitTexts.Number(ShareGems)}\")")]
    [InlineData("(_reward.Text) = ($\"<sprite=gems>{tier.RewardText}\")")]
    [InlineData("public string Picture(string name) => $\"Kitchens/{Type}/{name}\";")]
    public void Code_that_shows_its_own_digits_beside_an_icon_or_a_count_is_found(string code, params string[] holes) =>
        Assert.Equal(holes, SourceCheck.UnwrittenNumbers(code));

    // A year reads the same in every language; a number that one language writes otherwise is an amount.
    [Fact]
    public void A_row_may_write_a_year_but_no_amount_of_its_own() =>
        Assert.Contains(
            ContentSlip.Problems("texts/Facts.json", "\"German\": \"1989 zogen", "\"German\": \"1000 zogen", new UnitTextCheck()),
            problem => problem.Contains("factSeaLions") && problem.Contains("writes 1000 itself"));
}
