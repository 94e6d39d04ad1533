/*
 * Shows one shop item at a time in a card that is built once and refilled by Describe.
 * UpgradeScreen calls Describe on a new selection and after each purchase, and passes in the
 * action behind the button. Figures are thrown away and rebuilt on each call, while the name,
 * showpiece, button and state row are reused. The button and the state row exclude each other.
 */
namespace Tarrow.City;

/// <summary>
/// The selected ingredient or station: how it looks, what its next upgrade changes, and the button that buys it.
/// </summary>
public sealed class UpgradeCard : Node
{
    private readonly bool _isFood;
    private readonly Label _name = RestaurantLayout.CardTitle();
    private readonly Showpiece _showpiece = new();
    private readonly Flow _figures = Column().Spaced(10);
    private readonly Picture _stateIcon = Icon(null, 84);
    private readonly Label _stateText = Body("").Within(420, 100);
    private readonly Node _state;

    public UpgradeCard(bool isFood, Action onUpgrade)
    {
        _isFood = isFood;
        AddRange(
            _name,
            _showpiece.At(0, -140),
            _figures.At(0, 152),
            _state = Row(_stateIcon, _stateText).Spaced(8).At(0, 338),
            UpgradeButton = PriceButton("Upgrade", onUpgrade, GameTexts.Upgrade).AsCardButton());
    }

    public TextButton UpgradeButton { get; }

    public void Describe(IShop_Obj item)
    {
        _name.Text = Loc(item.TechName);
        _showpiece.Present(item);
        _figures.DestroyChildren();
        _figures.AddRange(FiguresOf(item));

        // The button shows only for an unlocked item that is below its maximum and not on loan.
        // Otherwise the row below gives the reason, and since maximum and loan are tested first,
        // what remains for the last branch is a locked item.
        UpgradeButton.Visible = item.CanBeUpgraded();
        _state.Visible = !UpgradeButton.Visible;
        if (UpgradeButton.Visible)
            UpgradeButton.SetPrice("coins", item.NextPrice());
        else if (item.MaxUpgrade())
            (_stateIcon.Key, _stateText.Text) = ("Icons/Check", GameTexts.Upgrade_complete);
        else if (item.GetUpgradeWithAds())
            (_stateIcon.Key, _stateText.Text) = ("Icons/Video", Loc("inTrial"));
        else
            (_stateIcon.Key, _stateText.Text) = ("Icons/Lock", $"{GameTexts.Available_at_level} {item.NamberLevelOpen()}");
    }

    /// <summary>
    /// Builds a line that compares the current level with the next one, such as "2, arrow, 3" when
    /// valueAt gives 2 now and 3 one level up.
    /// </summary>
    private static Node Change(string icon, string title, IShop_Obj item, Func<int, string> valueAt)
    {
        var now = valueAt(item.IndexUpgrade());
        // At the maximum there is no next level to ask valueAt about, so the current value stands
        // in and the arrow is dropped. The same happens when an upgrade leaves this figure
        // unchanged, as the texts are compared.
        var next = item.MaxUpgrade() ? now : valueAt(item.IndexUpgrade() + 1);
        return next == now
            ? Figure(icon, title, Caption(now))
            : Figure(icon, title, Caption(now), Icon("Icons/Arrow", 34), Gain(next));
    }

    // In capitals the unit would read as a digit.
    private static string Seconds(int seconds) => UnitTexts.Seconds(seconds);

    /// <summary>The three looks in a row, with those still to be earned faint.</summary>
    private static Flow Looks(IShop_Obj item) =>
        Row(Enumerable.Range(0, UpgradeRecord.MaxIndex + 1).Select(index =>
            Stack(182, 140,
                (index == item.IndexUpgrade() ? Plate(Theme.Gold, 22) : new Box(Theme.Tan, 22)).Filling(),
                new Cutout(item.GetActiveSprite(index)).Sized(140, 104).Faded(index > item.IndexUpgrade() ? 0.55f : 1))))
            .Spaced(12);

    private static Label Gain(string text) => Heading(text).With(label => label.Color = Theme.Green.Top);

    private static Node Figure(string icon, string title, params Node[] values) =>
        Stack(RestaurantLayout.CardWidth, 68,
            new Box(Theme.Tan, 22).Filling(),
            Icon(icon, 56).Docked(Align.Left, 12),
            Note(title).Within(240, 62).Aligned(Align.Left).Docked(Align.Left, 80),
            Row(values).Spaced(8).Docked(Align.Right, -18));

    /// <summary>
    /// Food shows its looks and income; stations show capacity, cooking time and experience.
    /// </summary>
    private IEnumerable<Node> FiguresOf(IShop_Obj item)
    {
        if (_isFood)
        {
            yield return Looks(item);
            yield return Change("Icons/Coins", GameTexts.Income, item, index => $"{item.CoinsReward(index)}");
            yield break;
        }

        yield return Change("Restaurant/Capacity", Loc("upgradeCapacity"), item, index => UnitTexts.Number(item.CountObj(index)));
        // A station whose time at the first level is zero gets no timer line.
        if (item.TimeCooking(0) > 0)
            yield return Change("Icons/Clock", GameTexts.Cooking_timer, item, index => Seconds(item.TimeCooking(index)));
        // Asks for the reward of the next level, which is the one CreditUpgrade pays out once the
        // level has been raised.
        if (!item.MaxUpgrade() && item.XpReward(item.IndexUpgrade() + 1) is > 0 and var xp)
            yield return Figure("Icons/Xp", Loc("rewards"), Gain($"+{UnitTexts.Number(xp)}"));
    }
}
