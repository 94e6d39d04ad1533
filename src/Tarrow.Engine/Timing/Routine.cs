namespace Tarrow.Engine;

/// <summary>
/// A method that yields <see cref="Wait"/>s. It runs up to its first wait at once, and stops when its owner is hidden
/// or destroyed. Started on a hidden owner, it lives only if the owner is shown before the routine's next turn.
/// </summary>
public sealed class Routine : Job
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _due;
    private long _waitingSince;
    private readonly int _hidings;

    internal Routine(Node owner, IEnumerable<Wait> steps) : base(owner)
    {
        _steps = steps.GetEnumerator();
        _hidings = owner.TimesHidden;
        AppRun.Current.Routines.Add(this);
        try
        {
            Resume();
        }
        catch (Exception fault)
        {
            Stop();
            Log.Error(fault);
        }
    }

    private bool OwnerWasHidden => _hidings != Owner.TimesHidden || !Owner.IsShown;

    internal override void Advance(FrameClock clock)
    {
        if (clock.Frame == _waitingSince)
            return;

        while (IsRunning)
        {
            if (OwnerWasHidden)
                Stop();
            else if (IsDue(clock))
                Resume();
            else
                return;
        }
    }

    internal override void EndFrame()
    {
        if (_wait.Kind == WaitKind.EndOfFrame && !OwnerWasHidden)
            Resume();
    }

    private bool IsDue(FrameClock clock) => _wait.Kind switch
    {
        WaitKind.GameTime => clock.Game >= _due - FrameClock.Tolerance,
        WaitKind.RealTime => clock.Real >= _due - FrameClock.Tolerance,
        WaitKind.Frame => clock.Frame > _waitingSince,
        WaitKind.Condition => clock.Frame > _waitingSince && ((Func<bool>)_wait.Subject!)(),
        _ => false,
    };

    private void Resume()
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        var clock = AppRun.Current.Clock;
        var next = _steps.Current;
        var now = next.Kind == WaitKind.RealTime ? clock.Real : clock.Game;
        _due = (next.Kind == _wait.Kind ? _due : now) + next.Length;
        _wait = next;
        _waitingSince = clock.Frame;
    }
}

public static class Routines
{
    public static Routine StartRoutine(this Node owner, IEnumerable<Wait> steps) => new(owner, steps);

    /// <summary>Runs an action after some game time, unless the owner is hidden or destroyed first.</summary>
    public static Routine After(this Node owner, double seconds, Action action) => owner.After(Wait.Seconds(seconds), action);

    public static Routine After(this Node owner, Wait wait, Action action)
    {
        return owner.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Runs an action after every interval of game time, until the owner is hidden or destroyed.</summary>
    public static Routine Every(this Node owner, double seconds, Action action)
    {
        return owner.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                action();
            }
        }
    }

    public static void StopRoutines(this Node owner)
    {
        foreach (var routine in AppRun.Current.Routines.OwnedBy(owner))
            routine.Stop();
    }
}
