namespace Tarrow.Infrastructure;

/// <summary>Rewarded videos watched, by offer.</summary>
public sealed class AdsData
{
    [Count] public int UncompletedGoalCount;
    [Count] public int MissingLifeCount;
    [Count] public int VisitorsCount;
    [Count] public int TimeCount;
    [Count] public int CountShowAdsInMainMap;
}

public sealed class NoAdsData
{
    public bool NoAds;
    public bool NoADSPremium;
    public DateTime StartTimeNoAds;
    public DateTime FinishTimeNoAds;
}

public sealed class PremiumData
{
    public PremiumPackType PremiumPackTypeActive;
    public bool IsTestPremiumPack;
    public bool ShowShopPremiumPack;
    public DateTime StartTimeShopPack;
    public DateTime FinishTimeShopPack;

    /// <summary>A length of time, kept as that long after <see cref="DataExtensions.Never"/>.</summary>
    public DateTime WorkTimeShopPack;
    public bool ActivePremiumContent;
    [Count] public int NumberGetReward;
    public DateTime StartTimeGetContent;
    public DateTime FinishTimeGetContent;
}

public sealed class ChainOfferData
{
    // The chain starts again after its last step, so the index only grows; the bound leaves room to add the slots shown.
    [Range(0, 1 << 30)] public int OfferIndex;
    public bool IsOfferUnlocked;
    public bool IsOfferActive = true;
    public DateTime OfferCooldownTime = Calendar.Now;
    public DateTime StartOfferWorkingTime = Calendar.Now;
    public DateTime EndOfferWorkingTime = Calendar.Now.PlusDays(10);
}
