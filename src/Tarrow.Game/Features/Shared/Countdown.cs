namespace Tarrow.LiveOps;

/// <summary>The time left on a feature's timer, kept up to date while it is shown.</summary>
public sealed class Countdown(Features feature, float width = 280) : Pill("Icons/Clock", width)
{
    protected override void OnShown() => Services.Timers.GetTimer(feature)?.AddTimerListener(this, ShowTime);

    private void ShowTime(string text) => Text = text;
}
