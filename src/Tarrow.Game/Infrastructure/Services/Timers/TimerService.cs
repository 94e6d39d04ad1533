namespace Tarrow.Infrastructure;

/// <summary>Keeps at most one countdown for each feature.</summary>
public interface ITimerService : IService
{
    /// <summary>The timer does not tick until something listens to it.</summary>
    void CreateTimer(Features feature, DateTime end, TimeFormat format, Action? endAction = null);

    Timer? GetTimer(Features feature);
}

public sealed class TimerService : ITimerService
{
    private readonly Dictionary<Features, Timer> _timers = [];

    public void CreateTimer(Features feature, DateTime end, TimeFormat format, Action? endAction)
    {
        if (_timers.ContainsKey(feature))
            Log.Warning("The timer was created before");
        else
            _timers[feature] = new Timer(end, format, endAction);
    }

    public Timer? GetTimer(Features feature) => _timers.GetValueOrDefault(feature);
}
