/*
 * Checks the booster rules against the shipped tables in a loaded game, without playing a level.
 * One test covers when a lesson is due and when its booster unlocks with a gift, the other which
 * booster is recommended. Both place the player by writing to ProgressData before they ask, since
 * the rules read the current level from there.
 */
using static Tarrow.GameData.BoostsEnum;

namespace Tarrow.Tests;

public sealed class BoosterRulesTests
{
    /// <summary>
    /// FastCook's lesson is due only with Burger:8 both newest and selected; going back to level 7
    /// does not bring it up. Once Burger:9 is reached, it is no longer due and the booster is open.
    /// </summary>
    [Theory]
    [InlineData("Burger:7", 7, FastCook, false, "")]
    [InlineData("Burger:8", 8, FastCook, true, "")]
    [InlineData("Burger:8", 7, FastCook, false, "")]
    [InlineData("Burger:9", 8, FastCook, false, "FastCook Restore")]
    [InlineData("Burger:12", 12, BurnProofer, false, "BurnProofer Customers TimeLonger Retry")]
    [InlineData("Burger:20", 7, DoubleCoins, false, "")]
    [InlineData("HotDog:1", 1, FastCook, false, "FastCook Restore")]
    [InlineData("HotDog:4", 4, Freezer, true, "")]
    [InlineData("HotDog:20", 20, Cake, false, "")]
    public void A_lesson_is_due_on_its_level_and_past_it_the_booster_unlocks_once(
        string newest, int selected, BoostsEnum boost, bool isDue, string unlocked)
    {
        using var game = Prepared.Loaded();
        var place = Place.Parse(newest);
        place.Reach();
        (Services.ProgressData.CurrentKitchenIndex, Services.ProgressData.CurrentLevelNumber) = (place.Kitchen, selected);

        Assert.Equal(isDue, StaticBoostData.CheckShowTutorialBoost(boost));
        // Asked twice on purpose: the question must not use the lesson up.
        Assert.Equal(isDue, StaticBoostData.CheckShowTutorialBoost(boost));

        game.Step().Kill().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        Assert.All(Enum.GetValues<BoostsEnum>(), each =>
        {
            var isOpen = unlocked.Split(' ').Contains($"{each}");
            Assert.Equal(isOpen, StaticBoostData.GetOpenBoost(each));
            // Read after a reload, the count must equal a single gift, so a gift granted twice
            // would fail, as would stock for a booster still locked.
            Assert.Equal(isOpen ? StaticBoostData.CountTutorBoost(each) : 0, Services.Boosts.GetCountUserBoost(each));
        });
    }

    /// <summary>
    /// The first two cases have a Dishes goal, which alone would recommend Freezer, so their
    /// results show that the rule wins.
    /// </summary>
    [Theory]
    [InlineData(Conditions.NoRecycle, GoalUsers.Dishes, BurnProofer)]
    [InlineData(Conditions.NoGoneCustomers, GoalUsers.Dishes, AutoServe)]
    [InlineData(Conditions.No, GoalUsers.Money, DoubleCoins)]
    [InlineData(Conditions.No, GoalUsers.Hearts, FastCook)]
    [InlineData(Conditions.No, GoalUsers.Dishes, Freezer)]
    public void The_recommendation_follows_the_rule_before_the_goal(Conditions rule, GoalUsers goal, BoostsEnum expected)
    {
        using var game = Prepared.Loaded();
        Services.ProgressData.CurrentLevelNumber =
            ShippedStages.FirstLevel(stage => stage.conditions == rule && stage.Goal == goal);

        Assert.Equal(expected, StaticBoostData.RecommendBoostEnum());
    }
}
