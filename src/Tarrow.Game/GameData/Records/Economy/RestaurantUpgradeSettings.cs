namespace Tarrow.GameData;

public enum RestaurantDetailType
{
    None,
    Restaurant,
    Arrow,
    Logo,
    Tent,
    Singboard,
    Car,
    Table,
    Speaker,
}

/// <summary>One renovation step, 0 to 3, of one detail of a building.</summary>
public struct RestaurantUpgradeSettings
{
    public RestaurantType RestaurantType;
    public RestaurantDetailType RestaurantDetailType;
    public int LvlUpgrade;
    public int CoinsCoist;
    public int XpReward;
}
