/*
 * Feeds small pieces of JSON to the balance import and checks the cities, kitchens, levels, dishes
 * and techs it builds from them, with the errors and notes it collects on the way. Row names carry
 * the structure: a number and a letter give level and stage, and the last digit of a dish or tech
 * gives its upgrade. The lookups are then tried on imported rows and, in one test, on a loaded
 * game.
 */
namespace Tarrow.Tests.GameData;

public class BalanceImportTests
{
    [Fact]
    public void KitchensBelongToTheCityBeforeThemAcrossFiles()
    {
        // "3 Lost" is out of sequence and dropped. "1 HotDog extra" continues SanFran from the
        // first text and is kept despite its wrong value, while "0 Pizza" starts counting again
        // and so opens a second city without a name.
        var import = new BalanceImport()
            .Append("""{ "3 Lost": {}, "city SanFran": 0, "0 Burger": {} }""")
            .Append("""{ "1 HotDog extra": 7, "nameless": {}, "0 Pizza": {} }""");

        Assert.Equal(
            ["1 SanFran: 0 Burger, 1 HotDog", "2 : 0 Pizza"],
            import.Cities.Select(city =>
                $"{city.cityIndex} {city.cityname}: "
                + string.Join(", ", city.kitchens.Select(k => $"{k.kitchenIndex} {k.kitchenName}"))));
        Assert.Equal(["Bad Sequence", "1 HotDog extravalues incorrect", "Bad format of string"], import.Errors);
    }

    [Fact]
    public void AGroupThatIsSplitHidesItsLaterRows()
    {
        // "1a" and "1b" form one group of level 1, and "1c" opens another after level 2. In the
        // same way sauce1 separates bun3 from bun1 and bun2. Lookups stop at the first group, so
        // stage 3 and bun 3 are not found.
        var import = Import("""
            "1a": { "dish": "bun1", "tech": "pan1" }, "3d": {}, "x": { "dish": "bun2" }, "1b": { "dish": "sauce1" },
            "2a": { "dish": "bun3" }, "xa": {}, "1c": { "tech": "pan" }
            """);
        var balance = new BalanceManager(import.Cities);
        var kitchen = import.Cities[0].kitchens[0];

        Assert.Equal([1, 2, 1], kitchen.levelsBalance.Select(level => level.lvl));
        Assert.NotNull(balance.GetLevelBalanceByNames("SanFran", "Burger", 1, 2));
        Assert.Null(balance.GetLevelBalanceByNames("SanFran", "Burger", 1, 3));
        Assert.NotNull(balance.GetDishBalanceByNames("SanFran", "Burger", "bun", 2));
        Assert.Null(balance.GetDishBalanceByNames("SanFran", "Burger", "bun", 3));
        // The last character is cut off as the upgrade number: "pan1" gives "pan", but "pan" gives
        // "pa" and an error because "n" is no digit.
        Assert.Equal(["pan", "pa"], kitchen.techesBalance.Select(tech => tech.techName));
        Assert.Equal(["value incorrect:3d", "value incorrect:xa"], import.Notes);
        Assert.Equal(["value incorrectpan"], import.Errors);
    }

    /// <summary>
    /// Numbers and text are read alike, with spaces and the case of "TRUE" ignored. A fraction, a 1
    /// for a truth value, a difficulty in the wrong case and null give the defaults 0, false and
    /// Easy without an error.
    /// </summary>
    [Theory]
    [InlineData(""" "money": 12, "ticket": true, "difficulty": "Hard" """, 12, true, Difficulty.Hard)]
    [InlineData(""" "money": " 12 ", "ticket": "TRUE", "difficulty": 2 """, 12, true, Difficulty.Hard)]
    [InlineData(""" "money": 12.5, "ticket": 1, "difficulty": "hard" """, 0, false, Difficulty.Easy)]
    [InlineData(""" "money": null """, 0, false, Difficulty.Easy)]
    public void ValuesAreReadAsTextAndFallBackSilently(string members, int money, bool ticket, Difficulty difficulty)
    {
        var import = Import($$""" "1a": { {{members}} } """);
        var stage = import.Cities[0].kitchens[0].levelsBalance[0].levelBalance[0];

        Assert.Equal((money, ticket, difficulty), (stage.money, stage.ticket, stage.difficulty));
        Assert.Empty(import.Errors);
    }

    [Fact]
    public void OneEntryKeepsItsThreeSetsOfColumnsApart()
    {
        // The level's coins come from "freeCoins" and the dish's from "coins". Otherwise the
        // suffix 2 marks the dish's columns and 3 the tech's, and the upgrades 1 and 2 come from
        // "bun1" and "pan2".
        var kitchen = Import("""
            "1a": { "time": 60, "freeCoins": true, "dish": "bun1", "unlocklvl2": 2, "coins": 3, "xp2": 4, "price2": 5,
                    "tech": "pan2", "unlocklvl3": 6, "time3": 7, "xp3": 8, "price3": 9 }
            """).Cities[0].kitchens[0];

        Assert.True(kitchen.levelsBalance[0].levelBalance[0] is { time: 60, coins: true });
        Assert.True(kitchen.dishesBalance[0].dishBalance[0] is { lvl: 1, unlocklvl: 2, coins: 3, xp: 4, price: 5 });
        Assert.True(kitchen.techesBalance[0].techBalance[0] is { lvl: 2, unlocklvl: 6, time: 7, xp: 8, price: 9 });
    }

    [Fact]
    public void LookupsCountUpgradesFromZeroAndFindNoFourthStage()
    {
        using var game = Prepared.Loaded();
        Services.ProgressData.CurrentLevelNumber = 1;

        // Upgrade 0 finds the row with lvl 1, because the lookup counts from zero and the rows
        // from one.
        Assert.Equal(1, KitchenBalance.GetDishBalance(1, 0, "roll", 0)?.lvl);
        Assert.Equal(0, KitchenBalance.CountLevelsInBalance(0, 2));
        Assert.False(BalanceManager.Instance.IsAdsFeatureAvailable(AdsFeature.Coins, 99, 1));
        // Every turn adds one star, and the stars already won choose the next stage. After three
        // there is no stage left and the lookup gives null.
        foreach (var stage in new int?[] { 1, 2, 3, null })
        {
            Assert.Equal(stage, KitchenBalance.GetLevelBalance(0, 0)?.stars);
            Services.KitchenData.SetStarsLevel(0, 0, 1);
        }
    }

    /// <summary>
    /// Wraps the rows in one city with one kitchen, so the results are at Cities[0].kitchens[0].
    /// </summary>
    private static BalanceImport Import(string entries) =>
        new BalanceImport().Append($$"""{ "city SanFran": {}, "0 Burger": { {{entries}} } }""");
}
