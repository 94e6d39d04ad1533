namespace Tarrow.GameData;

/// <summary>What a reward grants. The boosters, and their timed forms, follow the order of <see cref="BoostsEnum"/>.</summary>
public enum RewardsEnum
{
    None,
    Coins,
    Gems,
    Energy,
    EnergyHours,
    EnergyMinutes,
    BurnProofer,
    FastCook,
    AutoServe,
    Freezer,
    DoubleCoins,
    Restore,
    TimeLonger,
    Customers,
    Retry,
    Cake,
    MysteryGift,
    FreeTimeBurnProofer = 18,
    FreeTimeFastCook,
    FreeTimeAutoServe,
    FreeTimeFreezer,
    FreeTimeDoubleCoins,
    FreeTimeRestore,
    FreeTimeTimeLonger,
    FreeTimeCustomers,
    FreeTimeRetry,
    FreeTimeCake,
}
