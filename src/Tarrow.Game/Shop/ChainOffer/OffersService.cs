namespace Tarrow.Shop;

/// <summary>The clock of the chain offer: a working window, a rest, and a new window from the first step.</summary>
public interface IOffersService : IService
{
    bool IsChainOfferActive { get; }

    void Start();

    /// <summary>Begins the first window, once the player has reached the feature.</summary>
    void CheckUnlock();

    /// <summary>Begins a new window if the rest is over.</summary>
    void CheckCooldown();
}

public sealed class OffersService(ITimerService timers) : IOffersService
{
    public bool IsChainOfferActive => Data is { IsOfferActive: true, IsOfferUnlocked: true };

    private static ChainOfferData Data => Services.Progress.ChainOfferData;

    private static ChainOfferSettings Settings => Services.Tables.ChainOfferSettings;

    public void Start()
    {
        timers.CreateTimer(Features.ChainOffer, Data.EndOfferWorkingTime, TimeFormat.HoursAndMinutes, ChainOfferEndTime);
        CheckCooldown();
    }

    public void CheckUnlock()
    {
        if (Data.IsOfferUnlocked || !FeaturesHelper.IsOpened(Features.ChainOffer))
            return;
        StartWindow();
        Data.IsOfferUnlocked = true;
    }

    public void CheckCooldown()
    {
        if (Data.IsOfferActive
            || !Waits.IsOverSince(ref Data.OfferCooldownTime, TimeSpan.FromMinutes(Settings.Cooldown + 1)))
            return;
        (Data.IsOfferActive, Data.OfferIndex) = (true, 0);
        StartWindow();
        FeaturesHelper.SetShowFirstOpen(Features.ChainOffer, 1);
    }

    private void StartWindow()
    {
        (Data.StartOfferWorkingTime, Data.EndOfferWorkingTime) = (Calendar.Now, Calendar.Now.PlusMinutes(Settings.WorkTime));
        timers.GetTimer(Features.ChainOffer)?.UpdateTimerDates(Data.EndOfferWorkingTime);
        Services.Save();
    }

    private void ChainOfferEndTime()
    {
        if (!IsChainOfferActive)
            return;
        (Data.IsOfferActive, Data.OfferCooldownTime) = (false, Calendar.Now);
        Services.Save();
        AllView.Container.Existing<CityInterfaceView>()?.IconOf<ChainOfferIcon>().UpdateObj();
    }
}
