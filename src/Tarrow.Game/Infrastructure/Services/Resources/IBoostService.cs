namespace Tarrow.Infrastructure;

/// <summary>The booster stock, the timed free boosters, and which boosters are in use in the running level.</summary>
public interface IBoostService : IService
{
    /// <summary>The booster that a video won for this level.</summary>
    BoostsEnum CurrentADSRandomBoost { get; }

    BoostsEnum LastADSRandomBoost { get; }

    /// <summary>Raised when a video's booster is put to use in the level.</summary>
    Signal OnADSRandomBoost { get; }

    /// <summary>Raised with a booster whose last source in the level has run out, for the kitchen to switch it off.</summary>
    Signal<BoostsEnum> OnBoostEnded { get; }

    /// <summary>Adds a signed amount to the stock.</summary>
    void SetCountBoost(BoostsEnum boost, int count);

    /// <summary>The stock, less what the level has reserved.</summary>
    int GetCountUserBoost(BoostsEnum boost);

    ShopBooster GetShopBooster(BoostsEnum boost);

    /// <summary>Buys one shop portion. The caller checks that there are gems enough.</summary>
    void BuyBoost(BoostsEnum boost);

    void SetPurchasePlaceForEvent(string place);

    /// <summary>Restarts the booster's free period from now, this many seconds longer than what was left.</summary>
    void SetFreeTimeBoost(BoostsEnum boost, int seconds);

    /// <summary>Moves the free period later, to give back time spent paused.</summary>
    void ReturnLostTimeBoost(BoostsEnum boost, double lostSeconds);

    int GetFreeSecondBoost(BoostsEnum boost);

    /// <summary>The length of the running free period; 0 when none runs.</summary>
    int GetMaxFreeSecondBoost(BoostsEnum boost);

    /// <summary>The boosters that can be timed or won with a video.</summary>
    List<BoostsEnum> GemeEnumBoosts();

    bool CheckActiveBoostsInLevel(BoostsEnum boost);

    /// <summary>The live list of boosters reserved for the level; one may occur several times.</summary>
    List<BoostsEnum> CurrentUserApplayBoosts();

    void AddUserApplayBoosts(BoostsEnum boost);

    IReadOnlyList<BoostsEnum> CurrentTimeActiveBoosts();

    void AddTimerActiveBoosts(BoostsEnum boost);

    void RemoveTimeActiveBoosts(BoostsEnum boost);

    /// <summary>Sets the booster that a video won, or ends it when given <see cref="BoostsEnum.NONE"/>.</summary>
    void UpdateADSRandomBoost(BoostsEnum boost);

    /// <summary>Takes the reserved boosters from the stock and forgets the level's boosters.</summary>
    void UpdateBoostsCountInFinishLevel();
}
