/*
 * Compares two neighbouring levels on cards and sells the next one. UpdateState reads the bought
 * level from BakeryManager and fills everything from it; it runs when the screen is shown and
 * after a purchase. The level shown is the one bought, which the batch in the oven may not have
 * reached yet.
 */
namespace Tarrow.City;

/// <summary>The bakery's level, and what the next one adds. At the top level it shows what the last one added.</summary>
public sealed class BakeryRightScreen : Node
{
    private readonly Label _level = Heading("").Within(500);
    private readonly Picture[] _markers = [.. Enumerable.Range(0, BakeryManager.MaxUpgradeIndex).Select(_ => Icon(null, 76))];
    private readonly BatchCard _current = new();
    private readonly BatchCard _next = new();
    private readonly Label _note = Note("").Within(500, 84);
    private readonly TextButton _shopButton;
    private readonly Action _onShortOfGems;

    public BakeryRightScreen(Action onShortOfGems)
    {
        _onShortOfGems = onShortOfGems;
        _shopButton = PriceButton("Upgrade", ClickedShop, GameTexts.Upgrade).Sized(460);
        _shopButton.Tone = Tone.Blue;
        Add(Panel(
            Picture("Bakery/Mixer"),
            _level,
            Row(_markers).Spaced(4),
            Row(_current, Icon("Icons/Arrow", 64), _next).Spaced(10),
            _note,
            _shopButton).AtLeast(590, 0));
    }

    protected override void OnShown() => UpdateState();

    private void UpdateState()
    {
        var bought = BakeryManager.NewIndexUpgrade;
        // Capped at the top level, which the other lines use as the sign that nothing is left to
        // buy: next is then equal to bought.
        var next = Math.Min(bought + 1, BakeryManager.MaxUpgradeIndex);
        _level.Text = GameTexts.CupcakeLevel(bought);
        for (var i = 0; i < _markers.Length; i++)
            _markers[i].Key = i < bought ? "Icons/Star" : "Icons/StarEmpty";
        // Counts back from next, not from bought, so the cards always differ. At level 3 they show
        // 3 and 4; at level 6 they show 5 and 6.
        _current.ShowLevel(next - 1);
        _next.ShowLevel(next);
        _note.Text = Loc(next > bought ? "bakeryNextBatch" : "bakeryTopLevel");
        // At the top level a price is still set, but the button is hidden.
        _shopButton.SetPrice("gems", BakeryManager.PriceUpgradeBakery(next)).Visible = next > bought;
    }

    private void ClickedShop()
    {
        // Fails only when the gems are too few, and then nothing has changed.
        if (!BakeryManager.TryUpgrade())
        {
            _onShortOfGems();
            return;
        }

        UpdateState();
        // The level bought has just gone up, so this is the star newly filled: level 4 is at index
        // 3.
        _markers[BakeryManager.NewIndexUpgrade - 1].Punch(1.7f);
        AudioManager.Instance.PlaySoundNewLevelXp();
    }

    /// <summary>The size and the baking time of a batch at one level.</summary>
    private sealed class BatchCard : Node
    {
        private readonly Label _count = Title("");
        private readonly Label _time = Body("").Within(130);

        public BatchCard()
        {
            Size = new Vector2(216, 190);
            AddRange(
                new Box(Theme.Tan, Theme.CardRadius).Filling(),
                Row(Icon("Boosters/Cake", 104), _count).Spaced(4).At(0, -28),
                Row(Icon("Icons/Clock", 44), _time).Spaced(6).At(0, 58));
        }

        /// <summary>
        /// Takes any level that has a row in the table, whether or not it is bought.
        /// </summary>
        public void ShowLevel(int level) =>
            (_count.Text, _time.Text) =
                (UnitTexts.Number(BakeryManager.MaxCountCakes(level)), Loc("bakeryHours", BakeryManager.CookingHours(level)));
    }
}
