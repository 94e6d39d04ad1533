/*
 * Has the driver play shipped stages with a cook of a set skill, then reads the result from the
 * level the game still holds.
 */
namespace Tarrow.Tests;

public sealed class CookTests
{
    [Theory]
    [InlineData(Conditions.NoBurn)]
    [InlineData(Conditions.NoRecycle)]
    [InlineData(Conditions.NoHearts)]
    [InlineData(Conditions.NoGoneCustomers)]
    public void A_good_cook_wins_under_every_rule(Conditions rule)
    {
        // First throws if no Burger stage from level 12 on carries the rule, so a rule dropped
        // from the balance fails here.
        using var game = ShippedStages.Where(row => row.conditions == rule).Play();

        game.Cook(Skill.Good);

        Assert.True(ShippedStages.Running.CheckWinLevel());
    }

    [Fact]
    public void A_steady_cook_serves_every_guest_and_never_earns_a_combo()
    {
        // Here the quick cook earns combo coins: see the stages verb.
        using var game = new StarStage("Burger:5").Play();

        game.Cook(Skill.Steady);

        Assert.Equal((true, 0), (GameManager.Instance.Level!.CheckWinLevel(), GameManager.Instance.Level.UserComboCoins));
    }
}
