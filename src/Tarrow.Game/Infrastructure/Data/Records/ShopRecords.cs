namespace Tarrow.Infrastructure;

/// <summary>Rewarded videos watched, by offer.</summary>
public sealed class AdsData
{
    public int UncompletedGoalCount;
    public int MissingLifeCount;
    public int VisitorsCount;
    public int TimeCount;
    public int CountShowAdsInMainMap;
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
    public int NumberGetReward;
    public DateTime StartTimeGetContent;
    public DateTime FinishTimeGetContent;
}

public sealed class ChainOfferData
{
    public int OfferIndex;
    public bool IsOfferUnlocked;
    public bool IsOfferActive = true;
    public DateTime OfferCooldownTime = Calendar.Now;
    public DateTime StartOfferWorkingTime = Calendar.Now;
    public DateTime EndOfferWorkingTime = Calendar.Now.PlusDays(10);
}
