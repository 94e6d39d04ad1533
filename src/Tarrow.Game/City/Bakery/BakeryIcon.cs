/*
 * Shows one of three states: a finished batch, a bakery not yet open, or a batch still baking.
 * UpdateObj picks the state once a second while the icon is shown, and the timer of
 * Features.Bakery supplies the text for the time left.
 */
namespace Tarrow.City;

/// <summary>Counts the cupcakes and the time left, and calls the player over when the batch is done.</summary>
public sealed class BakeryIcon : CityIcon
{
    private readonly Label _count = Caption("").Within(70).Pinned(Align.TopRight, -26, 18);

    public BakeryIcon() : base(CityIconSlot.Bakery, "Bakery/Icon", Tone.Purple) => Face.Add(_count);

    public override void UpdateObj()
    {
        var isOpen = Follow(Features.Bakery);
        var isReady = isOpen && BakeryManager.Ready;
        // A count of 0 stands for no batch to collect, also while the bakery is closed.
        Badge.SetCount(isReady ? BakeryManager.NowMaxCountReadyCakes : 0);
        (_count.Visible, _count.Text) = (isOpen && !isReady, BakeryManager.CountReadyCupcakesText);
        if (isReady)
            Text = Loc("bakeryGo");
        else if (!isOpen)
            Text = TimeFormat.HoursAndMinutesAndSeconds.Format(TimeSpan.Zero);
        else if (IsShown)
            Services.Timers.GetTimer(Features.Bakery)?.AddTimerListener(this, UpdateTimerText);
    }

    protected override void OnShown()
    {
        base.OnShown();
        this.Every(1, UpdateObj);
    }

    protected override View? Screen => ViewOf<BakeryScreen>();

    protected override void OnClick() => OpenUnlessLocked(Features.Bakery, () => ViewOf<BakeryScreen>().Enable());

    private void UpdateTimerText(string time)
    {
        // The timer may still report after the batch is done, and must not write over the call to
        // the player.
        if (!BakeryManager.Ready)
            Text = time;
    }
}
