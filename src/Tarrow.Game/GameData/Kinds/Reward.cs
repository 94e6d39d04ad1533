namespace Tarrow.GameData;

/// <summary>The coarse kind of a resource, as loot boxes draw it and analytics report it.</summary>
public enum Reward
{
    Coins,
    Gems,
    Boost,
    Energy,
    EnergyMinutes,
}
