/*
 * Runs the wheel's popup, from choosing a spin to taking the prize. The step and the wheel type
 * live in WheelOfFortuneManager, and UpdateButton derives the board from them, so it has to run
 * after they change. Each kind of spin goes through Spin, which blocks input until the wheel calls
 * FinishSpinAction. A first spin may be followed by one for a video; OnClickTake then resets the
 * wheel and hands the prize to the rewards screen.
 */
using static Tarrow.LiveOps.WheelOfFortuneManager;

namespace Tarrow.LiveOps;

/// <summary>The wheel, and beside it a board that says what a spin costs or what it has won.</summary>
public sealed class WheelOfFortuneView() : View(ViewRole.Popup)
{
    private const string Place = "wheelOfFortune";

    private static readonly Vector2 WheelCentre = new(-400, 10);

    private readonly WheelOfFortuneObj _wheel = new();
    /// <summary>
    /// Covers the screen during a spin and doubles as the spinning flag, which the city icon checks
    /// before it resets the wheel.
    /// </summary>
    private readonly Node _closeObj = Blocker().Hidden();
    private readonly Node _confetti = Confetti().At(WheelCentre - new Vector2(0, 200)).Hidden();
    private readonly Label _wheelName = Title("").Within(600);
    private readonly Label _message = new Label("", Theme.BodyFont).Within(600, 130);
    private readonly Node _showpiece = Stack(600, 240);
    private Flow _goldTimer = null!;
    private Dialog _board = null!;
    private TextButton _spinDefault = null!;
    private TextButton _spinGold = null!;
    private TextButton _ads = null!;
    private TextButton _take = null!;

    public bool IsSpinning => _closeObj.IsShown;

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a View reference opens the
    /// popup without this report.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        Report("wheelPopupOpened");
    }

    public new void Disable()
    {
        base.Disable();
        Report("wheelPopupClosed");
    }

    public void UpdateRewardState()
    {
        _wheel.Init();
        UpdateButton();
    }

    protected override Node Build()
    {
        _goldTimer =
            Row(new Label(Loc("wheelFreeIn"), Theme.NoteFont).Within(290, 80), new Countdown(Features.WheelOfFortune)).Spaced(30);
        _board = Dialog(Loc("wheelOfFortune"), OnClickClose, _wheelName, _showpiece, Stack(600, 130, _message),
                Stack(600, Theme.ButtonHeight, _goldTimer, _ads =
                    VideoButton("SpinAgain", Loc("wheelSpinAgain"), WatchVideo).Sized(480)))
            .WithRibbon(Tone.Purple)
            .WithButtons(
                _spinDefault = Button("Spin", Loc("wheelSpin"), Spin).Sized(420).Pulsing(),
                _spinGold = PriceButton("SpinGold", OnClickSpinGold, Loc("wheelSpin")).SetPrice("gems", SpinPrice).Sized(420),
                _take = Button("Take", Loc("take"), OnClickTake).Sized(420));
        _board.Window.AtLeast(780, 0).At(490, 50);
        return Layer(_board, _wheel.At(WheelCentre), _confetti, GemsNotification.For(this), _closeObj);
    }

    protected override void OnShown()
    {
        // Has to come before the wheel and board are drawn, since both read the step and the wheel
        // type.
        if (IsUnknown)
            ResetObj();
        _closeObj.Visible = _confetti.Visible = false;
        UpdateRewardState();
    }

    private void UpdateButton()
    {
        // The close button shows only while a spin is ready, so a prize on the board has to be
        // taken first.
        var isReady = ActiveWheelOfFortuneState == WheelOfFortuneType.Spiner;
        (_spinDefault.Visible, _spinGold.Visible) = (isReady && IsFree, isReady && !IsFree);
        (_take.Visible, _board.Close!.Visible) = (IsPrizeShown, isReady);
        // Only the first spin's prize offers the video. The gold timer gives way to that button
        // because both share one stack.
        _ads.Visible = ActiveWheelOfFortuneState == WheelOfFortuneType.GetRewardFree;
        _goldTimer.Visible = !IsFree && !_ads.Visible;
        _wheelName.Text = Loc(IsFree ? "wheelSilver" : "wheelGold");
        _message.Text = Loc(IsPrizeShown ? "wheelWon" : IsFree ? "wheelFreeSpin" : "wheelPaidSpin");
        Present(IsPrizeShown ? new RewardsCell(Prize) : Icon("Icons/MysteryGift", 210).Bobbing());
    }

    private void Present(Node showpiece)
    {
        _showpiece.DestroyChildren();
        _showpiece.AddRange(Rays(360), showpiece);
        showpiece.PopIn();
    }

    private void Spin()
    {
        (_closeObj.Visible, _confetti.Visible) = (true, false);
        _message.Text = Loc("wheelGoodLuck");
        Present(Icon("Icons/MysteryGift", 210).Swaying(10, 0.4f));
        _wheel.SpinWheel(FinishSpinAction);
    }

    private void FinishSpinAction()
    {
        // After a first spin the step is still Spiner and moves to GetRewardFree. After a video
        // spin it is already GetRewardAds and must stay so, or the video would be offered again.
        if (!IsPrizeShown)
            ActiveWheelOfFortuneState = WheelOfFortuneType.GetRewardFree;
        Services.Save();
        UpdateButton();
        (_closeObj.Visible, _confetti.Visible) = (false, true);
    }

    private void OnClickSpinGold()
    {
        // Nothing spins unless the gems were spent.
        if (!this.TrySpendGems(SpinPrice, Place, Place))
            return;

        Spin();
        Services.Analytics.SendLevelEvent(Place);
        Report("spinStarted", ("startType: ", "Gems"));
    }

    private void WatchVideo() => Services.Ads.ShowVideo<WheelOfFortuneView>(AdsIdentificators.WheelOfFortune, GetRewardADS);

    private void GetRewardADS()
    {
        // Set before the spin, so that FinishSpinAction can tell it from a first spin.
        ActiveWheelOfFortuneState = WheelOfFortuneType.GetRewardAds;
        Spin();
        Report("spinStarted", ("startType: ", "Ads"));
    }

    private void OnClickTake()
    {
        // Read before the reset, because Prize looks in the table of the wheel that is up, and the
        // reset can change the wheel.
        var prize = Prize;
        // Only the free wheel starts the paid period, and it does so before ResetObj, which picks
        // the wheel by that timer. With a setting of 1440 minutes, a prize taken at 15:00 brings
        // the gold wheel until midnight.
        if (IsFree)
            UpdateTimer();
        ResetObj();
        ViewOf<LevelRewardsScreen>().SetPreviousSceneObject(this);
        ViewOf<LevelRewardsScreen>().Enable(prize, openAds: false, "wheelOfFortuneObj");
    }

    private void OnClickClose()
    {
        FeaturePopups.RefreshCityIcons();
        Disable();
    }
}
