namespace Tarrow.Infrastructure;

/// <summary>Lives, and the clock that brings them back. The lives counter drives the clock while it is shown.</summary>
public interface IEnergyService : IService
{
    Signal OnEnergyChanged { get; }

    /// <summary>Adds a signed number of lives, unbounded. Spending from full lives starts the countdown.</summary>
    void SetCountEnergy(int delta);

    /// <summary>Brings the lives up to full, never down, and reports the lives given under the source.</summary>
    void FillLives(string source);

    /// <summary>Makes lives infinite for this many more minutes.</summary>
    void SetMaxEnergy(int minutes);

    /// <summary>Runs the clock for one second.</summary>
    void Timer();

    /// <summary>Runs the clock for all the time since it last ran.</summary>
    void Init_Minutes_And_Seconds();

    /// <summary>
    /// The time left on the countdown. A clock set back stands still until it is past the stamp again, so the time that
    /// it was set back by is added.
    /// </summary>
    TimeSpan TimeLeft { get; }
}
