namespace Tarrow.City;

/// <summary>The saved start and finish of the batch in the oven.</summary>
public static class BakeryTimer
{
    public static TimeSpan TimeToFinish => Batch.FinishTime - Calendar.Now;

    /// <summary>Whether the batch is done.</summary>
    public static bool CheckTimerCooking => Waits.IsOver(ref Batch.FinishTime, TimeSpan.FromHours(LongestBake));

    /// <summary>The longest that any batch bakes.</summary>
    private static int LongestBake => Math.Max(0, Services.Tables.CupcakesSettings.Select(row => row.HoursCooking).DefaultIfEmpty().Max());

    private static BakeryData Batch => Services.Progress.BakeryData;

    public static void UpdateTimerCooking(int maxCookingHours)
    {
        Batch.StartTime = Calendar.Now;
        Batch.FinishTime = Batch.StartTime.PlusHours(maxCookingHours);
        Services.Timers.GetTimer(Features.Bakery)?.UpdateTimerDates(Batch.FinishTime);
        Services.Save();
    }
}
