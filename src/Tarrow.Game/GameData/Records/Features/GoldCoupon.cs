namespace Tarrow.GameData;

/// <summary>What the season pass grants; the customers are outfits.</summary>
public enum CombatPassReward
{
    NONE,
    Energy,
    Gems,
    Coins,
    Restore,
    Cake,
    Retry,
    BurnProofer,
    FastCook,
    Freezer,
    AutoServe,
    DoubleCoins,
    Customer2,
    Customer4,
    Customer8,
    Customer6,
}

/// <summary>One level of the season pass. <see cref="Goal"/> counts from 0 again at each level.</summary>
public struct GoldCoupon
{
    public int Level;
    public int Goal;
    public CombatPassReward RewardNormal;
    public int NormalAmount;
    public CombatPassReward RewardPremium;
    public int PremiumAmount;
}
