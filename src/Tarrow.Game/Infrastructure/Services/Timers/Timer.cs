namespace Tarrow.Infrastructure;

/// <summary>
/// A countdown to a date. It ticks only while something on screen listens, so an unwatched timer runs its end actions
/// when it is next listened to, re-armed or resumed.
/// </summary>
public sealed class Timer
{
    private readonly List<(Node Owner, Action<string> Show)> _listeners = [];
    private readonly TimeFormat _format;
    private readonly Action? _endAction;
    private Action? _singleEndAction;
    private DateTime _end;
    private Routine? _nextTick;
    private bool _isEnding;

    public Timer(DateTime end, TimeFormat format, Action? endAction)
    {
        (_end, _format, _endAction) = (end, format, endAction);
        App.Paused.Listen(paused =>
        {
            if (!paused)
                Tick();
        });
    }

    public TimeSpan Remaining => _end > Calendar.Now ? _end - Calendar.Now : TimeSpan.Zero;

    /// <summary>Sends the time left at once and then at every tick, until <paramref name="owner"/> is found hidden.</summary>
    public void AddTimerListener(Node owner, Action<string> listener)
    {
        if (!_listeners.Contains((owner, listener)))
            _listeners.Add((owner, listener));
        Send(listener, _format.Format(Remaining));
        if (_nextTick is not { IsRunning: true })
            Tick();
    }

    public void RemoveTimerListener(Action<string> listener) => _listeners.RemoveAll(entry => entry.Show == listener);

    /// <summary>Re-arms the timer, with an action to run once at its end in place of any given earlier.</summary>
    public void UpdateTimerDates(DateTime end, Action? singleEndAction = null)
    {
        _end = end;
        _singleEndAction = singleEndAction ?? _singleEndAction;
        Tick();
    }

    private void Tick()
    {
        _nextTick?.Stop();
        _listeners.RemoveAll(entry => !entry.Owner.IsShown);
        string text = _format.Format(Remaining);
        foreach (var (_, show) in _listeners.ToArray())
            Send(show, text);

        if (Remaining == TimeSpan.Zero)
            End();
        else if (_listeners.Count > 0 && _nextTick is not { IsRunning: true })
            _nextTick = App.Stage.After(_format.TickSeconds(), Tick);
    }

    // A listener's fault is logged, as the frame loop does, and neither reaches the screen that listens nor stops the ticks.
    private static void Send(Action<string> listener, string text) => Log.Guard(() => listener(text));

    // An end action may re-arm the timer, which then ticks on; a re-arm to the past must not end it again from within.
    private void End()
    {
        if (_isEnding)
            return;

        var actions = _endAction + _singleEndAction;
        (_singleEndAction, _isEnding) = (null, true);
        Log.Guard(() => actions?.Invoke());
        _isEnding = false;
    }
}
