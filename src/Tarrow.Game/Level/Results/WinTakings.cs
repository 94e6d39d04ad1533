/*
 * Shows a win's payment in two independent parts. ShowCoins counts the main sum up from zero while
 * the cloche moves into place, and can be called again when the sum changes; ShowPrizes rebuilds
 * the row of prizes. It only displays the amounts and credits nothing.
 */
namespace Tarrow.Levels;

/// <summary>What a win pays: the coins, counted up beside a heaped tray, and any prizes.</summary>
public sealed class WinTakings : Flow
{
    private const double CountSeconds = 0.9;
    private const float PrizeWidth = 140, PrizeHeight = 170;

    private readonly Label _coins = new Label("", new Font(96, Theme.Yellow, Theme.Ink)).Within(320);
    private readonly Label _combo = new Label("", Theme.BodyFont).Within(420);
    private readonly Picture _cloche = Picture("Results/Takings#cloche");
    private readonly Flow _prizes = Row().Spaced(14);
    private Tween? _counting;

    public WinTakings() : base(Axis.Horizontal) => AddRange(
        Picture("Results/Takings#tray").Holding(_cloche.Bobbing(5), Sparkles(320, 180)),
        Column(Row(Icon("Icons/Coins", 100), _coins).Spaced(12), _combo, _prizes).Spaced(12).AtLeast(440, 310));

    /// <param name="coins">Without the combo coins.</param>
    public void ShowCoins(int coins, int comboCoins)
    {
        _combo.Text = $"{Loc("comboCoins", comboCoins)} <sprite=coins>";
        _combo.Visible = comboCoins > 0;
        // A count still running would write to the same label as the new one.
        _counting?.Stop();
        // The progress runs from 0 to 1 and scales the sum: for 120 coins, a progress of 0.5 shows
        // 60. The label gives a punch at the end.
        _counting = this.Animate(CountSeconds, t => _coins.Text = UnitTexts.Number((long)MathF.Round(coins * t)), Ease.OutQuad)
            .OnComplete(() => _coins.Punch());
        // The cloche is first set off its place, so that a repeated call replays the movement.
        _cloche.At(-20, 70).MoveTo(Vector2.Zero, CountSeconds / 2, Ease.OutBack).Delayed(Theme.PopSeconds);
    }

    public void ShowPrizes(bool key, int gems)
    {
        // Clearing the row first keeps the prizes of an earlier win from showing again.
        _prizes.DestroyChildren();
        if (key)
            AddPrize("Icons/Key", "+1");
        if (gems > 0)
            AddPrize("Icons/Gems", $"+{UnitTexts.Number(gems)}");
        if (FeaturesHelper.IsOpened(Features.GoldCoupon))
            AddPrize("Icons/PassPoint", $"×{UnitTexts.Number(Services.Tables.GeneralSettings.GoldCouponPrizeNormal)}");
    }

    private void AddPrize(string icon, string amount)
    {
        var prize = _prizes.Add(new ContainerImageText(PrizeWidth, PrizeHeight));
        prize.SetSprite(icon);
        prize.SetText(amount);
        prize.PopIn(CountSeconds);
    }
}
