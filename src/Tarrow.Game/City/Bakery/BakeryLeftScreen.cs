/*
 * Redraws the batch from BakeryManager every second while shown, and again after a click. The two
 * buttons lie in the same place, and Ready decides which is visible: one finishes the batch for
 * gems, the other collects it and starts the next. The screen keeps no state of the batch itself.
 */
namespace Tarrow.City;

/// <summary>The batch: watch it bake, finish it for gems, collect it.</summary>
public sealed class BakeryLeftScreen : Node
{
    private const double FinishButtonDelay = 0.7;

    private readonly BakeryOven _oven = new();
    private readonly ProgressBar _baked = ProgressBar(400, "Boosters/Cake");
    private readonly Pill _time = new("Icons/Clock", 270);
    private readonly Label _info = Body("").Within(720);
    private readonly TextButton _shopButton;
    private readonly TextButton _getButton;
    private readonly Action _onShortOfGems;

    public BakeryLeftScreen(Action onShortOfGems)
    {
        _onShortOfGems = onShortOfGems;
        _shopButton = PriceButton("Finish", ClickedShop, GameTexts.GetNow).Sized(480);
        _getButton = Button("Claim", Loc("claim"), ClickedGet, icon: "Boosters/Cake").Sized(480).Pulsing();
        AddRange(
            _oven.At(0, -90),
            Panel(Row(_baked, _time).Spaced(44), _info, Space(0, 26)).AtLeast(820, 0).At(0, 346),
            _shopButton.At(0, 466),
            _getButton.At(0, 466));
    }

    protected override void OnShown()
    {
        UpdateState();
        this.Every(1, UpdateState);
    }

    private void UpdateState()
    {
        var isReady = BakeryManager.Ready;
        (_getButton.Visible, _shopButton.Visible) = (isReady, !isReady);
        // The price falls as the batch bakes, by one gem for every five minutes: 12 minutes left
        // cost 12 / 5 + 1 = 3.
        _shopButton.SetPrice("gems", BakeryManager.PriceGetCupcakes);
        _info.Text = GameTexts.GetCountCupcakesEachTime(BakeryManager.NowMaxCountReadyCakes);
        (_baked.Value, _baked.Text) = (BakeryManager.Progress, BakeryManager.CountReadyCupcakesText);
        _oven.ShowBatch(BakeryManager.CountReadyCupcakes, BakeryManager.NowMaxCountReadyCakes, isReady);
        Services.Timers.GetTimer(Features.Bakery)?.AddTimerListener(this, UpdatedTimer);
    }

    private void UpdatedTimer(string time) =>
        _time.Text = BakeryManager.Ready ? TimeFormat.HoursAndMinutesAndSeconds.Format(TimeSpan.Zero) : time;

    private void ClickedGet()
    {
        if (BakeryManager.Ready)
        {
            // Must come before GetCupcakes, which may raise the current level and with it the
            // batch size shown here.
            _oven.Add(new FlyObj { Scale = new Vector2(1.8f) }).InitBoost(BoostsEnum.Cake, BakeryManager.NowMaxCountReadyCakes);
            BakeryManager.GetCupcakes();
            // Must follow GetCupcakes, as the baking time is read from the level it has just
            // saved. With level 2 in the oven and 3 bought, the player gets the cakes of 2 and the
            // next batch bakes at 3.
            BakeryManager.StartCooking();
            AudioManager.Instance.PlaySoundHappyCustomer();

            // It takes the place of the button just clicked, and a double click must not spend gems.
            _shopButton.PopIn(FinishButtonDelay);
        }

        UpdateState();
    }

    private void ClickedShop()
    {
        // Paying only finishes the batch; the cupcakes are still to be collected with the other
        // button.
        if (BakeryManager.TryFinishCooking())
            UpdateState();
        else
            _onShortOfGems();
    }
}
