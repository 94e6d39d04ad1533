namespace Tarrow.LiveOps;

/// <summary>The duel's playing time and its rival's periods.</summary>
public static class TCDuelTimer
{
    public static bool CheckTimerWorkDuel => !Waits.IsOver(ref Data.FinishTime, TimeSpan.FromMinutes(Math.Max(0, TCDuelManager.EventTimeMinutes)));

    /// <summary>The rival's period has run out, and did so within the playing time.</summary>
    public static bool IsRivalDue => Data.FinishTimeBot < Calendar.Now && Data.FinishTimeBot <= Data.FinishTime;

    private static TCDuelData Data => TCDuelManager.Data;

    public static void UpdateTimerEvent() =>
        (Data.StartTime, Data.FinishTime) = (Calendar.Now, Calendar.Now.PlusMinutes(TCDuelManager.EventTimeMinutes));

    public static void StartInitTimerBot() => StartPeriod(Calendar.Now);

    /// <summary>Counts from the end of the last period, so the rival catches up on the time that the game was closed.</summary>
    public static void UpdateTimerBot() => StartPeriod(Data.FinishTimeBot);

    /// <summary>What stands in the countdown's place; empty while there is a countdown.</summary>
    public static string TimerText() => TCDuelManager.GetStateScreen() switch
    {
        TCDuelManager.StateScreen.OpponentSearching => Loc("start"),
        TCDuelManager.StateScreen.FinishDuel => Loc("finished"),
        _ => "",
    };

    private static void StartPeriod(DateTime from) =>
        (Data.StartTimeBot, Data.FinishTimeBot) = (Calendar.Now, from.PlusMinutes(TCDuelManager.Strength.TimePeriodMinutes));
}
