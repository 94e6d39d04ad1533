/*
 * Checks how single rows of game data turn their text fields into values: ranges, loot chances,
 * reward lists and scripted dishes. The tests build a record by hand and ask it for the parsed
 * result, so the case stands in the test and in no table file. The loot tests also keep a loaded
 * game alive while they ask.
 */
namespace Tarrow.Tests.GameData;

public class RecordTests
{
    [Theory]
    [InlineData("10-20", 10, 20)]
    [InlineData("25", 25, 25)]
    [InlineData("x- 5", 0, 5)]
    [InlineData("", 0, 0)]
    public void ARangeAlwaysHasTwoBounds(string text, int min, int max) =>
        Assert.Equal([min, max], new Ads { FreeGemsAds = text }.GetAdsRangeValue(AdsType.FreeGems));

    /// <summary>
    /// The results fit running sums of the shares: with 0.6 and 0.4, a chance of 0.6 still falls to
    /// Coins and 0.61 to Gems. A share written with a comma must not leave a chance of 1 without a
    /// reward.
    /// </summary>
    [Theory]
    [InlineData("Coins 0.6 Gems 0.4", 0.6f, Reward.Coins)]
    [InlineData("Coins 0.6 Gems 0.4", 0.61f, Reward.Gems)]
    [InlineData("Coins 0.35 Gems 0.45 Boost 0.2", 1f, Reward.Boost)]
    [InlineData("Coins 0,5 Gems 0.5", 1f, Reward.Coins)]
    public void ALootBoxFindsARewardForEveryChance(string probability, float chance, Reward expected)
    {
        using var game = Prepared.Loaded();
        Assert.Equal(expected, new LootBoxConfig { Probability = probability }.GetLootBoxReward(chance).Reward);
    }

    [Fact]
    public void LootAmountsAreRoundedDownAndStayBelowTheUpperBound()
    {
        using var game = Prepared.Loaded();
        var box = new LootBoxConfig { Gold = "100-130", Gems = "10-12", Boost = "2" };

        // 110 and 120 come up but 130 does not, and a draw of 11 from "10-12" drops to 10. A
        // single number such as "2" is kept unrounded, and a reward without a field gives 0.
        Assert.Equal([100, 110, 120], Amounts(Reward.Coins));
        Assert.Equal([10], Amounts(Reward.Gems));
        Assert.Equal([2], Amounts(Reward.Boost));
        Assert.Equal([0], Amounts(Reward.Energy));

        IEnumerable<int> Amounts(Reward kind) => Enumerable.Range(0, 200).Select(_ => box.RandomReward(kind)).Distinct().Order();
    }

    /// <summary>
    /// Life is set first yet comes last, as Energy; the negative Cake and the fields left unset are
    /// skipped.
    /// </summary>
    [Fact]
    public void AChainStepListsWhatItHoldsInAFixedOrder() => Assert.Equal(
        [new Rewards(RewardsEnum.Gems, 50), new Rewards(RewardsEnum.Retry, 2), new Rewards(RewardsEnum.Energy, 1)],
        new ChainOfferReward { Life = 1, Retry = 2, Gems = 50, Cake = -1 }.GetRewardsList());

    /// <summary>
    /// Empty parts between semicolons are skipped, and the order of ingredients counts: "patty+bun"
    /// is not merged with "bun+patty".
    /// </summary>
    [Fact]
    public void ScriptedDishesMergeByTheirText()
    {
        var dishes = new CustomerTutorialData { Recipes = "bun+patty;;patty+bun;bun+patty;" }.DishOptions();

        Assert.Equal(["2 bun patty", "1 patty bun"], dishes.Select(dish => $"{dish.count} {string.Join(' ', dish.ingredients)}"));
    }
}
