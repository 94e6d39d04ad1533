/*
 * Keeps the booster stock in the player's progress and tracks which boosters work in the running
 * level. A booster can be active from three sources: reserved from the stock in _applied, timed in
 * _timed, or won as CurrentADSRandomBoost. OnBoostEnded is raised only when an ended source leaves
 * none of the three. Reserved boosters stay in the stock until UpdateBoostsCountInFinishLevel
 * takes them, and free periods are left to FreeBoostPeriod.
 */
namespace Tarrow.Infrastructure;

public sealed class BoostService(
    IPersistentProgressService progress,
    IGemsService gems,
    IGlobalEventService globalEvents,
    IEventService analytics) : IBoostService
{
    /// <summary>
    /// Each entry stands for one booster to be taken from the stock, so duplicates count.
    /// </summary>
    private readonly List<BoostsEnum> _applied = [];
    private readonly List<BoostsEnum> _timed = [];
    /// <summary>
    /// Sent with each purchase event from BuyBoost, so it has to be set beforehand; it keeps its
    /// value until it is set again.
    /// </summary>
    private string _purchasePlace = "";

    public BoostsEnum CurrentADSRandomBoost { get; private set; }

    public BoostsEnum LastADSRandomBoost { get; private set; }

    public Signal OnADSRandomBoost { get; } = new();

    public Signal<BoostsEnum> OnBoostEnded { get; } = new();

    private BoostData Stock => progress.PlayerProgress.BoostData;

    public void SetCountBoost(BoostsEnum boost, int count)
    {
        Stock.SetCountBoost(boost, count);
        Prefs.Flush();
        globalEvents.OnBusterUpdated.Raise();
    }

    public int GetCountUserBoost(BoostsEnum boost)
    {
        // A stock below zero is first brought back to 0 by adding the debt: at -2, 2 is added.
        // Then the reservations come off, so a stock of 5 with two reserved gives 3.
        if (Stock.GetCountBoost(boost) is < 0 and var debt)
            Stock.SetCountBoost(boost, -debt);
        return Stock.GetCountBoost(boost) - _applied.Count(applied => applied == boost);
    }

    public ShopBooster GetShopBooster(BoostsEnum boost) => Services.Tables.ShopBoosters.FirstOrDefault(row => row.Boost == boost);

    public void BuyBoost(BoostsEnum boost)
    {
        var portion = GetShopBooster(boost);
        SetCountBoost(boost, portion.Amount);
        gems.Gems -= portion.PriceGems;
        analytics.SendResourceSpentEvent(Reward.Gems, portion.PriceGems, "gameStore");
        analytics.SendResourceReceivedEvent(Reward.Boost, portion.Amount, "gameStore", boost);
        analytics.SendLevelEvent("booster_purchased",
            ("booster_id", (int)boost), ("day", progress.PlayerProgress.DateData.PlayingDay), ("purchase_place", _purchasePlace));
    }

    public void SetPurchasePlaceForEvent(string place) => _purchasePlace = place;

    public void SetFreeTimeBoost(BoostsEnum boost, int seconds) =>
        new FreeBoostPeriod(boost).Extend(TimeSpan.FromSeconds(seconds));

    public void ReturnLostTimeBoost(BoostsEnum boost, double lostSeconds) =>
        new FreeBoostPeriod(boost).Postpone(TimeSpan.FromSeconds(lostSeconds));

    /// <summary>
    /// The cast drops fractions, so a period with 0.9 seconds left already reads as 0.
    /// </summary>
    public int GetFreeSecondBoost(BoostsEnum boost) => (int)new FreeBoostPeriod(boost).Left.TotalSeconds;

    public int GetMaxFreeSecondBoost(BoostsEnum boost) => (int)new FreeBoostPeriod(boost).Length.TotalSeconds;

    public List<BoostsEnum> GemeEnumBoosts() =>
        [BoostsEnum.BurnProofer, BoostsEnum.FastCook, BoostsEnum.AutoServe, BoostsEnum.Freezer, BoostsEnum.DoubleCoins];

    public bool CheckActiveBoostsInLevel(BoostsEnum boost) =>
        _applied.Contains(boost) || _timed.Contains(boost) || boost == CurrentADSRandomBoost;

    public List<BoostsEnum> CurrentUserApplayBoosts() => _applied;

    public void AddUserApplayBoosts(BoostsEnum boost) => _applied.Add(boost);

    public IReadOnlyList<BoostsEnum> CurrentTimeActiveBoosts() => _timed;

    public void AddTimerActiveBoosts(BoostsEnum boost)
    {
        if (boost != BoostsEnum.NONE && !_timed.Contains(boost))
            _timed.Add(boost);
    }

    public void RemoveTimeActiveBoosts(BoostsEnum boost)
    {
        // Removed before the check, or the booster would still count as active and its end would
        // never be raised.
        _timed.Remove(boost);
        EndUnlessActive(boost);
    }

    public void UpdateADSRandomBoost(BoostsEnum boost)
    {
        // Set before EndUnlessActive looks at it. LastADSRandomBoost still names the booster that
        // has just ended, and no end is raised if that booster is also reserved or timed.
        CurrentADSRandomBoost = boost;
        if (boost == BoostsEnum.NONE)
        {
            EndUnlessActive(LastADSRandomBoost);
            return;
        }

        LastADSRandomBoost = boost;
        OnADSRandomBoost.Raise();
    }

    public void UpdateBoostsCountInFinishLevel()
    {
        // Loops over a copy because the body removes entries from the list.
        foreach (var boost in _applied.ToArray())
        {
            // One reservation goes with each booster taken, so listeners to the stock update read
            // a steady count: 5 in stock less 2 reserved is 3, then 4 less 1 is 3 again.
            _applied.Remove(boost);
            SetCountBoost(boost, -1);
            analytics.SendResourceSpentEvent(Reward.Boost, 1, "applyBoost", boost);
            AchievementsManager.Count(AchievementType.Booster);
            QuestManager.Instance.CheckAndSetCountUseBoosters();
        }

        _timed.Clear();
        CurrentADSRandomBoost = LastADSRandomBoost = BoostsEnum.NONE;
    }

    private void EndUnlessActive(BoostsEnum boost)
    {
        // NONE needs its own test, as it is a marker for no booster and must not be announced as
        // ended.
        if (boost != BoostsEnum.NONE && !CheckActiveBoostsInLevel(boost))
            OnBoostEnded.Raise(boost);
    }
}
