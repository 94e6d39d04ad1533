namespace Tarrow.GameData;

/// <summary>What a new player starts with, the boosters given with each unlock, and a few prices.</summary>
public struct General
{
    /// <summary>The percentage of an order's patience that a served dish gives back.</summary>
    public float ScaleRestoreTime;

    /// <summary>Seconds before a stage's countdown starts.</summary>
    public float DelayCustomers;

    public int SharingEnableLevel;
    public int StartCoins;
    public int StartGems;
    public int StartNoBurn;
    public int StartFastChef;
    public int StartRetry;
    public int StartQuickServe;
    public int StartFreeze;
    public int StartDoubleCoins;
    public int StartAdditionalTime;
    public int StartLollipop;
    public int StartMoreCustomers;

    /// <summary>Season-pass points for a won stage.</summary>
    public int GoldCouponPrizeNormal;

    public int MysteryBoxPriceGems;
    public int LotteryPriceGems;
}
