namespace Tarrow.City;

/// <summary>The saved start and finish of the batch in the oven.</summary>
public static class BakeryTimer
{
    public static TimeSpan TimeToFinish => Batch.FinishTime - Calendar.Now;

    /// <summary>Whether the batch is done. A start in the future counts too, so a clock set back never locks the oven.</summary>
    public static bool CheckTimerCooking => TimeToFinish <= TimeSpan.Zero || Calendar.Now < Batch.StartTime;

    private static BakeryData Batch => Services.Progress.BakeryData;

    public static void UpdateTimerCooking(int maxCookingHours)
    {
        Batch.StartTime = Calendar.Now;
        Batch.FinishTime = Batch.StartTime.PlusHours(maxCookingHours);
        Services.Timers.GetTimer(Features.Bakery)?.UpdateTimerDates(Batch.FinishTime);
        Services.Save();
    }
}
