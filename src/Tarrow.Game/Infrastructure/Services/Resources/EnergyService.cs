/*
 * Counts lives and runs one countdown with two meanings: the time to the next life, or in infinite
 * mode the time until that mode ends. Timer takes a single second through Tick or a longer gap
 * through CatchUp, and both call RunOut when the countdown falls below zero. RunClock wraps them,
 * stamping the clock before it announces a change. Changes to lives made by the clock go through
 * Restore, which also reports them.
 */
namespace Tarrow.Infrastructure;

public sealed class EnergyService(IPersistentProgressService progress, IDateService date, IEventService analytics)
    : IEnergyService
{
    public Signal OnEnergyChanged { get; } = new();

    private EnergyData Lives => progress.PlayerProgress.EnergyData;

    public void SetCountEnergy(int delta)
    {
        // At exactly full lives the stamp is renewed first, so that time spent full does not count
        // towards the next life.
        if (Lives.CountEnergy == Lives.MaxCountMinEnergy)
            date.RemainsLastSec();
        Add(delta);
        Announce();
    }

    public void FillLives(string source)
    {
        // Matches only a shortage, and binds it: with a maximum of 5, 3 lives give 2, while 7
        // lives give -2 and return.
        if (Lives.MaxCountMinEnergy - Lives.CountEnergy is not (> 0 and var given))
            return;

        Lives.CountEnergy += given;
        analytics.SendResourceReceivedEvent(Reward.Energy, given, source);
    }

    public void SetMaxEnergy(int minutes)
    {
        // Infinite time adds up, but a countdown to the next life is replaced: adding 60 minutes
        // turns 10:30 of infinite time into 70:30, and 12:30 of ordinary waiting into 60:00.
        if (Lives.IsMaxEnergy)
            Lives.CurrentMinutesEnergy = Lives.CurrentMinutesEnergy.Plus(minutes);
        else
            SetCountdown(minutes);
        Lives.EnergyMode = EnergyModes.Infinite;
        date.RemainsLastSec();
        Announce();
    }

    public TimeSpan TimeLeft =>
        TimeSpan.FromMinutes(Lives.CurrentMinutesEnergy) + TimeSpan.FromSeconds(Lives.CurrentSecondsEnergy);

    public void Timer()
    {
        // A computer that slept with the counter on screen sent no pause notice, but the time still counts.
        if (date.MinutesPassedForEnergy() > 0)
            Init_Minutes_And_Seconds();
        else if (date.HasClockMoved())
            RunClock(Tick);
    }

    public void Init_Minutes_And_Seconds() => RunClock(CatchUp);

    // Listeners answer a change with a catch-up of their own, so they hear of it only once the clock is stamped.
    private void RunClock(Action step)
    {
        // Only lives and mode are compared, so a second that merely moves the countdown causes no
        // flush and no signal.
        var before = (Lives.CountEnergy, Lives.EnergyMode);
        step();
        date.RemainsLastSec();
        if (before != (Lives.CountEnergy, Lives.EnergyMode))
            Announce();
    }

    private void Tick()
    {
        // From 1:00 the seconds fall to -1, a minute is taken and 0:59 remains. From 0:00 the
        // minutes fall to -1 as well; if a life takes 30 minutes and more are missing, RunOut
        // makes that 29, which gives 29:59.
        if (--Lives.CurrentSecondsEnergy >= 0)
            return;

        if (--Lives.CurrentMinutesEnergy < 0)
            RunOut();
        Lives.CurrentSecondsEnergy = 59;
    }

    private void CatchUp()
    {
        int minutes = date.MinutesPassedForEnergy();
        int seconds = Lives.CurrentSecondsEnergy - date.SecondsPassedForEnergy();
        // Floor is needed because integer division rounds towards zero. With 10 seconds on the
        // countdown and 25 passed, -15 gives a carry of -1 and leaves 45 seconds.
        int carry = (int)Math.Floor(seconds / 60.0);
        Lives.CurrentSecondsEnergy = seconds - carry * 60;
        Lives.CurrentMinutesEnergy = Lives.CurrentMinutesEnergy.Plus(carry);

        if (!Lives.IsMaxEnergy)
        {
            // Each whole recovery time brings a life. At 30 minutes a life, 70 minutes give two
            // and leave 10 for the countdown; if that stood at 5, it falls to -5, and RunOut adds
            // a third life and leaves 25.
            for (; minutes >= Lives.MaxMinutesRecoveryEnergy && !Lives.IsFull; minutes -= Lives.MaxMinutesRecoveryEnergy)
                Restore(1);
        }

        // Once lives are full the remaining minutes are dropped, as there is no life to wait for;
        // infinite time always runs down.
        if (Lives.IsMaxEnergy || !Lives.IsFull)
            Lives.CurrentMinutesEnergy -= minutes;
        if (Lives.CurrentMinutesEnergy < 0)
            RunOut();
    }

    private void RunOut()
    {
        if (Lives.IsMaxEnergy)
        {
            // The mode changes before Restore, because Add resets the countdown only outside
            // infinite mode.
            Lives.EnergyMode = EnergyModes.Normal;
            SetCountdown(Lives.MaxMinutesRecoveryEnergy);
            if (!Lives.IsFull)
                Restore(Lives.MaxCountMinEnergy - Lives.CountEnergy);
            return;
        }

        // Added and not set, so that time past zero counts towards the next life. It comes before
        // Restore, which may fill the lives and set a whole countdown that must not be lengthened.
        Lives.CurrentMinutesEnergy = Lives.CurrentMinutesEnergy.Plus(Lives.MaxMinutesRecoveryEnergy);
        if (!Lives.IsFull)
            Restore(1);
    }

    private void Restore(int lives)
    {
        Add(lives);
        analytics.SendResourceReceivedEvent(Reward.Energy, lives, "restoreWithTime");
    }

    private void Add(int lives)
    {
        Lives.CountEnergy = Lives.CountEnergy.Plus(lives);
        // Only landing exactly on full restarts the countdown; a count beyond full leaves it
        // alone.
        if (!Lives.IsMaxEnergy && Lives.CountEnergy == Lives.MaxCountMinEnergy)
            SetCountdown(Lives.MaxMinutesRecoveryEnergy);
    }

    private void SetCountdown(int minutes) => (Lives.CurrentMinutesEnergy, Lives.CurrentSecondsEnergy) = (minutes, 0);

    private void Announce()
    {
        Prefs.Flush();
        OnEnergyChanged.Raise();
    }
}
