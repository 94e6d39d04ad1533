namespace Tarrow.LiveOps;

/// <summary>Saved as its number.</summary>
public enum AchievementType
{
    None,
    CompleteLevelByRules,
    LevelsPedDay,
    VisitorsServedCount,
    EarnCoins,
    SpendCoins,
    UpgradeKitchen = 8,
    ComboSetCount,
    CameBackDays,
    CompleteLocation,
    Booster,
    Viewer,
    Collector,
}

/// <summary><see cref="EnergyMinutes"/> counts hours.</summary>
public enum AchievementRewardType
{
    None, Coins, Gems, Energy, X2, TimeLonger, AutoServe, FastChef, NoBurn, Restore,
    EnergyMinutes
}

/// <summary>The tabs of the achievements window. Each name is the text key of its tab.</summary>
public enum AchievementCity { worldAchievement, sanFrancisco, milan, tokyo, paris, vienna, amsterdam, london, losAngeles }
