namespace Tarrow.LiveOps;

/// <summary>The periods at whose ends the race's rivals move.</summary>
public static class TCRaceTimer
{
    public static void StartInitTimerBot(int index) =>
        new TCRBotStateData(index).SetPeriod(Calendar.Now, EndOfPeriod(Calendar.Now, TCRaceManager.Strength));

    /// <summary>Moves a rival on to the period that is running now.</summary>
    /// <returns>How many of its periods have ended.</returns>
    public static int CatchUp(int index)
    {
        var (keys, now) = (new TCRBotStateData(index), Calendar.Now);
        var finish = keys.FinishTime;
        if (finish == DateTime.MinValue)
        {
            StartInitTimerBot(index);
            return 0;
        }

        // A period stamped ahead, by a clock once set far ahead, begins again now.
        var strength = TCRaceManager.Strength;
        if (Waits.Started(keys.StartTime) != keys.StartTime
            || Waits.Bounded(finish, TimeSpan.FromMinutes(Math.Max(0, strength.TimePeriodMinutesFinish))) != finish)
        {
            StartInitTimerBot(index);
            return 0;
        }

        var ended = 0;
        for (; finish < now; ended++)
            finish = EndOfPeriod(finish, strength);
        if (ended > 0)
            keys.SetPeriod(now, finish);
        return ended;
    }

    private static DateTime EndOfPeriod(DateTime start, TCRaceBotData strength) =>
        start.PlusMinutes(Rng.Range(strength.TimePeriodMinutesStart, strength.TimePeriodMinutesFinish + 1));
}
