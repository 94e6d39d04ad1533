namespace Tarrow.GameData;

public enum PremiumRewardType
{
    Energy,
    NoAdsPremium,
    Customers,
    AvatarGoldBorder,
    TimeLonger,
    Gems,
}

public enum PremiumPackType
{
    None,
    Year,
    Month,
    Week,
}

/// <summary>One benefit of the subscription.</summary>
public struct PremiumContentData
{
    public PremiumRewardType RewardEnum;
    public int RewardCount;
}

/// <summary>A subscription on sale; each number above 0 shows its badge.</summary>
public struct PremiumPaksData
{
    public PremiumPackType PremiumPackType;
    public int Sale;
    public int BestValue;
    public int MostPopular;
}

/// <summary>A stage at which the subscription is offered. Cities and restaurants count from 1.</summary>
public struct PremiumSettingsData
{
    public int City;
    public int Restourant;
    public int Level;
    public int Star;
}
