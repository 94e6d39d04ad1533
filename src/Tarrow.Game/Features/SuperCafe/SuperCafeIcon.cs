/*
 * Shows the city icon while the feature is open and a box is still unclaimed, with an alert when a
 * box is ready and the progress ring otherwise. UpdateObj resets an expired day before it reads
 * any state, and OnShown checks once a second so that midnight is noticed while the icon is on
 * show.
 */
namespace Tarrow.LiveOps;

/// <summary>The way to the ladder. It also starts each new day.</summary>
public sealed class SuperCafeIcon : CityIcon
{
    private readonly ProgressRing _progress = new ProgressRing(46, Theme.Green.Bottom).Pinned(Align.TopRight, -24, 20);

    public SuperCafeIcon() : base(CityIconSlot.SuperCafe, "Features/SuperCafe/Logo", Tone.Teal) => Face.Add(_progress);

    public override void UpdateObj()
    {
        // The reset comes first, because an expired day makes CheckActiveSuperCafe false and would
        // hide the icon.
        if (SuperCafeManager.CheckFinishTimerSuperCafe)
            SuperCafeManager.ResetSuperCafeData();
        Visible = SuperCafeManager.CheckActiveSuperCafe;
        Badge.SetAlert(SuperCafeManager.ReadyBoxes.Any());
        (_progress.Visible, _progress.Value) = (!Badge.Visible, SuperCafeManager.AmountProgressForIcon());
    }

    protected override void OnShown()
    {
        Services.Timers.GetTimer(Features.SuperCafe)?.AddTimerListener(this, ShowTime);
        this.Every(1, () =>
        {
            if (SuperCafeManager.CheckFinishTimerSuperCafe)
                UpdateObj();
        });
    }

    protected override View? Screen => ViewOf<SuperCafeView>();

    protected override void OnClick() => ViewOf<SuperCafeView>().Enable();

    private void ShowTime(string text) => Text = text;
}
