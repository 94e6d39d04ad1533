namespace Tarrow.Shop;

/// <summary>The two-day period of the special offer. It ends when its countdown is next read.</summary>
public static class SpecialOfferTimerManager
{
    private const int MaxWorkingDays = 1;
    private const int MaxHours = 24;

    private static readonly PeriodStart Start = new("SpecialOfferTimer", Features.SpecialOffer);

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Date(Start.Key)];

    /// <summary>False once the offer's period has run out, until its countdown is next read.</summary>
    public static bool WorkingTime => Elapsed is { Ticks: >= 0, Days: <= MaxWorkingDays };

    // The start is read first: it may be "now", which must not come out later than the now that it is taken from.
    private static TimeSpan Elapsed => -(Start.Read() - Calendar.Now);

    public static string TimerText()
    {
        if (!WorkingTime)
        {
            Start.Restart();
            SpecialOfferManager.SetNumberOfferEnum();
        }
        var elapsed = FeaturesHelper.IsOpened(Features.SpecialOffer) ? Elapsed : TimeSpan.Zero;
        var hoursLeft = (MaxWorkingDays + 1) * MaxHours - (int)elapsed.TotalHours;
        return UnitTexts.DaysHoursSpaced(hoursLeft / MaxHours, hoursLeft % MaxHours);
    }
}
