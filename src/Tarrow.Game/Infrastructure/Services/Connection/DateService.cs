namespace Tarrow.Infrastructure;

/// <summary>Keeps the stamp of the lives clock.</summary>
public interface IDateService : IService
{
    /// <summary>
    /// Notes that the lives clock is up to date as of now. A clock set back leaves the stamp where it was, unless the stamp
    /// lies further ahead than one life takes.
    /// </summary>
    void RemainsLastSec();

    /// <summary>
    /// How far the clock stands before the stamp, after it was set back, and at most the time that one life takes; zero
    /// otherwise.
    /// </summary>
    TimeSpan SetBackForEnergy();

    /// <summary>The whole minutes since the stamp; negative when the clock was set back.</summary>
    int MinutesPassedForEnergy();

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

    private TimeSpan Passed =>
        Dates.RemainsLastSec == DataExtensions.Never || IsStampAstray ? TimeSpan.Zero : Calendar.Now - Dates.RemainsLastSec;

    /// <summary>
    /// The clock was set back by more than one life takes, as after a session with the clock ahead: the stamp is taken as
    /// now, so that the countdown grows by one life's time at most instead of standing still until that date.
    /// </summary>
    private bool IsStampAstray =>
        Dates.RemainsLastSec > Calendar.Now.PlusMinutes(Math.Max(progress.PlayerProgress.EnergyData.MaxMinutesRecoveryEnergy, 0));

    // Stamping an earlier time would count the hours between it and the old stamp a second time.
    public void RemainsLastSec()
    {
        if (Calendar.Now > Dates.RemainsLastSec || IsStampAstray)
            Dates.RemainsLastSec = Calendar.Now;
    }

    public TimeSpan SetBackForEnergy() => Passed < TimeSpan.Zero ? -Passed : TimeSpan.Zero;

    public int MinutesPassedForEnergy() => (int)Passed.TotalMinutes;

    public int SecondsPassedForEnergy() => Passed.Seconds;

    public void CheckLocalDateTimeNowToValid() =>
        App.Stage.After(Wait.Frame, () => IsLocalDateNowValid = (NetworkTime() - Calendar.Now).Duration() <= Tolerance);

    // No time server is asked: the host's clock stands in for one.
    private DateTime NetworkTime()
    {
        if (!internet.IsInternetAvailable)
            Log.Warning("Error getting current time: the network is unreachable");
        return App.Host.Clock();
    }
}
