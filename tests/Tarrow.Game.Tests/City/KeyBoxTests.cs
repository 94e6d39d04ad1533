/*
 * Drives the key boxes of a restaurant from the grouping of reward rows to the payout of a full
 * box. One test calls LevelsManager.Boxes on rows of its own; the others play a running game by
 * clicks, then compare what it shows with the progress, box count and coins it holds. Expected
 * prizes and key counts come from the game's tables through FirstBox, so they follow a change of
 * the tables. Kill stands for a crash and Restart for an orderly exit, and several tests use them
 * to see what was really saved.
 */
using static Tarrow.Tests.RestaurantVisits;

namespace Tarrow.Tests;

public sealed class KeyBoxTests
{
    /// <summary>
    /// The city comes first and the kitchen second here, while GetNumberOpenBox takes the kitchen
    /// first: (0, 1) here and (1, 0) there are both the hot dog kitchen.
    /// </summary>
    private static LevelsManager.RewardLevel FirstBox => LevelsManager.GetRewardLevelForRest(0, 1)[0];

    /// <summary>
    /// Rows marked AB count for both groups. Group A gets counts 1 and 3 at level 5 and count 2 at
    /// level 10; group B gets 1 at level 5 and 4 at level 7. The Pasta row with count 9 must appear
    /// in neither.
    /// </summary>
    [Theory]
    [InlineData(ABTestType.A, "5: 1 3, 10: 2")]
    [InlineData(ABTestType.B, "5: 1, 7: 4")]
    public void Rows_gather_into_boxes_by_restaurant_and_group(ABTestType group, string expected)
    {
        // The two level 5 rows of group A are parted by the level 10 row, so grouping only
        // neighbours would fail.
        LevelsRewardData[] rows =
        [
            Prize(5, 1, ABTestType.AB), Prize(10, 2, ABTestType.A), Prize(5, 3, ABTestType.A), Prize(7, 4, ABTestType.B),
            Prize(5, 9, ABTestType.AB) with { RestaurantType = RestaurantType.Pasta },
        ];

        var boxes = LevelsManager.Boxes(rows, RestaurantType.Pizza, group);

        Assert.Equal(expected,
            string.Join(", ", boxes.Select(box => $"{box.numberLevel}: {string.Join(' ', box.rewards.Select(r => r.rCount))}")));

        static LevelsRewardData Prize(int level, int count, ABTestType test) =>
            new() { RestaurantType = RestaurantType.Pizza, NumberLevel = level, CountRewards = count, ABTest = test };
    }

    [Fact]
    public void A_box_short_of_keys_leads_to_a_level_that_has_one()
    {
        using var game = AtHotDog(level: 2);

        game.Click("Level1").Click("KeyBox").Expect<GiftScreen>();
        Assert.Contains($"1 / {FirstBox.numberLevel}", game.Texts);
        // No won level still holds back a key, so Find has to lead on to the current level, 2.
        Assert.Null(GiftScreen.LaterStar());
        game.Click("Find");

        Assert.Equal((2, 0), (Services.ProgressData.CurrentLevelNumber, LevelsManager.GetNumberOpenBox(1, 0)));
    }

    [Fact]
    public void A_won_level_that_keeps_its_key_for_a_later_star_is_named_by_the_box()
    {
        // The sixth level of the first restaurant gives its key at its second star, and the levels behind the box wait for it.
        using var game = new StarStage("Burger:6").Play().Follow().Cook().Expect<WinView>().Click("WinView/Continue")
            .Restart().WaitForCity().DismissPopups().EnterRestaurant();

        // The box is opened after a restart, so its hint has to come from the saved stars.
        game.Click("KeyBox").Expect<GiftScreen>();

        Assert.Contains("LEVEL 6 GIVES ITS KEY AT A LATER STAR: PLAY IT AGAIN.", game.Texts);
    }

    [Fact]
    public void A_double_click_opens_a_full_box_once_and_the_list_grows_to_the_next()
    {
        using var game = AtHotDog(level: 1, () => EarnBox(kitchen: 1, box: 0));
        var coins = Services.Coins;

        game.DoubleClick("KeyBox").Click("Claim");

        // With the first box opened, GetRewardLevel returns the next one, and its level number is
        // the length of the list.
        Assert.Equal(LevelsManager.GetRewardLevel(0, 1)!.numberLevel, game.Shown<LevelButton>().Count);
        game.Kill().WaitForCity();
        Assert.Equal((1, 1), (Prefs.GetInt("NumberOpenBox10"), game.CountEvents("levels_gift_opened")));
        Assert.Equal(coins + FirstBox.AmountOf(RewardsEnum.Coins), Services.Coins);
    }

    [Theory]
    [InlineData(0.3, false, 0)]
    [InlineData(1.5, false, 1)]
    [InlineData(1.5, true, 0)]
    public void Leaving_while_a_box_opens_either_pays_it_or_keeps_it(double seconds, bool crashes, int opened)
    {
        using var game = AtHotDog(level: 1, () => EarnBox(kitchen: 1, box: 0));
        var coins = Services.Coins;

        // The second restart loads the settled outcome once more, which would show a box paid
        // twice.
        game.Click("KeyBox").Wait(seconds);
        (crashes ? game.Kill() : game.Restart()).WaitForCity().Restart().WaitForCity();

        Assert.Equal((opened, coins + opened * FirstBox.AmountOf(RewardsEnum.Coins)),
            (LevelsManager.GetNumberOpenBox(1, 0), Services.Coins));
    }

    [Theory]
    [InlineData("English", "NEW LOCATION")]
    [InlineData("German", "NEUER STANDORT")]
    [InlineData("Japanese", "新しいお店")]
    public void The_last_box_opens_the_next_restaurant_even_if_the_game_is_closed_on_its_popup(string language, string newPlace)
    {
        using var game = Prepared.InCity(() => EarnBox(kitchen: 0, LevelsManager.GetRewardLevelForRest(0, 0).Count - 1),
            new DriverOptions { Language = language }).EnterRestaurant();

        game.Click("KeyBox").Expect<LevelRewardsScreen>();
        Assert.Contains(newPlace, game.Texts);
        // The popup is left unclaimed, so the next restaurant must already be in the save when it
        // appears.
        game.Restart().WaitForCity();

        Assert.Equal(RestaurantType.HotDog, RestaurantManager.ActiveRestaurantType);
    }

    [Fact]
    public void A_won_key_flies_into_the_box_while_the_screen_takes_no_clicks()
    {
        using var game = AtHotDog(level: 1);
        game.Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook().Click("WinView/Continue").WaitForCity();
        // The city takes no clicks while the coins fly, so the restaurant can be entered only
        // after the payout.
        game.WaitUntil(() => !GameManager.Instance.WinResultGame, "the coins").DismissPopups().EnterRestaurant();

        Assert.Contains($"0/{FirstBox.numberLevel}", game.Texts);
        Assert.Empty(game.Targets);
        game.WaitUntil(() => game.Targets.Any(), "the key to land");

        Assert.Contains($"1/{FirstBox.numberLevel}", game.Texts);
        Assert.Equal(2, Services.ProgressData.CurrentLevelNumber);
    }
}
