/*
 * Turns a stage's balance into a row of icons with numbers, rebuilt at each Init. A goal of zero
 * gets no cell, and the rule gets a larger icon without a number. With time 0, 12 clients, money
 * 300 and no other goal or rule, it shows Customers 12 and Money 300.
 */
namespace Tarrow.City;

/// <summary>A stage's limit, goal and rule, side by side.</summary>
public sealed class PurprosesScreen : Node
{
    private const float IconSize = 88;

    private readonly Flow _cells = Row().Spaced(26);

    public PurprosesScreen() =>
        this.Sized(RestaurantLayout.CardWidth, 160).AddRange(new Box(Theme.Tan, Theme.CardRadius).Filling(), _cells);

    public void Init(LevelBalance stage)
    {
        // The condition's own name picks the picture, so a new rule needs adding here and an icon
        // to match.
        var hasRule =
            stage.conditions is Conditions.NoBurn or Conditions.NoRecycle or Conditions.NoGoneCustomers or Conditions.NoHearts;
        _cells.DestroyChildren();
        _cells.AddRange(
            stage.time == 0 ? Cell("Customers", stage.clients) : Cell("Time", stage.time),
            stage.money > 0 ? Cell("Money", stage.money) : null,
            stage.dishes > 0 ? Cell("Dishes", stage.dishes) : null,
            stage.hearts > 0 ? Cell("Hearts", stage.hearts) : null,
            hasRule ? Icon($"Goals/{stage.conditions}", IconSize * 1.4f) : null);
    }

    private static Flow Cell(string goal, int count) =>
        Column(Icon($"Goals/{goal}", IconSize), Heading($"{count}")).Spaced(0).AtLeast(140, 0);
}
