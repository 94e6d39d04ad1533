namespace Tarrow.Tests.Visits;

/// <summary>What a guest's order and payment look like, in a real level whose goal is coins.</summary>
public class OrderLooksTests
{
    private static Level Level => GameManager.Instance.Level!;

    [Fact]
    public void AnOrderBubbleAndEveryDishInItAppearWithTheirPictures()
    {
        using var game = new StarStage("Burger:8").Play().WaitUntil(() => Level.GetCustomersProducts().Any(), "an order");
        var order = Level.CustomersInScene.Select(guest => guest.CustomerNeedFrame_).OfType<CustomerNeedFrame>().First();
        var pictures = order.Descendants().OfType<Picture>().ToList();

        Assert.NotEmpty(order.Products.SelectMany(dish => dish.Descendants().OfType<Picture>()));
        Assert.All(pictures, picture => Assert.True(
            IsInAWhole(picture), $"{picture.Key} may show apart from the rest of its dish or bubble"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(40)]
    [InlineData(1240)]
    public void ThePaidAmountsLieClearOfTheirCoins(int coins)
    {
        using var game = new StarStage("Burger:8").Play().WaitUntil(() => Level.GetCustomersProducts().Any(), "an order");
        Assert.Equal(GoalUsers.Money, Level.LevelBalance.Goal);
        var guest = Level.CustomersInScene[0];
        var layer = Level.Kitchen.FrontLayer;
        Node[] paid =
        [
            layer.Add(new ComboObj(5, coins).At(guest.X, -335)),
            layer.Add(new CustomerRewards(Level, new Payment(coins, 0, 0)).At(guest.X, -100)),
        ];
        game.Wait(0.6);

        foreach (var token in paid)
        {
            var coin = token.Descendants().OfType<Picture>().Single(picture => picture.Key is "Icons/Coins" or "Goals/Money");
            var amount = token.Descendants().OfType<Label>().Single(label => label.Text.StartsWith('+'));
            // Measured upright: the combo's burst is turned a little, which widens the boxes on the stage.
            token.Rotation = 0;
            Assert.False(coin.WorldBounds.Overlaps(amount.WorldBounds), $"{amount.Text} over {coin.Key}: {amount.WorldBounds} {coin.WorldBounds}");
        }
    }

    private static bool IsInAWhole(Node? node)
    {
        // A whole order would be left out, bubble and all, while one of its dishes is on its way.
        for (; node is not null && node is not CustomerNeedFrame; node = node.Parent)
        {
            if (node.IsDrawnWhole)
                return true;
        }

        return false;
    }
}
