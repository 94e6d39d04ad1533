/*
 * Shows the lives as a bar with a countdown, and drives their clock with a one-second routine.
 * Showing the node, resuming the app and a change of energy all go through EnergyChanged, which
 * catches up, redraws and then sees that the routine runs. Hiding and pausing stop the routine,
 * and the next catch-up makes up for the time missed.
 */
namespace Tarrow.City;

/// <summary>The lives, and the time to the next one or to the end of infinite lives. It runs their clock while shown.</summary>
public sealed class EnergyNotification : Node
{
    private readonly ProgressBar _slider = ProgressBar(250, height: 52);
    private readonly Picture _icon = Icon("Icons/Energy", 92).Pinned(Align.Left, 6);
    private readonly Label _energyCount = Heading("").Within(56).At(0, -3);
    private readonly ButtonView _shop;
    private Routine? _timer;

    public EnergyNotification()
    {
        Size = new Vector2(_slider.Width, 62);
        _slider.Fill = Theme.Red;
        _shop = ResourceCounter.PlusButton("MoreLives", () => ViewOf<MissingLifeView>().Enable());
        AddRange(_slider, _icon.Holding(_energyCount), _shop);
    }

    private static EnergyData Lives => Services.Progress.EnergyData;

    /// <summary>
    /// Infinite lives keep the clock running even when the count is full, since their end is
    /// counted down too.
    /// </summary>
    private static bool IsClockRunning => !Lives.IsFull || Lives.IsMaxEnergy;

    /// <summary>
    /// Minutes are the total and don't wrap at the hour: 1 hour, 5 minutes and 9 seconds give
    /// "65:09".
    /// </summary>
    public static string ResultValue() =>
        IsClockRunning && Services.Energy.TimeLeft is var left ? $"{(int)left.TotalMinutes:00}:{left.Seconds:00}" : "00:00";

    /// <summary>Catches up with the time that has passed, and redraws.</summary>
    public void EnergyChanged()
    {
        Services.Energy.Init_Minutes_And_Seconds();
        ValueUpdated();
        if (IsShown)
            StartRoutineTimer();
    }

    protected override void OnCreated()
    {
        Services.Energy.OnEnergyChanged.Listen(this, EnergyChanged);
        App.Paused.ListenWhileShown(this, OnAppPaused);
    }

    protected override void OnShown() => EnergyChanged();

    protected override void OnHidden() => _timer?.Stop();

    private void OnAppPaused(bool isPaused)
    {
        if (isPaused)
            _timer?.Stop();
        else
            EnergyChanged();
    }

    private void ValueUpdated()
    {
        var isInfinite = Lives.IsMaxEnergy;
        _shop.Visible = Lives.CountEnergy == 0 && !isInfinite;
        _icon.Key = isInfinite ? "Icons/EnergyInfinite" : "Icons/Energy";
        (_energyCount.Visible, _energyCount.Text) = (!isInfinite, UnitTexts.Number(Lives.CountEnergy));
        // The cast comes before the division, so 2 lives of 5 give 0.4 and not 0.
        _slider.Value = isInfinite ? 1 : (float)Lives.CountEnergy / Lives.MaxCountMinEnergy;
        _slider.Text = ResultValue();
    }

    private void StartRoutineTimer()
    {
        // A running routine is kept, so repeated changes don't start a second clock beside it.
        if (_timer is not { IsRunning: true })
            _timer = this.StartRoutine(Timer());
        Services.Get<IDateService>().RemainsLastSec();
    }

    private IEnumerable<Wait> Timer()
    {
        while (IsClockRunning)
        {
            Services.Energy.Timer();
            ValueUpdated();
            yield return Wait.Seconds(1);
        }
    }
}
