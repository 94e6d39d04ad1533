namespace Tarrow.Infrastructure;

/// <summary>The parts of the game that unlock with progress. The names are part of saved keys.</summary>
public enum Features
{
    GoldCoupon,
    Bakery,
    LootBox,
    DailyQuest,
    GemsAds,
    PiggyBank,
    Wardrobe,
    Achievements,
    SpecialOffer,
    TopChefsDuel,
    TopChefsRace,
    ChainOffer,
    Ads,
    Sharing,
    Interstitial,
    WorldChefLeaderboard,
    Winstreak,
    SuperCafe,
    WheelOfFortune,
    BoosterAds,
    CoinsWallet,
}

public enum FeatureState { Closed, Announcement, Opened }
