/*
 * Puts one deliberate mistake into the shipped game data and expects the checks to report it.
 * Tests replace a single file's text in the content, hand that content to CheckVerb with the
 * checks they need, and search the problems found. One test also starts a game on the same data to
 * compare its log with the report.
 */
using System.Text.RegularExpressions;

namespace Tarrow.Tests.GameData;

public class DataCheckTests
{
    private const string Burger = "balance/kitchens/1.1-Burger.json";

    /// <summary>
    /// A row gives the file, a regular expression, its replacement and part of the expected report.
    /// Braces and dots are escaped in the pattern only. The money row puts a 9 before the existing
    /// digits, so that 230, for example, would become 9230.
    /// </summary>
    [Theory]
    [InlineData(Burger, "\"keys\": 1", "\"keys\": 2", "level 1 must give exactly one key")]
    [InlineData(Burger, "\"price2\"", "\"prise2\"", "unreadable member")]
    [InlineData(Burger, "\"money\": ", "\"money\": 9", "only sure to bring")]
    [InlineData(Burger, "pan2", "pot2", "pan needs levels 1 to 3")]
    [InlineData("tables/LevelsRewardData.json", "\"NumberLevel\": 20", "\"NumberLevel\": 21", "boxes of Burger")]
    [InlineData("tables/LootBoxB.json", "Coins 0", "Coins 1", "(group B)")]
    [InlineData("tables/PiggyBank.json", "Goal2", "Goal3", "unknown member")]
    [InlineData("tables/TCRaceBotsParams.json", "\"TimePointsAddStart\": 1", "\"TimePointsAddStart\": 2", "does not run backwards")]
    [InlineData("texts/Shared.json", @"\{X\} Juwelen", "Juwelen", "placeholders in German")]
    [InlineData("texts/Services.json", "商店……", "商店…", "ChineseSimplified has a single '…'")]
    [InlineData("texts/Shared.json", "\"Japanese\": \"音楽\"", @"""Japanese"": ""音\n楽""", "by hand in Japanese")]
    [InlineData("texts/Units.json", "\"\\{X\\}時間\"", "\"{X}H\"", "Japanese writes a unit with Latin letters")]
    [InlineData("texts/Units.json", @"日\{Y\}時間", "D{Y}時間", "Japanese writes a unit with Latin letters")]
    [InlineData("texts/shop.json", @"other \{# Tage\}", "others {# Tage}", "German has no \"other\"")]
    [InlineData("texts/shop.json", @"\{X\}日間", "{X, plural, one {#日間} other {#日間}}", "Japanese chooses by \"one\"")]
    [InlineData("texts/shop.json", @"one \{# Tag\}", "one {# Tag", "German cannot be read")]
    [InlineData("texts/shop.json", @"\{X, plural, one \{# Tag\}", "{Y, plural, one {# Tag}", "placeholders in German")]
    [InlineData("texts/Units.json", @"\{X\}\.\{Y\}", "{X},{Y}", "English marks thousands and cents with the same sign")]
    public void ADesignersSlipIsReported(string path, string pattern, string slip, string report)
    {
        var shipped = DriverOptions.ShippedContent;
        // Only the first match is replaced. If the shipped text changes and the pattern no longer
        // matches, the data stays correct and the test fails for want of a report.
        var content = shipped.With(path, new Regex(pattern).Replace(shipped.ReadText(path), slip, 1));

        var found = CheckVerb.Check(
            new DriverOptions { Content = content }, new TableCheck(), new BalanceCheck(), new TextCheck(),
            new UnitTextCheck(), new PluralFormCheck());

        // One slip may cause several problems, so it is enough that one of them contains the
        // expected words.
        Assert.Contains(found.Problems, problem => problem.Contains(report));
    }

    /// <summary>The casual cook makes 369 of level 1's first star: a goal of 355 leaves less than a twentieth, 340 enough.</summary>
    [Theory]
    [InlineData(355, true)]
    [InlineData(340, false)]
    public void A_first_star_that_a_casual_cook_wins_by_a_hair_is_named(int goal, bool named)
    {
        // With 369 earned, a goal of 355 leaves 14, less than a twentieth of either number (about
        // 18). A goal of 340 leaves 29, so it is not named. The replacement needs the exact text
        // of stage 1a with its 230; if that changes, the goal is not set.
        var shipped = DriverOptions.ShippedContent;
        var content = shipped.With(Burger, shipped.ReadText(Burger).Replace("\"1a\": { \"money\": 230", $"\"1a\": {{ \"money\": {goal}"));

        var found = CheckVerb.Check(new DriverOptions { Content = content }, new CasualMarginCheck());

        Assert.Equal(named, found.Problems.Any(problem => problem.Contains($"Burger: level 1 stage 1 asks for {goal}")));
        // No other stage may be named, which also shows that the shipped data passes this check
        // elsewhere.
        Assert.DoesNotContain(found.Problems, problem => !problem.Contains("Burger: level 1 stage 1"));
    }

    /// <summary>What the readers pass over, the check names, and a game built on the same data logs it in the same words.</summary>
    [Theory]
    [InlineData("tables/PiggyBank.json", "Goal2", "Goal3")]
    [InlineData("tables/ShopFiatB.json", "\"Freezer\"", "\"Freezr\"")]
    [InlineData(Burger, "\"price2\"", "\"prise2\"")]
    [InlineData(Burger, "\"clients\": [0-9]+", "\"clients\": \"many\"")]
    public void A_member_that_a_reader_passes_over_is_named_by_the_check_and_in_the_game_log(string path, string pattern, string slip)
    {
        var shipped = DriverOptions.ShippedContent;
        var content = shipped.With(path, new Regex(pattern).Replace(shipped.ReadText(path), slip, 1));
        // Exactly one problem may have this ending, and its full text is kept to be looked for in
        // the game's log.
        var named = Assert.Single(CheckVerb.Check(new DriverOptions { Content = content }, new TableCheck(), new BalanceCheck())
            .Problems, problem => problem.EndsWith("which is passed over", StringComparison.Ordinal));

        var storage = new MemoryStorage();
        // A table whose name ends in B is read only by a game of group B, so the group follows the
        // path. The Burger file has no "B." in its path and runs in group A.
        using var game = Prepared.Loaded(new DriverOptions { Content = content, Storage = storage, Group = path.Contains("B.") ? "B" : "A" });
        Assert.Contains($" Warning: {named}\n", storage.Read("game.log"));
    }

    [Theory]
    [InlineData(AchievementsManager.File)]
    [InlineData(QuestManager.File)]
    public void A_file_that_the_game_can_start_without_is_named_when_it_is_missing(string path)
    {
        // Null content stands for a missing file. The path must then be the only problem reported.
        var found = CheckVerb.Check(new DriverOptions { Content = DriverOptions.ShippedContent.With(path, null) }, new DiaryCheck());

        Assert.Equal([$"{path}: the file is missing"], found.Problems);
    }
}
