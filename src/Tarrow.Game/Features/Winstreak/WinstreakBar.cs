namespace Tarrow.LiveOps;

/// <summary>The streak as a bar that creeps to its value, and drains faster when the streak is lost.</summary>
public sealed class WinstreakBar : Node
{
    private const float WinsPerSecond = 2;
    private const float DrainPerSecond = 8;

    private readonly ProgressBar _bar;

    public WinstreakBar(float width, float height)
    {
        _bar = Add(ProgressBar(width, height: height));
        (Size, _bar.Fill) = (_bar.Size, Theme.Gold);
        _bar.Value = Share;
    }

    public bool ShowsCount { get; init; }

    private static float Share => (float)WinstreakManager.Streak / WinstreakManager.TopThreshold;

    /// <summary>Where the fill ends at a streak.</summary>
    public float PlaceOf(int streak) => (Width - Height) * ((float)streak / WinstreakManager.TopThreshold - 0.5f);

    protected override void OnShown()
    {
        var (streak, top) = (WinstreakManager.Streak, WinstreakManager.TopThreshold);
        _bar.Text = ShowsCount ? $"{UnitTexts.Number(streak)}/{UnitTexts.Number(top)}" : "";
        if (_bar.Value != Share)
            _bar.GlideTo(Share, MathF.Abs(Share - _bar.Value) * top / (streak == 0 ? DrainPerSecond : WinsPerSecond));
    }
}
