namespace Tarrow.Levels;

/// <summary>The clock of a timed level. It closes the level a moment after it has run out.</summary>
public sealed class LevelCountdown() : LevelCounter(LevelConditions.Time)
{
    private const int HurrySeconds = 10;
    /// <summary>The seconds that the second chance of a timed level gives.</summary>
    public const int ExtraSeconds = 30;

    private Routine? _work;

    /// <summary>Seconds left; it goes below zero once they have run out.</summary>
    public int TimeSec { get; private set; }

    public void Init(int timeSec)
    {
        Stop();
        TimeSec = timeSec;
        Number.Text = $"{TimeSec:00}";
    }

    public void ApplayBoosterTimeLonger() => Init(ExtraSeconds);

    /// <summary>Starts counting, after the time that the first customer needs to come. A hidden countdown does nothing.</summary>
    public void Start_TimerWork()
    {
        Stop();
        if (IsShown)
            _work = this.StartRoutine(TimerWork());
    }

    /// <summary>Uses up the time without showing it, for an early win.</summary>
    public void FinishTimer() => TimeSec = 0;

    public void Stop()
    {
        _work?.Stop();
        ShowHurry(false);
    }

    private IEnumerable<Wait> TimerWork()
    {
        yield return Wait.Seconds(Services.Tables.GeneralSettings.DelayCustomers);
        while (TimeSec >= 0 || GameManager.Instance.GameOver)
        {
            yield return Wait.Seconds(1);
            if (Level.IsHeld || --TimeSec < 0)
                continue;

            Number.Text = $"{TimeSec:00}";
            ShowHurry(TimeSec <= HurrySeconds);
        }

        ShowHurry(false);
        yield return Wait.Seconds(1);
        GameManager.Instance.Level?.CloseLevelInTimer();
    }

    private void ShowHurry(bool hurry)
    {
        Number.Color = hurry ? Theme.Red.Bottom : Theme.Ink;
        if (hurry)
            this.Pulsing(0.07f, period: 1);
        else
            Flourish = null;
    }
}
