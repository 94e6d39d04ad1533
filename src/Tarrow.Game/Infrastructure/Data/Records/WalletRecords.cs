namespace Tarrow.Infrastructure;

public sealed class CoinsData
{
    public int GameCoins = 50;
}

public sealed class GemsData
{
    public int Gems;
}

public enum EnergyModes { Normal, Infinite }

/// <summary>Lives. The countdown is the time to the next life, or the infinite time left.</summary>
public sealed class EnergyData
{
    public int CountEnergy = 5;
    public int CurrentMinutesEnergy = 60;
    public int MaxMinutesRecoveryEnergy = 60;
    public int CurrentSecondsEnergy;
    public int MaxCountMinEnergy = 5;
    public EnergyModes EnergyMode;

    /// <summary>Lives are infinite for now.</summary>
    public bool IsMaxEnergy => EnergyMode == EnergyModes.Infinite;

    public bool IsFull => CountEnergy >= MaxCountMinEnergy;

    public bool CheckHaveEnergy => CountEnergy > 0 || IsMaxEnergy;
}
