namespace Tarrow.Engine;

/// <summary>
/// Changes a value over game time. It goes on while its owner is hidden and dies when the owner is destroyed.
/// A later tween of the same property takes the property over; the earlier one still completes on time.
/// </summary>
public sealed class Tween : Job
{
    private readonly string? _property;
    private readonly double _duration;
    private readonly Ease _ease;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _completed;
    private Tween? _previous;
    private double _delay;
    private double _start;
    private bool _hasCompleted;
    private bool _isSuperseded;

    /// <param name="begin">Called when the tween really starts, to read the starting value and give the setter.</param>
    internal Tween(Node owner, string? property, double duration, Ease ease, Func<Action<float>> begin) : base(owner)
    {
        (_property, _duration, _ease, _begin) = (property, duration, ease, begin);
        _start = Time.Game;
        AppRun.Current.Motions.Add(this);
    }

    public Tween Delayed(double seconds)
    {
        _delay += seconds;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Holds <paramref name="next"/> back until this one completes, and returns it.</summary>
    public Tween Then(Tween next)
    {
        var first = next;
        while (first._previous is not null)
            first = first._previous;
        first._previous = this;
        return next;
    }

    internal override void Advance(FrameClock clock)
    {
        if (_previous is not null)
        {
            if (!_previous._hasCompleted)
            {
                IsRunning = _previous.IsRunning;
                return;
            }

            _start = _previous._start + _previous._delay + _previous._duration;
            _previous = null;
        }

        var elapsed = clock.Game - _start - _delay;
        if (elapsed < 0)
            return;

        _apply ??= Begin();
        _hasCompleted = elapsed >= _duration - FrameClock.Tolerance;
        if (!_isSuperseded)
            _apply(_hasCompleted ? 1 : _ease.At((float)(elapsed / _duration)));
        if (!_hasCompleted)
            return;

        Stop();
        _completed?.Invoke();
    }

    private Action<float> Begin()
    {
        if (_property is not null)
        {
            foreach (var other in AppRun.Current.Motions.OwnedBy(Owner).OfType<Tween>())
                other._isSuperseded |= other._apply is not null && other._property == _property;
        }

        return _begin();
    }
}
