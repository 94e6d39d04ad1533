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
        using var game = ShippedStages.Where(row => row.conditions == rule).Play();

        game.Cook(Skill.Good);

        Assert.True(ShippedStages.Running.CheckWinLevel());
    }
}
