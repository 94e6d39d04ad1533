namespace Tarrow.Infrastructure;

/// <summary>Keeps the stamp of the lives clock.</summary>
public interface IDateService : IService
{
    /// <summary>Notes that the lives clock is up to date as of now.</summary>
    void RemainsLastSec();

    /// <summary>The whole minutes since the stamp.</summary>
    int MinutesPassedForEnergy();

    /// <summary>Whether the clock has gone on since the stamp; it stands while the system clock is set back.</summary>
    bool HasClockMoved();

    /// <summary>The seconds beyond <see cref="MinutesPassedForEnergy"/>.</summary>
    int SecondsPassedForEnergy();

    /// <summary>Starts comparing the device's clock with network time.</summary>
    void CheckLocalDateTimeNowToValid();
}

public sealed class DateService(IPersistentProgressService progress, IInternetService internet) : IDateService
{
    private static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(10);

    public bool IsLocalDateNowValid { get; private set; }

    private DateData Dates => progress.PlayerProgress.DateData;

    private TimeSpan Passed => Stamp == DataExtensions.Never ? TimeSpan.Zero : Calendar.Now - Stamp;

    /// <summary>The stamp, brought back to now when it lies ahead, so that the countdown does not stand still until that date.</summary>
    private DateTime Stamp => Dates.RemainsLastSec = Waits.Started(Dates.RemainsLastSec);

    // Stamping an earlier time would count the hours between it and the old stamp a second time.
    public void RemainsLastSec()
    {
        if (Calendar.Now > Stamp)
            Dates.RemainsLastSec = Calendar.Now;
    }

    public int MinutesPassedForEnergy() => (int)Passed.TotalMinutes;

    public int SecondsPassedForEnergy() => Passed.Seconds;

    public bool HasClockMoved() => Stamp == DataExtensions.Never || Calendar.Now > Stamp;

    public void CheckLocalDateTimeNowToValid() =>
        App.Stage.After(Wait.Frame, () => IsLocalDateNowValid = (NetworkTime() - Calendar.SystemNow).Duration() <= Tolerance);

    // No time server is asked: the host's clock stands in for one.
    private DateTime NetworkTime()
    {
        if (!internet.IsInternetAvailable)
            Log.Warning("Error getting current time: the network is unreachable");
        return Calendar.SystemNow;
    }
}
