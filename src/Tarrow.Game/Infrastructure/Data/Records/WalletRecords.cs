namespace Tarrow.Infrastructure;

public sealed class CoinsData
{
    [Count] public int GameCoins = 50;
}

public sealed class GemsData
{
    [Count] public int Gems;
}

public enum EnergyModes { Normal, Infinite }

/// <summary>Lives. The countdown is the time to the next life, or the infinite time left.</summary>
public sealed class EnergyData
{
    // Unlimited lives still cost one a level, so the count may lie below 0 until the time runs out and fills them.
    [Range(0, int.MaxValue, WaivedWhile = nameof(IsMaxEnergy))] public int CountEnergy = 5;
    [Count] public int CurrentMinutesEnergy = 60;
    [Range(1, int.MaxValue, Reset = true)] public int MaxMinutesRecoveryEnergy = 60;
    [Range(0, 59)] public int CurrentSecondsEnergy;
    [Range(1, int.MaxValue, Reset = true)] public int MaxCountMinEnergy = 5;
    public EnergyModes EnergyMode;

    /// <summary>Lives are infinite for now.</summary>
    public bool IsMaxEnergy => EnergyMode == EnergyModes.Infinite;

    public bool IsFull => CountEnergy >= MaxCountMinEnergy;

    public bool CheckHaveEnergy => CountEnergy > 0 || IsMaxEnergy;
}
