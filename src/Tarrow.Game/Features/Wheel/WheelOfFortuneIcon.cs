using static Tarrow.LiveOps.WheelOfFortuneManager;

namespace Tarrow.LiveOps;

/// <summary>The way to the wheel. It counts down to the free spin, and brings the free wheel back.</summary>
public sealed class WheelOfFortuneIcon() : CityIcon(CityIconSlot.WheelOfFortune, "Features/Wheel/Logo", Tone.Purple)
{
    public override void UpdateObj()
    {
        // A spin that was paid for ends on the wheel it began on, even at midnight.
        var view = AllView.Container.Existing<WheelOfFortuneView>();
        if (CheckReset && view is not { IsSpinning: true })
        {
            ResetObj();
            view?.UpdateRewardState();
        }

        Visible = CheckActiveWheelOfFortune;
        Badge.SetAlert(IsFree || IsPrizeShown);
    }

    protected override void OnShown()
    {
        Services.Timers.GetTimer(Features.WheelOfFortune)?.AddTimerListener(this, ShowTime);
        this.Every(1, () =>
        {
            if (CheckFinishTimerWheelOfFortune && !IsFree)
                UpdateObj();
        });
    }

    protected override View? Screen => ViewOf<WheelOfFortuneView>();

    protected override void OnClick() => ViewOf<WheelOfFortuneView>().Enable();

    private void ShowTime(string text) => Text = CheckFinishTimerWheelOfFortune ? Loc("wheelSpin") : text;
}
