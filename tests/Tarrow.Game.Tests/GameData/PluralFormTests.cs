/*
 * Checks how a count chooses the wording of a text: first the category rules per language, then
 * the rows with plural branches that ReplaceXSymbol fills in. The rules need no game, but the rows
 * are tried in a loaded one, because its language decides the category and its error list shows
 * the rows that failed.
 */
using static Tarrow.Ui.Kit;

namespace Tarrow.Tests.GameData;

public sealed class PluralFormTests
{
    /// <summary>
    /// The words stand for the counts 0, 1, 2, 1001 and 2000000 in that order. French and
    /// Portuguese treat 0 like 1, four of the languages have a form of their own for whole
    /// millions, and 1001 shows that the last digit does not decide.
    /// </summary>
    [Theory]
    [InlineData("English", "other one other other other")]
    [InlineData("German", "other one other other other")]
    [InlineData("Spanish", "other one other other many")]
    [InlineData("Italian", "other one other other many")]
    [InlineData("French", "one one other other many")]
    [InlineData("Portuguese", "one one other other many")]
    [InlineData("Japanese", "other other other other other")]
    [InlineData("Korean", "other other other other other")]
    [InlineData("ChineseTraditional", "other other other other other")]
    public void Each_language_counts_by_its_own_rule(string language, string categories) =>
        Assert.Equal(categories.Split(' '),
            new long[] { 0, 1, 2, 1_001, 2_000_000 }.Select(count => PluralForms.CategoryOf(language, count)));

    [Fact]
    public void An_exact_count_comes_before_a_category_and_other_symbols_wait_for_their_turn()
    {
        // For X = 1 the "=1" branch wins, and the part for Y stays as written until Y gets its own
        // call. There 0 gives "0 étoile", since French counts zero as "one".
        const string Row = "{X, plural, =1 {1re place} other {#e place}}, {Y, plural, one {# étoile} other {# étoiles}} pour {X}";
        using var game = Prepared.Loaded(new DriverOptions { Language = "French" });

        Assert.Equal(
            ["1re place, {Y, plural, one {# étoile} other {# étoiles}} pour 1", "6e place, 0 étoile pour 6", "6e PLACE"],
            [Row.ReplaceXSymbol(1), Row.ReplaceXSymbol(6).ReplaceXSymbol(0, "Y"), Loc("place", 6)]);
    }

    [Fact]
    public void A_row_that_cannot_choose_is_an_error_and_shows_its_number_anyway()
    {
        using var game = Prepared.Loaded(new DriverOptions { AllowsErrors = true });

        // The branch "2 days" has no category, so the choice fails and the row keeps its text, but
        // the plain {X} in it still becomes 2.
        Assert.Equal("{X, plural, one {# day} 2 days", "{X, plural, one {# day} {X} days".ReplaceXSymbol(2));
        // A count given as text must be a whole number; "1,5" is not, so the row comes back
        // unchanged.
        Assert.Equal("{X, plural, one {# day} other {# days}}", "{X, plural, one {# day} other {# days}}".ReplaceXSymbol("1,5"));
        Assert.Collection(game.Errors,
            error => Assert.Contains("a branch without a category", error),
            error => Assert.Contains("\"1,5\" is no whole number", error));
    }
}
