namespace Tarrow.Infrastructure;

public enum BoostPack { None, All, Small, Big }

/// <summary>Which group of saved prices holds a product's price.</summary>
public enum PurchaseType { Package, Gem, Piggy, PassPoints, GoldCoupon, Lootbox, SpecialOffer, NoAds, PremiumPack, ChainOffer }

public enum PurchaseTypeStor { None, Consumable, Subscription }

/// <summary>A product of the catalogue and what buying it grants.</summary>
public sealed class PurchaseData
{
    public string PackId = "";
    public int Gold;
    public int Gems;

    /// <summary>How many of each booster in <see cref="BoostPack"/>.</summary>
    public int BoostCount;
    public int MinutesFreeEnergy;
    public BoostPack BoostPack;
    public PurchaseType PurchaseType;
    public PurchaseTypeStor PurchaseTypeStor;

    /// <summary>Removes interstitials for good.</summary>
    public bool NoADS;
    public int DayNoAds;

    /// <summary>The store's list price in US dollars.</summary>
    public decimal ListPrice;

    /// <summary>The text key of the name under which the store shows it.</summary>
    public string Title = "";

    public int CountOf(BoostsEnum boost) => (PackId, boost) switch
    {
        ("pack.xxl", BoostsEnum.DoubleCoins) => 11,
        ("pack.xxl", BoostsEnum.TimeLonger or BoostsEnum.Customers) => 10,
        _ => BoostCount,
    };
}
